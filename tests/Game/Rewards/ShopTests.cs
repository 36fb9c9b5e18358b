/*
 * Drives the shop through its buttons and checks what a purchase changes. The tests open a quiet
 * game, put coins straight into the CoinManager singleton, press an offer by name, and then read
 * the colony, the wallet and the RewardScreen. Two tests leave the shop screen itself: one
 * restarts the game to see which balance comes back, the other advances the stage clock to time
 * the result text.
 */
using static Formicary.Tests.Game.Rewards.RewardsPlay;

namespace Formicary.Tests.Game.Rewards;

public class ShopTests
{
    /// <summary>
    /// Stocks follow the order of Stocks(), and the game starts with 20, 0, 100, 20, 10. The
    /// workers row therefore expects 20 + 10 = 30 workers. Buying stock takes the score from 75 to
    /// 0, while NoAds leaves both stocks and score alone.
    /// </summary>
    [Theory]
    [InlineData(ShopItem.Workers, 10, new[] { 30, 0, 100, 20, 10 }, 0)]
    [InlineData(ShopItem.Soldiers, 20, new[] { 20, 10, 100, 20, 10 }, 0)]
    [InlineData(ShopItem.Sugar, 10, new[] { 20, 0, 150, 20, 10 }, 0)]
    [InlineData(ShopItem.Protein, 15, new[] { 20, 0, 100, 70, 10 }, 0)]
    [InlineData(ShopItem.Material, 15, new[] { 20, 0, 100, 20, 30 }, 0)]
    [InlineData(ShopItem.NoAds, 10, new[] { 20, 0, 100, 20, 10 }, 75)]
    public void An_offer_costs_exactly_the_price_on_its_button(ShopItem item, int price, int[] stocks, int score)
    {
        using var game = Pilot.QuietGame();
        var (colony, wallet, shop) = (game.Colony, CoinManager.instance, RewardScreen.instance);
        (colony.Score, wallet.Coins) = (75, price - 1);
        game.Press("商店");
        Assert.Equal($"{price} 金币", ((Button)game.Find($"Buy {item}")!).Caption.Text);
        game.Press($"Buy {item}");
        Assert.Contains(TooFewCoins, game.Texts);
        Assert.Equal([20, 0, 100, 20, 10], colony.Stocks());
        // One coin short is refused whole: no coin is taken and the purchase animation stays
        // hidden.
        Assert.Equal((75, price - 1, false), (colony.Score, wallet.Coins, shop.purchaseAnimGroup.IsShown));

        wallet.Coins = price;
        game.Press($"Buy {item}");
        Assert.Contains(game.Texts, text => text.StartsWith($"{Success} ", StringComparison.Ordinal));
        Assert.Equal(stocks, colony.Stocks());
        Assert.Equal((score, "0", true), (colony.Score, wallet.coinText.Text, shop.purchaseAnimGroup.IsShown));
        Assert.Same(RewardScreen.rewardSprites[item], shop.pA_Item.Picture);
        Assert.Contains(game.Host.Heard, sound => sound.Clip == colony.purchaseSound.Clip);
    }

    [Fact]
    public void Freedom_from_interstitials_cannot_be_paid_for_twice()
    {
        using var game = Pilot.QuietGame();
        CoinManager.instance.Coins = 30;
        game.Press("商店");
        // The second press must cost nothing: 30 - 10 leaves 20, where two payments would leave
        // 10.
        game.Press("Buy NoAds", 2);
        Assert.Equal(20, CoinManager.instance.Coins);
        Assert.True(RewardScreen.instance.boughtTempAdfree.IsShown);

        game.Press("关闭");
        game.Press("奖励");
        Assert.False(game.CanPress("Video NoAds"));
    }

    [Fact]
    public void Coins_outlast_the_game_and_spending_is_stored_with_the_next_save()
    {
        using var game = Pilot.QuietGame();
        // A negative stored balance must count as nothing. Two videos bring it to 20, not to 15.
        Preferences.Current.Set(CoinManager.coinID, -5);
        game.Restart();
        game.StartNewGame();
        game.Press("奖励");
        game.Watch("Video Coins");
        game.Watch("Video Coins");
        game.Press("关闭");
        game.Restart();
        game.StartNewGame();
        Assert.Equal(20, CoinManager.instance.Coins);

        game.Press("商店");
        game.Press("Buy Protein");
        game.Press("关闭");
        // The purchase of 15 exists only in memory until Save, so the disk still holds 20.
        Assert.Equal(20, game.OnDisk(CoinManager.coinID));
        game.Save();
        Assert.Equal(5, game.OnDisk(CoinManager.coinID));
    }

    [Fact]
    public void A_result_stays_two_seconds_after_the_last_purchase()
    {
        using var game = Pilot.QuietGame();
        CoinManager.instance.Coins = 100;
        game.Press("商店");
        game.Press($"Buy {ShopItem.Workers}");
        // The second purchase has to restart the countdown. At 1.9 + 1.9 = 3.8 seconds the first
        // result would be long gone, and the text goes only 2.1 seconds after the second.
        game.Stage.Advance(1.9);
        game.Press($"Buy {ShopItem.Sugar}");
        game.Stage.Advance(1.9);
        Assert.True(AdManager.adInstance.watchAdResultText.Active);
        game.Stage.Advance(0.2);
        Assert.False(AdManager.adInstance.watchAdResultText.Active);
    }
}
