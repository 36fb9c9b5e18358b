/*
 * Carries the settings between the panel, the stage and the preferences. Start fills the sliders
 * and marks the stored level, and the volume setters write a change back at once. A new quality
 * level takes effect in a callback after QualityDelay, with loading_Group shown until it is done.
 * MarkLevel keeps LevelInUse and the three buttons in step.
 */
namespace Formicary.Game.App;

/// <summary>
/// The settings panel: two volumes and the quality level, kept in the preferences. Its screen is built by <c>OptionsBuilder</c>.
/// </summary>
public sealed class Options : Controller<Options>
{
    private const float QualityDelay = 1;

    public required Slider backgroundSlider { get; init; }
    public required Slider interfaceSlider { get; init; }
    public required Button q_simpel { get; init; }
    public required Button q_medium { get; init; }
    public required Button q_good { get; init; }
    public required SceneObject loading_Group { get; init; }

    public void SetVolumeBG() => Preferences.Current.Set(PreferenceKeys.MusicVolume, backgroundSlider.Value);

    public void SetVolumeInterF() => Preferences.Current.Set(PreferenceKeys.InterfaceVolume, interfaceSlider.Value);

    public void SetQuality(int lvl) => LoadGraphics(lvl);

    public void LoadGraphics(int lvl)
    {
        loading_Group.Show();
        Scene.Current.After(QualityDelay, () =>
        {
            MarkLevel(lvl);
            var hadParties = Stage.Current.Quality > 0;
            Stage.Current.Quality = lvl;
            // The comparison with 0 binds first, so this asks whether parties were switched on or
            // off: going from 0 to 2 remakes them in each cell, going from 1 to 2 does not.
            if (hadParties != Stage.Current.Quality > 0)
            {
                GridBuilder.instance.cellList.ForEach(cell => cell.RemakeParties());
            }

            Preferences.Current.Set(PreferenceKeys.Quality, lvl);
            loading_Group.Hide();
        });
    }

    protected override void Start()
    {
        var preferences = Preferences.Current;
        loading_Group.Hide();
        backgroundSlider.Value = preferences.GetFloat(PreferenceKeys.MusicVolume, backgroundSlider.Value);
        interfaceSlider.Value = preferences.GetFloat(PreferenceKeys.InterfaceVolume, interfaceSlider.Value);
        MarkLevel(preferences.GetInt(PreferenceKeys.Quality, Stage.Current.Quality));
    }

    /// <summary>The quality level marked as the one in use.</summary>
    public int LevelInUse { get; private set; } = -1;

    /// <summary>The level in use is the one that cannot be pressed.</summary>
    private void MarkLevel(int level)
    {
        // A level outside the range changes nothing, so LevelInUse keeps its former value, -1 at
        // first. Level 1 disables q_medium and enables the other two.
        if (level is >= 0 and <= Stage.BestQuality)
        {
            LevelInUse = level;
            q_simpel.Interactable = level != 0;
            q_medium.Interactable = level != 1;
            q_good.Interactable = level != 2;
        }
    }
}
