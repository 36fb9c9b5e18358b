namespace Formicary.Game.Nest;

/// <summary>The side of a room through which a neighbour is reached. Left and right name the neighbour's facing side.</summary>
public enum Direction
{
    isUp,

    /// <summary>Toward x − 1.</summary>
    isRight,
    isDown,

    /// <summary>Toward x + 1.</summary>
    isLeft,
    notANeighbor,
}

/// <summary>The cells of a nest, the player's or a rival's. Its position is the bottom left corner.</summary>
public sealed class NestGrid : SceneObject
{
    public const int Columns = 14;
    public const int Rows = 5;

    private readonly Vector2 cellSize;

    /// <param name="template">Makes the cell whose middle is at a point of the world.</param>
    public NestGrid(Vector2 corner, Vector2 cellSize, Func<Vector2, NestCell> template)
    {
        Position = corner;
        this.cellSize = cellSize;
        foreach (var point in Points)
        {
            var middle = new Vector2(point.x + 0.5f, point.y + 0.5f) * cellSize;
            var cell = Add(template(corner + middle));
            (cell.Point, cell.Position) = (point, middle);
        }
    }

    /// <summary>Row by row from the bottom.</summary>
    public static IEnumerable<GridPoint> Points =>
        Enumerable.Range(0, Columns * Rows).Select(i => new GridPoint(i % Columns, i / Columns));

    public IEnumerable<NestCell> Cells => Children.Cast<NestCell>();

    public NestCell this[GridPoint point] => (NestCell)Children[point.y * Columns + point.x];

    public static bool Contains(GridPoint point) => point is { x: >= 0 and < Columns, y: >= 0 and < Rows };

    /// <summary>The points that the given steps lead to, as far as they lie inside the grid.</summary>
    public static List<GridPoint> Neighbours(GridPoint point, IEnumerable<(int X, int Y)> steps) =>
        [.. steps.Select(step => new GridPoint(point.x + step.X, point.y + step.Y)).Where(Contains)];

    public static Direction GetDirectionOfNeighbor(GridPoint basePoint, GridPoint compareWithPoint) =>
        (basePoint.x - compareWithPoint.x, basePoint.y - compareWithPoint.y) switch
        {
            (0, -1) => Direction.isUp,
            (1, 0) => Direction.isRight,
            (0, 1) => Direction.isDown,
            (-1, 0) => Direction.isLeft,
            _ => Direction.notANeighbor,
        };

    public NestCell? CellAt(Vector2 worldPoint)
    {
        var place = (worldPoint - WorldPosition) / cellSize;
        var point = new GridPoint((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        return Contains(point) ? this[point] : null;
    }
}
