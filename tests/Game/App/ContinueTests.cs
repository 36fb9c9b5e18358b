/*
 * Plays a quiet game into a known state, saves and continues it, then compares what the reloaded
 * game shows with what was set up before. The checks go through static members such as Gui and
 * BuildingGridLogic, so they must be read again after SaveAndContinue.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.App;

public class ContinueTests
{
    [Fact]
    public void A_continued_game_shows_its_tasks_and_its_flight_and_reports_on_from_the_save()
    {
        using var game = Pilot.QuietGame();
        game.Dig(RoomType.dronebarracks);
        Given("drones 5, larva 1, foodProtein 100");
        game.Colony.NestMaintenance(MaintenanceTask.Repair);
        game.Colony.ReleaseDrones();
        game.NextTurn();
        game.SaveAndContinue();

        Assert.True(Gui.gears.IsShown);
        Assert.All(["雄蚁离开...", "孵化雄蚁"], name => Assert.False(Assert.IsType<Button>(game.Find(name)).Interactable));
        // The label and the list of drones in flight are checked together, since both have to come
        // back from the save.
        Assert.Equal(("5", 5), (Gui.droneLabel.Text, DronesTop.instance.activeDrones.Count));
        Assert.Equal(20, Ant.instance.workerAntFolder.Children.Count);

        // Four of the five drones get through the second stage and eat with the larva.
        game.Dice.Fix(1 - 0.33f, 0.8f, 0.8f);
        game.NextTurn();
        Assert.Equal("仓库更改了:  <color=red>-12 糖类 </color><color=red>-6 P</color>", Report.storageText.Text);
    }

    [Fact]
    public void Continuing_turns_up_no_new_rock_and_opens_the_entrance_again()
    {
        using var game = Pilot.QuietGame();
        game.Dig(RoomType.cemetery, RoomType.nursery);
        var rocks = Rocks();
        game.SaveAndContinue();
        // Rocks looks the grid up anew on each call, so this compares the positions from before
        // the save, in order, with those of the continued game.
        Assert.Equal(rocks, Rocks());
        Assert.True(BuildingGridLogic.buildGridLogic.Grid[BuildingGridLogic.Entrance].LinkTop.IsShown);

        static GridPoint[] Rocks() => [.. BuildingGridLogic.buildGridLogic.MBs.Where(cell => cell.isObstacle).Select(cell => cell.mbPoint)];
    }
}
