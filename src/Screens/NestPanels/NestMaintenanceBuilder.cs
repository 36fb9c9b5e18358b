/*
 * Builds the dialog with a switch for each of repair, cleaning, expansion and hibernation. A press
 * passes the task to GameLogic and then has NestMaintenance refresh its text, while the button's
 * colour follows the game's state in every frame. The gear and the hibernation label are shared
 * with NestMaintenance, which can change them later.
 */
namespace Formicary.Screens;

/// <summary>The three standing tasks, and hibernation. It feeds <see cref="NestMaintenance"/>.</summary>
internal sealed class NestMaintenanceBuilder
{
    public NestMaintenanceBuilder()
    {
        // Kept in a variable, unlike the other effects, because the controller needs this same
        // label to write the hibernation text into.
        var hibernation = Effect("");
        var gears = Ui.Icon(Art.Icons.Gear, 56).At(Anchors.TopRight, -6, -6).Having(new Spin());
        var cost = Ui.Row(Ui.Amount(Art.Icons.Worker, "工蚁", GameLogic.TaskCrew), Ui.Icon(Art.Icons.Sugar), Ui.Text("每回合 <b>1.75</b>"));
        var side = Ui.Column(
            new Widget { Holds = [Ui.Illustration(Art.Illustrations.Maintenance, 350), gears] },
            Ui.Card(Ui.Column(4, Ui.Text("每项工作需要"), cost)).Wide(),
            Ui.Note("再按一次可以停止工作，工蚁会回来。"));
        // The four buttons exist by now, since property initialisers run before the constructor's
        // body.
        var tasks = Ui.Column(
            8,
            Task(Art.Icons.Repair, "修理", "每回合巢穴健康 +4", Repair),
            Task(Art.Icons.Dead, "清理", "每回合搬走工蚁和兵蚁的尸体各 4 具", Remove),
            Task(Art.Icons.Expand, "扩建", "每回合食物容量 +3，材料和蚂蚁容量 +1", Expand),
            Task(Art.Icons.Hibernate, "冬眠", hibernation, Hibernate));
        Root = Dialog.Closable("巢穴维护", Ui.Row(20, side, tasks))
            .Having(new NestMaintenance { gears = gears, hibernationNote = hibernation });
    }

    public Modal Root { get; }
    public Button Repair { get; } = Switch("派遣", MaintenanceTask.Repair);
    public Button Remove { get; } = Switch("派遣", MaintenanceTask.Remove);
    public Button Expand { get; } = Switch("派遣", MaintenanceTask.Expand);
    public Button Hibernate { get; } = Switch("冬眠", MaintenanceTask.Hibernate);

    /// <summary>
    /// One button both starts and stops its task. The game state must change before SetNMText runs,
    /// or the text would describe the state before the press.
    /// </summary>
    private static Button Switch(string caption, MaintenanceTask task)
    {
        var button = Buttons.Plain(caption, () =>
        {
            GameLogic.instance.NestMaintenance(task);
            NestMaintenance.instance.SetNMText();
        });

        // Green while the task runs or hibernation is planned.
        button.Attach(new EveryFrame(() => button.Skin = GameLogic.instance.IsSwitchedOn(task) ? Art.Skins.Leaf : Art.Skins.Wood));
        // Named after the enum member, so the name stays the same whatever the caption says.
        return button.Named(task.ToString());
    }

    private static Widget Task(Picture icon, string name, string effect, Button button) => Task(icon, name, Effect(effect), button);

    private static Widget Task(Picture icon, string name, Label effect, Button button) =>
        Ui.Card(Ui.Row(Ui.Icon(icon, 52), Ui.Column(0, Ui.Strong(name, 20).At(Anchors.Left), effect), button));

    private static Label Effect(string text) => Ui.Text(text, 16, width: 304);
}
