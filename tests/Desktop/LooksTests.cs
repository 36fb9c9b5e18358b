using Formicary.Desktop.Drawing;
using Formicary.Tests.Platform;

namespace Formicary.Tests.Desktop;

/// <summary>A layer that keeps still pictures paints again only when the look changes, so a change it misses stays on screen.</summary>
public class LooksTests
{
    private static readonly Picture Ant = new("icons/worker");
    private static readonly Picture Sugar = new("icons/sugar");

    public static TheoryData<string> Changes => [.. Cases.Keys];

    private static Dictionary<string, (Func<Widget> Make, Action<Widget> Change)> Cases => new()
    {
        ["fill"] = (() => new Widget(), widget => widget.Fill = Color.Red),
        ["tint"] = (() => new Sprite(Ant, 10), widget => widget.Color = Color.Red),
        ["skin"] = (() => new Widget(), widget => widget.Skin = Sugar),
        ["size"] = (() => new Sprite(Ant, 10), widget => widget.Width = 12),
        ["turn"] = (() => new Sprite(Ant, 10), widget => widget.Rotation = 60),
        ["scale"] = (() => new Sprite(Ant, 10), widget => widget.Scale = new Vector2(-1, 1)),
        ["picture"] = (() => new Sprite(Ant, 10), widget => ((Sprite)widget).Picture = Sugar),
        ["text"] = (() => new Label("工蚁"), widget => ((Label)widget).Text = "兵蚁"),
        ["font size"] = (() => new Label("工蚁"), widget => ((Label)widget).FontSize = 30),
        ["colour tag"] = (() => new Label("工蚁"), widget => ((Label)widget).Text = "<color=red>工蚁</color>"),
        ["rim"] = (() => new Label("工蚁"), widget => ((Label)widget).Outline = Color.Black),
        ["padding"] = (() => new Label("工蚁"), widget => widget.Padding = new Vector2(4, 0)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_a_painter_shows_changes_the_look(string change)
    {
        var (make, apply) = Cases[change];
        var widget = make();
        using var test = new TestStage(widget);
        var before = Looks.Of(widget);
        apply(widget);
        Assert.NotEqual(before, Looks.Of(widget));
    }

    [Fact]
    public void The_same_text_set_again_keeps_the_look()
    {
        var label = new Label("工蚁 20/30");
        using var test = new TestStage(label);
        var before = Looks.Of(label);
        label.Text = string.Concat("工蚁 ", "20/30");
        Assert.Equal(before, Looks.Of(label));
    }
}
