namespace Formicary.Game.App;

/// <summary>The app's scenes, by index.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Game = 1;
}
