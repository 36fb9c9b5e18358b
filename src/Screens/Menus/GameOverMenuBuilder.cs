/*
 * Builds the victory dialog and the game over dialog, which carries the revive offer as a child.
 * The revive button opens that offer through GameOverMenu, and the offer is paid for either by a
 * video through GameLogic or by coins through RewardScreen. Labels whose text comes from elsewhere
 * are exposed as properties.
 */
namespace Formicary.Screens;

/// <summary>
/// The win, after which play goes on, and the game over with its one revive. It feeds <see cref="GameOverMenu"/> and <see
/// cref="ScorePuller"/>.
/// </summary>
internal sealed class GameOverMenuBuilder
{
    public GameOverMenuBuilder()
    {
        // Win is still null while its own dialog is being built; the lambdas read the property
        // when pressed, by which time it is set.
        Win = Dialog.Asking(
            "胜利！",
            () => Win!.Hide(),
            Ui.Illustration(Art.Illustrations.Win),
            Ui.Text("你的雄蚁建立了一个新的蚁群，分数翻倍！\n新的巢穴就在你家旁边，你可以继续经营下去。", 20),
            Score(saves: false),
            Buttons.Main("继续经营", () => Win!.Hide()));

        var revive = Buttons.Main("复活", () => GameOverMenu.instance.OpenReviveMenu(), Art.Icons.Revive);
        // Both ways out share one row, and GameOverMenu gets the whole row as backToMenuButton, so
        // hiding it hides both.
        var leave = Ui.Row(Buttons.Green("回到主菜单", Quit.Restart, Art.Icons.Restart), Buttons.Plain("退出", Quit.Exit, Art.Icons.Quit));
        ReviveOffer = Offer();
        var story = Ui.Row(20, Ui.Illustration(Art.Illustrations.GameOver), Ui.Column(Advice, Score(saves: true)).Sized(250));
        // No action is given for dismissing this dialog, so the player leaves it through its
        // buttons.
        GameOver = Dialog.Asking("游戏结束", null, Reason, story, Ui.Row(revive, leave).Sized(null, 60));
        GameOver.Add(ReviveOffer);
        GameOver.Attach(new GameOverMenu
        {
            reviveButton = revive,
            reviveMenu = ReviveOffer,
            coins = Coins,
            errorText = ResultText,
            backToMenuButton = leave,
        });
    }

    public Modal Win { get; }
    public Modal GameOver { get; }
    public Modal ReviveOffer { get; }
    public Label Reason { get; } = Ui.Strong("", 30);
    public Label Advice { get; } = Ui.Text("", 20);
    public Label Coins { get; } = Ui.Strong("0");
    public Label ResultText { get; } = new("", 20) { Bold = true, Highlight = Palette.Ink, Active = false };

    /// <summary>
    /// Each call makes a new label with its own ScorePuller; the flag is true for the game over and
    /// false for the win, after which play goes on.
    /// </summary>
    private static Widget Score(bool saves) =>
        Ui.Plaque(Ui.Row(Ui.Icon(Art.Icons.Score), Ui.Light("分数"), Ui.Light("", 24, bold: true).Having(new ScorePuller(saves))));

    private Modal Offer() => Dialog.Leaving(
        "复活蚁后",
        () => GameOverMenu.instance.CloseReviveMenu(),
        Choosers.Beside(
            Ui.Icon(Art.Creatures.Queen, 200),
            Ui.Text("每局只能复活一次：巢穴恢复健康，工蚁变为 20，糖类变为 100，但分数归零。", width: Choosers.FactsWidth),
            Ui.Fact(Art.Icons.Coin, "你的金币", Coins),
            new Widget { Height = 30, Holds = [ResultText] }),
        Ui.Row(
            Buttons.Main("看短片复活", () => GameLogic.instance.ShowAd(VideoReward.Revive), Art.Icons.Video),
            Buttons.Green($"花 {CoinManager.PriceRevive} 金币复活", () => RewardScreen.instance.Purchase(ShopItem.Revive), Art.Icons.Coin)));
}
