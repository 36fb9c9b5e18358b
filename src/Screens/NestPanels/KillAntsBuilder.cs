/*
 * Builds the dialog for culling ants when food is short. The four ordinary victims die at one
 * click through KillAnts, while the queen's button only opens a confirmation, since her death ends
 * the game and deletes the save.
 */
namespace Formicary.Screens;

/// <summary>Kills single ants or larvae or, after asking, the queen. It feeds <see cref="KillAnts"/>.</summary>
internal static class KillAntsBuilder
{
    public static Modal Build()
    {
        var panel = new KillAnts
        {
            killWorker = Kill(Cull.Worker),
            killSoldier = Kill(Cull.Soldier),
            killDrone = Kill(Cull.Drone),
            killLarva = Kill(Cull.Larva),
        };
        // The confirmation is a dialog nested in the main one, and only its own button kills the
        // queen.
        var regicide = Dialog.Confirming(
            "处死蚁后", Art.Creatures.Queen, "蚁后一死，这局游戏就结束了，存档也会被删除。", "处死", () => panel.Kill(Cull.Queen));
        var dialog = Dialog.Closable(
            "淘汰",
            Ui.Text("食物不够时，少几张嘴也许能救下整个蚁群。", 20),
            Ui.Row(
                8,
                Victim(Art.Creatures.Worker, "工蚁", panel.killWorker),
                Victim(Art.Creatures.Soldier, "兵蚁", panel.killSoldier),
                Victim(Art.Creatures.Drone, "雄蚁", panel.killDrone),
                Victim(Art.Icons.Larva, "幼蚁", panel.killLarva),
                Victim(Art.Creatures.Queen, "蚁后", Buttons.Danger("结束游戏", regicide.Show))),
            Ui.Note("死去的工蚁和兵蚁会留下尸体，清理之前一直占着位置。"));
        dialog.Add(regicide);
        // Hiding the confirmation on each showing keeps one that was left open from greeting the
        // player next time.
        return dialog.Having(panel).WhenShown(regicide.Hide);
    }

    /// <summary>
    /// Looks the panel up at the click, because these buttons are made while the panel itself is
    /// still being constructed.
    /// </summary>
    private static Button Kill(Cull victim) => Buttons.Plain("淘汰一只", () => KillAnts.instance.Kill(victim)).Named($"Cull {victim}");

    private static Widget Victim(Picture picture, string name, Button button) =>
        Ui.Card(Ui.Column(6, Ui.Icon(picture, 120), Ui.Strong(name), button));
}
