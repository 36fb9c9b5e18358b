namespace Formicary.Game.Map;

/// <summary>
/// Where a map cell's pictures have anything to show: the flat-topped hexagon that spans their box, or the band along its edge
/// that holds the light and the border. Seen in perspective, every pixel drawn costs, even an empty one.
/// </summary>
internal static class CellShape
{
    /// <summary>The band's inner corners, as a share of the outer ones, keep clear of the light's and the border's inner edges.</summary>
    private const float RimInside = 0.88f;

    public static readonly IReadOnlyList<Vector2> Whole = Fan(Corners(1));

    public static readonly IReadOnlyList<Vector2> Rim = Band(Corners(1), Corners(RimInside));

    /// <summary>In units of the box from its top left corner, going round.</summary>
    private static Vector2[] Corners(float share)
    {
        var aspect = TileModel.Size.X / TileModel.Size.Y;
        return
        [
            .. Enumerable.Range(0, 6).Select(i =>
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 3);
                return new Vector2(0.5f + 0.5f * share * cos, 0.5f + 0.5f * share * sin * aspect);
            }),
        ];
    }

    private static Vector2[] Fan(Vector2[] corners) =>
        [.. Enumerable.Range(1, corners.Length - 2).SelectMany(i => new[] { corners[0], corners[i], corners[i + 1] })];

    private static Vector2[] Band(Vector2[] outside, Vector2[] inside) =>
    [
        .. Enumerable.Range(0, outside.Length).SelectMany(i =>
        {
            var next = (i + 1) % outside.Length;
            return new[] { outside[i], outside[next], inside[next], outside[i], inside[next], inside[i] };
        }),
    ];
}
