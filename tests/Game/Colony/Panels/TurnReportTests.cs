/*
 * Checks what the turn report says about stocks and deaths. The tests set up a colony, play turns
 * and read the labels of EventPanelHandler through Report. A storage line is a difference from a
 * baseline, so what matters is when that baseline is taken: at the start of the game, at the last
 * report, or on loading a saved game.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class TurnReportTests
{
    [Fact]
    public void The_storage_line_compares_with_the_start_and_then_with_the_last_report()
    {
        using var game = new Pilot();
        game.Dice.Fix(1, 34, 1);
        game.Slide("糖类", 60);
        game.Slide("蛋白质", 40);
        game.StartNewGame(rivals: 0);
        game.NextTurn();
        Assert.Equal("仓库更改了:  <color=red>-8 糖类 </color><color=green>0 P</color>", Report.storageText.Text);

        game.Press("产卵");
        // The 20 sugar added here less the 8 that the turn takes give the 12 reported. Laying the
        // egg took the 4 protein, which counts because it came after the last report.
        game.Colony.FoodCarbon += 20;
        game.NextTurn();
        Assert.Equal("仓库更改了:  <color=green>12 糖类 </color><color=red>-4 P</color>", Report.storageText.Text);
    }

    /// <summary>
    /// The eggs laid before the first turn cost 4 protein. After Continue the report tells only what the turn did to the stocks as
    /// loaded; a file of an earlier version knew no stocks before it.
    /// </summary>
    [Theory]
    [InlineData("not saved", "<color=red>-4 P</color>")]
    [InlineData("saved and continued", "<color=green>0 P</color>")]
    [InlineData("continued from a file without a report", "<color=green>0 P</color>")]
    public void Before_the_first_turn_a_Continue_reports_from_the_game_and_not_from_a_fresh_scene(string how, string protein)
    {
        using var game = new Pilot();
        game.Dice.Fix(1, DailyEvents.Count + 1, 1);
        game.Slide("糖类", 60);
        game.StartNewGame(rivals: 0);
        game.Press("产卵");
        if (how == "continued from a file without a report")
        {
            game.Colony.eventData = new();
        }

        if (how != "not saved")
        {
            game.SaveAndContinue();
        }

        game.NextTurn();
        // Sugar falls by 8 in each case, since the turn alone spends it. The protein depends on
        // the baseline: the egg was paid for after the start but before the save.
        Assert.Equal("仓库更改了:  <color=red>-8 糖类 </color>" + protein, Report.storageText.Text);
    }

    [Fact]
    public void After_Continue_in_a_later_year_the_report_tells_the_change_from_the_stocks_as_loaded()
    {
        using var game = new Pilot();
        game.Dice.Fix(1, DailyEvents.Count + 1, 1);
        game.StartNewGame(rivals: 0);
        game.NextTurn(3);
        game.Press("产卵");
        game.SaveAndContinue();
        // Read after loading, so the price of the egg is already gone from the protein and must
        // not turn up in the change.
        var (sugar, protein) = (game.Colony.foodCarbon, game.Colony.foodProtein);

        game.NextTurn();
        var (sugarChange, proteinChange) = (game.Colony.foodCarbon - sugar, game.Colony.foodProtein - protein);
        // The leading > ties the number to the end of the color tag, so that a change of 8 cannot
        // be found within 18 or -8.
        Assert.Contains($">{sugarChange.Text()} 糖类 </color>", Report.storageText.Text);
        Assert.Contains($">{proteinChange.Text()} P</color>", Report.storageText.Text);
    }

    [Fact]
    public void Each_death_is_reported_once_whether_or_not_the_dead_are_carried_out()
    {
        using var game = Pilot.QuietGame();
        game.Colony.DeadWorkerAnts = 4;
        Assert.Equal(("4 蚂蚁死亡", 1), AfterATurn());
        Assert.Equal(("", 1), AfterATurn());
        // The count falls from 4 to 0 and rises to 3. Comparing only with last turn's total would
        // give -1 and miss these deaths.
        game.Colony.DeadWorkerAnts = 0;
        game.Colony.DeadSoldierAnts = 3;
        Assert.Equal(("3 蚂蚁死亡", 2), AfterATurn());

        (string Line, int Knells) AfterATurn()
        {
            game.NextTurn();
            // Knells counts the sounds heard since the game began, so an unchanged number means
            // that the turn was silent.
            return (Report.frozenAnts.Text, game.Host.Heard.Count(sound => sound.Clip == game.Colony.antsdied.Clip));
        }
    }
}
