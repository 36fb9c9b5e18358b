namespace Formicary.Screens;

/// <summary>The app's scenes, in the order of <see cref="SceneIndex"/>.</summary>
public static class SceneList
{
    public static readonly IReadOnlyList<Action<Scene>> All = [SplashScene.Build, GameScene.Build];
}
