namespace Formicary.Game.Nest;

/// <summary>The way from a room into one of its neighbours.</summary>
public sealed record NavObject(
    Vector2[] outboundWaypoints, Vector2[] inboundWaypoints, NavPointManager nextBase, Direction currentDirection);

/// <summary>The waypoints of one room and its links. Left and right are meant as in <see cref="Direction"/>.</summary>
public sealed class NavPointManager
{
    private const int Sides = 4;

    private static readonly Direction[] Directions = Enum.GetValues<Direction>();

    private readonly NavPointManager?[] neighbours = new NavPointManager?[Sides];

    public required Vector2 centerPoint { get; init; }
    public required Vector2 botLeft { get; init; }
    public required Vector2 botRight { get; init; }
    public required Vector2 botMid { get; init; }
    public required Vector2 exitLeft { get; init; }
    public required Vector2 exitRight { get; init; }
    public required Vector2 exitTop { get; init; }
    public required Vector2 topLeft { get; init; }
    public required Vector2 topRight { get; init; }
    public required Vector2 linkDownTop { get; init; }
    public required Vector2 linkDownMid { get; init; }
    public required Vector2 linkDownExit { get; init; }
    public required Vector2 linkUpExit { get; init; }
    public required Vector2 linkUpMid { get; init; }
    public required Vector2 linkUpBot { get; init; }
    public required Vector2 linkRightLeft { get; init; }
    public required Vector2 linkRightExit { get; init; }
    public required Vector2 linkLeftRight { get; init; }
    public required Vector2 linkLeftExit { get; init; }

    public void LinkRoutes(Direction direction, NavPointManager neighbour)
    {
        if (direction != Direction.notANeighbor)
        {
            neighbours[(int)direction] = neighbour;
        }
    }

    /// <summary>Records the room that linked to this one in the given direction, on the side that faces it.</summary>
    public void AddNeighbour(Direction direction, NavPointManager neighbour) =>
        LinkRoutes(direction == Direction.notANeighbor ? direction : (Direction)(((int)direction + 2) % Sides), neighbour);

    public void ClearConnections() => Array.Clear(neighbours);

    public NavPointManager? GetNextBase(Direction direction) => neighbours.ElementAtOrDefault((int)direction);

    public Vector2[] GetOutboundRoute(Direction direction) => direction switch
    {
        Direction.isUp => [exitTop, linkUpBot, linkUpMid, linkUpExit],
        Direction.isRight => [botRight, exitRight, linkRightLeft, linkRightExit],
        Direction.isDown => [botMid, linkDownTop, linkDownMid, linkDownExit],
        Direction.isLeft => [botLeft, exitLeft, linkLeftRight, linkLeftExit],
        _ => [],
    };

    /// <summary>The way into this room for a figure that left its own in the given direction.</summary>
    public Vector2[] GetInboundRoute(Direction direction) => direction switch
    {
        Direction.isUp => [linkDownExit, linkDownMid, linkDownTop, botMid, botRight, centerPoint],
        Direction.isRight => [linkLeftExit, linkLeftRight, exitLeft, botLeft, centerPoint],
        Direction.isDown => [linkUpExit, linkUpMid, linkUpBot, topLeft, centerPoint],
        Direction.isLeft => [linkRightExit, linkRightLeft, exitRight, botRight, centerPoint],
        _ => [],
    };

    /// <summary>A way out through a random linked side; none from a room without links.</summary>
    public NavObject? CreateExitRoute()
    {
        var linked = Array.FindAll(Directions, side => GetNextBase(side) != null);
        if (linked.Length == 0)
        {
            return null;
        }

        var direction = Dice.Pick(linked);
        var next = neighbours[(int)direction]!;
        return new NavObject(GetOutboundRoute(direction), next.GetInboundRoute(direction), next, direction);
    }

    /// <summary>Has no effect: each figure decides for itself when to leave.</summary>
    public void SendOutAnts()
    {
    }

    /// <summary>A stroll through the room that ends at its centre.</summary>
    public Vector2[] Wander()
    {
        ReadOnlySpan<Vector2> candidates = [topLeft, exitLeft, botRight, topRight, exitTop, exitRight, botMid, botLeft];
        var route = new Vector2[Dice.Range(1, 7)];
        for (var i = 0; i < route.Length; i++)
        {
            var point = candidates[Dice.Range(0, candidates.Length)];
            route[i] = i == route.Length - 1 || (i > 0 && point == route[i - 1]) ? centerPoint : point;
        }

        return route;
    }
}
