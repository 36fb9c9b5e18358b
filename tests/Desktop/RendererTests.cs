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

    /// <summary>
    /// Pictures that moved to the card are the card's to keep account of, on the thread that draws. Freed from another, they
    /// could free what a frame still uses, and the window would show an old frame.
    /// </summary>
    [Fact]
    public void A_renderer_for_a_size_the_window_has_left_is_let_go_of_on_the_thread_that_draws()
    {
        var pictures = Enumerable.Range(0, 40).Select(i => new Sprite(Formicary.Game.Art.Icons.App, 200 + i, 200 + i));
        using var game = new TestStage([.. pictures]);
        game.Frame();
        using var renderer = new Renderer(1);
        using var canvas = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));
        game.Stage.Resize(2560, 1440);
        Assert.Same(renderer, renderer.Rescaled(game.Stage, gpu: null));
        var unused = renderer.Successor!;

        game.Stage.Resize(1280, 720);
        for (var waited = 0; unused.DisposedOn == null && waited < 500; waited++)
        {
            renderer.Draw(canvas.Canvas, game.Stage);
            Thread.Sleep(10);
        }

        Assert.Equal(Environment.CurrentManagedThreadId, unused.DisposedOn);
    }

    /// <summary>The menu shows no world, and the game left behind must not stay in memory for as long as it shows.</summary>
    [Fact]
    public void A_world_no_longer_shown_is_let_go()
    {
        var watched = new List<WeakReference>();
        using var game = new TestStage(scene => watched.Add(new WeakReference(AddWorld(scene))), _ => { });
        game.Frame();
        using var renderer = new Renderer(1);
        using var kept = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));
        var damage = new Damage();
        damage.Resize(new SkiaSharp.SKSizeI(1280, 720));
        renderer.Draw(game.Stage, damage, () => kept.Canvas, straight: null);

        game.Stage.LoadScene(1);
        game.Frame();
        game.Frame();
        Assert.Null(game.Stage.Scene.MainCamera);
        renderer.Draw(game.Stage, damage, () => kept.Canvas, straight: null);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(watched[0].IsAlive);
    }

    private static SceneObject AddWorld(Scene scene)
    {
        var ants = new SpriteBatch { Sheet = Formicary.Game.Art.Ants.Sheet, SpriteWidth = 40 };
        ants.Add(new Sprite(Formicary.Game.Art.Ants.Sheet[0], 40, 30));
        var world = new SceneObject { Holds = [new Sprite(Formicary.Game.Art.Icons.App, 100, 100), ants] };
        world.Add(new OrthographicCamera { World = world, Size = Stage.BaseSize.Y / 2, ArtScale = 1 });
        scene.Root.Add(world);
        return world;
    }
}
