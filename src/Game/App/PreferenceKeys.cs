namespace Formicary.Game.App;

/// <summary>Keys of the preference store that several controllers share.</summary>
public static class PreferenceKeys
{
    public const string MusicVolume = "volumeBg";
    public const string InterfaceVolume = "volumeInterF";
    public const string Quality = "quality";

    /// <summary>1 once this game's one revive is used.</summary>
    public const string Revived = "revived";
}
