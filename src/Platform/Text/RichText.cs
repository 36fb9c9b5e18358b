using System.Globalization;

namespace Formicary.Platform;

/// <summary>One character of rich text. Without a colour of its own it takes the label's.</summary>
public readonly record struct Letter(char Character, bool Bold, Color? Color);

/// <summary>Reads colour and bold tags. A tag that is unknown or lacks its partner is plain text.</summary>
public static class RichText
{
    private const string ColorPrefix = "<color=";

    /// <summary>Lighter than the pure colours, to be read on dark backings.</summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Hex(0xFF705C),
        ["green"] = Color.Hex(0x8FDE5D),
        ["orange"] = Color.Hex(0xFFB03A),
    };

    /// <summary>The letters of a text, with every kind of line break as one line feed.</summary>
    public static List<Letter> Parse(string text, bool bold = false)
    {
        var letters = new List<Letter>(text.Length);
        Append(letters, text.ReplaceLineEndings("\n"), bold, null);
        return letters;
    }

    private static void Append(List<Letter> letters, ReadOnlySpan<char> text, bool bold, Color? color)
    {
        while (!text.IsEmpty)
        {
            var tag = text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            var tagColor = tag.StartsWith(ColorPrefix) ? ParseColor(tag[ColorPrefix.Length..^1]) : null;
            var (opening, closing) = tagColor != null ? (ColorPrefix, "</color>") : ("<b>", "</b>");
            var end = tagColor != null || tag is "<b>" ? FindPartner(text, opening, closing) : -1;
            if (end < 0)
            {
                letters.Add(new Letter(text[0], bold, color));
                text = text[1..];
            }
            else
            {
                Append(letters, text[tag.Length..end], bold || tagColor == null, tagColor ?? color);
                text = text[(end + closing.Length)..];
            }
        }
    }

    private static int FindPartner(ReadOnlySpan<char> text, string opening, string closing)
    {
        for (int i = 0, depth = 0; i < text.Length; i++)
        {
            if (text[i..].StartsWith(opening))
            {
                depth++;
            }
            else if (text[i..].StartsWith(closing) && --depth == 0)
            {
                return i;
            }
        }

        return -1;
    }

    private static Color? ParseColor(ReadOnlySpan<char> name)
    {
        if (name is ['#', .. { Length: 6 } digits] && int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgb))
        {
            return Color.Hex(rgb);
        }

        return Named.TryGetValue(name.ToString(), out var color) ? color : null;
    }
}
