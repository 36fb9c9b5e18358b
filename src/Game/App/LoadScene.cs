namespace Formicary.Game.App;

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
