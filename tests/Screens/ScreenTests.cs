/*
 * Runs the game through a tour of its screens and checks what is on the canvas at each stop. One
 * test gathers layout faults of shown buttons and non-empty labels at three window sizes; the
 * other compares the modals the canvas holds with those that were shown. Both collect over the
 * whole tour and assert only after it ends, so one run reports every finding.
 */
namespace Formicary.Tests.Screens;

public class ScreenTests
{
    private const float SmallestFont = 16;
    private const float Slack = 1;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void On_every_screen_texts_are_legible_and_stay_with_the_buttons_inside_their_panels(int width, int height)
    {
        var faults = new Dictionary<string, string>();
        new Shots(width, height, (game, screen) =>
        {
            game.Stage.LayOut();
            foreach (var widget in Pilot.Shown(game.Stage.Scene.Canvas).Where(widget => widget is Button or Label { Text.Length: > 0 }))
            {
                if (FaultOf(widget) is { } fault)
                {
                    // The key is the text with its fault, so a fault met again on later screens is
                    // listed once, under the first screen that had it.
                    faults.TryAdd($"\"{(widget as Label)?.Text ?? widget.Name}\" {fault}", screen);
                }
            }
        }).Tour();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Select(fault => $"{fault.Value}: {fault.Key}")));
    }

    /// <summary>The modals that the tour does not show, by their first words, and why.</summary>
    private static readonly Dictionary<string, string> LeftOut = new()
    {
    };

    [Fact]
    public void The_tour_shows_every_modal_on_the_canvas_but_those_it_names()
    {
        var (held, shown) = (new SortedSet<string>(), new SortedSet<string>());
        new Shots(1280, 720, (game, _) =>
        {
            held.UnionWith(Every<Modal>(game.Stage.Scene.Canvas).Select(FirstWords));
            shown.UnionWith(Pilot.Shown(game.Stage.Scene.Canvas).OfType<Modal>().Select(FirstWords));
        }).Tour();
        var missed = held.Except(shown).ToList();
        // Equality works both ways: an entry in LeftOut that the tour does show, or that no canvas
        // holds, fails too, though the message then lists only the missed ones.
        Assert.True(missed.SequenceEqual(LeftOut.Keys.Order()), "Not shown: " + string.Join(" | ", missed));
    }

    private static IEnumerable<T> Every<T>(SceneObject from) => Below(from).Prepend(from).OfType<T>();

    /// <summary>
    /// Depth first, each parent before its children; FirstWords relies on this order for its first
    /// text.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject from) => from.Children.SelectMany(child => Below(child).Prepend(child));

    /// <summary>A modal's title, or else its first text.</summary>
    private static string FirstWords(Modal modal)
    {
        var texts = Every<Label>(modal).Where(label => label.Text.Length > 0).ToList();
        var title = texts.Find(label => label.Parent is Widget { Skin: var skin } && skin == Formicary.Game.Art.Skins.Title);
        return (title ?? texts.FirstOrDefault())?.Text ?? modal.Name;
    }

    private static string? FaultOf(Widget widget)
    {
        if (widget is Label { FontSize: < SmallestFont })
        {
            return "is too small";
        }

        var above = Ancestors(widget).ToList();
        var extent = widget is Label label ? InkOf(label) : widget.Bounds;

        // A dialog's cross sits on its corner, rows scroll out of their list, and the event list slides off the screen.
        var panel = above.Find(parent => parent.Skin != null || parent is ScrollView);
        // Only the nearest skinned or scrolling ancestor counts, so a widget directly in a scroll
        // view skips this check.
        if (panel is not (null or ScrollView) && widget.Name != "关闭" && Overhang(extent, Face(panel)) is > Slack and var overhang)
        {
            return $"sticks out of its panel by {overhang:0}";
        }

        // Here a scroll view at any depth above exempts the widget, not just the nearest.
        var maySlideOff = above.Exists(parent => parent is ScrollView || parent == Scene.Current.Find<MapEventHandler>()?.mainPanel);
        return !maySlideOff && Overhang(extent, Scene.Current.Canvas.Bounds) > Slack ? "sticks out of the screen" : null;
    }

    /// <summary>A caption that reaches into a button's rim looks cut off, though it is still inside the button.</summary>
    private static Rect Face(Widget panel) => panel is Button ? panel.Bounds.Shrink(new Vector2(Button.Rim, 0)) : panel.Bounds;

    /// <summary>What the lines take up, which may be more than the label was given.</summary>
    internal static Rect InkOf(Label label)
    {
        var (room, size) = (label.Bounds.Shrink(label.Padding), label.Layout.Size);
        return new Rect(room.Min + (room.Size - size) * new Vector2(label.Align, 0.5f), size);
    }

    private static float Overhang(Rect inner, Rect outer)
    {
        // The worst of the four sides, negative when inner lies wholly inside: 10..110 against
        // 0..100 gives max(-10, 10) = 10.
        var most = Vector2.Max(outer.Min - inner.Min, inner.Max - outer.Max);
        return MathF.Max(most.X, most.Y);
    }

    /// <summary>
    /// Nearest parent first, which FaultOf needs to find the innermost panel; the walk ends at the
    /// first parent that is not a Widget.
    /// </summary>
    private static IEnumerable<Widget> Ancestors(Widget widget) => widget.Parent is Widget parent ? Ancestors(parent).Prepend(parent) : [];
}
