/*
 * Looks for texts that a notice or a reward's result covers only in part. Shots walks through the
 * game's screens and calls back on each one. There Check raises a cover, compares it with the
 * labels behind it and takes it away again. Faults are gathered over the whole tour and reported
 * together at the end.
 */
namespace Formicary.Tests.Screens;

public class CoverTests
{
    private const string Result = "<color=green>成功!</color> 得到 10 金币，现在有 10 金币";

    /// <summary>
    /// Shows a notice and a reward's result over every screen of the tour, and finds the texts below them that they cover
    /// only in part, whose cut ends would stick out beside them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 700)]
    public void Nothing_sticks_out_from_behind_a_notice_or_a_rewards_result(int width, int height)
    {
        // Sorted and free of duplicates, so the same fault met twice is reported once.
        var faults = new SortedSet<string>();
        new Shots(width, height, (game, screen) =>
        {
            // Only play raises them, and neither in a rival's nest nor in a fight.
            if (game.Stage.Scene.Find<GUILink>() is not { gameCanvas.IsShown: true } || AINestPopUp.instance.IsShown
                || LiveFightPopUp.instance.IsShown)
            {
                return;
            }

            var (notice, result) = ((Widget)GUILink.guiLink.errorMessageHandler.Owner, AdManager.adInstance.watchAdResultText);
            Check(game, screen, notice, () => GUILink.guiLink.ShowErrorMessage(Notice.Material), () => notice.Active = false);
            // The result is a bare text, so its parent is passed as the area that does the
            // covering.
            Check(game, screen, result, () => AdManager.adInstance.ShowInfo(Result), () => result.Active = false, result.Parent);
        }).Tour();
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Check(Pilot game, string screen, Widget shown, Action show, Action hide, SceneObject? backing = null)
        {
            // Remembers whether the screen had the cover up already, so that it is taken down only
            // if this check raised it.
            var (wasShown, top) = (shown.IsShown, (Widget)(backing ?? shown));
            show();
            // A frame and a layout pass come before measuring, so that Bounds fit the text just
            // shown.
            game.Host.Frame();
            game.Stage.LayOut();
            // Widgets listed before the cover count as behind it, which rests on Pilot.Shown
            // listing them in drawing order.
            var behind = Pilot.Shown(game.Stage.Scene.Canvas).TakeWhile(widget => widget != top);
            foreach (var label in behind.OfType<Label>().Where(label => label.Text.Length > 0))
            {
                var ink = ScreenTests.InkOf(label);
                // A label wholly beside the cover or wholly under it is fine; only one cut by its
                // edge is a fault.
                if (Overlap(ink, top.Bounds) is > 0 && !IsInside(ink, top.Bounds))
                {
                    faults.Add($"{screen}: \"{label.Text}\" sticks out from behind \"{Texts(top)}\"");
                }
            }

            if (!wasShown)
            {
                // The next check and the rest of the tour need the screen as it was.
                hide();
                game.Host.Frame();
            }
        }
    }

    private static string Texts(Widget cover) =>
        string.Join(' ', Pilot.Shown(cover).OfType<Label>().Select(label => label.Text).Where(text => text.Length > 0));

    /// <summary>
    /// The smaller side of the shared area, or a negative number if the two lie apart. Shared sides
    /// of 10 and 4 give 4; a gap of 10 across gives -10 or less. Rectangles that only touch give 0.
    /// </summary>
    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return MathF.Min(size.X, size.Y);
    }

    /// <summary>
    /// Edges that coincide count as inside.
    /// </summary>
    private static bool IsInside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
