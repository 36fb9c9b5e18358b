namespace Formicary.Screens;

/// <summary>A cut through the ground with a nest's grid in it. The player's nest and a rival's each have one.</summary>
internal sealed class NestGround
{
    /// <summary>The height of the surface.</summary>
    public const float Level = 42.5f;

    /// <summary>The soil between the surface and the top row of rooms.</summary>
    public const float Topsoil = 5;

    // The drawing orders just behind and just in front of a room's furnishings.
    public const int BehindFurnishings = 6;
    public const int AboveRooms = 8;

    public static readonly Vector2 CellSize = new(18, 16);

    private const float StripWidth = 270;
    private const float SkyHeight = 60;

    /// <summary>Pictures overlap by this much, so that no hairline shows between them.</summary>
    private const float Overlap = 0.15f;

    /// <summary>
    /// Sky and soil are soft and fill the window, so the full detail of a room would be wasted on them. At half of it they
    /// look the same in the window, and four seasons of sky are kept ready, each a quarter the size it would be in full.
    /// </summary>
    private const float BackdropDetail = 0.5f;

    private static readonly IReadOnlyList<Picture> Furnishings = Art.Of(typeof(Art.Rooms));

    public NestGround(int entranceColumn)
    {
        var size = CellSize * new Vector2(NestGrid.Columns, NestGrid.Rows);
        Grid = new NestGrid(new Vector2(PinchZoom.Middle.X - size.X / 2, Level - Topsoil - size.Y), CellSize, Cell);
        Entrance = new Vector2(Grid.Position.X + (entranceColumn + 0.5f) * CellSize.X, Level);

        var drift = Strip([Art.Nest.Snow], 16, 3);
        drift.Position = new Vector2(0, Level);
        Snow = new SceneObject { Order = 3, Active = false, Holds = [drift, Mound([Art.Nest.MoundSnow], order: 2)] };
        Snow.Attach(new EveryFrame(() => drift.Scale = new Vector2(1, 0.1f + 0.3f * Season.SnowDepth(GameLogic.instance.turn))));
        Tint = Air(Level, Palette.Frost with { A = 0 });
        var sky = Strip(Art.Nest.Sky, SkyHeight, Level + SkyHeight / 2);
        var turf = Strip(Art.Nest.Turf, 16, Level + 3);
        var mound = Mound(Art.Nest.Mound, order: 4);
        World = new SceneObject
        {
            Holds =
            [
                Air(Level + SkyHeight - 1, Palette.Sky),
                sky,
                Tint,
                Strip([Art.Nest.Soil], 120, Level - 60),
                new SceneObject { Order = 2, Holds = [turf] },
                Snow,
                mound,
                Grid,
                Figures,
            ],
        };

        // The surface follows the year, as the map and the banners do; a loaded game shows its season at once.
        World.Attach(new EveryFrame(() =>
        {
            var season = Season.Of(GameLogic.instance.turn);
            foreach (var sprite in sky.Children.Concat(turf.Children).Append(mound).OfType<Sprite>())
            {
                sprite.Picture = sprite.Alternatives[season];
            }
        }));
    }

    public SceneObject World { get; }

    public NestGrid Grid { get; }

    /// <summary>Where the shaft meets the surface.</summary>
    public Vector2 Entrance { get; }

    public SceneObject Snow { get; }

    /// <summary>Pales the sky in winter.</summary>
    public Widget Tint { get; }

    public SpriteBatch Figures { get; } = new() { Sheet = Art.Ants.Sheet, SpriteWidth = 3.9f, Order = AboveRooms + 1 };

    public OrthographicCamera Camera(float size, Vector2 position) => new()
    {
        World = World,
        Size = size,
        Position = position,
        ArtScale = Stage.BaseSize.Y / 2 / PinchZoom.zoomMin,
        Background = Palette.Ink,
        Active = false,
    };

    private static Widget Air(float bottom, Color color)
    {
        const float Reach = 1000;
        var middle = PinchZoom.Middle with { Y = bottom + Reach / 2 };
        return new Widget { Width = 3 * StripWidth, Height = Reach, Fill = color, Position = middle };
    }

    /// <summary>A picture three times side by side, for the widest of windows. It may change to one of the others.</summary>
    private static SceneObject Strip(Picture[] pictures, float height, float y) => new()
    {
        Holds = Enumerable.Range(-1, 3).Select(i =>
            new Sprite(pictures[0], StripWidth + Overlap, height + Overlap)
            {
                Position = new Vector2(PinchZoom.Middle.X + i * StripWidth, y),
                Detail = BackdropDetail,
                Alternatives = pictures,
            }),
    };

    private static NestCell Cell(Vector2 middle)
    {
        var glow = new Sprite(Art.Nest.Glow, 27, 24) { Order = -2, MinQuality = Stage.BestQuality };
        var interior = new Sprite(null, CellSize.X * 0.92f, CellSize.Y * 0.92f)
        {
            Position = new Vector2(0, -0.2f),
            Order = 4,
            Alternatives = Furnishings,
        };
        var floor = Layer(null, order: 3, [.. Art.Nest.roomBases, .. Art.Nest.obstacles]).Hidden();
        floor.Add(glow);
        floor.Add(interior);
        var mark = Layer(Art.Nest.Dig, order: 2, [Art.Nest.underConstructionBorder]);
        (mark.Alpha, mark.Layer) = (0, CameraControl.BuildLayer);
        Sprite[] links = [Link(Art.Nest.pathsTop), Link(Art.Nest.pathsBottom), Link(Art.Nest.pathsLeft), Link(Art.Nest.pathsRight)];
        var (caption, turns) = (Countdown("剩余回合", 3.2f, 2), Countdown("", 4.4f, -2.2f));
        return new NestCell
        {
            Sprite = mark,
            BaseRoom = floor,
            interior = interior,
            Glow = glow,
            LinkTop = links[0],
            LinkBottom = links[1],
            LinkLeft = links[2],
            LinkRight = links[3],
            NavPoints = Waypoints(middle),
            text_finishedIn = caption,
            text_xTurns = turns,
            CullRadius = CellSize.X,
            Holds = [mark, floor, .. links, caption, turns],
        };

        static Sprite Layer(Picture? picture, int order, Picture[] alternatives) =>
            new(picture, CellSize.X + Overlap, CellSize.Y + Overlap) { Order = order, Alternatives = alternatives };

        static Sprite Link(Picture[] pool) => Layer(pool[0], order: 5, pool).Hidden();

        static Label Countdown(string text, float size, float y)
        {
            var label = Ui.Outlined(text, size).At(Anchors.Center, y: y).Hidden();
            (label.Upright, label.Order) = (true, AboveRooms + 2);
            return label;
        }
    }

    /// <summary>The points named right lie toward x − 1, where <see cref="Direction.isRight"/> leads.</summary>
    private static NavPointManager Waypoints(Vector2 middle)
    {
        const float SideTunnel = -2.25f;
        return new NavPointManager
        {
            centerPoint = At(0, -2.8f),
            botMid = At(0, -3.9f),
            botLeft = At(3.8f, -3.4f),
            botRight = At(-3.8f, -3.4f),
            topLeft = At(3.2f, 2.6f),
            topRight = At(-3.2f, 2.6f),
            exitTop = At(0, 3.8f),
            exitLeft = At(5.6f, SideTunnel),
            exitRight = At(-5.6f, SideTunnel),
            linkUpBot = At(0, 4.6f),
            linkUpMid = At(0, 6.4f),
            linkUpExit = At(0, 8),
            linkDownTop = At(0, -5),
            linkDownMid = At(0, -6.5f),
            linkDownExit = At(0, -8),
            linkLeftRight = At(7.5f, SideTunnel),
            linkLeftExit = At(9, SideTunnel),
            linkRightLeft = At(-7.5f, SideTunnel),
            linkRightExit = At(-9, SideTunnel),
        };

        Vector2 At(float x, float y) => middle + new Vector2(x, y);
    }

    private Sprite Mound(Picture[] pictures, int order) =>
        new(pictures[0], 40, 20) { Position = Entrance + new Vector2(0, 5), Order = order, Alternatives = pictures };
}
