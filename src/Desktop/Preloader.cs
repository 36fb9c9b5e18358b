using Formicary.Desktop.Drawing;
using Formicary.Game;
using Formicary.Game.Audio;

namespace Formicary.Desktop;

/// <summary>Parses the art and renders the sounds on other threads while the window opens and the splash shows.</summary>
public static class Preloader
{
    /// <summary>A failure is not reported here: whoever needs that picture or sound meets it again.</summary>
    public static Task Start() => Task.Run(() =>
    {
        Parallel.Invoke(() => Assets.Drawing(Art.Scenes.Title), () => Assets.Drawing(Art.Icons.App), () => _ = Fonts.Shipped);
        var gently = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(Art.All, gently, picture => Assets.Drawing(picture));
        Parallel.ForEach(Sounds.All, gently, clip => _ = clip.Samples);
    });
}
