/*
 * Drives pinches, drags and the button for the marks through the game's own input, then reads
 * size, position and culling mask from the nest camera. Camera casts the shared Gui.nestCamera, so
 * it is usable only once a Pilot is open.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Nest;

public class NestCameraTests
{
    private static readonly Vector2 Soil = new(640, 400);

    private static OrthographicCamera Camera => (OrthographicCamera)Gui.nestCamera;

    /// <summary>
    /// The cases fit a step of 10, whatever the spread, held between 40 and 75: 45 less 10 is 35
    /// and ends at 40, 90 less 10 is 80 and ends at 75.
    /// </summary>
    [Theory]
    [InlineData(60, 50, 50)]
    [InlineData(45, 50, 40)]
    [InlineData(70, -50, 75)]
    [InlineData(90, 150, 75)]
    public void Spreading_two_fingers_zooms_in_within_limits(float size, float spread, float zoomed)
    {
        using var game = Pilot.QuietGame();
        Camera.Size = size;
        game.Stage.Input.FingerDown(1, Soil);
        game.Stage.Input.FingerDown(2, Soil + new Vector2(100, 0));
        game.Stage.Input.FingerMove(2, Soil + new Vector2(100 + spread, 0));
        Assert.Equal(zoomed, Camera.Size, 0.001f);
    }

    [Theory]
    [InlineData(75, 1, 260.4f, 8.3f)]
    [InlineData(55, 1, 225.45f, -10.7f)]
    [InlineData(55, -1, 295.35f, 28.3f)]
    public void The_further_out_the_less_it_pans(float size, float way, float x, float y)
    {
        using var game = Pilot.QuietGame();
        Camera.Size = size;
        // The drag is long enough to end at a limit. At size 75 the x of 260.4 is the middle of
        // the two limits at size 55, 225.45 and 295.35.
        game.Host.Drag(Soil, Soil + new Vector2(2000 * way));
        Assert.InRange(Vector2.Distance(new Vector2(x, y), Camera.Position), 0, 0.001f);
    }

    [Fact]
    public void The_soil_that_was_grabbed_is_under_the_pointer_again_after_a_pull_against_the_edge()
    {
        using var game = Pilot.QuietGame();
        var (grabbed, end) = (Camera.ToWorld(Soil), Soil + new Vector2(50, 30));
        game.Stage.Input.PointerDown(Soil);
        // Steps that were cut off at the edge and then summed would leave the camera displaced
        // after the way back.
        game.Stage.Input.PointerMove(Soil + new Vector2(600, 0));
        game.Stage.Input.PointerUp(end);
        Assert.InRange(Vector2.Distance(grabbed, Camera.ToWorld(end)), 0, 0.001f);
    }

    [Fact]
    public void The_marks_of_the_buildable_cells_can_be_hidden()
    {
        using var game = Pilot.QuietGame();
        // Layer 10 gives the bit 1024, and hiding the marks clears that bit alone.
        var marks = 1 << game.FreeCell().Sprite.Layer;
        game.Press("隐藏空地");
        Assert.Equal((1024, ~1024), (marks, Camera.CullingMask));
        game.Press("显示空地");
        Assert.Equal(~0, Camera.CullingMask);
    }
}
