namespace Formicary.Game.Rewards;

/// <summary>What the two advertising front ends share: the pace of interstitials, and what a boost does.</summary>
public abstract class AdFrontEnd<T> : Controller<T>
    where T : AdFrontEnd<T>
{
    protected const string Success = "<color=green>成功!</color>";
    protected const string Skipped = "<color=red>视频还没结束就被跳过了。</color>";
    protected const string NoVideo = "<color=red>无法连接服务器</color>";

    private const float PollingInterval = 0.25f;

    /// <summary>When the last interstitial was requested.</summary>
    private double time;

    public static T adInstance => instance;

    /// <summary>Not saved: interstitials come back with the next scene.</summary>
    public bool showAds { get; private set; } = true;

    public required Button disableAdsButton { get; init; }
    public required Label watchAdResultText { get; init; }
    public required Label gameOverResultText { get; init; }
    public required SceneObject reviveScreen { get; init; }

    /// <summary>The buttons that a game over hides.</summary>
    public required SceneObject ui_holdsButtons { get; init; }
    public required SceneObject adMenuButton { get; init; }

    protected static GameLogic colony => GameLogic.instance;

    /// <summary>Restarts the pause between interstitials.</summary>
    public void SetStartTime() => time = Time.Now;

    /// <summary>Help from outside costs the score.</summary>
    protected static void Boost(Action<GameLogic> effect)
    {
        effect(colony);
        colony.hasWatchedRewardedAd = true;
        colony.Score = 0;
    }

    /// <summary>Shows an interstitial as soon as there is one, if the pause is over and the season allows it.</summary>
    /// <returns>True when the request passed.</returns>
    protected bool RequestInterstitial(float pause, Func<bool> isReady, Action show)
    {
        var secs = Time.Since(time);
        if (secs < pause || !showAds || !Season.IsGrowing(colony.turn))
        {
            return false;
        }

        Poll();
        SetStartTime();
        Analytics.Send("TimeBetweenAds", ("secs", secs));
        return true;

        void Poll()
        {
            if (isReady())
            {
                show();
            }
            else
            {
                Scene.Current.After(PollingInterval, Poll);
            }
        }
    }

    protected void StopInterstitials()
    {
        showAds = disableAdsButton.Interactable = false;
        colony.hasWatchedRewardedAd = true;
    }

    protected void ReviveColony()
    {
        colony.NestHealth = GameLogic.FullHealth;
        BuildLogic.buildLogic.ApplyHealthFactor();
        colony.Score = 0;
        colony.DeadWorkerAnts = 0;
        colony.FoodCarbon = 100;
        colony.WorkerAnts = 20;
        colony.UpdateNumbers();
        colony.SpawnAnts();

        Preferences.Current.Set(PreferenceKeys.Revived, 1);
        Preferences.Current.Save();
        ui_holdsButtons.Active = GUILink.guiLink.eventPanel.Active = true;
        reviveScreen.Active = GUILink.guiLink.gameOverScreen.Active = false;
    }
}
