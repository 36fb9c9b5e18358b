/*
 * Checks the offer to revive a dead colony, by a video or for 10 coins. Starve brings the colony
 * to its end, the revive button opens the offer, and the tests then compare stocks, coins and
 * usable buttons with what they were. Reviving is possible once per game, and a new game makes it
 * available again.
 */
using static Formicary.Tests.Game.Rewards.RewardsPlay;

namespace Formicary.Tests.Game.Rewards;

public class ReviveTests
{
    private const string ByVideo = "看短片复活";
    private const string ByCoins = "花 10 金币复活";

    /// <summary>
    /// Starting from 15 coins, the video leaves all 15 and paying leaves 5. One of the two deaths
    /// happens on the map, so play must resume from either view.
    /// </summary>
    [Theory]
    [InlineData(ByVideo, 15, false)]
    [InlineData(ByCoins, 5, true)]
    public void A_revived_colony_plays_on_but_only_once_a_game(string way, int coinsLeft, bool diesOnMap)
    {
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        CoinManager.instance.Coins = 15;
        if (diesOnMap)
        {
            game.Press("地图");
        }

        // Remembered before the death: what could be pressed then must be pressable again after
        // the revival.
        var buttons = game.Pressable();
        Starve(game);
        (colony.SoldierAnts, colony.FoodProtein) = (3, 33);
        game.Press("复活");
        Assert.Equal("15", GameOverMenu.instance.coins.Text);
        game.Watch(way);
        // The 3 soldiers and 33 protein set after the death are kept, while workers, sugar and
        // material stand at their starting amounts of 20, 100 and 10.
        Assert.Equal([20, 3, 100, 33, 10], colony.Stocks());
        Assert.Equal((0, 0, 100), (colony.Score, colony.DeadWorkerAnts, colony.NestHealth));
        Assert.Equal((coinsLeft, 1), (CoinManager.instance.Coins, game.OnDisk(PreferenceKeys.Revived)));
        Assert.Empty(buttons.Except(game.Pressable()));

        game.NextTurn();
        Assert.Equal(25, colony.Score);
        Assert.Contains(EventPanelHandler.instance.storageText.Text, game.Texts);
        game.Tap(game.Ring(0));
        game.Press("派遣10只工蚁");
        Assert.Equal(10, colony.WorkerAnts);

        // The second death in the same game brings no offer; the one in the new game does.
        Starve(game);
        Assert.False(game.CanPress("复活"));
        game.Press("回到主菜单");
        game.StartNewGame();
        Starve(game);
        Assert.True(game.CanPress("复活"));
    }

    [Fact]
    public void A_skipped_video_or_too_few_coins_leave_the_offer_standing()
    {
        using var game = Pilot.QuietGame();
        // One coin short of the price, so the payment has to be refused and the 9 coins kept.
        CoinManager.instance.Coins = 9;
        Starve(game);
        game.Press("复活");
        game.Press(ByCoins);
        Assert.Contains(TooFewCoins, game.Texts);
        game.Idle(2);
        game.Press(ByVideo);
        game.Press("跳过");
        Assert.Contains(Skipped, game.Texts);

        // Leaves the offer and returns to the game over screen, from which it can be opened again
        // without the old message.
        game.Host.Strike(Key.Escape);
        game.Host.Strike(Key.Escape);
        Assert.True(game.CanPress("回到主菜单"));
        game.Press("复活");
        Assert.DoesNotContain(Skipped, game.Texts);
        Assert.Equal((0, 9), (game.Colony.FoodCarbon, CoinManager.instance.Coins));
    }

    [Fact]
    public void A_nest_revived_from_rot_has_its_full_room_at_the_years_end()
    {
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        game.SkipTo(Season.LateWinter - 1);
        // With so little nest health left in winter, the next turn ends the game by rot instead of
        // hunger.
        colony.NestHealth = 1;
        game.NextTurn();
        game.Press("复活");
        game.Watch(ByVideo);
        Assert.Equal(Color.White, GUILink.guiLink.nestHealth.Color);
        // The 20 workers have room for 30 again, so none is lost when the year turns.
        Assert.Contains("20/30", game.Texts);

        game.NextTurn();
        Assert.Equal((1, 20), (colony.YearCounter, colony.WorkerAnts));
        Assert.InRange(colony.FoodCarbon, 90, 99);
    }

    /// <summary>
    /// Without sugar the next turn ends the game. The assertion makes a colony that survives fail
    /// here and not at some later button.
    /// </summary>
    private static void Starve(Pilot game)
    {
        game.Colony.FoodCarbon = 0;
        game.NextTurn();
        Assert.Contains("游戏结束", game.Texts);
    }
}
