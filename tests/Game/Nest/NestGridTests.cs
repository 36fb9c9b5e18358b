/*
 * Checks how the nest grows around finished rooms: which cells become buildable, where rocks turn
 * up, which passages open, and what a continued save brings back. NewNest pins the dice and starts
 * a game, and Finish completes further rooms directly through ActivateCell. Picture, Passages,
 * Look and Pictures then turn the cells into text or tuples to compare. All of them go through the
 * one BuildingGridLogic instance, so a Pilot must be open before any helper runs.
 */
using Formicary.Game;

namespace Formicary.Tests.Game.Nest;

public class NestGridTests
{
    private static BuildingGridLogic Nest => BuildingGridLogic.buildGridLogic;

    // Four cells lie free around the queen and then two beside the entrance. Each roll picks among east, north, west, south.
    [Theory]
    [InlineData(0, 0, ".+O#.", ".+O#.", "..+..")]
    [InlineData(1, 1, ".#O+.", ".+O+.", "..+..")]
    [InlineData(2, 0, ".+O#.", ".+O+.", "..+..")]
    [InlineData(3, 1, ".#O+.", ".+O+.", "..+..")]
    public void A_new_nest_has_two_rooms_and_the_rocks_that_digging_them_turned_up(int first, int second, params string[] picture)
    {
        using var game = NewNest(first, second);
        // Only a first roll of 0 leaves a rock in the queen's row. Roll 1 picks north, where the
        // food room stands, and with 2 and 3 the cells to the west and south stay buildable.
        Assert.Equal(picture, Picture());
        Assert.Equal((Art.Rooms.int_queen, Art.Rooms.int_food), (Nest.GetCell(6, 3).interior.Picture, Nest.GetCell(6, 4).interior.Picture));
        Assert.Equal(("top", "top bottom"), (Passages(6, 3), Passages(6, 4)));
        Assert.Equal(150, game.Colony.CarbonMax);
    }

    [Theory]
    [InlineData(0, ".+O#.")]
    [InlineData(1, ".#O+.")]
    [InlineData(2, ".+O+.")]
    public void Of_three_free_neighbours_only_the_first_two_can_be_a_rock(int roll, string row)
    {
        using var game = NewNest(2, 0);
        // The free neighbours of (6, 2) are east, west and south, because the queen's room lies
        // north. Roll 2 therefore picks (6, 1), which has to stay buildable.
        game.Dice.Fix(0, 3, roll);
        Finish(6, 2, fromSave: false);
        Assert.Equal(row, Picture().Last());
        Assert.True(Nest.GetCell(6, 1).IsBuildable);
    }

    [Fact]
    public void A_new_room_opens_passages_to_every_room_beside_it_and_none_to_a_rock()
    {
        using var game = NewNest(2, 0);
        // With fromSave true no rock turns up beside the finished rooms, so the picture below
        // depends on the rooms alone.
        Finish(7, 3, fromSave: true);
        Finish(5, 4, fromSave: true);
        Finish(5, 3, fromSave: true);
        Assert.Equal(["+OO#.", "+OOO+", ".+++."], Picture());
        Assert.Equal(("top right", "top left right", "left"), (Passages(5, 3), Passages(6, 3), Passages(7, 3)));
        Assert.Equal("bottom right", Passages(5, 4));

        var (queen, west) = (Nest.GetCell(6, 3).NavPoints, Nest.GetCell(5, 3).NavPoints);
        // The direction is seen from the neighbour: (5, 3) lies west of the queen at (6, 3), yet
        // she reaches it with isRight, and it reaches her with isLeft.
        Assert.Same(west, queen.GetNextBase(Direction.isRight));
        Assert.Same(queen, west.GetNextBase(Direction.isLeft));
        Assert.Null(Nest.GetCell(7, 3).NavPoints.GetNextBase(Direction.isUp));
    }

    [Fact]
    public void Only_a_tap_on_a_marked_cell_opens_the_build_panel()
    {
        using var game = NewNest(2, 0);
        game.Tap(Nest.GetCell(5, 3));
        game.Press("墓地");
        Assert.Equal([".+O#.", ".2O+.", "..+.."], Picture());
        // One cell of each kind that must not answer: the new building site, a room, a rock and a
        // cell without a mark.
        foreach (var (x, y) in new[] { (5, 3), (6, 3), (7, 4), (4, 3) })
        {
            game.Tap(Nest.GetCell(x, y));
            Assert.False(Nest.buildPanel.IsShown);
        }

        // The cell (6, 2) is buildable throughout, so only the hidden marks can keep the panel
        // shut here.
        game.Press("隐藏空地");
        game.Tap(Nest.GetCell(6, 2));
        Assert.False(Nest.buildPanel.IsShown);
        game.Press("显示空地");
        game.Tap(Nest.GetCell(6, 2));
        Assert.True(Nest.buildPanel.IsShown);
        Assert.Equal(new GridPoint(6, 2), Nest.temporaryCell.mbPoint);
    }

    [Fact]
    public void A_rock_on_a_building_site_does_not_stop_the_room()
    {
        using var game = RockOnABuildingSite();
        Assert.Contains(Nest.MBs, record => record is { isObstacle: true, mbPoint: { x: 5, y: 3 } });
        var site = Look(Nest.GetCell(5, 3));
        Assert.Equal((true, "2", true, 0f), site);

        game.SaveAndContinue();
        Assert.Equal(site, Look(Nest.GetCell(5, 3)));
        // The roll of 1 is still pinned. When the room at (5, 3) is finished, its free neighbours
        // are west and south, so the next rock lands at (5, 2).
        game.NextTurn(2);
        Assert.Equal(["+OO#.", "+OO+.", ".#+.."], Picture());
        Assert.Equal("top right", Passages(5, 3));
    }

    [Fact]
    public void Floors_rocks_and_passages_look_the_same_after_Continue()
    {
        using var game = RockOnABuildingSite();
        Finish(7, 3, fromSave: false);
        Finish(6, 2, fromSave: false);
        var played = Pictures();
        // Makes sure that the scene holds the hard case, a site that counts down on a rock floor;
        // without it the comparison below could pass and prove little.
        Assert.Contains("(5, 3) countdown 2, floor nest/rock", played.Single(cell => cell.StartsWith("(5, 3)", StringComparison.Ordinal)));

        game.SaveAndContinue();
        Assert.Equal(string.Join("\n", played), string.Join("\n", Pictures()));
    }

    /// <summary>Every cell that shows something: its countdown, floor and passages with their pictures.</summary>
    private static List<string> Pictures()
    {
        static string Of(Sprite sprite) => sprite.IsShown ? $"{sprite.Picture}" : "-";
        return [.. Nest.Grid.Cells.Where(cell => cell.BaseRoom.IsShown || cell.text_xTurns.IsShown).Select(cell =>
            $"({cell.Point.x}, {cell.Point.y}) countdown {(cell.text_xTurns.IsShown ? cell.text_xTurns.Text : "-")}, "
            + $"floor {Of(cell.BaseRoom)}, "
            + $"passages {Of(cell.LinkTop)} {Of(cell.LinkBottom)} {Of(cell.LinkLeft)} {Of(cell.LinkRight)}")];
    }

    /// <summary>
    /// Takes plain values out of the cell, so that a look from before SaveAndContinue can be
    /// compared with one from after it.
    /// </summary>
    private static (bool Countdown, string Turns, bool Rock, float Highlight) Look(NestCell cell) =>
        (cell.text_xTurns.IsShown, cell.text_xTurns.Text, Art.Nest.obstacles.Contains(cell.BaseRoom.Picture) && cell.BaseRoom.IsShown,
            cell.Sprite.Alpha);

    /// <summary>A cemetery ordered at (5, 3), where a rock then lands, while the room at (5, 4) is finished.</summary>
    private static Pilot RockOnABuildingSite()
    {
        var game = NewNest(2, 0);
        game.Tap(Nest.GetCell(5, 3));
        game.Press("墓地");
        // Two neighbours of (5, 4) count as free, (4, 4) to the west and (5, 3) to the south, the
        // building site included. Roll 1 picks the second and so puts the rock on the site.
        game.Dice.Fix(0, 2, 1);
        Finish(5, 4, fromSave: false);
        return game;
    }

    private static Pilot NewNest(int firstRoll, int secondRoll)
    {
        var game = new Pilot();
        // The dice must be pinned before StartNewGame, which digs both rooms. Each range is pinned
        // separately: the queen's four free cells roll from 0 to 3, the entrance's two from 0 to
        // 1.
        game.Dice.Fix(1, 34, 1);
        game.Dice.Fix(0, 4, firstRoll);
        game.Dice.Fix(0, 2, secondRoll);
        game.StartNewGame(rivals: 0);
        return game;
    }

    private static void Finish(int x, int y, bool fromSave) => Nest.ActivateCell(new BuildCell { mbPoint = new GridPoint(x, y) }, fromSave);

    /// <summary>Columns 4 to 8 of the top three rows: O a room, # a rock, + buildable, and a building site's countdown.</summary>
    private static IEnumerable<string> Picture() =>
        Enumerable.Range(2, 3).Reverse().Select(y => string.Concat(Enumerable.Range(4, 5).Select(x => Nest.GetCell(x, y) switch
        {
            { text_xTurns.IsShown: true } site => site.text_xTurns.Text,
            { BaseRoom.IsShown: true } dug => Art.Nest.obstacles.Contains(dug.BaseRoom.Picture) ? "#" : "O",
            { Sprite.Alpha: > 0 } => "+",
            _ => ".",
        })));

    /// <summary>
    /// Names the shown passages in the fixed order top, bottom, left, right, which expected texts
    /// have to follow.
    /// </summary>
    private static string Passages(int x, int y)
    {
        var cell = Nest.GetCell(x, y);
        (string Side, Sprite Link)[] links =
            [("top", cell.LinkTop), ("bottom", cell.LinkBottom), ("left", cell.LinkLeft), ("right", cell.LinkRight)];
        return string.Join(' ', links.Where(passage => passage.Link.IsShown).Select(passage => passage.Side));
    }
}
