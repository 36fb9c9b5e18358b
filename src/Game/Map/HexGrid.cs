namespace Formicary.Game.Map;

/// <summary>
/// Where the flat-topped cells lie, from the builder's origin. Each row is a half-row: a cell's neighbours are in the
/// rows next to it and in its own column two rows away.
/// </summary>
public static class HexGrid
{
    public const int Rows = 31;
    public const int Cols = 17;
    public const int HomeRow = 15;
    public const int HomeCol = 8;

    /// <summary>The distance between neighbours, which is also the height of a cell.</summary>
    public const float Pitch = 2 * RowStep;

    private const float ColStep = 323;
    private const float RowStep = 93.5f;

    public static bool Contains(int row, int col) => row is >= 0 and < Rows && col is >= 0 and < Cols;

    public static int Index(int row, int col) => row * Cols + col;

    public static string Name(int row, int col) => $"{row.Text()} {col.Text()}";

    public static Vector2 Center(int row, int col) => new(ColStep * col + Shift(row), RowStep * row);

    /// <summary>True when two centres are no more than so many rings apart. It holds for up to three rings.</summary>
    public static bool IsWithin(Vector2 a, Vector2 b, int rings) => Vector2.DistanceSquared(a, b) <= rings * rings * Pitch * Pitch;

    /// <summary>The index of the cell under a point, or none off the map.</summary>
    public static int? IndexAt(Vector2 point)
    {
        var below = (int)MathF.Floor(point.Y / RowStep);
        var (row, col) = Distance(Nearest(below)) <= Distance(Nearest(below + 1)) ? Nearest(below) : Nearest(below + 1);
        return Contains(row, col) ? Index(row, col) : null;

        (int Row, int Col) Nearest(int inRow) => (inRow, Maths.Round((point.X - Shift(inRow)) / ColStep));

        float Distance((int Row, int Col) cell) => Vector2.DistanceSquared(point, Center(cell.Row, cell.Col));
    }

    private static float Shift(int row) => row % 2 == 0 ? ColStep / 2 : 0;
}
