/*
 * Checks consent, interstitials and rewarded videos as a player meets them. Time is moved forward
 * with Idle or Host.Wait, turns are ended to give an interstitial its chance, and the outcome is
 * read from the screen, the event list, the colony and the preferences. The length of the waits
 * matters: an interstitial needs 240 seconds, and the tests stop just before or at that limit.
 */
using Formicary.Game;
using static Formicary.Tests.Game.Rewards.RewardsPlay;

namespace Formicary.Tests.Game.Rewards;

public class AdvertisingTests
{
    /// <summary>
    /// Either answer makes the library ready; they differ only in the number stored. The first
    /// restart must not ask again, and the one after the reset must offer the answer button once
    /// more.
    /// </summary>
    [Theory]
    [InlineData("同意", 1)]
    [InlineData("不同意", 2)]
    public void Consent_is_asked_once_until_the_choice_is_reset(string answer, int stored)
    {
        using var game = new Pilot(isNewcomer: true);
        Assert.False(game.CanPress("新游戏") || AdLibrary.instance.IsReady);
        game.Press(answer);
        Assert.Equal(stored, Preferences.Current.GetInt("UserConsent"));
        Assert.True(AdLibrary.instance.IsReady);

        Quit.Restart();
        game.Idle(0);
        Assert.True(AdLibrary.instance.IsReady);
        game.Press("设置");
        game.Press("重选广告偏好");
        Quit.Restart();
        game.Idle(0);
        Assert.True(game.CanPress(answer));
    }

    [Fact]
    public void Every_fact_card_has_a_picture_of_its_own()
    {
        using var game = Pilot.QuietGame();
        var pictures = new Dictionary<string, Picture?>();
        for (var fact = 0; fact < Art.Illustrations.Facts.Length; fact++)
        {
            // Fixes the draw so that each fact comes up exactly once.
            game.Dice.Fix(0, Art.Illustrations.Facts.Length, fact);
            AdLibrary.instance.ShowInterstitial(null);
            game.Idle(0);
            var card = Pilot.Shown(game.Stage.Scene.Canvas).ToList();
            // The longest label on the card is taken to be the fact itself, which sets it apart
            // from captions and buttons.
            var text = card.OfType<Label>().MaxBy(label => label.Text.Length)!.Text;
            pictures[text] = card.OfType<Sprite>().Single(sprite => Art.Illustrations.Facts.Contains(sprite.Picture)).Picture;
            game.Press("继续");
        }

        // As many different texts as facts, together with the full set of pictures, means that no
        // two facts share a picture.
        Assert.Equal(Art.Illustrations.Facts.Length, pictures.Count);
        Assert.Equal(Art.Illustrations.Facts.ToHashSet<Picture?>(), pictures.Values.ToHashSet());
    }

    [Fact]
    public void Interstitials_come_with_a_turn_every_four_minutes_and_the_first_leads_to_its_tutorial()
    {
        using var game = Pilot.QuietGame();
        // Forgetting that this lesson was seen makes it follow the first interstitial again.
        Preferences.Current.Delete(TutorialPlace.Ads);
        game.Idle(239);
        game.NextTurn();
        Assert.False(game.ShowsInterstitial());

        // Idles until the clock reads 300, the number the event then reports as its seconds. The
        // next wait starts over from there: 239 seconds are too few, and one more is enough.
        game.Idle(300 - Time.Now);
        game.NextTurn();
        game.Press("继续");
        game.Press("知道了");
        game.Idle(239);
        game.NextTurn();
        Assert.False(game.ShowsInterstitial());
        Assert.Equal(["TimeBetweenAds {secs=300}"], game.Events);

        game.Idle(1);
        game.NextTurn();
        Assert.True(game.ShowsInterstitial());
    }

    /// <summary>
    /// A turn that ends step 9 may still bring an interstitial, while those ending steps 10 and 11
    /// may not, although the 240 seconds have passed. Its event must be absent along with it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(11, false)]
    public void No_interstitial_comes_around_the_turn_of_the_year(int stepEnded, bool comes)
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(stepEnded);
        game.Idle(240);
        game.NextTurn();
        Assert.Equal((comes, comes), (game.ShowsInterstitial(), game.Events.Any()));
    }

    [Fact]
    public void While_the_library_is_busy_an_interstitial_waits_and_a_video_is_refused()
    {
        using var game = Pilot.QuietGame();
        game.NextTurn();
        game.Idle(240);
        // The sugar video keeps the library busy. The interstitial asked for meanwhile is held
        // back and appears once the video is over, whereas the second video is turned down at once
        // and gives no workers.
        game.Press("奖励");
        game.Press("Video Sugar");
        game.Colony.ShowAd(VideoReward.Interstitial);
        game.Colony.ShowAd(VideoReward.Workers);
        game.Host.Wait(1);
        Assert.False(game.ShowsInterstitial());
        Assert.Contains(NoVideo, game.Texts);

        game.Host.Wait(4.3);
        Assert.True(game.ShowsInterstitial());
        Assert.Equal(20, game.Colony.WorkerAnts);
    }

    /// <summary>
    /// Stocks are listed as workers, soldiers, sugar, protein and material, starting from 20, 0,
    /// 100, 20 and 10. The four stock boosts cost the whole score of 75; switching off the
    /// interstitials and earning coins leave it alone. Coins alone do not mark the game as helped
    /// by a video.
    /// </summary>
    [Theory]
    [InlineData("Workers", new[] { 30, 0, 100, 20, 10 }, 0, true, "得到 10 工蚁")]
    [InlineData("Sugar", new[] { 20, 0, 150, 20, 10 }, 0, true, "得到 50 糖类")]
    [InlineData("Protein", new[] { 20, 0, 100, 70, 10 }, 0, true, "得到 50 蛋白质")]
    [InlineData("Material", new[] { 20, 0, 100, 20, 30 }, 0, true, "得到 20 材料")]
    [InlineData("NoAds", new[] { 20, 0, 100, 20, 10 }, 75, true, "本局不再插播广告")]
    [InlineData("Coins", new[] { 20, 0, 100, 20, 10 }, 75, false, "得到 10 金币，现有 10 金币")]
    public void A_video_gives_its_boost_only_when_it_runs_to_the_end(string reward, int[] stocks, int score, bool isMarked, string told)
    {
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        colony.Score = 75;
        game.Press("奖励");
        game.Press($"Video {reward}");
        // Skipping at 4.9 seconds, shortly before the end, must give nothing: stocks, score, mark
        // and coins are all checked before the video is watched in full.
        game.Idle(4.9);
        game.Press("跳过");
        Assert.Contains(Skipped, game.Texts);
        game.Idle(2);
        Assert.DoesNotContain(Skipped, game.Texts);
        Assert.Equal([20, 0, 100, 20, 10], colony.Stocks());
        Assert.Equal((75, false, 0), (colony.Score, colony.hasWatchedRewardedAd, CoinManager.instance.Coins));

        game.Watch($"Video {reward}");
        Assert.Contains($"{Success} {told}", game.Texts);
        Assert.Equal(stocks, colony.Stocks());
        Assert.Equal((score, isMarked), (colony.Score, colony.hasWatchedRewardedAd));
        Assert.Equal(reward == "Coins" ? 10 : 0, game.OnDisk(CoinManager.coinID));
        // Only the offer to switch off interstitials disappears after use; the others can be taken
        // again.
        Assert.Equal(reward != "NoAds", game.CanPress($"Video {reward}"));
    }

    [Fact]
    public void Interstitials_that_were_switched_off_come_back_with_the_next_game()
    {
        using var game = Pilot.QuietGame();
        game.Press("奖励");
        game.Watch("Video NoAds");
        game.Press("关闭");
        game.Idle(240);
        game.NextTurn();
        Assert.False(game.ShowsInterstitial());

        // The 240 seconds had already passed in the first game, so the first turn of the new one
        // brings the interstitial without another wait.
        game.Restart();
        game.StartNewGame();
        game.NextTurn();
        Assert.True(game.ShowsInterstitial());
    }
}
