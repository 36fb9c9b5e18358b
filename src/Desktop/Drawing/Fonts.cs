/*
 * Loads a regular and a bold typeface once, in the single shared instance, and answers measuring
 * and drawing requests from them. Each weight has its own table of advances, filled as characters
 * are first asked for. Created fonts belong to the caller, who disposes of them.
 */
using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>The game's font in its two weights.</summary>
public sealed class Fonts : IFontMetrics
{
    private const float MeasuringSize = 1000;

    private readonly Face regular = new("Regular");
    private readonly Face bold = new("Bold");

    private Fonts()
    {
    }

    public static Fonts Shipped { get; } = new();

    /// <summary>
    /// The advance is per unit of font size: a glyph 550 wide at size 1000 gives 0.55, so 11 at
    /// size 20.
    /// </summary>
    public float Advance(char character, bool bold) => (bold ? this.bold : regular).Advance(character);

    public bool Has(char character)
    {
        using var thin = Create(MeasuringSize, bold: false);
        using var thick = Create(MeasuringSize, bold: true);
        return thin.ContainsGlyph(character) && thick.ContainsGlyph(character);
    }

    public SKFont Create(float size, bool bold) => (bold ? this.bold : regular).Create(size);

    private sealed class Face(string weight)
    {
        private readonly SKTypeface typeface = SKTypeface.FromFile(Path.Combine(Assets.Folder, "fonts", $"NotoSansSC-{weight}.ttf"));
        private readonly float[] advances = new float[char.MaxValue + 1];

        /// <summary>Unhinted, so that a text is as wide at every scale as it was measured.</summary>
        public SKFont Create(float size) =>
            new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

        public float Advance(char character)
        {
            // Zero marks a character not measured yet, so one whose advance really is zero is
            // measured at each call.
            if (advances[character] == 0)
            {
                using var font = Create(MeasuringSize);
                advances[character] = font.MeasureText([character]) / MeasuringSize;
            }

            return advances[character];
        }
    }
}
