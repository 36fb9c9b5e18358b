/*
 * Follows released drones from the rooms into the swarm of DronesTop turn by turn, and checks how
 * a drone picks its next waypoint on a lane. Both tests read live singletons, so the quiet game
 * has to be opened first.
 */
namespace Formicary.Tests.Game.Nest;

public class SwarmTests
{
    [Fact]
    public void Released_drones_leave_the_rooms_walk_above_ground_then_fly_and_are_gone()
    {
        using var game = Pilot.QuietGame();
        game.Colony.Drones = 40;
        game.Prosper();
        var (inRooms, swarm) = (Ant.instance.droneAntFolder.Children, DronesTop.instance.activeDrones);
        Assert.Equal((40, 0), (inRooms.Count, swarm.Count));

        game.Colony.ReleaseDrones();
        foreach (var look in new[] { Figure.Drone, Figure.Drone, Figure.FlyingDrone })
        {
            game.NextTurn();
            Assert.Equal((0, game.Colony.Drones), (inRooms.Count, swarm.Count));
            var before = swarm.Select(drone => drone.Position).ToArray();
            game.Host.Wait(1);
            // Compares where each drone stood with where it is a second later; the lower bound of
            // 1 fails a drone that stands still.
            Assert.All(swarm, (drone, index) => Assert.InRange(Vector2.Distance(before[index], drone.Position), 1, 4.1f));
            Assert.All(swarm, drone => Assert.Contains(((Sprite)drone).Picture, look.Frames));
            // Walking drones may share one picture, but flying ones must show at least two.
            Assert.True(swarm.DistinctBy(drone => ((Sprite)drone).Picture).Count() > 1 || look == Figure.Drone, "The wings beat as one.");
        }

        game.NextTurn();
        Assert.Equal((0, 0), (inRooms.Count, swarm.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drone_goes_to_a_neighbouring_waypoint_and_turns_back_at_the_ends(bool walks)
    {
        using var game = Pilot.QuietGame();
        var last = DronesTop.instance.Lane(walks).Count - 1;
        // Roll 0 steps back and 1 steps forward, except at the ends, where the roll is overruled:
        // 0 leads to 1, and last to last - 1.
        foreach (var (roll, from, to) in new[] { (0, 0, 1), (0, 2, 1), (1, 2, 3), (1, last, last - 1) })
        {
            game.Dice.Fix(0, 2, roll);
            Assert.Equal(to, DronesTop.instance.GetNewWaypoint(from, walks));
        }
    }
}
