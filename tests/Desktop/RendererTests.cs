using Formicary.Desktop.Drawing;
using Formicary.Tests.Platform;

namespace Formicary.Tests.Desktop;

public class RendererTests
{
    /// <summary>A resize must not stall on rasterising every picture again, so the old scale draws on until the new one is ready.</summary>
    [Fact]
    public void A_renderer_for_a_new_scale_takes_over_once_prepared()
    {
        var picture = new Sprite(Formicary.Game.Art.Icons.App, 200, 200);
        using var game = new TestStage(picture);
        game.Frame();
        var old = new Renderer(1);
        game.Stage.Resize(2560, 1440);

        var taken = old;
        for (var waited = 0; taken == old && waited < 500; waited++)
        {
            Thread.Sleep(10);
            taken = old.Rescaled(game.Stage, gpu: null);
        }

        Assert.NotSame(old, taken);
        old.Dispose();
        Assert.Equal(2, taken.Scale);
        using (taken)
        {
            using var image = taken.Snapshot(game.Stage);
            Assert.Equal(2560, image.Width);
        }
    }
}
