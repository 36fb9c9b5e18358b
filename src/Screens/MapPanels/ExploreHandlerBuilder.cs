/*
 * Builds the exploration dialog, making the two send buttons first because Choosers.Expectations
 * takes them and returns the handler along with the widget that goes under the "may hold" caption.
 */
namespace Formicary.Screens;

/// <summary>The panel that sends ants to explore a tile. It feeds <see cref="ExploreHandler"/>; <see cref="MapLogic"/> opens it.</summary>
internal static class ExploreHandlerBuilder
{
    public static (Modal Panel, ExploreHandler Handler) Build()
    {
        var workers = Buttons.Main("派遣10只工蚁", OrderPanels.Give(Decision.ExploreWithWorkers), Art.Icons.Worker);
        // Null keeps the button's own width, so only the height becomes 60.
        var soldiers = Buttons.Plain("派遣5只兵蚁", OrderPanels.Give(Decision.ExploreWithSoldiers), Art.Icons.Soldier).Sized(null, 60);
        var (handler, expectations) = Choosers.Expectations(workers, soldiers);
        var dialog = Dialog.Leaving(
            "探索",
            OrderPanels.Give(Decision.Cancel),
            Ui.Row(24, Choosers.TilePicture(), Ui.Column(6, Ui.Text("这里可能有：", 20).At(Anchors.Left), expectations)),
            Ui.Column(0, Ui.Note("探索不会引发战斗，蚂蚁下一回合就会回来。"), Choosers.FrostWarning()),
            Ui.Row(soldiers, workers));
        return (dialog, handler);
    }
}
