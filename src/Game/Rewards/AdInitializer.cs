namespace Formicary.Game.Rewards;

/// <summary>
/// Asks once for consent, and starts the library when there is an answer. Its screen is built by <c>AdLibraryBuilder</c>.
/// </summary>
public sealed class AdInitializer : Controller<AdInitializer>
{
    public required SceneObject gdprPanel { get; init; }

    public void SetGDPRANDINIT(bool yes)
    {
        AdLibrary.SetConsent(yes);
        Initialize();
    }

    /// <summary>The question is asked again at the next start of the scene.</summary>
    public void ResetAdChoice() => Preferences.Current.Delete(AdLibrary.ConsentKey);

    protected override void Start()
    {
        if (AdLibrary.HasConsentAnswer)
        {
            Initialize();
        }
        else
        {
            gdprPanel.Show();
        }
    }

    private void Initialize()
    {
        gdprPanel.Hide();
        AdLibrary.instance.Initialize();
    }
}
