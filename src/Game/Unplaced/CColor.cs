/*
 * Maps lower-case names to fixed colours by exact match, so "Red" or null falls through to
 * NotFound, which logs the miss and returns black.
 */
namespace Formicary.Game.Unplaced;

/// <summary>A few colours by name.</summary>
public static class CColor
{
    public static readonly Color CRed = new(1, 0, 0);
    /// <summary>
    /// Channels run from 0 to 1; the f suffix keeps 123 / 255 from being an integer division, which
    /// would give 0.
    /// </summary>
    public static readonly Color CViol = new(123 / 255f, 0, 195 / 255f);
    public static readonly Color CBlue = new(0, 0, 1);
    public static readonly Color COrange = new(1, 111 / 255f, 0);

    /// <returns>Black for a name it does not know.</returns>
    public static Color GetColor(string? name) => name switch
    {
        "red" => CRed,
        "viol" => CViol,
        "blue" => CBlue,
        "orange" => COrange,
        _ => NotFound(),
    };

    private static Color NotFound()
    {
        Log.Info("no color found");
        return Color.Black;
    }
}
