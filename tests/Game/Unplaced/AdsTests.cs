/*
 * Drives the Ads front end inside a running game, checking its interstitials, rewarded videos and
 * revival. The constructor attaches an Ads to the scene root with widgets lent by AdManager, and
 * the tests then call it directly while the Pilot passes time and presses buttons by their Chinese
 * labels. xUnit builds a new instance for each case, so every case starts with its own game.
 */
using Formicary.Game.Unplaced;
using static Formicary.Tests.Game.Rewards.RewardsPlay;

namespace Formicary.Tests.Game.Unplaced;

public sealed class AdsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time
    /// AdManager.adInstance is read there.
    /// </summary>
    private readonly Pilot game = Pilot.QuietGame();
    private readonly Ads ads;

    /// <summary>No scene has this front end, so it borrows the widgets of the other one.</summary>
    public AdsTests()
    {
        var shipped = AdManager.adInstance;
        ads = game.Stage.Scene.Root.Attach(new Ads
        {
            disableAdsButton = shipped.disableAdsButton,
            getAntsButton = new Button(),
            getCHDButton = new Button(),
            getProtButton = new Button(),
            watchAdResultText = shipped.watchAdResultText,
            gameOverResultText = shipped.gameOverResultText,
            reviveScreen = shipped.reviveScreen,
            ui_holdsButtons = shipped.ui_holdsButtons,
            adMenuButton = shipped.adMenuButton,
        });
    }

    [Fact]
    public void Its_interstitials_wait_five_minutes_and_bring_their_tutorial_at_once()
    {
        // Forgets that the ad tutorial was seen, so that it can come up and the press on its
        // button below has something to hit.
        Preferences.Current.Delete(TutorialPlace.Ads);
        game.NextTurn();
        // 299 seconds is one short of the five minutes; the single second added below completes
        // them.
        game.Idle(299);
        Ads.adInstance.ShowAd();
        Assert.False(game.ShowsInterstitial());

        game.Idle(1);
        ads.ShowAd();
        game.Press("知道了");
        Assert.True(game.ShowsInterstitial());
        ads.ShowRewardedAd(VideoReward.Workers);
        Assert.Contains(NoVideo, game.Texts);
    }

    [Theory]
    [InlineData(VideoReward.NoAds, new[] { 20, 0, 100, 20, 10 })]
    [InlineData(VideoReward.Workers, new[] { 25, 0, 100, 20, 10 })]
    [InlineData(VideoReward.Sugar, new[] { 20, 0, 150, 20, 10 })]
    [InlineData(VideoReward.Protein, new[] { 20, 0, 100, 70, 10 })]
    [InlineData(VideoReward.Material, new[] { 20, 0, 100, 20, 10 })]
    public void A_finished_video_gives_its_boost_if_there_is_one_and_uses_its_button_up(VideoReward reward, int[] stocks)
    {
        // The skipped first video must neither pay nor count: if it paid, Workers would end at 30
        // instead of 20 + 5 = 25.
        ads.ShowRewardedAd(reward);
        game.Press("跳过");
        ads.ShowRewardedAd(reward);
        game.Idle(5);
        Assert.Equal(stocks, game.Colony.Stocks());
        // The reward's number is compared with the button's place in this array, so the array must
        // keep the order of VideoReward. A reward that matches none of the four places leaves them
        // all pressable.
        Assert.All(
            new[] { ads.disableAdsButton, ads.getAntsButton, ads.getCHDButton, ads.getProtButton }.Index(),
            button => Assert.Equal(button.Index != (int)reward, button.Item.Interactable));
    }

    [Fact]
    public void It_revives_and_its_result_texts_stay()
    {
        game.Colony.FoodCarbon = 0;
        game.NextTurn();
        game.Press("复活");
        ads.Revive(ShowResult.Failed);
        // Ten seconds later the failure text must still be on show.
        game.Idle(10);
        Assert.Contains("<color=red>无法显示视频。</color>", game.Texts);

        ads.ShowRewardedAd(VideoReward.Revive);
        game.Press("跳过");
        Assert.Contains(Skipped, game.Texts);
        ads.ShowRewardedAd(VideoReward.Revive);
        game.Idle(5);
        // The skipped video has brought no revival; the finished one refills the carbon food to
        // 100 and lets turns go on.
        Assert.Equal(100, game.Colony.FoodCarbon);
        Assert.True(game.CanPress("下一回合"));
    }

    public void Dispose() => game.Dispose();
}
