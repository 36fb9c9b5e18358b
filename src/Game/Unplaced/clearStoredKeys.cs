namespace Formicary.Game.Unplaced;

/// <summary>Wipes the top five when its scene starts, which is why no shipped scene has one.</summary>
public sealed class clearStoredKeys : Component
{
    protected override void Start()
    {
        foreach (var key in ScoreSaver.Keys)
        {
            Preferences.Current.Delete(key);
        }
    }
}
