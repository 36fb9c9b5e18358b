namespace Formicary.Game.App;

/// <summary>The splash, which gives way to the game after a moment.</summary>
public sealed class LoadScene : Component
{
    public const float SplashSeconds = 4;

    public required SceneObject loading { get; init; }

    public void LoadMainLevel() => Stage.Current.LoadScene(SceneIndex.Game);

    /// <summary>The splash is shown by then, and the game is built behind it while it stands still.</summary>
    public const float BuildAheadAfter = 0.5f;

    protected override void Start()
    {
        Scene.Current.After(BuildAheadAfter, () => Stage.Current.BuildAhead(SceneIndex.Game));
        Scene.Current.After(SplashSeconds, () =>
        {
            loading.Show();
            LoadMainLevel();
        });
    }
}
