/*
 * Exercises small components that share little beyond the stage they run on: a link button,
 * logging, jitter, raycasting, bombs, a zombie, a clock hand and terrain edits. Most tests build
 * scene objects by hand, put them on a TestStage, let time pass and then read back positions,
 * heights or the host's log. Where chance plays a part, Dice.Fix pins the roll for a given range,
 * so that range must match the one the component asks for.
 */
using Formicary.Game.Unplaced;
using Formicary.Tests.Platform;

namespace Formicary.Tests.Game.Unplaced;

public class UtilitiesTests
{
    [Fact]
    public void The_follow_button_opens_the_makers_page_and_shows_its_address_for_when_no_browser_comes_up()
    {
        using var game = new Pilot();
        // Rules out that the address was there all along, so its later appearance is due to the
        // press.
        Assert.DoesNotContain("https://example.org/formicary", game.Texts);
        game.Press("关注我们");
        Assert.Equal(["https://example.org/formicary"], game.Host.OpenedLinks);
        Assert.Contains("https://example.org/formicary", game.Texts);
    }

    [Fact]
    public void Only_failed_assertions_and_unknown_colours_are_logged()
    {
        using var test = new TestStage(new SceneObject());
        // The passing assertion must leave no trace: the log is compared whole at the end, in
        // order, and has room for one error and one colour message.
        GLDebug.Assert(true, "holds");
        GLDebug.Assert(false, "broken");
        Assert.Equal(
            [Color.Red, Color.Hex(0x7B00C3), Color.Hex(0x0000FF), Color.Hex(0xFF6F00), Color.Black],
            new[] { "red", "viol", "blue", "orange", "" }.Select(CColor.GetColor).ToList());
        Assert.Equal([(LogKind.Error, "broken"), (LogKind.Info, "no color found")], test.Host.Logged);
    }

    [Fact]
    public void A_jittering_object_takes_small_steps_that_add_up()
    {
        var hex = new SceneObject { With = [new MoveHexToScreen()] };
        using var test = new TestStage(hex);
        var path = new List<Vector3>();
        for (var i = 0; i < 200; i++)
        {
            // The place is noted before the frame runs, so the first entry is the start and 200
            // entries give 199 steps.
            path.Add(hex.Location);
            test.Frame();
        }

        // The longest step must come close to a quarter without passing it; the extra 0.0001
        // leaves room for float rounding.
        Assert.InRange(path.Zip(path.Skip(1), Vector3.Distance).Max(), 0.24f, 0.2501f);
        // A place further out than one step can reach shows that the steps build on each other and
        // do not jitter round a fixed point.
        Assert.Contains(path, place => MathF.Abs(place.Z) > 0.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_raycaster_logs_a_press_that_points_at_a_shown_collider(bool inPerspective)
    {
        // The box is one unit wide around x = 3, so it spans 2.5 to 3.5 and the first click, at x
        // = 4.5, misses it.
        var box = new SceneObject { Position = new Vector2(3, 8), With = [new Collider { Size = Vector3.One }, new Raycaster()] };
        Camera camera = inPerspective
            ? new PerspectiveCamera { World = box, ArtScale = 1, FieldOfView = 60, Pitch = 325, Z = -10 }
            : new OrthographicCamera { World = box, ArtScale = 1, Size = 10, Z = -10 };
        // This huge collider lies at Z -20, behind the camera at -10. The first click would log a
        // hit if the ray also ran backwards.
        var behind = new SceneObject { Z = -20, With = [new Collider { Size = new Vector3(1000, 1000, 1) }] };
        using var test = new TestStage(box, camera, behind);

        test.Host.Click(camera.Projection.ToCanvas(new Vector2(4.5f, 8)));
        Assert.Empty(test.Host.Logged);
        test.Host.Click(camera.Projection.ToCanvas(box.Position));
        Assert.Equal("MouseDown", Assert.Single(test.Host.Logged).Message);
    }

    [Fact]
    public void A_bomb_falls_fast_and_leaves_an_explosion_and_a_crater_ten_metres_wide()
    {
        // 41 samples over 40 metres put one on each metre with the origin at index 20. The bomb's
        // x = 5 and z = -3 therefore mean column 25 and row 17.
        var terrain = new Terrain(side: 40, samples: 41, layers: 2);
        var ground = new SceneObject
        {
            With = [terrain, new TerrainDeformer(), new Collider { Size = new Vector3(40, 0, 40), IsTrigger = true }],
        };
        // A solid collider halfway down, which the bomb has to pass: the ground's collider differs
        // in being a trigger.
        var cloud = new SceneObject { Position = new Vector2(0, 10), With = [new Collider { Size = new Vector3(40, 1, 40) }] };
        var blast = new SceneObject();
        var bomb = new SceneObject { Location = new(5, 20, -3), Rotation = 30, With = [new Bomb { explosion = () => blast }, new Body()] };
        using var test = new TestStage(ground, cloud, bomb);

        // Gravity alone would take two seconds.
        test.Host.Wait(0.7);
        Assert.True(bomb.IsShown);
        test.Host.Wait(0.2);
        Assert.Null(bomb.Parent);
        Assert.True(blast.IsShown);
        Assert.InRange(Vector3.Distance(new Vector3(5, 0, -3), blast.Location), 0, 0.001f);
        Assert.Equal(30, blast.Rotation);
        // Columns 21 to 29 lie within four metres of column 25. Those five metres away, 20 and 30,
        // are the rim and are not lowered, which makes the crater ten metres wide.
        Assert.Equal(Enumerable.Range(21, 9), Enumerable.Range(0, 41).Where(column => terrain.Heights[17, column] < 0));
        Assert.Equal((0, 1), (terrain.AlphaMaps[17, 25, 0], terrain.AlphaMaps[17, 25, 1]));
        // The same indices swapped must be untouched, which catches a mix-up of rows and columns.
        Assert.Equal((1, 0), (terrain.AlphaMaps[25, 17, 0], terrain.AlphaMaps[25, 17, 1]));
    }

    [Fact]
    public void A_bomb_without_an_explosion_just_vanishes_in_a_trigger_that_is_no_terrain()
    {
        var bomb = new SceneObject { Position = new Vector2(0, 2), With = [new Body(), new Bomb()] };
        using var test = new TestStage(bomb, new SceneObject { With = [new Collider { Size = Vector3.One, IsTrigger = true }] });
        test.Host.Wait(0.5);
        Assert.Null(bomb.Parent);
    }

    [Fact]
    public void A_bombardment_scatters_shells_at_its_pace()
    {
        var shells = new List<SceneObject>();
        var gun = new Bombardment { shell = Shell, width = 10, depth = 4 };
        using var test = new TestStage(new SceneObject { Location = new(100, 50, 10), Rotation = 90, With = [gun] });
        // The three rolls are the timing, the offset across half the width either way and the
        // offset across half the depth.
        test.Dice.Fix(0, 1.25f, 1);
        test.Dice.Fix(-5f, 5f, 4);
        test.Dice.Fix(-2f, 2f, -1);

        test.Host.Wait(1.45);
        Assert.Single(shells);
        test.Host.Wait(0.15);
        Assert.Equal(2, shells.Count);
        // The offsets are added along the world's axes, 100 + 4 and 10 - 1, although the gun is
        // turned by 90; the shell only takes over that rotation.
        Assert.All(shells, shell => Assert.Equal((new Vector3(104, 50, 9), 90, true), (shell.Location, shell.Rotation, shell.IsShown)));

        SceneObject Shell()
        {
            shells.Add(new SceneObject());
            return shells[^1];
        }
    }

    [Fact]
    public void A_zombie_walks_and_turns_left_and_changes_picture_by_the_age_of_its_scene()
    {
        Picture[] pictures = [new("a"), new("b"), new("c")];
        var zombie = new Sprite(null, 1)
        {
            With = [new ZombieAnimator { sprites = pictures, framesPerSecond = 2 }, new ZombieController { moveSpeed = 2, turnSpeed = 5 }],
        };
        using var test = new TestStage(scene => { }, scene => scene.Root.Add(zombie));
        // The roll of 2 holds the pictures back for two seconds, so there is none at 1.9 and one
        // at 2.2.
        test.Dice.Fix(0, 7, 2);
        // Half a second in another scene sets the clocks apart. At a scene age of 2.2 seconds and
        // two pictures a second the count is 4, and 4 modulo 3 is picture 1; counted from the
        // start of the stage, 2.7 seconds would give picture 2.
        test.Host.Wait(0.5);
        test.Stage.LoadScene(1);
        test.Frame();

        test.Host.Wait(1.9);
        Assert.Null(zombie.Picture);
        test.Host.Wait(0.3);
        Assert.Same(pictures[1], zombie.Picture);
        // 2.2 seconds at speed 2 make 4.4 to the left.
        Assert.Equal(-4.4f, zombie.Position.X, 0.01f);
        Assert.Equal(180, MathF.Abs(zombie.Rotation), 0.1f);
    }

    [Theory]
    [InlineData(1, 1, 4.4f, 1)]
    [InlineData(2, -1.3f, 4.4f, 1)]
    [InlineData(3, -0.14f, 3.469f, 1)]
    [InlineData(4, 0, 0, 0)]
    public void The_clock_hand_has_three_places_on_its_parent(int position, float x, float y, float z)
    {
        // No expected place contains this 7, so the places are measured from the parent and not
        // from the scene.
        var hand = new SceneObject { Position = new Vector2(7, 7) }.Add(new SceneObject());
        hand.Attach(new clockTransform()).MoveClock(position);
        Assert.Equal(new Vector3(x, y, z), new Vector3(hand.Position, hand.Z));
    }

    [Fact]
    public void A_terrain_edit_raises_a_ramp_and_quitting_undoes_every_change()
    {
        var (terrain, deformer) = (new Terrain(side: 512, samples: 513, layers: 2), new TerrainDeformer());
        var edit = new testterrain { heightMapStartPosX = 100, length = 2 };
        // A height from before the edit, lying in the ramp's way, to show later that quitting
        // restores old values and does not just flatten the ground.
        terrain.Heights[256, 100] = 7;
        using var test = new TestStage(new SceneObject { With = [edit, terrain, deformer] });

        edit.ChangeTerrain();
        Assert.Equal([0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0], Enumerable.Range(99, 12).Select(column => terrain.Heights[257, column]));
        // Each of the two rows adds 0 + 1 + ... + 9 = 45. The total leaves no room for the 7, so
        // the ramp has overwritten it.
        Assert.Equal(2 * 45, terrain.Heights.Cast<float>().Sum());

        deformer.BlowCrater(Vector3.Zero, 10);
        test.Stage.Quit();
        // With the 7 back in its place and the sum also 7, neither ramp nor crater has left any
        // height behind.
        Assert.Equal((7, 7), (terrain.Heights[256, 100], terrain.Heights.Cast<float>().Sum()));
        Assert.Equal(1, terrain.AlphaMaps[256, 256, 0]);
    }
}
