/*
 * Renders one snapshot of a world holding a single label and reads the renderer's count of drawn
 * world items, to check that culling looks at the label itself.
 */
using Formicary.Desktop.Drawing;
using Formicary.Tests.Platform;

namespace Formicary.Tests.Desktop;

public class WorldPainterTests
{
    /// <summary>The canvas is 1280 wide, and the camera shows one world unit to a canvas unit around 0.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(650, 1)]
    [InlineData(-650, 1)]
    [InlineData(900, 0)]
    [InlineData(-900, 0)]
    public void A_sign_is_drawn_while_any_of_it_may_show_though_its_cell_is_in_view(float x, int drawn)
    {
        var sign = new Label("收割", 20) { Upright = true, Highlight = Color.Black, Position = new Vector2(x, 0) };
        // The view ends at 640, so a sign at 650 still reaches into it and one at 900 does not.
        // The wide radius keeps the parent from being culled first.
        var world = new SceneObject { CullRadius = 2000, Holds = [sign] };
        world.Add(new OrthographicCamera { World = world, Size = Stage.BaseSize.Y / 2, ArtScale = 1 });
        using var game = new TestStage(world);
        game.Frame();
        using var renderer = new Renderer(1);
        renderer.Snapshot(game.Stage).Dispose();
        Assert.Equal(drawn, renderer.WorldItemsDrawn);
    }
}
