/*
 * Builds the dialog that forecasts a drone flight in four stages and starts it. The labels are
 * shared: NestDronePanel holds them to write the outcomes, and the cards made by Stage display
 * them. The forecast can be run again by a button, while the release goes straight to GameLogic.
 */
namespace Formicary.Screens;

/// <summary>The odds of a drone flight, and its release. It feeds <see cref="NestDronePanel"/>.</summary>
internal static class NestDronePanelBuilder
{
    public static Modal Build()
    {
        // Declared ahead of the panel because Release captures it, and the button that calls
        // Release has to exist before the dialog that holds it.
        Modal? dialog = null;
        var panel = new NestDronePanel
        {
            outcome_Stage1 = Ui.Strong(),
            outcome_Stage2 = Ui.Strong(),
            outcome_Stage3 = Ui.Strong(),
            outcome_Stage4 = Ui.Strong(),
            releaseDronesButton = Buttons.Main("释放雄蚁", Release, Art.Icons.Flight),
            heading = Ui.Text(NestDronePanel.Forecast),
        };
        dialog = Dialog.Closable(
            "婚飞",
            Ui.Illustration(Art.Illustrations.Flight),
            panel.heading,
            Ui.Row(
                8,
                Stage("1 准备飞行", panel.outcome_Stage1),
                Stage("2 离开巢穴", panel.outcome_Stage2),
                Stage("3 寻找伴侣", panel.outcome_Stage3),
                Stage("4 建立新巢", panel.outcome_Stage4)),
            Ui.Note("只要有一只雄蚁通过第 4 阶段就算成功。仲夏之后不能再放飞。"),
            Ui.Row(Buttons.Plain("重新估算", panel.ButtonDown), panel.releaseDronesButton));
        return dialog.Having(panel).Teaching(TutorialPlace.Drones);

        void Release()
        {
            GameLogic.instance.ReleaseDrones();
            // The dialog closes only if the drones did set off; otherwise it stays open.
            dialog!.Active = !GameLogic.instance.dronesLeaving;
        }
    }

    private static Widget Stage(string name, Label outcome) =>
        Ui.Card(Ui.Column(2, Ui.Text(name, 16), Ui.Amount(Art.Icons.Drone, outcome, 32))).Sized(134);
}
