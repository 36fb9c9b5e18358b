/*
 * Holds a colour as four floats, which nothing here clamps.
 */
namespace Formicary.Platform;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Hex(0xFF8000) gives 1, 128/255 and 0, opaque; bits above the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);
}
