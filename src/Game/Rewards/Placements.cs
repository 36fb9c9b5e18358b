namespace Formicary.Game.Rewards;

/// <summary>How the showing of a placement ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>A service that shows content by the name of a placement, on the cards of the <see cref="AdLibrary"/>.</summary>
public static class Placements
{
    public const string Video = "video";
    public const string RewardedVideo = "rewardedVideo";

    public static bool IsReady(string placement) => placement is Video or RewardedVideo && AdLibrary.instance.IsReady;

    public static void Show(string placement, Action<ShowResult>? ended = null)
    {
        if (!IsReady(placement))
        {
            ended?.Invoke(ShowResult.Failed);
        }
        else if (placement == Video)
        {
            AdLibrary.instance.ShowInterstitial(() => ended?.Invoke(ShowResult.Finished));
        }
        else
        {
            AdLibrary.instance.ShowRewardedVideo(wasWatched => ended?.Invoke(wasWatched ? ShowResult.Finished : ShowResult.Skipped));
        }
    }
}
