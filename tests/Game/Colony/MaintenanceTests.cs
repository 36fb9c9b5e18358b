/*
 * Tests the nest's tasks and hibernation, from the button to the effect on the colony. A task is a
 * switch that takes five workers and gives them back when pressed again, and NM_Effect does its
 * work. Hibernation is merely planned by its button; the following turn carries it out and moves
 * the game to spring.
 */
using Formicary.Tests.Game.Map;
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class MaintenanceTests
{
    [Fact]
    public void A_task_holds_five_workers_until_it_is_stopped()
    {
        using var game = Pilot.QuietGame();
        // Nine workers are enough for one crew; the four left over cannot form a second.
        Given("workerAnts 9");
        game.Press("维护");
        Assert.Equal("workerAnts -5", ChangesBy(() => game.Press("Repair")));
        Assert.Equal("", ChangesBy(() => game.Press("Expand")));
        Assert.Equal(("没有足够的工蚁", "工作中", "派遣"), (NoticeShown, Gui.NM_Repair.Text, Gui.NM_Expand.Text));
        Assert.True(Gui.gears.IsShown && NestMaintenance.instance.gears.IsShown);

        Assert.Equal("workerAnts +5", ChangesBy(() => game.Press("Repair")));
        Assert.Equal("派遣", Gui.NM_Repair.Text);
        Assert.False(Gui.gears.IsShown || NestMaintenance.instance.gears.IsShown);
    }

    /// <summary>
    /// Repair stops at 100, so 98 gains 2. Remove carries out six bodies, soldiers first: 2 of
    /// them, then 4 workers. Soldier places grow just when there is a barracks.
    /// </summary>
    [Theory]
    [InlineData("Repair", "nestHealth 50", false, "nestHealth +4")]
    [InlineData("Repair", "nestHealth 98", false, "nestHealth +2")]
    [InlineData("Remove", "deadSoldierAnts 2, deadWorkerAnts 10", false, "deadAnts -6, deadSoldierAnts -2, deadWorkerAnts -4")]
    [InlineData("Expand", "", false, "carbonMax +3, constructionMaterialMax +1, proteinMax +3, workerMax +1")]
    [InlineData("Expand", "", true, "carbonMax +3, constructionMaterialMax +1, proteinMax +3, soldierMax +1, workerMax +1")]
    public void Each_task_does_its_work(string task, string colony, bool hasBarracks, string changes)
    {
        using var game = Pilot.QuietGame();
        game.Dig(hasBarracks ? RoomType.soldierbarracks : RoomType.nursery);
        // With decay in force, growth must still reach the raw capacities in full. Adding to a
        // decayed reading and storing the result would shrink them.
        game.Colony.nestHealthFactor = 0.6;
        Given($"workerAnts 5, {colony}");
        game.Press("维护");
        game.Press(task);
        Assert.Equal(changes, ChangesBy(game.Colony.NM_Effect));
    }

    [Fact]
    public void Repairs_come_in_time_to_save_a_nest_about_to_rot()
    {
        using var game = Pilot.QuietGame();
        game.Colony.NestMaintenance(MaintenanceTask.Repair);
        Given("nestHealth 1");
        game.NextTurn();
        // 1 + 4 - 1 = 4: the repair comes before the day's decay, which would otherwise end the
        // game.
        Assert.Equal((null, 4), (Ending, game.Colony.NestHealth));
    }

    /// <summary>
    /// Step 9 is the first of these at which winter allows it; drones on their way rule it out even
    /// then.
    /// </summary>
    [Theory]
    [InlineData(8, false, false)]
    [InlineData(9, false, true)]
    [InlineData(9, true, false)]
    public void Hibernation_is_offered_in_winter_unless_drones_are_out(int step, bool dronesLeaving, bool isOffered)
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(step);
        game.Colony.dronesLeaving = dronesLeaving;
        game.Press("维护");
        Assert.Equal(isOffered, game.CanPress("Hibernate"));
    }

    [Fact]
    public void A_hibernating_colony_wakes_in_spring_and_nothing_has_eaten_worked_or_aged()
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(9);
        game.Press("产卵");
        game.Tap(game.FreeCell());
        game.Press("墓地");
        game.Press("维护");
        game.Press("Expand");
        game.Press("Hibernate");
        // The first press plans hibernation, the second takes the plan back and the third makes it
        // again. The caption of the turn button follows.
        Assert.Equal(("已计划", "冬眠"), Captions());
        game.Press("Hibernate");
        Assert.Equal(("冬眠", "下一回合"), Captions());
        game.Press("Hibernate");
        game.Press("关闭");
        MapLogic.instance.tilesInQueue.Add(game.Ring(0));

        // From step 9 the turn goes to 0 of the next year. One turn's 25 points are the whole
        // gain, and no food, worker or capacity appears among the changes.
        Assert.Equal("score +25, turn -9, yearCounter +1", ChangesBy(() => game.NextTurn()));
        // The egg and the building site keep both of their turns, though a winter has passed.
        Assert.Equal(2, game.Colony.eggLine[0].turnsUntilFinished);
        Assert.Equal(2, BuildLogic.buildLogic.roomsWithCounter[0].turnsUntilFinished);
        Assert.Empty(MapLogic.instance.tilesInQueue);
        Assert.Same(game.Colony.seasons[0], Assert.Single(game.Colony.seasons, banner => banner.IsShown));
        Assert.Equal("<color=green><b>资讯:</b></color> 冬眠结束", EventLine);
        // The 4 protein paid for the egg before hibernating still appear in the report.
        Assert.Contains("-4 P", Report.storageText.Text);
        // The plan is used up by the turn, so the next one is an ordinary turn again.
        Assert.Equal(("冬眠", "下一回合"), Captions());

        static (string, string) Captions() => (Gui.NM_HibernateButton.Caption.Text, Gui.nextTurnButtonText.Text);
    }

    // The winter still takes the ants that are out, but the player is told before choosing to sleep through it.
    [Fact]
    public void Harvesters_called_home_too_late_are_counted_where_hibernation_is_chosen()
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(10);
        game.Tap(game.Harvest(sugar: 50));
        Assert.Contains(game.Texts, text => text.Contains("冬眠前要等它们到家", StringComparison.Ordinal));
        // Called back this late, the ten harvesters are still on their way when the maintenance
        // panel counts them.
        game.Press("召回工蚁");
        game.Press("蚁巢");
        game.Press("维护");
        Assert.Contains(game.Texts, text => text.Contains("还有 10 只蚂蚁在外面或在回家路上", StringComparison.Ordinal));

        game.Press("Hibernate");
        game.Press("关闭");
        game.NextTurn();
        // The ten who stayed in the nest live; the ten outside become bodies.
        Assert.Equal((10, 10), (game.Colony.WorkerAnts, game.Colony.DeadWorkerAnts));
        game.Press("维护");
        // With nobody outside any more, the text ends in the general warning.
        Assert.Contains(game.Texts, text => text.EndsWith("留在野外的蚂蚁会冻死。", StringComparison.Ordinal));
    }

    [Fact]
    public void The_year_that_ends_in_hibernation_takes_the_figures_of_the_frozen_and_the_news_of_the_old_map()
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(8);
        Given("workerAnts 40, soldierAnts 2");
        game.NextTurn();
        // The figures are checked before the winter, so that the later check proves they were
        // taken away and not just missing from the start.
        Assert.Equal((40, 2), (Ant.instance.workerAntFolder.Children.Count, Ant.instance.soldierAntFolder.Children.Count));
        // This leaves a piece of news about a tile of the current map, which must be gone once the
        // year has changed.
        EventManager.TriggerEvent(Channels.Tiles, TileNews.Explored, game.Ring(0));
        game.Press("维护");
        game.Press("Hibernate");
        game.Press("关闭");

        game.NextTurn();

        Assert.Equal((30, 0), (game.Colony.WorkerAnts, game.Colony.SoldierAnts));
        // The figures have to follow the counts: ten workers and both soldiers have frozen, and
        // none of them may still stand in the nest.
        Assert.Equal((30, 0), (Ant.instance.workerAntFolder.Children.Count, Ant.instance.soldierAntFolder.Children.Count));
        Assert.Empty(MapEventHandler.instance.activeEvents);
    }
}
