/*
 * Builds the screen for a visit to a rival's nest: figures at the top, an order bar at the bottom,
 * and an attack panel, three confirmations and an error dialog as their siblings under Root. One
 * AINestPopUp receives the widgets, and the same objects are laid out, so what that component
 * writes to them appears on screen. Clicks go the other way, through the static Panel property.
 * The confirmations must exist before the buttons that show them.
 */
namespace Formicary.Screens;

/// <summary>
/// A rival's figures above its nest and the player's orders below it, with the rooms in view between them. It feeds <see
/// cref="AINestPopUp"/>.
/// </summary>
internal sealed class AINestPopUpBuilder
{
    public AINestPopUpBuilder(SceneObject nestCamera, SceneObject mapCamera)
    {
        var (selector, chooser) = Choosers.Soldiers(() => Panel.MinusWasPressed(), () => Panel.PlusWasPressed());
        var send = Buttons.Send(SendButton.Send, () => Panel.Attack());
        var anger = Ui.Fact(Art.Icons.Threat, "威胁", Ui.Strong($"+{AINestPopUp.AttackThreat}"));
        // Backing out here calls SetupMenu, not Leave as Escape, the return button and the error
        // dialog do.
        var killMenu = Dialog.Leaving(
            "攻打巢穴", () => Panel.SetupMenu(null), Choosers.Beside(Ui.Icon(Art.Creatures.sp_ant, 190), chooser, anger), send);

        // Made ahead of the destroy dialog because that dialog's callback switches this line on.
        var ruins = Ui.Light("这个蚁群已被摧毁。", 22, bold: true);
        var takeFood = Dialog.Confirming("抢夺食物", Art.Icons.Harvest, "拿走这个蚁群一半的糖类和蛋白质。", "抢夺", () => Panel.TakeFood());
        var enslave = Dialog.Confirming(
            "奴役蚁群", Art.Icons.Chain, $"它会上缴五分之一的收获，至少持续 {AINestPopUp.TurnsOfSlavery} 回合，之后随时可能背叛。", "奴役", () => Panel.Enslave());
        var locked = Ui.Row(6, Ui.Icon(Art.Icons.Lock), Ui.Light("打赢之后才能处置它"));
        var destroy = Dialog.Confirming("摧毁蚁群", Art.Icons.Demolish, "这个蚁群会从地图上永远消失。", "摧毁", () =>
        {
            // Once the order is given, the bar changes at once: the ruins line appears and the
            // lock line goes.
            Panel.Destroy();
            (ruins.Active, locked.Active) = (true, false);
        });

        var (turns, error) = (Ui.Light("", 22, bold: true), Ui.Text("", 18, width: 360));
        var (sugarIncome, proteinIncome) = (TopBar.Value(), TopBar.Value());
        var window = Ui.Row(6, Ui.Icon(Art.Icons.Turns), Ui.Light("三选一，剩余回合"), turns);
        var attack = Buttons.Main("攻打", () => Panel.SetupKillMenu(), Art.Icons.Swords);
        // The places in this array matter: 0, 1 and 2 become takeFood, enslave and killColony in
        // the panel below, so a reordered row needs its indices changed too.
        Button[] orders =
        [
            Buttons.Green("抢夺食物", takeFood.Show, Art.Icons.Harvest),
            Buttons.Green("奴役蚁群", enslave.Show, Art.Icons.Chain),
            Buttons.Danger("摧毁蚁群", destroy.Show, Art.Icons.Demolish),
        ];
        var main = Ui.Row([attack, locked, window, ruins, .. orders]);
        var tribute = Ui.Row(
            24,
            Ui.Icon(Art.Icons.Chain, 48),
            Ui.Light("这个蚁群被你奴役着。上一回合的贡品：", 20),
            TopBar.Counter(Art.Icons.Sugar, "糖类", sugarIncome),
            TopBar.Counter(Art.Icons.Protein, "蛋白质", proteinIncome));

        var panel = new AINestPopUp
        {
            t_aiName = Ui.Light("", 24, bold: true),
            portrait = Ui.Icon(null, 96),
            c_chd = TopBar.Value(),
            c_prot = TopBar.Value(),
            c_workers = TopBar.Value(),
            c_soldiers = TopBar.Value(),
            c_threat = TopBar.Value(),
            attack = attack,
            takeFood = orders[0],
            enslave = orders[1],
            killColony = orders[2],
            mainPanel = main,
            killMenu = killMenu,
            turnPanel = window,
            destroyPanel = destroy,
            enslavePanel = enslave,
            takeFoodPanel = takeFood,
            errorPanel = Dialog.Leaving("出错了", Leave, error),
            turnCounter = turns,
            errorText = error,
            selector = selector,
            kill_sendSoldiers = send,
            whiteOverlay = locked,
            enslavedStatus = tribute,
            chdIncome = sugarIncome,
            protIncome = proteinIncome,
            aiCamera = nestCamera,
            mapCamera = mapCamera,
        };
        // The spring takes the spare width, which pushes the return button to the far end. At and
        // Wide return the Row itself, so the next statement can still set its look.
        var bar = Ui.Row(main, tribute, Ui.Spring(), Buttons.Plain("返回地图", Leave, Art.Icons.Map)).At(Anchors.Bottom).Wide();
        (bar.Skin, bar.Fill, bar.Padding, bar.Height) = (Art.Skins.Bar, Palette.Ink, new Vector2(20, 0), NestBar.Height);
        var figures = Figures(panel);
        Root = new Modal { Escape = Leave, Holds = [figures, bar, killMenu, takeFood, enslave, destroy, panel.errorPanel] };
        // Each showing hides the ruins line that an earlier destroy order may have turned on, and
        // drops the figures while the error dialog is active.
        Root.Having(panel).WhenShown(() => (ruins.Active, figures.Active) = (false, !panel.errorPanel.Active));
    }

    public Modal Root { get; }

    private static AINestPopUp Panel => AINestPopUp.instance;

    private static void Leave() => Panel.Leave();

    private static Widget Figures(AINestPopUp panel)
    {
        var counters = Ui.Row(
            22,
            TopBar.Counter(Art.Icons.Worker, "工蚁", panel.c_workers),
            TopBar.Counter(Art.Icons.Soldier, "兵蚁", panel.c_soldiers),
            TopBar.Counter(Art.Icons.Sugar, "糖类", panel.c_chd),
            TopBar.Counter(Art.Icons.Protein, "蛋白质", panel.c_prot),
            TopBar.Counter(Art.Icons.Threat, "威胁", panel.c_threat));
        var hint = new Label("威胁达到 50 的蚁群会袭击你的采集队。", 16) { Color = Palette.Sand };
        var words = Ui.Column(6, Ui.Row(20, panel.t_aiName, Ui.Spring(), hint).Wide(), counters.Wide());
        // A negative y moves down from the top anchor, so the plaque hangs 6 units below the top
        // bar.
        return Ui.Plaque(Ui.Row(16, panel.portrait, words)).At(Anchors.Top, y: -TopBar.Height - 6);
    }
}
