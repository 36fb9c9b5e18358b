namespace Formicary.Tests.Game.Map;

public class ReloadTests
{
    [Fact]
    public void A_continued_map_gets_its_labels_borders_marks_and_figures_back()
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Outpost(sugar: 5).Name;
        game.Order(game.Ring(1).WithInsects(200, 1).Explored(), "Fight");
        game.MapTurn();
        game.Harvest(sugar: 30);
        game.Ring(2).Holding(protein: 20).Explored();
        game.Map.cellList.First(cell => cell.biomeNumber == Biome.Water).Holding().Explored();
        game.Map.Cell(27, 3)!.MarkScouted(true);
        var looks = game.Map.cellList.ConvertAll(Look);

        game.SaveAndContinue();
        game.Host.Wait(3.1);

        Assert.Equal(looks, game.Map.cellList.ConvertAll(Look));
        Assert.Equal((5, 10), (game.Ring(0).Spawner.PartySize, WorkersTop.instance.activeWorkers.Count));
        var rebuilt = game.Map.cellList.Single(cell => cell.Name == outpost);
        Assert.Equal(6, rebuilt.Spawner.Shuttles);
        var water = game.Map.cellList.First(cell => cell.biomeNumber == Biome.Water);
        Assert.All([rebuilt, game.Ring(0), game.Ring(1)], busy => Assert.Equal(Color.Yellow, busy.border.Color));
        Assert.All([water, game.Ring(2), game.Map.startTile], idle => Assert.Equal(MapLogic.antColor, idle.border.Color));

        static (string, string, bool, bool, bool, bool) Look(Tile cell) =>
            (cell.biome!.Name, cell.Label(), cell.shade.Active, cell.antsprite.Active, cell.fightSign.Active, cell.scoutMark.Active);
    }
}
