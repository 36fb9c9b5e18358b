namespace Formicary.Game.Map;

// The year's end on the map, and the warning of lean seasons.
public sealed partial class MapLogic
{
    /// <summary>The player's ants out in the open die, rivals go home, and the fog closes over all but the colony's own ground.</summary>
    public void WinterReset()
    {
        // The last turn's news is of a map that the fog has taken back.
        MapEventHandler.instance.ClearEvents();
        foreach (var tile in grid.cellList)
        {
            tile.RemoveFightSign();
            if (IsExposed(tile) && (tile.WorkersOnTile != 0 || tile.SoldiersOnTile != 0))
            {
                colony.DeadWorkerAnts += tile.WorkersOnTile;
                colony.DeadSoldierAnts += tile.SoldiersOnTile;
                tile.WorkersOnTile = tile.SoldiersOnTile = 0;
            }

            if (tile.TileHasAIAnts)
            {
                tile.SendRivalsHome();
                tile.RemoveAI();
            }

            tile.ResetAfterWinter();
        }

        foreach (var outpost in grid.cellList.FindAll(tile => tile.tileState.IsWorkingOutpost))
        {
            grid.EnableNeighbors(outpost, 1);
            outpost.ShowTileText(TileTexts.ContentName);
            outpost.EnableAntSprite(outpost.OutpostIcon);
        }

        grid.ShowSnow(0);
        grid.MakeStartTilesVisible();
        seasonWarning.Hide();
        foreach (var ally in AIController.instance.ActiveAIs.Where(rival => rival.EnlsavedTimer > 0 || rival.isDroneColony))
        {
            ally.aiNest?.DiscoverTile(1);
        }
    }

    /// <summary>The player's ants that the year's end would find out on the map: at work, or on their way home.</summary>
    public int AntsOutInTheCold => grid.cellList.Where(IsExposed).Sum(tile => tile.WorkersOnTile + tile.SoldiersOnTile);

    public void SetSeasonWarning()
    {
        if (colony.turn == Season.EarlySpring)
        {
            seasonWarning.Hide();
        }
        else if (colony.turn >= Season.EarlyAutumn)
        {
            seasonWarning.Show();
            seasonWarningText.Text = colony.turn < Season.EarlyWinter
                ? "秋天:新地砖产量<color=red>-50%</color>"
                : "冬天:新地砖产量 <color=red>-66%</color>";
        }
    }

    /// <summary>Only an outpost that stands shelters its ants through the winter.</summary>
    private static bool IsExposed(Tile tile) => !tile.tileState.IsWorkingOutpost;
}
