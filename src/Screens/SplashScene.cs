namespace Formicary.Screens;

/// <summary>The title picture, shown while the rest of the art is prepared.</summary>
internal static class SplashScene
{
    public static void Build(Scene scene)
    {
        var loading = Ui.Outlined("加载中...", 22).At(Anchors.Bottom, y: 64).Hidden();
        var splash = new LoadScene { loading = loading };
        var skip = new Button
        {
            Name = "点击开始",
            Stretch = Stretch.Both,
            Holds = [Backdrop(), loading, Ui.Outlined("点击开始", 24).At(Anchors.Bottom, y: 24)],
            With = [splash],
        };
        skip.Clicked += splash.LoadMainLevel;
        scene.Canvas.Add(skip);
    }

    /// <summary>The picture with the title, which the main menu has too.</summary>
    public static Widget Backdrop() => new()
    {
        Stretch = Stretch.Both,
        Holds =
        [
            new Sprite(Art.Illustrations.Title, 0) { Covers = true, Stretch = Stretch.Both },
            Ui.Outlined("Formicary <color=#F7B844>蚁巢</color>", 72).At(Anchors.Top, y: -TopBar.Height - 4),
        ],
    };
}
