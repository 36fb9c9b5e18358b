/*
 * Checks what a new TileContent holds for each biome and roll, and how its sugar grows with the
 * years. The constructor does the rolling, so the tests fix the dice, and where it matters the
 * year, before they create one. Outcomes lists the expected find for a range of rolls and Previews
 * the chances shown for a biome; the first test walks through the rolls of each row and compares
 * both.
 */
namespace Formicary.Tests.Game.Map;

public class ContentRollTests
{
    /// <summary>
    /// The two numbers after the biome are the first and last roll of the find, both included. The
    /// rows of a biome must cover 1 to 10 without a gap, or a roll goes untested. The other numbers
    /// are sugar, protein, material and insects.
    /// </summary>
    private static readonly Outcome[] Outcomes =
    [
        new("森林", 1, 4, "材料", 0, 0, 10, 0),
        new("森林", 5, 7, "水果", 30, 0, 0, 0),
        new("森林", 8, 10, "Spider!", 0, 150, 0, 3),
        new("森林3", 1, 3, "材料", 0, 0, 20, 0),
        new("森林3", 4, 6, "蜂蜜", 100, 0, 0, 0),
        new("森林3", 7, 10, "Bee!", 0, 100, 0, 2),
        new("森林2", 1, 4, "材料", 0, 0, 30, 0),
        new("森林2", 5, 6, "杏树", 0, 30, 0, 0),
        new("森林2", 7, 9, "核桃", 0, 50, 0, 0),
        new("森林2", 10, 10, "Caterpillar!", 0, 75, 0, 1),
        new("草", 1, 1, "虱子", 0, 0, 0, 0, Lice: true),
        new("草", 2, 4, "蜜汁", 50, 0, 0, 0),
        new("草", 5, 7, "死鸟", 0, 100, 0, 0),
        new("草", 8, 10, "Butterfly!", 0, 100, 0, 2),
        new("草2", 1, 4, "覆盆莓", 50, 0, 0, 0),
        new("草2", 5, 7, "Ladybug!", 0, 100, 0, 2),
        new("草2", 8, 10, "Grasshopper!", 0, 75, 0, 1),
        new("草3", 1, 1, "虱子", 0, 0, 0, 0, Lice: true),
        new("草3", 2, 4, "醋栗莓", 50, 0, 0, 0),
        new("草3", 5, 7, "腰果", 0, 100, 0, 0),
        new("草3", 8, 10, "Mantis!", 0, 150, 0, 3),
        new("山", 1, 1, "蘑菇", 50, 0, 0, 0, Mushroom: true),
        new("山", 2, 4, "鸟蛋", 0, 70, 0, 0),
        new("山", 5, 7, "角尾幼虫", 0, 30, 0, 0),
        new("山", 8, 10, "Stag beetle!", 0, 150, 0, 3),
        new("2号房间", 1, 4, "\r\n面包屑", 50, 0, 0, 0),
        new("2号房间", 5, 7, "曲奇饼", 100, 0, 0, 0),
        new("2号房间", 8, 10, "Bug!", 0, 75, 0, 1),
        new("储备粮", 1, 1, "蘑菇", 50, 0, 0, 0, Mushroom: true),
        new("储备粮", 2, 4, "Bug!", 0, 75, 0, 1),
        new("储备粮", 5, 7, "甜食", 100, 0, 0, 0),
        new("储备粮", 8, 10, "Caterpillar!", 0, 75, 0, 1),
        new("田地", 1, 3, "Shieldbug!", 0, 100, 0, 2),
        new("田地", 4, 7, "谷物", 0, 30, 0, 0),
        new("田地", 8, 10, "Grasshopper!", 0, 75, 0, 1),
        new("空", 1, 3, "糖块", 10, 0, 0, 0),
        new("空", 4, 6, "坚果", 0, 10, 0, 0),
        new("空", 7, 10, "空", 0, 0, 0, 0),
        new("Water", 1, 10, "空", 0, 0, 0, 0),
        new("山2", 1, 3, "Caterpillar!", 0, 75, 0, 1),
        new("山2", 4, 6, "Bug!", 0, 75, 0, 1),
        new("山2", 7, 10, "Spider!", 0, 150, 0, 3),
        new("Nest", 1, 10, "空", 0, 0, 0, 0),
    ];

    /// <summary>
    /// Chances in percent, in the order sugar, protein, material, lice, mushroom, insects. For 森林,
    /// rolls 1 to 4 give material, hence 40, and the other two finds take three rolls each, hence
    /// 30. What is missing to 100, as the 40 of 空, is the chance of finding nothing.
    /// </summary>
    private static readonly Dictionary<string, int[]> Previews = new()
    {
        ["森林"] = [30, 0, 40, 0, 0, 30],
        ["森林3"] = [30, 0, 30, 0, 0, 40],
        ["森林2"] = [0, 50, 40, 0, 0, 10],
        ["草"] = [30, 30, 0, 10, 0, 30],
        ["草3"] = [30, 30, 0, 10, 0, 30],
        ["草2"] = [40, 30, 0, 0, 0, 30],
        ["山"] = [0, 60, 0, 0, 10, 30],
        ["2号房间"] = [70, 0, 0, 0, 0, 30],
        ["储备粮"] = [30, 0, 0, 0, 10, 60],
        ["田地"] = [0, 40, 0, 0, 0, 60],
        ["空"] = [30, 30, 0, 0, 0, 0],
        ["Water"] = [0, 0, 0, 0, 0, 0],
        ["山2"] = [0, 0, 0, 0, 0, 100],
        ["Nest"] = [0, 0, 0, 0, 0, 0],
    };

    [Fact]
    public void Every_roll_of_every_biome_gives_its_find_and_its_preview()
    {
        using var game = Pilot.QuietGame();
        game.Dice.Fix(1, 6, 4);
        // Fixes the strength of one insect at 123, from which the number of insects can be worked
        // out again below.
        game.Dice.Fix(100, 300, 123);
        foreach (var expected in Outcomes)
        {
            for (var roll = expected.From; roll <= expected.To; roll++)
            {
                // The upper bound is exclusive, so the range 1 to 11 covers the ten rolls.
                game.Dice.Fix(1, 11, roll);
                var rolled = new TileContent(expected.Biome, 7, TileState.Undiscovered);

                // Biome, From and To are kept from the expected row and the rest comes from the
                // tile, so one comparison of records covers the whole find. A difficulty of 369
                // counts as 369 / 123 = 3 insects.
                var found = expected with
                {
                    Name = rolled.tileContentName,
                    Sugar = rolled.chd,
                    Protein = rolled.proteine,
                    Material = rolled.material,
                    Insects = rolled.tileHasEnemy ? rolled.tileEnemyDifficulty / 123 : 0,
                    Lice = rolled.tileHasLice,
                    Mushroom = rolled.tileHasMushroom,
                };
                Assert.Equal(expected, found);
                // Lice are no insects here but have a fixed count and difficulty, 3 and 100. A
                // tile with neither has 1 and 1. The exact difficulty is compared because the
                // division above drops a remainder.
                var enemies = expected.Lice ? (3, 100) : expected.Insects > 0 ? (4, 123 * expected.Insects) : (1, 1);
                Assert.Equal(enemies, (rolled.tileEnemyCount, rolled.tileEnemyDifficulty));
                Assert.Equal((expected.Name, 7, TileState.Undiscovered), (rolled.contentFallback, rolled.biomeNr, rolled.tileState));
                Assert.Equal(Previews[expected.Biome], rolled.expectedContent);
            }
        }
    }

    /// <summary>
    /// The growth starts in year 10, where 30 sugar become 120 while the 50 of a mushroom only
    /// double. By year 75 the 100 of honey are 10000. Protein keeps its 70.
    /// </summary>
    [Theory]
    [InlineData(9, "森林", 5, 30, 0)]
    [InlineData(10, "森林", 5, 120, 0)]
    [InlineData(10, "山", 1, 100, 0)]
    [InlineData(10, "山", 2, 0, 70)]
    [InlineData(75, "森林3", 4, 10000, 0)]
    public void Only_sugar_grows_with_the_years_and_a_mushroom_more_slowly(int year, string biome, int roll, int sugar, int protein)
    {
        using var game = Pilot.QuietGame();
        game.Colony.yearCounter = year;
        game.Dice.Fix(1, 11, roll);

        var rolled = new TileContent(biome, 0, TileState.Forbidden);

        Assert.Equal((sugar, protein), (rolled.chd, rolled.proteine));
    }

    private sealed record Outcome(
        string Biome, int From, int To, string Name, int Sugar, int Protein, int Material, int Insects,
        bool Lice = false, bool Mushroom = false);
}
