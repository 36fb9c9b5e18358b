/*
 * Builds, once and in the constructor, the modal for dealing with a rival's party: a main choice
 * and three order panels, held as siblings under Root. The labels, buttons and panels are kept in
 * locals, laid out, and then handed as the same objects to an AIFightPopup attached to Root, so
 * whatever it writes to them appears on screen. Clicks travel the other way, through the static
 * Panel property.
 */
namespace Formicary.Screens;

/// <summary>
/// The choice of what to do about a rival's harvest party, and a panel for each of the three orders. It feeds <see cref="AIFightPopup"/>.
/// </summary>
internal sealed class AIFightPopupBuilder
{
    public AIFightPopupBuilder()
    {
        var (headline, resource, amount) = (Ui.Strong("", 24), Ui.Icon(null), Ui.Strong());
        var (scarers, captors, porters) = (Ui.Strong(), Ui.Strong(), Ui.Strong());
        var scare = Buttons.Send(SendButton.Send, () => Panel.ScareAway());
        var capture = Buttons.Send("捕获", () => Panel.Capture());
        var attack = Buttons.Send(SendButton.Send, () => Panel.Attack());
        // The pair is split: chooser goes into the attack panel's layout, selector to the popup.
        var (selector, chooser) = Choosers.Soldiers(() => Panel.MinusWasPressed(), () => Panel.PlusWasPressed());
        // The combined delegate gives the Cancel decision first and calls ClearObject second. The
        // main dialog's way out and Root's Escape share it, so both leave alike.
        var leave = OrderPanels.Give(Decision.Cancel) + (() => Panel.ClearObject());

        var main = Dialog.Leaving("对手的采集队", leave, Ui.Row(
            24,
            Ui.Column(6, Portrait(), headline, Ui.Row(6, Ui.Text("正在搬运"), resource, amount)),
            Ui.Column(
                8,
                Choice(Art.Icons.Scare, "吓跑", "用几只兵蚁赶走它们，不会结仇。", () => Panel.SetupScareMenu()),
                Choice(Art.Icons.Capture, "捕捉", $"有一半的机会抓回工蚁。威胁 +{AIFightPopup.CaptureThreat}", () => Panel.SetupCaptureMenu()),
                Choice(Art.Icons.Swords, "攻击", $"消灭这支队伍。威胁 +{AIFightPopup.AttackThreat}", () => Panel.SetupKillMenu()))));
        var scareMenu = Order("吓跑", Art.Icons.Scare, scare, Ui.Fact(Art.Icons.Soldier, "需要的兵蚁", scarers), Note("下一回合对手就会离开，兵蚁也会回来。"));
        var captureMenu = Order(
            "捕捉",
            Art.Icons.Capture,
            capture,
            Ui.Fact(Art.Icons.Soldier, "需要的兵蚁", captors),
            Ui.Fact(Art.Icons.Worker, "需要的工蚁", porters),
            Note("队伍两回合后回来。失手时可能损失兵蚁。"));
        var killMenu = Order("攻击", Art.Creatures.sp_worker, attack, chooser);

        Root = new Modal { Escape = leave, Holds = [main, scareMenu, captureMenu, killMenu] };
        Root.Attach(new AIFightPopup
        {
            antsNrnType = headline,
            resType = resource,
            resAmount = amount,
            mainPanel = main,
            scareMenu = scareMenu,
            capMenu = captureMenu,
            killMenu = killMenu,
            sc_AmountSoldiers = scarers,
            sc_SendSoldiers = scare,
            cap_AmountOfSoldiers = captors,
            cap_AmountOfWorkers = porters,
            cap_SendAnts = capture,
            selector = selector,
            kill_sendSoldiers = attack,
        });
    }

    public Modal Root { get; }

    /// <summary>
    /// Read at each click, not while building, because the lambdas are written before the popup
    /// object exists.
    /// </summary>
    private static AIFightPopup Panel => AIFightPopup.instance;

    private static Sprite Portrait()
    {
        var portrait = Ui.Icon(null, 190);
        // Picks the picture again on each showing, since the selected tile may have changed; with
        // no tile selected, the ID falls back to 0.
        return portrait.WhenShown(() =>
            portrait.Picture = Portraits.OfKind(AIController.instance.GetAntType(MapLogic.instance.SelectedTile?.AiID ?? 0)));
    }

    private static Column Note(string text) => Ui.Column(0, Ui.Note(text), Choosers.FrostWarning());

    private static Widget Choice(Picture icon, string name, string effect, Action open) =>
        Ui.Card(Ui.Row(Ui.Icon(icon, 56), Ui.Text(effect, width: 200), Buttons.Green(name, open)));

    private static Modal Order(string title, Picture picture, Button send, params Widget[] facts) =>
        Dialog.Closable(title, Choosers.Beside(Ui.Icon(picture, 160), facts), send);
}
