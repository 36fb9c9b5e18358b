/*
 * Checks what a turn does to the colony and to the look of the nest over the twelve steps of a
 * year. The tests move to a step with SkipTo, set counters by name with Given, play turns and
 * compare the counters, the report and the snow. Two tests pin the order of work within a turn by
 * choosing stocks for which another order would give other numbers: the cut to capacity and the
 * farms' yield come before the meal, the day's luck after it.
 */
using Formicary.Game;
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class TurnTests
{
    [Fact]
    public void A_year_has_twelve_seasons_each_with_its_banner_and_its_line()
    {
        string[] seasons =
        [
            "green>仲春", "green>晚春", "green>初夏", "green>仲夏", "green>晚夏", "orange>初秋", "orange>仲秋", "orange>晚秋",
            "red>初冬", "red>仲冬", "red>晚冬", "green>初春",
        ];
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        foreach (var (index, season) in seasons.Index())
        {
            Assert.Equal(0, colony.YearCounter);
            game.NextTurn();
            Assert.Equal($"季节: <color={season}</color>", Report.seasonText.Text);
            // The banners start with 初春, one place before the list above: the first turn shows
            // banner 1, and the twelfth wraps round to banner 0.
            Assert.Same(colony.seasons[(index + 1) % 12], Assert.Single(colony.seasons, banner => banner.IsShown));
        }

        Assert.Equal((1, 300, 88, 4), (colony.YearCounter, colony.Score, colony.NestHealth, colony.FoodCarbon));
    }

    [Fact]
    public void Snow_deepens_through_winter_and_thaws_in_spring()
    {
        using var game = Pilot.QuietGame();
        var heard = "";
        EventManager.StartListening("11", () => heard += "11");
        EventManager.StartListening("res", () => heard += "res");
        // The turn may replace only the alpha, here 0.1, which becomes 0.25 in the first winter
        // turn. The red, green and blue must stay, and the AI's tint must match them.
        Gui.snowEffect.Fill = new Color(0.9f, 0.9f, 1, 0.1f);
        game.SkipTo(8);
        // The string heard keeps growing, so "11res" at the thaw means that "11" was triggered
        // once, a turn earlier, and not again.
        foreach (var (alpha, news) in new[] { (0.25f, ""), (0.5f, ""), (0.75f, "11"), (0, "11res") })
        {
            game.NextTurn();
            Assert.Equal(news, heard);
            Assert.All([Gui.snowEffect, Gui.snowAIEffect], tint => Assert.Equal(new Color(0.9f, 0.9f, 1, alpha), tint.Fill));
            Assert.All([Gui.snow, Gui.snowNest, Gui.snowAINest], snow => Assert.Equal(alpha > 0, snow.Active));
        }
    }

    [Fact]
    public void The_nests_surface_follows_the_four_seasons_while_its_snow_deepens_through_winter()
    {
        using var game = Pilot.QuietGame();
        var surface = Gui.snowNest.Parent!;
        var drift = Gui.snowNest.Children[0];
        var (seasons, depths) = ("", new List<float>());
        for (var turn = 0; turn < Season.Steps; turn++)
        {
            game.NextTurn();
            game.Host.Wait(0.1);
            var shown = Descendants(surface).OfType<Sprite>().Select(sprite => sprite.Picture).ToHashSet();
            // A season adds its digit only if its sky, turf and mound are all on show. A surface
            // mixed from two seasons adds none and spoils the twelve digits.
            seasons += string.Concat(Enumerable.Range(0, Season.Seasons).Where(season =>
                new[] { Art.Nest.Sky, Art.Nest.Turf, Art.Nest.Mound }.All(pictures => shown.Contains(pictures[season]))));
            if (Gui.snowNest.Active)
            {
                depths.Add(drift.Scale.Y);
            }
        }

        // Steps 1 to 11 of the year, then the first step of the next.
        Assert.Equal("001112223330", seasons);
        Assert.True(depths.Count == 3 && depths[0] < depths[1] && depths[1] < depths[2], string.Join(", ", depths));

        static IEnumerable<SceneObject> Descendants(SceneObject parent) =>
            parent.Children.SelectMany(child => Descendants(child).Prepend(child));
    }

    [Fact]
    public void The_years_end_cuts_everything_back_to_capacity_before_the_colony_eats()
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(11);
        Given("workerAnts 40, soldierAnts 2, foodCarbon 400, foodProtein 151, constructionMaterial 25");
        game.NextTurn();

        // The queen and thirty workers eat 10.9 of the 150 sugar that are left.
        var colony = game.Colony;
        // Capacity is 30 workers and no soldiers, so 10 and 2 die. Sugar is cut from 400 to 150
        // before the meal and ends at 139; eating first would have left it at 150.
        Assert.Equal((30, 10, 0, 2), (colony.WorkerAnts, colony.DeadWorkerAnts, colony.SoldierAnts, colony.DeadSoldierAnts));
        Assert.Equal((139, 150, 20), (colony.FoodCarbon, colony.FoodProtein, colony.ConstructionMaterial));
        Assert.Equal("12 蚂蚁死亡", Report.frozenAnts.Text);
    }

    [Fact]
    public void The_colony_eats_after_its_farms_yield_and_before_the_days_luck()
    {
        using var game = Pilot.QuietGame();
        game.Dig(RoomType.licefarm);
        Given("foodCarbon 0");
        // With nothing in store, the colony can eat only what the farm yields in this same turn,
        // and 2 sugar are left over.
        game.NextTurn();
        Assert.Equal((null, 2), (Ending, game.Colony.FoodCarbon));

        // The fruit comes too late for the workers that the remaining 11 sugar cannot feed.
        game.Dice.Fix(1, 34, 5);
        // Fixes the size of the fruit at 30. The meal empties the store before it arrives, so 30
        // is also the final stock. Had it come first, 41 sugar would have fed all forty workers.
        game.Dice.Fix(10, 31, 30);
        Given("workerAnts 40");
        game.NextTurn();
        Assert.Equal((33, 7), (game.Colony.WorkerAnts, game.Colony.DeadWorkerAnts));
        Assert.Equal(30, game.Colony.FoodCarbon);
    }
}
