namespace Formicary.Game.Map;

// An outpost gathers from the cells around it into a store of its own.
public sealed partial class Tile
{
    /// <summary>The count at which an outpost collects. It starts over at 1.</summary>
    public const int CollectionDue = 3;

    /// <summary>The turns that an outpost takes to build.</summary>
    public const int OutpostBuildingTurns = 3;

    public void StartOutpostConstruction() => OutpostConstructionTimer = OutpostBuildingTurns;

    /// <summary>
    /// Whether a party of ants set out from home for this cell in this turn, to explore it or to build or upgrade its
    /// outpost. Until the turn ends, each of these orders is told by its state alone.
    /// </summary>
    public bool IsPartyOnItsWay => tileState is TileState.Discovering or TileState.OutpostUpgrading
        || (tileState == TileState.OutpostConstruction && OutpostConstructionTimer == OutpostBuildingTurns);

    /// <summary>An outpost shows the worker icon while collectors work it or builders are upgrading it.</summary>
    public string OutpostIcon => WorkersOnTile > 0 || tileState == TileState.OutpostUpgrading ? AntIcon.Workers : AntIcon.None;

    public void OutpostHarvesting()
    {
        if (OutpostCHDHarvestLvl < 1 && OutpostProtHarvestLvl < 1 && OutpostMatHarvestLvl < 1)
        {
            return;
        }

        if (Stock < OutpostMaxStorage && ChanceOfWinning >= CollectionDue)
        {
            var foundAnything = false;
            foreach (var neighbour in GridBuilder.instance.OutpostReach(this))
            {
                foundAnything |= CollectFrom(neighbour);
            }

            IsEmpty |= !foundAnything;
            ChanceOfWinning = 1;
            EventManager.TriggerEvent(Channels.Tiles, TileNews.OutpostHarvest, this);
        }
        else if (ChanceOfWinning <= CollectionDue)
        {
            ChanceOfWinning++;
        }

        UpdateTileNumbers();
    }

    /// <summary>After a demolition: the store is lost, the ants go home, and a new outpost here would start afresh.</summary>
    public void ResetOutpost()
    {
        var fresh = new TileContent();
        (OutpostCHDBonus, OutpostProtBonus, OutpostMatBonus) = (fresh.op_CHDlvl, fresh.op_Protlvl, fresh.op_Matlvl);
        OutpostCHDHarvestLvl = fresh.op_chdHarvestLvl;
        OutpostProtHarvestLvl = fresh.op_protHarvestLvl;
        OutpostMatHarvestLvl = fresh.op_matHarvestLvl;
        OutpostScoutingLvl = fresh.op_scouting;
        OutpostConstructionTimer = fresh.outpostConstructionTimer;
        OutpostNHMalus = fresh.op_NhMalus;
        OutpostHarvestMode = false;
        ChanceOfWinning = content.proteine = content.material = content.chd = 0;
        RemoveOutpostFigures();
        SendAntsHome();
    }

    /// <summary>The previews of the neighbouring cells, added up.</summary>
    public int[] GetExpectedOutpostResults()
    {
        var neighbours = GridBuilder.instance.GetNeighbours(this);
        return [.. Expectation.Kinds.Select((_, kind) => neighbours.Sum(cell => cell.content.expectedContent[kind]))];
    }

    private void RemoveOutpostFigures()
    {
        Spawner.KillOutpostAnts();
        Spawner.KillAnts();
    }

    private bool CollectFrom(Tile neighbour)
    {
        var source = neighbour.content;
        var isOpen = !source.tileHasEnemy && source.aiWorkersOnTile == 0;
        var hasFood = isOpen && (source.chd > 0 || source.proteine > 0) && !source.tileHasMushroom && !source.tileHasLice;
        var hasMaterial = isOpen && source.material > 0;
        if (hasFood)
        {
            Move(ref source.chd, ref content.chd, OutpostCHDHarvestLvl);
            Move(ref source.proteine, ref content.proteine, OutpostProtHarvestLvl);
        }

        if (hasMaterial)
        {
            Move(ref source.material, ref content.material, OutpostMatHarvestLvl);
        }

        if (TileHelper.IsTileEmpty(neighbour) && TileHelper.ATCOutpost(neighbour))
        {
            var isUndiscovered = neighbour.tileState == TileState.Undiscovered;
            neighbour.ShowTileText(isUndiscovered ? Biome.EmptyName : TileTexts.Cleaned);
            neighbour.tileState = isUndiscovered ? TileState.Undiscovered : TileState.Depleted;
        }

        neighbour.UpdateTileNumbers();
        return hasFood || hasMaterial;
    }

    /// <summary>The neighbour loses all that is taken, also what no longer fits into the store.</summary>
    private void Move(ref int source, ref int store, int most)
    {
        var taken = Math.Min(source, most);
        store += TileHelper.RemainingspaceinOutpost(taken, this);
        source -= taken;
    }
}
