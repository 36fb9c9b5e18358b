/*
 * Checks how tagged text becomes styled letters, and how letters become lines. RichText.Parse is
 * compared letter by letter, TextLayout through its runs joined line by line, and a Label through
 * the line count of its Layout, which must follow its properties. Monospace makes widths easy to
 * reckon.
 */
namespace Formicary.Tests.Platform;

public class TextTests
{
    /// <summary>
    /// The last two strings mark the bold and the coloured letters by position. Tag and colour
    /// names ignore case, an inner colour gives way to the outer one when it closes, and a lone
    /// &lt; is plain text.
    /// </summary>
    [Theory]
    [InlineData("a<b>b<color=ReD>c</color></b>d", "abcd", ".BB.", "..C.")]
    [InlineData("<color=green>a<color=#102030>b</color>c</color>d", "abcd", "....", "CCC.")]
    [InlineData("1 < 2 <b>></b>", "1 < 2 >", "......B", ".......")]
    public void Tags_style_what_they_enclose(string text, string shown, string bold, string coloured)
    {
        var letters = RichText.Parse(text);
        Assert.Equal(shown, string.Concat(letters.Select(letter => letter.Character)));
        Assert.Equal(bold, string.Concat(letters.Select(letter => letter.Bold ? 'B' : '.')));
        Assert.Equal(coloured, string.Concat(letters.Select(letter => letter.Color != null ? 'C' : '.')));
    }

    /// <summary>
    /// A tag that cannot be paired or understood keeps all its characters and styles nothing, and
    /// its partner shows as text too.
    /// </summary>
    [Theory]
    [InlineData("<b>never closed")]
    [InlineData("never opened</color>")]
    [InlineData("<color=plaid>unknown</color>")]
    [InlineData("<color=#12345g>a</color><color=>b</color>")]
    [InlineData("<i>unknown</i><><color=red")]
    public void A_malformed_tag_shows_as_text(string text) =>
        Assert.Equal(text.Select(character => new Letter(character, false, null)), RichText.Parse(text));

    /// <summary>
    /// Five characters fit a line. A space at a break is dropped, and a word too long for a line is
    /// cut. The mark 。 may not begin a line, nor 「 end one, so a character moves down with them;
    /// 120 moves whole, as digits stay together.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\nc\n\nd", "a|b|c||d")]
    [InlineData("one two three", "one|two|three")]
    [InlineData("ab cd ef", "ab cd|ef")]
    [InlineData("abcdefgh", "abcde|fgh")]
    [InlineData("你的蚂蚁需要糖类", "你的蚂蚁需|要糖类")]
    [InlineData("你的蚂蚁饿。了", "你的蚂蚁|饿。了")]
    [InlineData("你的蚂蚁「工」", "你的蚂蚁|「工」")]
    [InlineData("死了有120只", "死了有|120只")]
    [InlineData("<b>你的蚂</b><color=red>蚁需要</color>", "你的蚂蚁需|要")]
    public void Lines_break_where_the_language_allows(string text, string expected)
    {
        var layout = new TextLayout(text, fontSize: 10, bold: false, maxWidth: 50, new Monospace());
        var lines = Enumerable.Range(0, layout.Lines)
            .Select(line => string.Concat(layout.Runs.Where(run => run.Line == line).Select(run => run.Text)));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void A_label_wraps_anew_when_its_text_size_or_room_changes()
    {
        // Each character is as wide as the text size: 4 * 20 = 80 fits in 90. Padding on both
        // sides then leaves 50, or two characters a line.
        var label = new Label("蚂蚁蚂蚁", 20) { Width = 90 };
        using var test = new TestStage(label);
        Assert.Equal(1, label.Layout.Lines);
        label.Padding = new Vector2(20, 0);
        Assert.Equal(2, label.Layout.Lines);
        label.Text += "蚁";
        Assert.Equal(3, label.Layout.Lines);
        label.FontSize = 30;
        Assert.Equal(5, label.Layout.Lines);
        // The room is now 200 - 40 = 160, enough for five characters of 30. Nine of them need two
        // lines.
        label.Width = 200;
        Assert.Equal(1, label.Layout.Lines);

        // Out of sight no painter is told of a change, but what was worked out from the text is still made again.
        label.Hide();
        label.Text += "蚂蚁蚂蚁";
        Assert.Equal(2, label.Layout.Lines);
        label.Text = "蚁";
        Assert.Equal(1, label.Layout.Lines);
    }

    private sealed class Monospace : IFontMetrics
    {
        /// <summary>
        /// Advance is a share of the font size, so at size 10 a character is 10 wide.
        /// </summary>
        public float Advance(char character, bool bold) => 1;
    }
}
