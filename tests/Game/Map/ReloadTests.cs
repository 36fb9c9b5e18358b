/*
 * Checks that a map looks the same after it is saved and continued as it did in play. Each test
 * plays a Pilot into some state and calls ContinuedLooksLikePlayed, which describes every cell
 * with Look before and after Continue and fails on any difference. The list it returns runs
 * parallel to cellList, so a test can go on to pin down one cell's description by index. Those
 * pins matter because the comparison alone would also pass if play and Continue were wrong in the
 * same way.
 */
using Formicary.Game;

namespace Formicary.Tests.Game.Map;

public class ReloadTests
{
    [Fact]
    public void A_continued_map_gets_its_labels_borders_marks_and_figures_back()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Outpost(sugar: 5).Name;
        // This fight gets a turn to reach the insects, while the one at Ring(5) is ordered after
        // the last turn. The save so holds both a party waiting under its fight sign and one that
        // has only just been sent.
        game.Order(game.Ring(1).WithInsects(200, 1).Explored(), "Fight");
        game.MapTurn();
        game.Harvest(sugar: 30);
        game.Ring(2).Holding(protein: 20).Explored();
        game.Map.cellList.First(cell => cell.biomeNumber == Biome.Water).Holding().Explored();
        game.Map.Cell(27, 3)!.MarkScouted(true);
        game.Order(game.Ring(3).Holding(sugar: 9), "派遣10只工蚁");
        // The inner order starts a harvest and the outer one recalls it on the same tile, so
        // Ring(4) is saved with the recall still pending.
        game.Order(game.Order(game.Ring(4).Holding(sugar: 20).Explored(), "收获"), "召回工蚁");
        game.Order(game.Ring(5).WithInsects(200, 1).Explored(), "Fight");

        var looks = ContinuedLooksLikePlayed(game);

        // The two spaces after "icons" are right: Icons writes the amount first, which is empty
        // here, then a space and the pictures. Ring(0) below has an amount and so reads "icons 30
        // icons/sugar".
        Shows("icon Soldier, border Yellow, label Spider!\n, icons  icons/insect, fight sign True", LookOf(game.Ring(1)));
        Assert.Equal((5, 10), (game.Ring(0).Spawner.PartySize, WorkersTop.instance.activeWorkers.Count));
        var rebuilt = game.Map.cellList.Single(cell => cell.Name == outpost);
        Assert.Equal(6, rebuilt.Spawner.Shuttles);
        var water = game.Map.cellList.First(cell => cell.biomeNumber == Biome.Water);
        // A pending order is enough for a yellow border: Ring(3) has only been sent scouts and
        // Ring(4) is being recalled, yet both count as busy beside the outpost, the harvest and
        // the fight.
        Assert.All(
            [rebuilt, game.Ring(0), game.Ring(1), game.Ring(3), game.Ring(4)], busy => Assert.Equal(Color.Yellow, busy.border.Color));
        Assert.All([water, game.Ring(2), game.Map.startTile], idle => Assert.Equal(MapLogic.antColor, idle.border.Color));
        Shows("fog False, veil False, icon Worker, border Yellow, label 收割\n, icons 30 icons/sugar", LookOf(game.Ring(0)));

        // The tile must come from the map as it is now, since IndexOf gives -1 for a cell that is
        // not in cellList and the indexer then throws.
        string LookOf(Tile tile) => looks[game.Map.cellList.IndexOf(tile)];
    }

    // An outpost through its whole life, saved and continued at every step: building, the year's end, collecting,
    // upgrading, and finished with its collectors still at work.
    [Fact]
    public void An_outpost_looks_the_same_after_Continue_at_every_step_of_its_life()
    {
        using var game = MapPlay.OnMap();
        // Keeps the name and not the tile, because the cell is looked up again after each
        // Continue.
        var name = game.Order(game.FarSite(), "建造").Name;
        Shows("fog False, veil False, icon Worker, border Yellow, label Constructing\nOutpost", Of(ContinuedLooksLikePlayed(game)));

        // This one turn crosses the year's end, which the building site has to survive.
        game.SkipTo(11);
        game.NextTurn();
        Assert.Equal(TileState.OutpostConstruction, Site().tileState);
        Shows("fog False, veil False, icon Worker, border Yellow, label Constructing\nOutpost", Of(ContinuedLooksLikePlayed(game)));

        // With the turn at the year's end this makes three turns of building, after which the
        // outpost stands.
        game.NextTurn(2);
        Assert.Equal(TileState.Outpost, Site().tileState);
        Shows("fog False, veil False, icon None, border Yellow", Of(ContinuedLooksLikePlayed(game)));

        Site().TileContentCarbon = 50;
        game.Order(Site(), "Collect", "派遣");
        // Sending the collectors leaves the outpost's panel open, so the upgrade can be pressed
        // without another tap.
        game.Press("升级");
        game.Press("建造");
        Shows("icon Worker, border Yellow, label Upgrading\nOutpost\n", Of(ContinuedLooksLikePlayed(game)));

        // One turn ends the upgrade but not the collecting: the ten workers are still on the tile,
        // which keeps the worker icon in the look.
        game.MapTurn();
        Assert.Equal((TileState.Outpost, 10), (Site().tileState, Site().WorkersOnTile));
        Shows("icon Worker, border Yellow, label Outpost\n", Of(ContinuedLooksLikePlayed(game)));

        // Searches the current map on every call; Single also fails the test if Continue loses the
        // name or gives it to two cells.
        Tile Site() => game.Map.cellList.Single(cell => cell.Name == name);
        string Of(List<string> looks) => looks[game.Map.cellList.IndexOf(Site())];
    }

    // The store's icons stay under the label while the outpost is upgraded, and Continue draws them again.
    [Fact]
    public void An_outpost_being_upgraded_shows_its_store_after_Continue_as_in_play()
    {
        using var game = MapPlay.OnMap();
        var name = game.Outpost(sugar: 5, protein: 6, material: 7).Name;
        game.MapTurn();
        game.Order(Site(), "升级", "建造");
        Assert.Equal(TileState.OutpostUpgrading, Site().tileState);
        // The closing comma is the separator that Look writes after the icons, so a fourth icon
        // would break the match.
        Shows("label Upgrading\nOutpost\n, icons  icons/sugar icons/protein icons/material,",
            ContinuedLooksLikePlayed(game)[game.Map.cellList.IndexOf(Site())]);

        Tile Site() => game.Map.cellList.Single(cell => cell.Name == name);
    }

    // What may happen to an outpost, one of whose neighbours a rival's party held while it was built.
    private static readonly Dictionary<string, Action<Pilot, Tile>> OutpostChanges = new()
    {
        ["another party arrives"] = (game, outpost) => game.Map.GetNeighbours(outpost)[1].Holding().Explored().WithParty(Rival, 20),
        ["the party leaves"] = (game, outpost) => Leave(game.Map.GetNeighbours(outpost)[0]),
        ["the outpost is pulled down"] = (game, outpost) => game.Order(outpost, "拆除", "拆除"),
    };

    /// <summary>
    /// Only the keys go to the theory and the test looks the action up by its key, so a new entry
    /// in the dictionary becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. OutpostChanges.Keys];

    /// <summary>
    /// Read afresh on each use, so the static dictionary's actions reach the rival of the game now
    /// running. It needs a game started with at least one rival.
    /// </summary>
    private static AI Rival => AIController.instance.ActiveAIs[0];

    private static void Leave(Tile tile)
    {
        tile.SendRivalsHome();
        tile.RemoveAI();
    }

    // The shuttles walk to the neighbours that the outpost can work now, which is all that a save tells.
    [Theory]
    [MemberData(nameof(Changes))]
    public void An_outposts_shuttles_follow_its_neighbours_as_a_continued_game_draws_them(string change)
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var outpost = game.Order(game.FarSite(), "建造");
        game.Map.GetNeighbours(outpost)[0].Holding().Explored().WithParty(Rival, 20);
        game.MapTurn(3);
        // Five shuttles and not the six of the outpost in the first test, because the rival's
        // party holds one of the neighbours.
        Assert.Equal((TileState.Outpost, 5), (outpost.tileState, outpost.Spawner.Shuttles));

        OutpostChanges[change](game, outpost);
        // Gives the figures the same time to settle in play as ContinuedLooksLikePlayed gives them
        // after Continue, so that the two looks are comparable.
        game.Host.Wait(3.1);

        ContinuedLooksLikePlayed(game);
    }

    /// <summary>
    /// The expected text may be any part of the look; the whole look is the failure message, which
    /// shows what the cell had instead.
    /// </summary>
    private static void Shows(string expected, string look) => Assert.True(look.Contains(expected, StringComparison.Ordinal), look);

    /// <summary>Saves and continues, and holds every hex after Continue against how it looked in play.</summary>
    private static List<string> ContinuedLooksLikePlayed(Pilot game)
    {
        // ConvertAll writes the strings out at once, so nothing that Continue does to the cells
        // can alter the played side.
        var played = game.Map.cellList.ConvertAll(Look);
        game.SaveAndContinue();
        game.Host.Wait(3.1);
        var continued = game.Map.cellList.ConvertAll(Look);
        // Pairs cells by their position, which relies on Continue keeping the order of cellList. A
        // cell out of place shows up as a change, since each look starts with the cell's name.
        var changes = played.Zip(continued).Where(pair => pair.First != pair.Second).Select(pair => $"{pair.First}\n became {pair.Second}");
        Assert.True(!changes.Any(), string.Join("\n", changes));
        return continued;
    }

    /// <summary>
    /// The tests match pieces of this text, separators included, so a change to the order or
    /// wording of the fields has to be carried into their expected strings.
    /// </summary>
    private static string Look(Tile cell) =>
        $"{cell.Name}: model {cell.biome?.Name}, fog {cell.shade.Active}, veil {cell.veil.Active}, "
        + $"icon {(cell.antsprite.Active ? IconName(cell.antsprite.Picture) : "None")}, border {BorderName(cell.border.Color)}, "
        + $"label {cell.Label()}, icons {Icons(cell.labelAnchor)}, "
        + $"fight sign {cell.fightSign.Active}, scouts' mark {cell.scoutMark.Active}, "
        + $"walking figures {cell.Spawner.PartySize} and {cell.Spawner.Shuttles} shuttles";

    private static string Icons(TileTextManager label) => !label.Active ? ""
        : $"{(label.tmpRes.Active ? label.tmpRes.Text : "")} "
          + string.Join(' ', label.Icons.Children.OfType<Sprite>().Select(icon => icon.Picture));

    /// <summary>
    /// The lower-case "none" means a sprite that is shown without a picture; Look writes "None"
    /// when the sprite is not shown at all.
    /// </summary>
    private static string IconName(Picture? icon) =>
        icon == Art.Icons.Worker ? "Worker" : icon == Art.Icons.Soldier ? "Soldier" : icon?.ToString() ?? "none";

    private static string BorderName(Color color) =>
        color == Color.Yellow ? "Yellow" : color == MapLogic.antColor ? "ant colour" : color.ToString();
}
