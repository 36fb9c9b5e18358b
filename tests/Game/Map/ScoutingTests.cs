/*
 * Checks the scouting panel and what scout groups do on the map. WithScoutRoom opens the map with
 * a scout room and a chosen number of workers; the tests then send groups, play turns and read the
 * cells' scout marks and the workers back at home.
 */
namespace Formicary.Tests.Game.Map;

public class ScoutingTests
{
    [Fact]
    public void There_is_no_scouting_without_a_scout_room()
    {
        using var game = MapPlay.OnMap();

        Assert.Null(game.Find("侦察"));
    }

    /// <summary>
    /// Each worker counts for ten percent: three workers cap the group at 30%, while twenty start
    /// it at 50% and let it grow to 100%. With none at home the panel still reads 10%, but the
    /// button cannot be pressed.
    /// </summary>
    [Theory]
    [InlineData(20, "50%", "100%", "派遣")]
    [InlineData(3, "30%", "30%", "派遣")]
    [InlineData(0, "10%", "10%", "没有\r\n足够的工蚁")]
    public void A_group_has_one_to_ten_of_the_workers_at_home(int workers, string first, string most, string send)
    {
        using var game = WithScoutRoom(workers);

        game.Press("侦察");
        Assert.Contains(first, game.Texts);
        game.Press("PlusButton", times: 7);
        Assert.Contains(most, game.Texts);
        game.Press("MinusButton", times: 11);
        Assert.Contains("10%", game.Texts);
        Assert.Equal(workers > 0, ((Button)game.Find(send)!).Interactable);
    }

    [Fact]
    public void An_accurate_group_marks_the_nearest_sugar_and_a_lost_one_the_nearest_fog()
    {
        using var game = WithScoutRoom(20);
        var news = MapPlay.Listen();
        game.Map.cellList.ForEach(cell => cell.Holding());
        game.Map.Cell(15, 9)!.Holding(sugar: 50).TileHasMushroom = true;
        game.Map.Cell(15, 12)!.Holding(sugar: 50);
        var sugar = game.Map.Cell(15, 10)!.Holding(sugar: 1);
        // Gives every group the same roll, so that only its size decides how it fares.
        game.Dice.Fix(1, 11, 5);

        // A group starts at five, so taking off 2, 0 and 1 sends 3, 5 and 4. These twelve leave 8
        // of the 20 workers at home.
        foreach (var fewer in new[] { 2, 0, 1 })
        {
            game.Press("侦察");
            game.Press("MinusButton", fewer);
            game.Press("派遣");
        }

        Assert.Equal([3, 5, 4], MapLogic.instance.scoutingGroups);
        Assert.Equal(8, game.Colony.WorkerAnts);

        game.MapTurn(2);
        Assert.Equal(["15 7", "15 9", "15 10"], game.Map.cellList.Where(cell => cell.scoutMark.IsShown).Select(cell => cell.Name));
        Assert.Equal(20, game.Colony.WorkerAnts);
        Assert.Equal(["TE_scouted", "TE_scouted", "TE_scouted"], news);
        Assert.False(game.Map.startTile.antsprite.Active);

        // Lifting the fog also wipes the scouts' mark and its count.
        sugar.RemoveShade();
        Assert.Equal((0, false), (sugar.content.scouted, sugar.scoutMark.Active));
    }

    [Fact]
    public void Scouts_come_home_from_a_map_without_fog()
    {
        using var game = WithScoutRoom(20);
        game.Map.cellList.ForEach(cell => cell.RemoveShade());
        game.Press("侦察");
        game.Press("派遣");

        game.MapTurn();

        Assert.Equal(20, game.Colony.WorkerAnts);
        Assert.DoesNotContain(game.Map.cellList, cell => cell.content.scouted != 0);
    }

    private static Pilot WithScoutRoom(int workers)
    {
        var game = Pilot.QuietGame();
        game.Prosper(workers);
        game.Colony.scoutRoom = true;
        game.Press("地图");
        return game;
    }
}
