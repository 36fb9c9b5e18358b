namespace Formicary.Screens;

/// <summary>The colours of the interface.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B1B12);
    public static readonly Color SoftInk = Color.Hex(0x5E3D22);
    public static readonly Color Parchment = Color.Hex(0xF4E7C9);
    public static readonly Color Sand = Color.Hex(0xE0C79B);
    public static readonly Color Amber = Color.Hex(0xF0A830);
    public static readonly Color Leaf = Color.Hex(0x6FA83C);
    public static readonly Color Sky = Color.Hex(0x7FBFE0);
    public static readonly Color Frost = Color.Hex(0xE6F1F7);
    public static readonly Color Fog = Color.Hex(0x27323A);
    public static readonly Color Danger = Color.Hex(0xD9482B);

    /// <summary>A warning on parchment.</summary>
    public static readonly Color RedInk = Color.Hex(0xB82A12);

    /// <summary>Red, magenta, green, cyan, grey, blue and yellow, each light enough to read inside a dark outline.</summary>
    public static readonly Color[] Colonies =
    [
        Color.Hex(0xFF6B57), Color.Hex(0xFF7DF0), Color.Hex(0x7DF05A), Color.Hex(0x5CF2F2), Color.Hex(0xC4C4C4),
        Color.Hex(0x8CAEFF), Color.Yellow,
    ];
}
