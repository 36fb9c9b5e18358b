/*
 * Builds the scouting dialog around a ScoutPopUp whose stepper, accuracy label and send button are
 * the very widgets laid out in it. Sending and leaving both go to MapLogic as decisions.
 */
namespace Formicary.Screens;

/// <summary>The panel that sends a scouting group. It feeds <see cref="ScoutPopUp"/>; <see cref="MapLogic"/> opens it.</summary>
internal static class ScoutPopUpBuilder
{
    public static Modal Build(SceneObject scoutButton)
    {
        // The stepper's lambdas look up ScoutPopUp.instance on a press, since this object is still
        // being initialized here.
        var panel = new ScoutPopUp
        {
            amountofWorkers = Choosers.Stepper(() => ScoutPopUp.instance.MinusWasPressed(), () => ScoutPopUp.instance.PlusWasPressed()),
            text_accuracy = Ui.Strong(),
            sendButton = Buttons.Send(SendButton.Send, OrderPanels.Give(Decision.Scout)),
            scoutButton = scoutButton,
        };
        var facts = Choosers.Beside(
            Ui.Icon(Art.Map.ScoutMark, 160),
            Ui.Text("侦察队会在迷雾中标出最近的糖类，下一回合就回来。队伍越小，越容易标错。", width: Choosers.FactsWidth),
            Choosers.Show(panel.amountofWorkers, Art.Icons.Worker, "工蚁"),
            Ui.Fact(Art.Icons.Scout, "准确率", panel.text_accuracy));
        return Dialog.Leaving("侦察", OrderPanels.Give(Decision.ClosePanel), facts, panel.sendButton).Having(panel);
    }
}
