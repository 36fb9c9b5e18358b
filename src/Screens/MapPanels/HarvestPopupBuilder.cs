namespace Formicary.Screens;

/// <summary>The panel that sends workers to harvest a tile. It feeds <see cref="HarvestPopup"/>; <see cref="MapLogic"/> opens it.</summary>
internal static class HarvestPopupBuilder
{
    public static (Modal Panel, HarvestPopup Popup) Build()
    {
        var send = Buttons.Send("收获", OrderPanels.Give(Decision.Harvest));
        var (popup, chooser) = Choosers.Workers(send, "搬完需要的回合");
        var facts = Choosers.Beside(
            Choosers.TilePicture(), OrderPanels.Stock("这里有"), Ui.Column(0, chooser, Choosers.FrostWarning()).Wide());
        var dialog = Dialog.Leaving("收获", OrderPanels.Give(Decision.ClosePanel), facts, send);
        return (dialog.Teaching(TutorialPlace.Harvest), popup);
    }
}
