namespace Formicary.Game.Colony;

/// <summary>
/// Shows each tutorial screen once, the first time its place is reached, and never two at a time. Its screen is built by
/// <c>TutorialControlBuilder</c>.
/// </summary>
public sealed class TutorialControl : Controller<TutorialControl>
{
    public bool tilewasHarvested;

    /// <summary>True while no screen is open.</summary>
    public bool release = true;

    public required SceneObject tutMaster { get; init; }
    public required IReadOnlyList<SceneObject> tutScreens { get; init; }

    /// <summary>Whether a repeated request for the scouting screen leads on to these two.</summary>
    public bool waitingforHarvest { get; set; }
    public bool waitingforFight { get; set; }

    public static bool HasSeen(string place) => Preferences.Current.Has(place);

    /// <summary>A request made while a screen is open is dropped; the next one for that place will show it.</summary>
    public void ShowTutorial(string place)
    {
        if (release)
        {
            DisplayTutorial(place);
        }
    }

    public void DisplayTutorial(string place)
    {
        if (!HasSeen(place))
        {
            if (place != TutorialPlace.Empty || tilewasHarvested)
            {
                ShowRegardless(place);
            }
        }
        else if (place == TutorialPlace.Scout && waitingforHarvest && !HasSeen(TutorialPlace.Harvest))
        {
            DisplayTutorial(TutorialPlace.Harvest);
        }
        else if (place == TutorialPlace.Scout && waitingforFight)
        {
            DisplayTutorial(TutorialPlace.Enemy);
        }
    }

    /// <summary>Shows the screen of a place whether it was seen before or not.</summary>
    public void ShowRegardless(string place)
    {
        if (TutorialPlace.All.IndexOf(place) is >= 0 and var index)
        {
            Preferences.Current.Set(place, 0);
            ShowScreen(index);
        }
    }

    public void ShowScreen(int index)
    {
        tutMaster.Show();
        AdManager.adInstance.HideBanner();
        for (var i = 0; i < tutScreens.Count; i++)
        {
            tutScreens[i].Active = i == index;
        }

        release = false;
    }

    public void TutorialClosed()
    {
        tutMaster.Hide();
        release = true;
    }

    public void ResetTutorial()
    {
        foreach (var place in TutorialPlace.All)
        {
            Preferences.Current.Delete(place);
        }
    }
}
