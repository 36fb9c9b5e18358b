namespace Formicary.Game.App;

/// <summary>The app's scenes, by index.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Game = 1;
}

/// <summary>The splash, which gives way to the game after a moment.</summary>
public sealed class LoadScene : Component
{
    public const float SplashSeconds = 4;

    public required SceneObject loading { get; init; }

    public void LoadMainLevel() => Stage.Current.LoadScene(SceneIndex.Game);

    protected override void Start() => Scene.Current.After(SplashSeconds, () =>
    {
        loading.Show();
        LoadMainLevel();
    });
}

/// <summary>The two ways to leave a game.</summary>
public static class Quit
{
    public static void Exit() => Stage.Current.Quit();

    /// <summary>Discards the running game and starts over from the main menu.</summary>
    public static void Restart() => Stage.Current.LoadScene(SceneIndex.Game);
}
