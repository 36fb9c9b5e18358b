/*
 * Checks the map camera: how canvas points and ground match under a tilt, how drags, swipes, keys,
 * the wheel and glides move it, where it stops, and what gets drawn. The tests open the map with
 * MapPlay.OnMap, send input through the stage or the host, and compare the camera's position,
 * pitch and height or the selected tile. Taps and drags share the pointer, so several tests also
 * make sure that a drag, or a click during a glide, selects nothing.
 */
using Formicary.Desktop.Drawing;

namespace Formicary.Tests.Game.Map;

public class CameraTests
{
    /// <summary>
    /// The centre of a canvas of 1280 by 720. A test that resizes the stage must use half of
    /// CanvasSize instead.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1000)]
    public void A_tap_near_any_corner_of_a_hex_hits_that_hex_at_every_tilt(int width, int height)
    {
        using var game = MapPlay.OnMap();
        game.Stage.Resize(width, height);
        var camera = game.Camera();
        var tile = game.Ring(4);
        foreach (var (notches, angle) in new (int, float?)[] { (0, null), (7, null), (20, null), (0, 35) })
        {
            // Without the reset, each tilt would be added to the one before.
            RTS_NewSyntaxe.instance.ResetPosition();
            game.Stage.Input.Wheel(game.Stage.CanvasSize / 2, notches);
            if (angle != null)
            {
                game.Slide("视角", angle.Value);
            }

            // Moves the camera by the distance between the tile and the ground now seen at that
            // canvas point, which puts the tile there. Away from the centre, a tilt distorts the
            // hex unevenly and is a harder test.
            camera.Position += tile.WorldPosition - camera.ToWorld(game.Stage.CanvasSize / 2 + new Vector2(130, 40));
            for (var corner = 0; corner < 6; corner++)
            {
                // A corner is 108 from the middle.
                var (sin, cos) = MathF.SinCos(corner * MathF.PI / 3);
                // Each tap lands 4 inside a corner, where neighboring hexes meet, so a small error
                // in the projection would select another tile.
                game.Host.Click(camera.Projection.ToCanvas(tile.WorldPosition + 104 * new Vector2(cos, sin)));
                Assert.Same(tile, MapLogic.instance.SelectedTile);
                game.Host.Strike(Key.Escape);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_drag_keeps_the_grabbed_ground_under_the_pointer_and_is_no_tap(int notches)
    {
        using var game = MapPlay.OnMap();
        var (input, tile) = (game.Stage.Input, game.Ring(5));
        input.Wheel(Middle, notches);
        var start = game.PointOn(tile);
        var overAButton = game.PointOn(game.Find("下一回合")!)!.Value;

        input.PointerDown(start);
        foreach (var point in new[] { new Vector2(800, 450), overAButton, new Vector2(500, 300), start })
        {
            input.PointerMove(point);
            // Over the button the ground need not follow, but at the next point it must be under
            // the pointer again: crossing a widget does not end the drag.
            Assert.True(point == overAButton || Vector2.Distance(point, game.PointOn(tile)) < 0.1f);
        }

        // The release is exactly where the press was, so comparing those two points alone would
        // take the drag for a tap.
        input.PointerUp(start);
        Assert.Null(MapLogic.instance.SelectedTile);
    }

    [Fact]
    public void Every_cell_can_be_dragged_to_where_a_tap_reaches_it()
    {
        using var game = MapPlay.OnMap();
        foreach (var cell in game.Map.cellList)
        {
            for (var drags = 0; drags < 20 && Vector2.Distance(game.PointOn(cell), Middle) > 50; drags++)
            {
                // Drags towards the mirror image of the cell, at most 200 at a time. A cell seen
                // at (900, 360) mirrors to (380, 360), so the pointer goes from 640 to 440.
                game.Host.Drag(Middle, Maths.MoveTowards(Middle, 2 * Middle - game.PointOn(cell), 200));
            }

            var point = game.PointOn(cell);
            // The bounds can keep a cell at the edge from reaching the middle, so it need only be
            // on the canvas with no widget over it.
            Assert.True(new Rect(Vector2.Zero, game.Stage.CanvasSize).Contains(point), cell.Name);
            Assert.Null(game.Stage.Input.WidgetAt(point));
        }
    }

    [Fact]
    public void A_swipe_across_the_screen_moves_500_and_stops_at_the_bounds()
    {
        using var game = MapPlay.OnMap();
        var camera = game.Camera();
        camera.WorldPosition = Vector2.Zero;
        Swipe(new Vector2(-320, 72));
        // The camera moves against the finger, by 500 for a whole screen: 320 of 1280 is a quarter
        // and gives 125, 72 of 720 is a tenth and gives 50.
        Assert.Equal(new Vector2(125, -50), camera.WorldPosition);

        camera.WorldPosition = new Vector2(3950, -1480);
        Swipe(new Vector2(-320, 72));
        // Unbounded, this would be (4075, -1530); each axis stops at its own bound.
        Assert.Equal(new Vector2(4000, -1500), camera.WorldPosition);

        camera.WorldPosition = new Vector2(-550, 1380);
        Swipe(new Vector2(320, -72));
        Assert.Equal(new Vector2(-600, 1400), camera.WorldPosition);

        void Swipe(Vector2 way)
        {
            game.Stage.Input.FingerDown(1, Middle);
            game.Stage.Input.FingerMove(1, Middle + way);
            game.Stage.Input.FingerUp(1, Middle + way);
        }
    }

    [Theory]
    [InlineData(Key.Right, 300, 0, 5000)]
    [InlineData(Key.Left, -300, 0, 0)]
    [InlineData(Key.Up, 0, 300, 2200)]
    [InlineData(Key.Down, 0, -300, -400)]
    public void A_key_pans_1500_a_second_up_to_its_bound(Key key, float x, float y, float bound)
    {
        using var game = MapPlay.OnMap();
        var camera = game.Camera();
        game.Stage.Input.PointerMove(Middle);
        game.Host.Wait(0.1);

        game.Stage.Input.KeyDown(key);
        game.Host.Wait(0.2);
        Assert.InRange(Vector2.Distance(game.Map.startTile.Position + new Vector2(x, y), camera.Position), 0, 0.1f);

        game.Host.Wait(2);
        // The tolerance allows for one step of movement: at 1500 a second, a sixtieth of a second
        // covers 25.
        Assert.Equal(bound, x != 0 ? camera.Position.X : camera.Position.Y, tolerance: 25.1f);
    }

    /// <summary>
    /// A notch tilts by 2.5 degrees and moves Z by 25, so 7 notches give 342.5 and -675. The range
    /// ends at 35 degrees, reached after 14 notches, and -8 notches from the rest position change
    /// nothing. At full tilt a glide stops 400 lower in Y, at half of it 200.
    /// </summary>
    [Theory]
    [InlineData(-8, 0, -850, 500)]
    [InlineData(7, 342.5f, -675, 300)]
    [InlineData(24, 325, -500, 100)]
    public void The_wheel_tilts_and_lowers_the_camera_and_a_glide_allows_for_it(int notches, float pitch, float z, float stopY)
    {
        using var game = MapPlay.OnMap();
        var camera = game.Camera();
        game.Stage.Input.Wheel(Middle, notches);
        Assert.Equal(pitch, camera.Pitch, tolerance: 0.01f);
        Assert.Equal(z, camera.Z, tolerance: 0.01f);

        RTS_NewSyntaxe.instance.MoveToPosition(new Vector2(1000, 500));
        // The glide is still under way, and a click during it must not select a tile.
        game.Host.Click(game.PointOn(game.Ring(5)));
        Assert.Null(MapLogic.instance.SelectedTile);
        game.Host.Wait(2);
        Assert.InRange(Vector2.Distance(new Vector2(1000, stopY), camera.Position), 0, 10);

        game.Press("复位");
        Assert.Equal((game.Map.startTile.Position, 0f, -850f), (camera.Position, camera.Pitch, camera.Z));
    }

    [Fact]
    public void The_angle_control_has_its_own_limits()
    {
        using var game = MapPlay.OnMap();
        // The pitch is 360 less the angle, held between 5 and 41: 60 becomes 41 and gives 319, -10
        // becomes 5 and gives 355. The wheel's range is 0 to 35.
        foreach (var (angle, pitch) in new[] { (20, 340), (60, 319), (-10, 355) })
        {
            CamControl.instance.ChangeAngle(angle);
            Assert.Equal(pitch, game.Camera().Pitch);
        }
    }

    [Fact]
    public void Only_the_cells_in_view_are_drawn()
    {
        using var game = MapPlay.OnMap();
        using var renderer = new Renderer(1);
        var near = game.Map.cellList.ToLookup(cell => Vector2.Distance(cell.Position, game.Map.startTile.Position) < 1200);
        var drawnWithNearCellsRevealed = DrawAfterRevealing(near[true]);

        Assert.InRange(drawnWithNearCellsRevealed, 40, 400);
        // The near cells stay revealed, so this second picture has the whole map uncovered and
        // must still draw no more items.
        Assert.Equal(drawnWithNearCellsRevealed, DrawAfterRevealing(near[false]));

        int DrawAfterRevealing(IEnumerable<Tile> cells)
        {
            cells.ToList().ForEach(cell => cell.RemoveShade());
            renderer.Snapshot(game.Stage).Dispose();
            return renderer.WorldItemsDrawn;
        }
    }
}
