/*
 * Tests culling ants from the menu, the confirmed killing of the queen with a revive after it, and
 * the developers' drone button. The tests work through button presses, so a menu is opened before
 * anything in it is pressed, and the colony's counts or the buttons still open show the outcome.
 */
namespace Formicary.Tests.Game.Colony;

public class CullTests
{
    /// <summary>
    /// The four numbers left over are workers, soldiers, drones and larvae, in the order in which
    /// the counts are compared below.
    /// </summary>
    [Theory]
    [InlineData(Cull.Worker, new[] { 0, 1, 1, 1 }, 1, 0)]
    [InlineData(Cull.Soldier, new[] { 1, 0, 1, 1 }, 0, 1)]
    [InlineData(Cull.Drone, new[] { 1, 1, 0, 1 }, 0, 0)]
    [InlineData(Cull.Larva, new[] { 1, 1, 1, 0 }, 0, 0)]
    public void Culling_stops_at_the_last_one_and_only_workers_and_soldiers_leave_bodies(Cull victim, int[] left, int workers, int soldiers)
    {
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        colony.WorkerAnts = colony.SoldierAnts = colony.Drones = colony.Larva = 1;
        game.Press("淘汰");
        // The second press meets a count of zero; it must neither go negative nor add a second
        // body.
        game.Press($"Cull {victim}", 2);
        Assert.Equal(left, new[] { colony.WorkerAnts, colony.SoldierAnts, colony.Drones, colony.Larva });
        Assert.Equal((workers, soldiers), (colony.DeadWorkerAnts, colony.DeadSoldierAnts));
    }

    [Fact]
    public void Drones_in_flight_and_larvae_that_are_not_there_cannot_be_culled()
    {
        using var game = Pilot.QuietGame();
        (game.Colony.Drones, game.Colony.dronesLeaving) = (3, true);
        game.Press("淘汰");
        // Three drones are there, so the flight is what blocks them. The worker button shows that
        // the menu itself works.
        Assert.Equal((true, false, false), (game.CanPress("Cull Worker"), game.CanPress("Cull Drone"), game.CanPress("Cull Larva")));
    }

    [Fact]
    public void The_queen_dies_only_after_a_second_question_which_a_revive_does_not_leave_open()
    {
        using var game = Pilot.QuietGame();
        game.Press("淘汰");
        game.Press("结束游戏");
        game.Press("取消");
        // Cancelling must report nothing, and the question has to be asked again afterwards.
        Assert.Empty(game.Events);

        game.Press("结束游戏");
        game.Press("处死");
        Assert.Contains(game.Texts, text => text.StartsWith("蚁后突然死了", StringComparison.Ordinal));
        game.Press("复活");
        game.Press("看短片复活");
        // The revive is not instant: game time has to pass before play goes on.
        game.Host.Wait(5.1);
        game.Press("淘汰");
        // A question still left open would keep this button from being pressed.
        Assert.True(game.CanPress("Cull Worker"));
    }

    [Fact]
    public void The_developers_drone_button_adds_five_drones_in_a_debug_build_only()
    {
        using var game = Pilot.QuietGame();
        game.Colony.Drones = 2;
        game.Press("菜单");

        // The expected value is the build's own switch, so the test holds in both kinds of build.
        Assert.Equal(DeveloperKeys.CheatsAllowed, game.CanPress("+5 雄蚁"));
        if (DeveloperKeys.CheatsAllowed)
        {
            game.Press("+5 雄蚁");
            Assert.Equal(7, game.Colony.Drones);
        }
    }
}
