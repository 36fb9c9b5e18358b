/*
 * Follows an outpost from building through collecting, upgrading and demolition. MapPlay.Outpost
 * supplies a finished one, three map turns after the order, with neighbours that hold nothing, so
 * each test places its own resources around it. Building uses up 10 workers and 50 material, which
 * is why later checks start from 90 workers and 110 material. Turns are run with MapTurn, and the
 * outpost collects on every third one.
 */
namespace Formicary.Tests.Game.Map;

public class OutpostTests
{
    private static OutpostPopUp Panel => OutpostPopUp.instance;

    /// <summary>
    /// The ten builders do not come back, so the colony still has no workers at the end. Once
    /// finished, the outpost costs one point of nest health a turn.
    /// </summary>
    [Fact]
    public void An_outpost_takes_three_turns_lifts_two_rings_of_fog_and_then_costs_health()
    {
        using var game = MapPlay.OnMap(workers: 10);
        game.Colony.ConstructionMaterial = 50;
        var (news, health) = (MapPlay.Listen(), game.Colony.NestHealth);

        var site = game.Order(game.FarSite(), "建造");
        Assert.Equal((0, 0, "Constructing\nOutpost"), (game.Colony.WorkerAnts, game.Colony.ConstructionMaterial, site.Label()));
        Assert.True(game.CanPress("蚁巢"));
        game.MapTurn(2);
        Assert.Equal(TileState.OutpostConstruction, site.tileState);

        game.MapTurn();
        Assert.Equal((TileState.Outpost, "Outpost", "Outpost\n"), (site.tileState, site.biome!.Name, site.Label()));
        // The neighbours of the neighbours include the site and its first ring, so this set is the
        // whole uncovered area around it. Comparing sets also fails if any further cell lost its
        // fog.
        var twoRings = game.Map.GetNeighbours(site).SelectMany(game.Map.GetNeighbours);
        var homeRing = game.Map.GetNeighbours(game.Map.startTile).Append(game.Map.startTile);
        Assert.Equal(twoRings.Concat(homeRing).ToHashSet(), game.Map.cellList.Where(cell => !cell.shade.Active).ToHashSet());
        Assert.Equal(["TE_op_constructed"], news);

        game.MapTurn(2);
        Assert.Equal((0, health - 2), (game.Colony.WorkerAnts, game.Colony.NestHealth));
    }

    /// <summary>
    /// Each row is one short of a single requirement, 10 workers or 50 material, with the other met
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "工蚁")]
    [InlineData(10, 49, "材料")]
    public void A_shortage_is_named_and_leaves_the_panel_open(int workers, int material, string missing)
    {
        using var game = MapPlay.OnMap(workers);
        game.Colony.ConstructionMaterial = material;

        var site = game.Order(game.FarSite(), "建造");

        Assert.Contains("没有足够的" + missing, string.Concat(game.Texts));
        Assert.True(game.CanPress("建造"));
        Assert.Equal((TileState.Depleted, workers), (site.tileState, game.Colony.WorkerAnts));
    }

    [Fact]
    public void A_site_shows_how_the_resources_around_it_divide()
    {
        using var game = MapPlay.OnMap();
        var site = game.FarSite();
        game.Map.GetNeighbours(site).ForEach(cell => cell.content.expectedContent = [30, 0, 40, 0, 0, 30]);

        game.Tap(site);

        // Six neighbours with the same preview add up to 6 * 30 = 180 and 6 * 40 = 240. The shares
        // leave out insects, so 180 / 420 shows 42% and 240 / 420 shows 57%, both rounded down.
        Assert.Equal([180, 0, 240, 0, 0, 180], site.GetExpectedOutpostResults());
        Assert.Equal(["42%", "57%"], Panel.localHandler.resPanels.Where(slot => slot.Slot.IsShown).Select(slot => slot.Text.Text));
        Assert.Equal(("-1", new Vector2(-388, 70)), (Panel.nh_malus_text.Text, Panel.localHandler.statBackground.Position));
    }

    [Fact]
    public void Every_third_turn_it_takes_three_of_each_kind_that_nothing_guards()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Outpost();
        var (ring, news) = (game.Map.GetNeighbours(outpost), MapPlay.Listen());
        // A mushroom keeps back sugar and protein but not material, while an enemy or rival
        // workers keep back everything.
        ring[0].Holding(10, 10, 10);
        ring[1].Holding(sugar: 2);
        ring[2].Holding(protein: 3).Explored();
        ring[3].Holding(10, 10, 10).TileHasMushroom = true;
        ring[4].Holding(10, 10, 10).TileHasEnemy = true;
        ring[5].Holding(10, 10, 10).content.aiWorkersOnTile = 5;

        game.MapTurn(2);
        // Nothing arrives before the third turn. Two turns later there has still been only one
        // take.
        Assert.Equal(0, outpost.Stock);
        game.MapTurn(3);

        // Sugar is 3 + 2, protein 3 + 3 and material 3 + 3, the last 3 coming from the mushroom's
        // cell.
        Assert.Equal((5, 6, 6), outpost.Amounts());
        Assert.Equal([(7, 7, 7), (0, 0, 0), (0, 0, 0), (10, 10, 7), (10, 10, 10), (10, 10, 10)], ring.Select(cell => cell.Amounts()));
        // An emptied cell that was never explored stays Undiscovered without a label, so the take
        // does not reveal it.
        Assert.Equal((TileState.Undiscovered, ""), (ring[1].tileState, ring[1].Label()));
        Assert.Equal((TileState.Depleted, "Area cleaned\n"), (ring[2].tileState, ring[2].Label()));
        Assert.Equal(["TE_OutpostHarvest"], news);

        game.MapTurn();
        // The sixth turn takes again: 3 sugar and 3 protein from the first cell, and 3 material
        // each from the first and the mushroom's cell.
        Assert.Equal((8, 9, 12), outpost.Amounts());
    }

    [Fact]
    public void What_does_not_fit_is_lost_and_a_full_store_collects_as_soon_as_there_is_room()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Outpost(material: 99);
        var source = game.Map.GetNeighbours(outpost)[0].Holding(sugar: 10);

        game.MapTurn(9);
        // On the third turn 3 sugar leave the source but only 1 fits beside the 99 material, so 2
        // are lost. Turns six and nine find the store full and take nothing.
        Assert.Equal((1, 7), (outpost.TileContentCarbon, source.TileContentCarbon));
        game.Tap(outpost);
        Assert.Equal(("X", "100 / 100"), (Panel.turnsuntilharvest.Text, Panel.maxStorage.Text));

        outpost.TileContentMaterial = 0;
        game.MapTurn();
        // The wait does not start over: the first turn with room collects 3 at once.
        Assert.Equal((4, 4), (outpost.TileContentCarbon, source.TileContentCarbon));
    }

    [Fact]
    public void Collectors_carry_one_unit_each_and_come_home_when_one_finds_nothing()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Order(game.Outpost(sugar: 7, protein: 2));
        Assert.Equal(("3", "9 / 100"), (Panel.turnsuntilharvest.Text, Panel.maxStorage.Text));
        Assert.Equal((true, false), (Panel.collected_prot.Group.IsShown, Panel.collected_Mat.Group.IsShown));
        game.Press("Collect");
        // Five presses bring the default of ten collectors down to five.
        game.Press("MinusButton", times: 5);
        game.Press("派遣");
        game.Press("关闭");

        game.MapTurn();
        // Five collectors share the load between the kinds, 3 sugar and 2 protein. At home are 100
        // less 10 builders and 5 collectors.
        Assert.Equal(((1503, 402, 110), 85), (game.Stores(), game.Colony.WorkerAnts));

        game.MapTurn();
        // Only 4 sugar are left for five collectors, so one finds nothing and all five come home
        // in the same turn.
        Assert.Equal(((1507, 402, 110), 90), (game.Stores(), game.Colony.WorkerAnts));
        game.Tap(outpost);
        Assert.False(((Button)game.Find("Empty storage")!).Interactable);
    }

    [Fact]
    public void Collectors_who_are_called_back_bring_one_last_load()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Order(game.Outpost(material: 50), "Collect", "派遣", "Return Workers");
        Assert.False(((Button)game.Find("Workers returning")!).Interactable);
        game.Press("关闭");

        game.MapTurn(2);

        // Recalled collectors deliver once more: 110 + 10 material at home and 40 left in store,
        // even after a second turn.
        Assert.Equal((90, 120, 40), (game.Colony.WorkerAnts, game.Colony.ConstructionMaterial, outpost.Stock));
    }

    [Fact]
    public void The_sugar_room_is_built_once_in_one_turn_and_adds_one_to_each_take()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Order(game.Outpost(), "升级", "建造");
        game.Map.GetNeighbours(outpost)[0].Holding(10, 10, 10);
        // The room costs 10 workers and 10 material, on top of what the outpost itself used.
        Assert.Equal((80, 100, "Upgrading\nOutpost\n"), (game.Colony.WorkerAnts, game.Colony.ConstructionMaterial, outpost.Label()));

        game.MapTurn();
        Assert.Equal((TileState.Outpost, "Outpost\n"), (outpost.tileState, outpost.Label()));
        game.MapTurn(3);
        // Only sugar gains from the room, 4 in place of 3.
        Assert.Equal((4, 3, 3), outpost.Amounts());

        game.Order(outpost, "升级");
        // Once it is built, closing the panel is all that the upgrade view still allows.
        Assert.Equal(["关闭"], game.Pressable().Select(button => button.Name));
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(10, 9, false)]
    public void The_sugar_room_needs_ten_workers_and_ten_material(int workers, int material, bool isOffered)
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Outpost();
        (game.Colony.WorkerAnts, game.Colony.ConstructionMaterial) = (workers, material);

        game.Order(outpost, "升级");

        Assert.Equal(isOffered, game.CanPress("建造"));
    }

    [Fact]
    public void A_demolition_loses_the_store_and_brings_the_collectors_home_without_a_last_harvest()
    {
        using var game = MapPlay.OnMap();
        // The first press asks for the demolition and the second confirms it.
        var outpost = game.Order(game.Outpost(sugar: 5), "Collect", "派遣", "拆除", "拆除");
        var (news, score) = (MapPlay.Listen(), game.Colony.Score);
        Assert.Equal("Destroying\nOutpost\n", outpost.Label());

        game.MapTurn();
        // The wait gives shuttles time to set out again, so the zero counts below show that they
        // have stopped.
        game.Host.Wait(3.1);

        // The 10 collectors return to the 80 at home, but the stored sugar is lost and no points
        // are earned.
        Assert.Equal((90, 1500, score), (game.Colony.WorkerAnts, game.Colony.FoodCarbon, game.Colony.Score));
        Assert.Equal((TileState.Depleted, 0, "摧毁了\r\n\n\n前哨\n"), (outpost.tileState, outpost.Stock, outpost.Label()));
        Assert.Equal((Biome.All[outpost.biomeNumber].Name, true), (outpost.biome!.Name, outpost.biome.IsShown));
        Assert.Equal((0, 0), (outpost.Spawner.PartySize, outpost.Spawner.Shuttles));
        Assert.Equal(["TE_op_deconstructed"], news);
    }

    /// <summary>
    /// Three turns rebuild the outpost and three more lead to its first take. Sugar comes to 3, not
    /// 4, so the earlier room is not carried over.
    /// </summary>
    [Fact]
    public void An_upgraded_outpost_falls_in_one_turn_and_its_successor_collects_like_a_new_one()
    {
        using var game = MapPlay.OnMap();
        var site = game.Order(game.Outpost(), "升级", "建造");
        game.MapTurn();
        game.Order(site, "拆除", "拆除");
        game.MapTurn();
        game.Map.GetNeighbours(site)[0].Holding(10, 10, 10);

        game.Order(site, "建造");
        game.MapTurn(6);

        Assert.Equal((3, 3, 3), site.Amounts());
    }
}
