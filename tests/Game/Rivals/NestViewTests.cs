/*
 * Checks how a rival's nest is drawn: which grid cells show rooms, which passages and walking
 * routes join them, and how many ant figures move inside. The tests set up a rival in a test game,
 * tap its explored nest to open the view, then read the cells and ants through static instances.
 * One game can open several nests on those same instances, so going back to the map has to empty
 * them first.
 */
namespace Formicary.Tests.Game.Rivals;

public class NestViewTests
{
    private static AIBuildGrid View => AIBuildGrid.instance;

    /// <summary>
    /// Room names are two grid numbers with 0 0 and 13 4 as opposite corners. A corner has two
    /// sides to grow to, while 7 3, well inside, has four.
    /// </summary>
    [Theory]
    [InlineData("0 0", "0 1", "1 0")]
    [InlineData("13 4", "12 4", "13 3")]
    [InlineData("7 3", "6 3", "7 2", "7 4", "8 3")]
    public void A_room_grows_to_any_side_inside_the_nest(string room, params string[] sides)
    {
        using var game = Pilot.QuietGame();
        // The neighbour is picked at random, so sixty picks are pooled until every side has almost
        // certainly come up. The sort makes the order of the picks irrelevant, so the expected
        // names must be listed sorted.
        Assert.Equal(sides, Enumerable.Range(0, 60).Select(_ => AIBuildGrid.GetRandomNeighbor(room)).Distinct().Order());
    }

    [Fact]
    public void Passages_join_rooms_side_by_side_and_lead_into_no_rock()
    {
        using var game = Arena.Open();
        var rival = game.AddRival();
        rival.roomList.AddRange([new("6 3", RoomType.nursery), new("8 3", RoomType.obstacle), new("20 9", RoomType.cemetery)]);

        game.Tap(rival.ExploredNest());

        // 20 9 is missing because it lies beyond 13 4, the last corner. The obstacle at 8 3 is
        // drawn but gets no passage, and 7 3 shows none towards it. 7 4 keeps its way up although
        // no room lies above it.
        Assert.Equal(["6 3 ↑→", "7 3 ↑←", "8 3 ", "6 4 ↓→", "7 4 ↑↓←"], Drawn());
        Assert.Equal(RoomArt.Interior(RoomType.nursery), Cell("6 3").interior.Picture);
        // The direction names run against the arrows here: 6 3 is drawn with a passage on its
        // right, yet isLeft is what leads from it to 7 3.
        Assert.Same(Cell("7 3").NavPoints, Cell("6 3").NavPoints.GetNextBase(Direction.isLeft));
        Assert.Same(Cell("6 3").NavPoints, Cell("7 3").NavPoints.GetNextBase(Direction.isRight));
        Assert.DoesNotContain(Cell("8 3").NavPoints, Ant.instance.aiSpawn);
    }

    [Fact]
    public void Nothing_of_one_nest_is_left_in_the_next()
    {
        using var game = Arena.Open();
        var (large, small) = (game.AddRival(), game.AddRival(row: 21).WithAnts(7, 0));
        large.FindFreeRoomNeighbor();

        game.Tap(large.ExploredNest());
        Assert.Equal(10, Drawn().Count());
        game.Press("返回地图");
        Assert.Empty(Drawn());
        Assert.Empty(Ant.instance.aiAntObjects);
        Assert.Empty(Ant.instance.aiSpawn);

        game.Tap(small.ExploredNest());
        Assert.Equal(["7 3 ↑", "6 4 →", "7 4 ↑↓←"], Drawn());
        Assert.Equal(3, View.childCells.Count(cell => cell.Glow.IsShown));
        // The second nest has no room below 7 3, so a route found here would be left over from the
        // first nest.
        Assert.Null(Cell("7 3").NavPoints.GetNextBase(Direction.isDown));
    }

    [Theory]
    [InlineData(AntRole.AIFireAnt, 45, 30)]
    [InlineData(AntRole.AIHoney, 7, 7)]
    [InlineData(AntRole.AIDriver, 1, 1)]
    [InlineData(AntRole.AICarpenter, 0, 0)]
    [InlineData(AntRole.standard, 30, 30)]
    public void Up_to_thirty_ants_walk_in_the_rooms_however_often_the_panel_refreshes(AntRole kind, int workers, int figures)
    {
        using var game = Arena.Open();
        var rival = game.AddRival().WithAnts(workers, 0);
        rival.AntType = kind;

        game.Tap(rival.ExploredNest());
        game.Confirm("攻打", "关闭");
        // The list copies the positions now. A lazy query would be read after the wait and compare
        // the ants with themselves. Two empty sequences are equal, which is why no figures means
        // no movement.
        var places = Ant.instance.aiAntObjects.Select(ant => ant.Position).ToList();
        game.Host.Wait(1);

        Assert.Equal(figures, places.Count);
        Assert.Equal(figures == 0, places.SequenceEqual(Ant.instance.aiAntObjects.Select(ant => ant.Position)));
    }

    private static NestCell Cell(string name) => View.childCells.Single(cell => cell.Name == name);

    /// <summary>Each drawn cell with an arrow for each of its passages.</summary>
    private static IEnumerable<string> Drawn() => View.childCells.Where(cell => cell.BaseRoom.Active).Select(cell =>
        $"{cell.Name} {Way(cell.LinkTop, "↑")}{Way(cell.LinkBottom, "↓")}{Way(cell.LinkLeft, "←")}{Way(cell.LinkRight, "→")}");

    private static string Way(Sprite passage, string arrow) => passage.Active ? arrow : "";
}
