/*
 * Breaks rich text into lines that fit a width and cuts each line into runs of one style. The
 * constructor does it all once: it parses the letters, scales their advances to the font size,
 * then alternates EndOfLine, which picks where a line stops, with AddLine, which stores its runs.
 * Letters and advances share their indices, and each start and end counts in both.
 */
namespace Formicary.Platform;

/// <summary>A stretch of one line in one style.</summary>
/// <param name="X">From the start of its line.</param>
public sealed record TextRun(string Text, bool Bold, Color? Color, int Line, float X, float LineWidth);

/// <summary>Rich text broken into lines: English between words, Chinese between any two characters.</summary>
public sealed class TextLayout
{
    /// <summary>The distance between lines, in font sizes.</summary>
    public const float LineSpacing = 1.3f;

    private const string NeverFirst = "，。、；：？！）」”…,.;:?!)%";
    private const string NeverLast = "（「“(";

    private readonly List<Letter> letters;
    private readonly List<TextRun> runs = [];
    private readonly float[] advances;

    public TextLayout(string text, float fontSize, bool bold, float maxWidth, IFontMetrics metrics)
    {
        letters = RichText.Parse(text, bold);
        advances = [.. letters.Select(letter => metrics.Advance(letter.Character, letter.Bold) * fontSize)];
        var widest = 0f;
        // Going on while start equals the count gives an empty text one empty line, and a text
        // that ends in a line feed an empty last one. Lines rises only after AddLine, which thus
        // reads it as the line's number from zero.
        for (var start = 0; start <= letters.Count; Lines++)
        {
            var end = EndOfLine(start, maxWidth);
            widest = MathF.Max(widest, AddLine(start, end));

            // The line feed or blank at which a line ends belongs to neither line.
            start = end == letters.Count || letters[end].Character is '\n' or ' ' ? end + 1 : end;
        }

        Size = new Vector2(widest, Lines * fontSize * LineSpacing);
    }

    public IReadOnlyList<TextRun> Runs => runs;

    public int Lines { get; }

    public Vector2 Size { get; }

    /// <summary>
    /// A line may end before a blank, which the constructor then drops, but not between a blank and
    /// the word after it. Elsewhere one side must lie above U+2E7F.
    /// </summary>
    private static bool CanBreakBetween(char before, char after) =>
        after == ' ' || ((before > '\u2E7F' || after > '\u2E7F') && before != ' '
            && !NeverFirst.Contains(after) && !NeverLast.Contains(before));

    /// <summary>
    /// With letters 10 wide and a width of 35, "ab cd" overflows at c and ends at the blank, index
    /// 2.
    /// </summary>
    private int EndOfLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].Character == '\n')
            {
                return i;
            }

            if (i > start && CanBreakBetween(letters[i - 1].Character, letters[i].Character))
            {
                lastBreak = i;
            }

            width += advances[i];
            if (width > maxWidth && i > start)
            {
                // A word too long for the line is cut before the letter that overflows. The first
                // letter always stays, so the constructor's loop moves on at any width.
                return lastBreak > start ? lastBreak : i;
            }
        }

        return letters.Count;
    }

    private float AddLine(int start, int end)
    {
        var lineWidth = advances[start..end].Sum();
        for (var from = start; from < end;)
        {
            var (_, bold, color) = letters[from];
            var to = from + 1;
            while (to < end && letters[to].Bold == bold && letters[to].Color == color)
            {
                to++;
            }

            var text = string.Concat(letters[from..to].Select(letter => letter.Character));
            runs.Add(new TextRun(text, bold, color, Lines, advances[start..from].Sum(), lineWidth));
            from = to;
        }

        return lineWidth;
    }
}
