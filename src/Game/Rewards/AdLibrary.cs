namespace Formicary.Game.Rewards;

/// <summary>
/// Stands where an advertising network would, offline: an interstitial is a card with a fact about ants, and a
/// rewarded video is a card that runs for five seconds. Its screen is built by <c>AdLibraryBuilder</c>.
/// </summary>
public sealed class AdLibrary : Controller<AdLibrary>, IFrameListener
{
    public const string ConsentKey = "UserConsent";
    public const float VideoSeconds = 5;

    private Action? interstitialClosed;
    private Action<bool>? videoEnded;
    private double videoStart;

    public required SceneObject interstitial { get; init; }
    public required SceneObject video { get; init; }
    public required Label countdown { get; init; }
    public required Slider progress { get; init; }

    public static bool HasConsentAnswer => Preferences.Current.Has(ConsentKey);

    /// <summary>It is once the library is initialised, and while no card is showing.</summary>
    public bool IsReady => IsInitialized && !interstitial.Active && !video.Active;

    public bool IsInitialized { get; private set; }

    public static void SetConsent(bool yes) => Preferences.Current.Set(ConsentKey, yes ? 1 : 2);

    public void Initialize() => IsInitialized = true;

    public void ShowInterstitial(Action? closed)
    {
        interstitialClosed = closed;
        interstitial.Show();
    }

    public void CloseInterstitial()
    {
        interstitial.Hide();
        interstitialClosed?.Invoke();
    }

    /// <param name="ended">Gets true only when the video ran to its end.</param>
    public void ShowRewardedVideo(Action<bool> ended)
    {
        (videoEnded, videoStart) = (ended, Time.Now);
        video.Show();
        Update();
    }

    public void SkipVideo() => EndVideo(wasWatched: false);

    /// <summary>There is never a banner to hide.</summary>
    public void HideBanner()
    {
    }

    public void Update()
    {
        if (!video.Active)
        {
            return;
        }

        var left = VideoSeconds - Time.Since(videoStart);
        progress.Value = 1 - left / VideoSeconds;
        countdown.Text = ((int)MathF.Ceiling(left)).Text();
        if (left <= 0)
        {
            EndVideo(wasWatched: true);
        }
    }

    private void EndVideo(bool wasWatched)
    {
        video.Hide();
        videoEnded?.Invoke(wasWatched);
    }
}
