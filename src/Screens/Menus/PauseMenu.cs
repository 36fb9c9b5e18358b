/*
 * Builds the pause menu with its statistics panel and the two confirmations for restarting and
 * quitting. Those three become children of the menu, and its frame hides while one of them is
 * open. The settings modal belongs to the caller and is only shown from here. Saving reports its
 * outcome in the status line under the portrait, which is reset at each opening.
 */
namespace Formicary.Screens;

/// <summary>The menu behind Esc. Nothing saves by itself, so leaving asks first.</summary>
internal static class PauseMenu
{
    private const string Unsaved = "游戏不会自动保存。";

    public static Modal Build(Modal settings)
    {
        const string Warning = "上次保存之后的进度会丢失。";
        var restart = Dialog.Confirming("重新开始", Art.Icons.Restart, $"要回到主菜单吗？\n{Warning}", "回到主菜单", Quit.Restart);
        var quit = Dialog.Confirming("退出游戏", Art.Icons.Quit, $"要退出游戏吗？\n{Warning}", "退出", Quit.Exit);
        var statistics = Statistics();
        var status = Ui.Light(Unsaved);
        // Declared before the buttons because the continue button captures the variable; it is
        // assigned below, before anyone can press.
        Modal? menu = null;
        Button[] buttons =
        [
            Buttons.Main("继续", () => menu!.Hide(), Art.Icons.Next),
            Buttons.Green("保存", Save, Art.Icons.Save),
            Buttons.Plain("统计", statistics.Show, Art.Icons.Stats),
            Buttons.Plain("设置", settings.Show, Art.Icons.Settings),
            Buttons.Plain("重新开始", restart.Show, Art.Icons.Restart),
            Buttons.Plain("退出游戏", quit.Show, Art.Icons.Quit),
            .. Cheats(),
        ];
        var portrait = Ui.Column(Ui.Icon(Art.Creatures.Queen, 220), Ui.Plaque(status).Sized(230));
        menu = Dialog.Closable("暂停", Ui.Row(28, portrait, Ui.Column(8, [.. buttons.Select(button => button.Sized(240))])));
        // A panel opened from the menu stands alone, so that no two titles lie over each other.
        var frame = menu.Children[0];
        // Showing an inner panel hides the frame and hiding the panel brings it back, whichever
        // way the panel was closed.
        Array.ForEach([statistics, restart, quit], inner => menu.Add(inner.Having(new Visibility(frame.Hide, frame.Show))));
        // Clears the result of an earlier save, which would mislead once play has gone on.
        return menu.WhenShown(() => status.Text = Unsaved);

        // Save returns whether it succeeded, and both outcomes are shown, so a failure does not
        // pass unnoticed.
        void Save() => status.Text = GameLogic.instance.Save() ? "<color=green><b>游戏已保存。</b></color>" : "<color=red><b>保存失败。</b></color>";
    }

    /// <summary>
    /// Returns an empty array unless cheats are allowed, so the spread in Build then adds nothing
    /// to the menu.
    /// </summary>
    private static Button[] Cheats()
    {
        var drones = new GetDrones();
        Button[] cheats =
        [
            Buttons.Danger("+5 兵蚁", () => GameLogic.instance.TempAddSoldiers()),
            Buttons.Danger("+5 雄蚁", drones.Get10Drones).Having(drones),
        ];
        return DeveloperKeys.CheatsAllowed ? cheats : [];
    }

    private static Modal Statistics()
    {
        var stats = new ShowStats
        {
            workers = Ui.Strong(),
            soldiers = Ui.Strong(),
            drones = Ui.Strong(),
            chd = Ui.Strong(),
            prot = Ui.Strong(),
        };
        // The score has its own label outside ShowStats and is read from GameLogic at each
        // showing; the other figures are labels handed to ShowStats.
        var score = Ui.Strong();
        var facts = Choosers.Beside(
            Ui.Icon(Art.Creatures.Worker, 200),
            Ui.Fact(Art.Icons.Worker, "孵化的工蚁", stats.workers),
            Ui.Fact(Art.Icons.Soldier, "孵化的兵蚁", stats.soldiers),
            Ui.Fact(Art.Icons.Drone, "孵化的雄蚁", stats.drones),
            Ui.Fact(Art.Icons.Sugar, "收集的糖类", stats.chd),
            Ui.Fact(Art.Icons.Protein, "收集的蛋白质", stats.prot),
            Ui.Fact(Art.Icons.Score, "分数", score));
        return Dialog.Closable("本局统计", facts).Having(stats).WhenShown(() => score.Text = GameLogic.instance.Score.Text());
    }
}
