/*
 * Plays the map's part of a turn. MasterTurn visits each cell once: HarvestnFight moves harvests,
 * fights and captures on, Settle acts on the state that this leaves, and the ants then on the tile
 * are counted. Settle runs at most one case per visit, so a state set by a case waits for the next
 * turn. Exploring, returning, outpost work and scouting are settled here.
 */
namespace Formicary.Game.Map;

// The map's share of a turn.
public sealed partial class MapLogic
{
    public void MasterTurn()
    {
        EventManager.TriggerEvent(Channels.NextTurn);
        // The loop only adds to the counters, so they must start from zero.
        ResetAntsOnFieldCounters();
        foreach (var tile in grid.cellList)
        {
            HarvestnFight(tile);
            Settle(tile);
            workersOnTile += tile.WorkersOnTile;
            soldiersOnTile += tile.SoldiersOnTile;
        }

        SetSeasonWarning();
    }

    public void ResetAntsOnFieldCounters() => workersOnTile = soldiersOnTile = 0;

    private static void Announce(string news, Tile tile) => EventManager.TriggerEvent(Channels.Tiles, news, tile);

    private void Settle(Tile tile)
    {
        switch (tile.tileState)
        {
            case TileState.Outpost:
                RunOutpost(tile);
                break;
            case TileState.Discovering:
                tile.DiscoverTile(Season.YieldDivisor(colony.turn));
                tile.SendAntsHome();
                Announce(TileNews.Explored, tile);
                break;
            case TileState.ScaringAway:
                // Rivals are sent home before RemoveAI, the same order as in WinterReset.
                tile.SendRivalsHome();
                tile.Liberated = true;
                tile.RemoveAI();
                Vacate(tile, TileTexts.Contains);
                break;
            case TileState.Returning:
                Announce(TileNews.Returning, tile);
                Vacate(tile, TileTexts.ContentName);
                break;
            // The guard itself counts the timer down, once a turn and only in this state. From 2
            // it drops to 1 and nothing happens; the next turn brings it to 0 and the outpost
            // opens.
            case TileState.OutpostConstruction when --tile.OutpostConstructionTimer <= 0:
                FinishOutpost(tile);
                break;
            case TileState.OutpostDeconstruction:
                DemolishOutpost(tile);
                break;
            case TileState.OutpostUpgrading:
                OpenOutpost(tile, BuildNews.OutpostUpgraded);
                break;
            case TileState.Home when scoutingGroups.Count > 0:
                tile.EnableAntSprite(AntIcon.None);
                scoutingGroups.ForEach(ReportScouts);
                // Without this, the same workers would be given back again next turn.
                scoutingGroups.Clear();
                break;
        }
    }

    private static void Vacate(Tile tile, string label)
    {
        tile.SendAntsHome();
        // The tile has to leave its old state here, or Settle would vacate it again next turn.
        tile.BecomeFoodOrDepleted();
        tile.ShowTileText(label);
    }

    private static void RunOutpost(Tile tile)
    {
        colony.NestHealth += tile.OutpostNHMalus;
        tile.OutpostHarvesting();
        if (tile.WorkersOnTile >= 1 && !tile.OutpostHarvestMode)
        {
            tile.SendAntsHome();
        }
    }

    private static void FinishOutpost(Tile tile)
    {
        tile.OutpostConstructionTimer = -1;
        tile.ChanceOfWinning = 1;
        OpenOutpost(tile, BuildNews.OutpostBuilt);
        grid.TurnIntoOutpost(tile);
        grid.EnableNeighbors(tile, 2);
        tile.Spawner.SpawnOutpostAnts(grid.OutpostReach(tile));
        Announce(TileNews.OutpostBuilt, tile);
    }

    private static void OpenOutpost(Tile tile, BuildNews news)
    {
        tile.tileState = TileState.Outpost;
        tile.TileContentName = TileTexts.Outpost;
        tile.ShowTileText(TileTexts.Outpost);
        tile.EnableAntSprite(tile.OutpostIcon);
        EventPanelHandler.instance.BuildEvent(news);
    }

    private static void DemolishOutpost(Tile tile)
    {
        tile.tileState = TileState.Depleted;
        grid.TurnDestroyedNestIntoRegular(tile, isNest: false);
        tile.ResetOutpost();
        tile.ShowTileText("摧毁了\r\n\n\n前哨");
        Announce(TileNews.OutpostDemolished, tile);
    }

    /// <summary>Each scout adds a tenth to the chance that the mark really lies on sugar.</summary>
    private static void ReportScouts(int group)
    {
        // The whole group comes back, whatever it finds.
        colony.WorkerAnts += group;
        // A group of 3 is accurate on a roll of 1, 2 or 3.
        var isAccurate = Dice.Range(1, 11) <= group;
        grid.Nearest(grid.startTile, IsWorthMarking)?.MarkScouted(true);
        Announce(TileNews.Scouted, grid.startTile);

        // A failed roll accepts any forbidden, unmarked cell, so it can still hit sugar by chance.
        // When no cell fits, nothing is marked, but the news goes out all the same.
        bool IsWorthMarking(TileContent cell) =>
            cell is { tileState: TileState.Forbidden, scouted: 0 } && (!isAccurate || cell is { chd: >= 1, tileHasMushroom: false });
    }
}
