/*
 * Plays interstitials and rewarded videos through Placements and turns a video's result into a
 * message and, where it has earned one, a boost. ShowRewardedAd picks a handler for the selection,
 * and that handler receives the ShowResult. The handlers meet in Grant, which writes the message
 * and runs the boost; the three that raise colony stocks go through GrantOnce, which also retires
 * their button.
 */
namespace Formicary.Game.Unplaced;

/// <summary>A front end for a placement service: a slower pace, and each boost only once. No shipped scene has it.</summary>
public sealed class Ads : AdFrontEnd<Ads>
{
    public const string placementId = Placements.Video;
    public const float Pause = 300;

    private const int WorkerBoost = 5;

    public required Button getAntsButton { get; init; }
    public required Button getCHDButton { get; init; }
    public required Button getProtButton { get; init; }

    public void ShowAd()
    {
        // The tutorial opens only if RequestInterstitial returns true.
        if (RequestInterstitial(Pause, () => Placements.IsReady(placementId), () => Placements.Show(placementId)))
        {
            TutorialControl.instance.ShowTutorial(TutorialPlace.Ads);
        }
    }

    public void ShowRewardedAd(VideoReward selection)
    {
        if (!Placements.IsReady(Placements.RewardedVideo))
        {
            Say(watchAdResultText, NoVideo);
            return;
        }

        // The handler is passed on, not called here. A selection outside the list passes null, so
        // none of the handlers below runs for it.
        Placements.Show(Placements.RewardedVideo, selection switch
        {
            VideoReward.NoAds => DisableAds,
            VideoReward.Workers => GetWorkers,
            VideoReward.Sugar => GetCHD,
            VideoReward.Protein => GetProt,
            VideoReward.Revive => Revive,
            _ => null,
        });
    }

    public void DisableAds(ShowResult result) => Grant(result, watchAdResultText, StopInterstitials);

    public void GetWorkers(ShowResult result) => GrantOnce(result, getAntsButton, colony => colony.WorkerAnts += WorkerBoost);

    public void GetCHD(ShowResult result) => GrantOnce(result, getCHDButton, colony => colony.FoodCarbon += AdManager.FoodBoost);

    public void GetProt(ShowResult result) => GrantOnce(result, getProtButton, colony => colony.FoodProtein += AdManager.FoodBoost);

    public void Revive(ShowResult result) => Grant(result, gameOverResultText, ReviveColony);

    private static void Say(Label label, string text) => (label.Text, label.Active) = (text, true);

    private static void Grant(ShowResult result, Label label, Action boost)
    {
        Say(label, result switch
        {
            ShowResult.Finished => Success,
            ShowResult.Skipped => Skipped,
            _ => "<color=red>无法显示视频。</color>",
        });
        // The message is shown for every result, but only a finished video pays.
        if (result == ShowResult.Finished)
        {
            boost();
        }
    }

    /// <summary>
    /// The button is switched off inside the boost, so a skipped or failed video leaves it usable
    /// for another try. A finished Workers video adds 5 ants, then disables getAntsButton.
    /// </summary>
    private void GrantOnce(ShowResult result, Button button, Action<GameLogic> effect) => Grant(result, watchAdResultText, () =>
    {
        Boost(effect);
        button.Interactable = false;
    });
}
