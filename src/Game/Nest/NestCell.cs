namespace Formicary.Game.Nest;

/// <summary>How one cell of a nest looks: hidden, buildable, under construction, a room or a rock.</summary>
public sealed class NestCell : SceneObject
{
    public static readonly Color visibleCol = new(0.513f, 0.403f, 0.243f, 1);
    public static readonly Color invisibleCol = visibleCol with { A = 0 };

    [NotDrawn("is where the cell lies in its grid, which its pictures were placed by")]
    public GridPoint Point { get; set; }

    /// <summary>The mark of a buildable cell, and later the frame of its construction.</summary>
    public required Sprite Sprite { get; init; }

    /// <summary>The floor of the room, or the rock.</summary>
    public required Sprite BaseRoom { get; init; }
    public required Sprite interior { get; init; }

    /// <summary>The light that a room sheds on the soil around it.</summary>
    public required SceneObject Glow { get; init; }
    public required Sprite LinkTop { get; init; }
    public required Sprite LinkBottom { get; init; }
    public required Sprite LinkLeft { get; init; }
    public required Sprite LinkRight { get; init; }
    public required NavPointManager NavPoints { get; init; }
    public required Label text_finishedIn { get; init; }
    public required Label text_xTurns { get; init; }

    /// <summary>The mark has colours of its own, so only the opacity shows.</summary>
    public Color Highlight
    {
        get;
        set
        {
            field = value;
            Sprite.Alpha = value.A;
        }
    } = invisibleCol;

    public bool IsBuildable => Highlight == visibleCol && Sprite.Picture != Art.Nest.underConstructionBorder;

    /// <summary>Draws a room of the kind, or a rock for <see cref="RoomType.obstacle"/>.</summary>
    public void Finish(RoomType type)
    {
        text_finishedIn.Active = text_xTurns.Active = false;
        ShowFloor(type);
    }

    /// <summary>Draws the floor and what stands on it, and leaves a countdown as it is.</summary>
    public void ShowFloor(RoomType type)
    {
        var isRock = type == RoomType.obstacle;
        Highlight = invisibleCol;
        BaseRoom.Picture = RoomArt.RandomizeSprite(isRock ? RoomType.obstacle : RoomType.roomBase, Point);
        BaseRoom.Show();
        interior.Picture = RoomArt.Interior(type);
        Glow.Active = !isRock;
    }

    public void ShowConstruction(int turnsLeft)
    {
        // Unlike the mark, a building site stays in view while the build view is off.
        Sprite.Picture = Art.Nest.underConstructionBorder;
        Sprite.Layer = 0;
        text_finishedIn.Active = text_xTurns.Active = true;
        text_xTurns.Text = turnsLeft.Text();
    }

    /// <summary>Opens the passage to the room beside this one, for the eye and for the figures.</summary>
    public void LinkTo(NestCell neighbour)
    {
        var direction = NestGrid.GetDirectionOfNeighbor(Point, neighbour.Point);
        var (ours, ourPool, theirs, theirPool) = direction switch
        {
            Direction.isUp => (LinkTop, RoomType.pathTop, neighbour.LinkBottom, RoomType.pathBottom),
            Direction.isRight => (LinkLeft, RoomType.pathLeft, neighbour.LinkRight, RoomType.pathRight),
            Direction.isDown => (LinkBottom, RoomType.pathBottom, neighbour.LinkTop, RoomType.pathTop),
            Direction.isLeft => (LinkRight, RoomType.pathRight, neighbour.LinkLeft, RoomType.pathLeft),
            _ => throw new ArgumentException("Only rooms side by side can be linked.", nameof(neighbour)),
        };

        // Both halves are drawn from their own cells, so that a passage looks the same whichever room was dug first.
        ours.Picture = RoomArt.RandomizeSprite(ourPool, Point);
        theirs.Picture = RoomArt.RandomizeSprite(theirPool, neighbour.Point);
        ours.Active = theirs.Active = true;
        NavPoints.LinkRoutes(direction, neighbour.NavPoints);
        neighbour.NavPoints.AddNeighbour(direction, NavPoints);
        neighbour.Highlight = invisibleCol;
    }

    public void Clear()
    {
        NavPoints.ClearConnections();
        BaseRoom.Active = LinkTop.Active = LinkBottom.Active = LinkLeft.Active = LinkRight.Active = false;
    }
}
