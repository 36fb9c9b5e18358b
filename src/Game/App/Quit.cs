namespace Formicary.Game.App;

/// <summary>The two ways to leave a game.</summary>
public static class Quit
{
    public static void Exit() => Stage.Current.Quit();

    /// <summary>Discards the running game and starts over from the main menu.</summary>
    public static void Restart() => Stage.Current.LoadScene(SceneIndex.Game);
}
