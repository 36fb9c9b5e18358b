/*
 * Turns the answer that a panel gives into an order on the selected tile. WaitForInput closes the
 * panels, lets CarryOut apply the decision and then drops the selection, so a tap must have set
 * SelectedTile first. An order mostly moves ants out of the colony's counts or writes the tile's
 * state; the work itself is settled when MasterTurn next visits the tile. TakeWorkers,
 * TakeSoldiers, Order and StartOutpostWork are steps that several cases share.
 */
namespace Formicary.Game.Map;

/// <summary>What a panel can tell the map to do with the selected tile.</summary>
public enum Decision
{
    ExploreWithWorkers,
    ExploreWithSoldiers,
    Cancel,
    Harvest,
    AttackInsects,

    /// <summary>Closes the harvest, fight or scout panel.</summary>
    ClosePanel,
    SendHome,

    /// <summary>Closes the send-home or outpost panel.</summary>
    LeaveTile,
    Scout,
    ScareAway,
    Capture,
    AttackParty,
    AttackNest,
    BuildOutpost,
    DemolishOutpost,
    UpgradeOutpost,
}

// Orders test no stocks: the panel that offers an order has done so.
public sealed partial class MapLogic
{
    /// <summary>The workers of an exploring party.</summary>
    public const int Explorers = 10;

    public void WaitForInput(Decision decision)
    {
        if (SelectedTile is not { } tile)
        {
            // With nothing selected, a decision only brings back the map. ClosePanels leaves the
            // nest panel alone, so it is hidden here separately.
            ClosePanels();
            guiAINestGroup.Hide();
            ShowMapCamera();
            return;
        }

        if (Enum.IsDefined(decision))
        {
            // Panels close and the map unlocks before the order runs. ClosePanel and LeaveTile
            // have no case in CarryOut, so for them this does the work.
            ClosePanels();
            CarryOut(decision, tile);
        }

        // TrySelect may have disabled this button while the panel was open, and ClosePanels only
        // shows it again.
        buttonBackToNest.Interactable = true;
        SelectedTile = null;
        tile.ShowBorder();
        AdManager.adInstance.ShowBanner();
    }

    /// <summary>
    /// The right-hand assignment runs first: the count replaces what stood on the tile, then leaves
    /// the colony. With 40 workers and a count of 10, the tile holds 10 and the colony 30.
    /// </summary>
    private static void TakeWorkers(Tile tile, int count) => colony.WorkerAnts -= tile.WorkersOnTile = count;

    private static void TakeSoldiers(Tile tile, int count) => colony.SoldierAnts -= tile.SoldiersOnTile = count;

    private void ClosePanels()
    {
        guiGroup.Active = guiHarvestGroup.Active = guiFightGroup.Active = guiAIFightGroup.Active = false;
        guiScoutGroup.Active = guiSendHomeGroup.Active = false;
        buttonBackToNest.Show();
        UnlockMap();
    }

    private void ShowMapCamera()
    {
        aiNestCamera.Hide();
        forageCamera.Show();
    }

    private void CarryOut(Decision decision, Tile tile)
    {
        switch (decision)
        {
            case Decision.ExploreWithWorkers:
                TakeWorkers(tile, Explorers);
                Order(tile, TileState.Discovering, AntIcon.Workers);
                tile.Spawner.SpawnDiscoveryAnts(AntRole.Worker);
                break;
            case Decision.ExploreWithSoldiers:
                TakeSoldiers(tile, soldiersRequired);
                Order(tile, TileState.Discovering, AntIcon.Soldiers);
                tile.Spawner.SpawnDiscoveryAnts(AntRole.Soldier);
                break;
            case Decision.Cancel:
                guiAINestGroup.Hide();
                break;
            case Decision.Harvest:
                TakeWorkers(tile, linkToHarvestPopUp.selectedAmountOfWorkers);
                Order(tile, TileState.Harvesting, AntIcon.Workers);
                tile.ShowTileText(TileTexts.Harvesting);
                break;
            case Decision.AttackInsects:
                TakeSoldiers(tile, FightPopUp.instance.selectedAmountOfSoldiers);
                Log.Info("选择数量:" + tile.SoldiersOnTile.Text());
                Order(tile, TileState.Fighting, AntIcon.Soldiers);
                break;
            case Decision.SendHome:
                Order(tile, TileState.Returning, AntIcon.Workers);
                tile.ShowTileText("返回");
                break;
            case Decision.Scout:
                // Scouts are kept as a group, not written to the tile. The number just added is
                // charged to the colony now, and ReportScouts gives it back in the map's turn.
                tile.EnableAntSprite(AntIcon.Workers);
                scoutingGroups.Add(ScoutPopUp.instance.selectedAmountOfWorkers);
                colony.WorkerAnts -= scoutingGroups[^1];
                break;
            case Decision.ScareAway:
                // No soldiers are charged here, nor for Capture and AttackParty: these orders
                // change the tile's state, not the counts.
                Order(tile, TileState.ScaringAway, AntIcon.Soldiers);
                break;
            case Decision.Capture:
                Order(tile, TileState.Capturing, AntIcon.Soldiers);
                tile.ChangeTileText("捕捉", 0);
                break;
            case Decision.AttackParty:
                Order(tile, TileState.Fighting, AntIcon.Soldiers);
                break;
            case Decision.AttackNest:
                ShowMapCamera();
                tilesInQueue.Add(tile);
                break;
            case Decision.BuildOutpost:
                tile.ClearTile();
                colony.WorkerAnts -= OutpostPopUp.Builders;
                colony.ConstructionMaterial -= OutpostPopUp.BuildingMaterial;
                StartOutpostWork(tile, TileState.OutpostConstruction, "Constructing\nOutpost");
                break;
            case Decision.DemolishOutpost:
                // Skips Order, so the icon is not set and the tile is not queued. Settle still
                // finds it, since the turn goes by state.
                tile.tileState = TileState.OutpostDeconstruction;
                tile.ShowTileText("Destroying\nOutpost");
                break;
            case Decision.UpgradeOutpost:
                StartOutpostWork(tile, TileState.OutpostUpgrading, "Upgrading\nOutpost");
                break;
        }
    }

    private void Order(Tile tile, TileState state, string icon)
    {
        tile.EnableAntSprite(icon);
        tile.tileState = state;
        tilesInQueue.Add(tile);
    }

    /// <summary>
    /// Shared by building and upgrading. Settle counts a timer down for a build, but opens an
    /// upgraded outpost at its next visit.
    /// </summary>
    private void StartOutpostWork(Tile tile, TileState state, string label)
    {
        tile.StartOutpostConstruction();
        Order(tile, state, AntIcon.Workers);
        tile.ShowTileText(label);
        tile.Spawner.SpawnDiscoveryAnts(AntRole.Worker);
    }
}
