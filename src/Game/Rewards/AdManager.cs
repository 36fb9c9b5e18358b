namespace Formicary.Game.Rewards;

/// <summary>What an advertisement button asks for.</summary>
public enum VideoReward
{
    Interstitial = -1,
    NoAds,
    Workers,
    Sugar,
    Protein,
    Revive,
    Material,
    Coins,
}

/// <summary>The game's advertising front end: interstitials, rewarded videos, and the boosts that the shop also sells.</summary>
public sealed class AdManager : AdFrontEnd<AdManager>
{
    public const float Pause = 240;
    public const int AntBoost = 10;
    public const int FoodBoost = 50;
    public const int MaterialBoost = 20;
    public const int CoinBoost = 10;

    private const float InfoSeconds = 2;

    /// <summary>Hides the results a while after the last one shown.</summary>
    private Countdown? hiding;

    /// <summary>The stand-in advertising service, <see cref="AdLibrary"/>.</summary>
    private static AdLibrary library => AdLibrary.instance;

    public void ShowAd() => RequestInterstitial(Pause, () => library.IsReady, () => library.ShowInterstitial(InterstitialClosed));

    public void InterstitialClosed() => TutorialControl.instance.ShowTutorial(TutorialPlace.Ads);

    public void ShowRewardedAd(VideoReward selection)
    {
        Action<bool>? boost = selection switch
        {
            VideoReward.NoAds => DisableAds,
            VideoReward.Workers => GetWorkers,
            VideoReward.Sugar => GetCHD,
            VideoReward.Protein => GetProt,
            VideoReward.Revive => Revive,
            VideoReward.Material => GetMat,
            VideoReward.Coins => GetCoins,
            _ => null,
        };
        if (!library.IsReady)
        {
            ShowInfo(NoVideo);
        }
        else if (boost != null)
        {
            library.ShowRewardedVideo(boost);
        }
    }

    /// <summary>Grants what was bought in the shop.</summary>
    public void GetRewards(ShopItem selection)
    {
        Action<bool>? boost = selection switch
        {
            ShopItem.Workers => GetWorkers,
            ShopItem.NoAds => DisableAds,
            ShopItem.Sugar => GetCHD,
            ShopItem.Protein => GetProt,
            ShopItem.Material => GetMat,
            ShopItem.Soldiers => GetSoldiers,
            ShopItem.Revive => Revive,
            _ => null,
        };
        boost?.Invoke(true);
    }

    public void GetWorkers(bool result) => Grant(result, $"得到 {AntBoost} 工蚁", () => Boost(colony => colony.WorkerAnts += AntBoost));

    public void GetSoldiers(bool result) => Grant(result, $"得到 {AntBoost} 兵蚁", () => Boost(colony => colony.SoldierAnts += AntBoost));

    public void GetCHD(bool result) => Grant(result, $"得到 {FoodBoost} 糖类", () => Boost(colony => colony.FoodCarbon += FoodBoost));

    public void GetProt(bool result) => Grant(result, $"得到 {FoodBoost} 蛋白质", () => Boost(colony => colony.FoodProtein += FoodBoost));

    public void GetMat(bool result) =>
        Grant(result, $"得到 {MaterialBoost} 材料", () => Boost(colony => colony.ConstructionMaterial += MaterialBoost));

    public void DisableAds(bool result) => Grant(result, "本局不再插播广告", StopInterstitials);

    // No counter in view shows coins, so the line tells the new count too.
    public void GetCoins(bool result) => Grant(result, () => $"得到 {CoinBoost} 金币，现有 {CoinManager.instance.Coins} 金币", () =>
    {
        var wallet = CoinManager.instance;
        wallet.Coins += CoinBoost;
        wallet.DisplayCoins();
        wallet.SaveCoins();
    });

    public void Revive(bool result)
    {
        gameOverResultText.Text = result ? Success : Skipped;
        gameOverResultText.Show();
        if (result)
        {
            ReviveColony();
        }
    }

    /// <summary>Shows a result on both labels for a moment, counted from the last result shown.</summary>
    public void ShowInfo(string infoText)
    {
        gameOverResultText.Text = watchAdResultText.Text = infoText;
        gameOverResultText.Active = watchAdResultText.Active = true;
        hiding ??= new Countdown(InfoSeconds, () => gameOverResultText.Active = watchAdResultText.Active = false);
        hiding.Start();
    }

    public void HideBanner() => library.HideBanner();

    /// <summary>Has no effect: the game shows no banner.</summary>
    public void ShowBanner()
    {
    }

    /// <param name="gift">What the player got, told once the boost is granted, since the panel hides most counters.</param>
    private void Grant(bool wasWatched, Func<string> gift, Action boost)
    {
        if (!wasWatched)
        {
            ShowInfo(Skipped);
            return;
        }

        boost();
        ShowInfo($"{Success} {gift()}");
    }

    private void Grant(bool wasWatched, string gift, Action boost) => Grant(wasWatched, () => gift, boost);
}
