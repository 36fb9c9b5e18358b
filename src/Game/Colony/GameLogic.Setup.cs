namespace Formicary.Game.Colony;

// The start of the scene, the start settings, and the buttons that only pass a request on.
public sealed partial class GameLogic
{
    public int workerStartValue = 20;
    public int chdStartValue = 100;
    public int protStartValue = 20;
    public int materialStartValue = 10;
    public int aiStartValue;

    /// <summary>True once a game runs; before that Esc opens no pause menu.</summary>
    public bool AllowedToUseEscape { get; set; }

    public required SoundSource bg_nest { get; init; }
    public required SoundSource bg_map { get; init; }
    public required SoundSource interF { get; init; }
    public required SoundSource interFDeathBell { get; init; }
    public required SoundSource purchaseSound { get; init; }
    public required SoundSource antsdied { get; init; }

    public void SetWorkerStart(float sliderValue) => WorkerAnts = workerStartValue = (int)sliderValue;

    public void SetCHDStart(float sliderValue) => FoodCarbon = chdStartValue = (int)sliderValue;

    public void SetProtStart(float sliderValue) => FoodProtein = protStartValue = (int)sliderValue;

    public void SetMaterialStart(float sliderValue) => ConstructionMaterial = materialStartValue = (int)sliderValue;

    public void SetAIStart(float sliderValue) => aiStartValue = (int)sliderValue;

    /// <returns>False when there is no usable save, and so nothing has changed.</returns>
    public bool LoadMe() => SaveLoad.Load();

    public void SpawnAnts() => Ant.instance.SyncAnts();

    /// <returns>True when the save file was written.</returns>
    public bool Save()
    {
        var saved = SaveLoad.Save();
        CoinManager.instance.SaveCoins();
        return saved;
    }

    /// <summary>Plays the rewarded video for a boost, or asks for an interstitial.</summary>
    public void ShowAd(VideoReward selection)
    {
        var ads = AdManager.adInstance;
        if (selection < 0)
        {
            ads.ShowAd();
        }
        else
        {
            ads.ShowRewardedAd(selection);
        }

        ads.adMenuButton.Show();
    }

    /// <summary>A cheat for developers.</summary>
    public void TempAddSoldiers() => AddSoldiersWithRoom(5);

    internal void AddSoldiersWithRoom(int count)
    {
        soldierMax = SoldierMax + count;
        SoldierAnts += count;
    }

    protected override void Start()
    {
        ApplyStoredVolume(PreferenceKeys.MusicVolume, bg_nest, bg_map);
        ApplyStoredVolume(PreferenceKeys.InterfaceVolume, interF, interFDeathBell, antsdied, purchaseSound);
        Stage.Current.Quality = Preferences.Current.GetInt(PreferenceKeys.Quality, Stage.BestQuality);
        UpdateNumbers();
        carbonLastTurn = foodCarbon;
    }

    private static void ApplyStoredVolume(string key, params SoundSource[] sources)
    {
        foreach (var source in sources)
        {
            source.Volume = Preferences.Current.GetFloat(key, source.Volume);
        }
    }
}
