namespace Formicary.Game.Map;

// New records, the look of a loaded record, and the year's end.
public sealed partial class Tile
{
    public void CreateContentFile() => content = new TileContent(ModelName, biomeNumber, tileState);

    /// <summary>Rebuilds the cell's look and figures from its record.</summary>
    public void ReinitializeState()
    {
        if (!tileState.IsFogged)
        {
            RemoveShade();
        }

        if (!shade.Active && !veil.Active)
        {
            ShowTileText(TileTexts.Saved);
        }

        RestoreMarks();

        // The party sent this turn sets out again, from home, since where it had got to is not saved.
        if (IsPartyOnItsWay)
        {
            Spawner.SpawnDiscoveryAnts(tileState == TileState.Discovering && SoldiersOnTile > 0 ? AntRole.Soldier : AntRole.Worker);
        }

        if (AIWorkersOnTile > 0)
        {
            AIWorkersOnTile = content.aiWorkersOnTile;
        }

        scoutMark.Active = content.scouted != 0;
    }

    /// <summary>Makes the walking parties again from the counts, since the lowest quality has none and the others have all.</summary>
    public void RemakeParties()
    {
        Spawner.KillAnts();
        if (tileState == TileState.Harvesting)
        {
            Spawner.SpawnHarvestAnts(AntRole.Worker, null, TileHelper.GetResourceType(this));
        }
        else if (tileState.IsWorkingOutpost && WorkersOnTile > 0)
        {
            Spawner.SpawnHarvestAnts(AntRole.Worker, null, ResType.None);
        }

        var rivals = AIController.instance;
        if (AIWorkersOnTile > 0 && rivals.SpawnAnts(AiID) is { } nest)
        {
            Spawner.SpawnHarvestAnts(rivals.GetAntType(AiID), nest, ResType.None);
        }
    }

    /// <summary>The fog returns. Only nests and outposts keep their records; everything else is rolled anew.</summary>
    public void ResetAfterWinter()
    {
        // The colony has paid for the site, and a loaded game could not tell a fogged site from one in view.
        if (tileState == TileState.OutpostConstruction)
        {
            return;
        }

        if (tileState is TileState.AINestDestroyed or TileState.OutpostDeconstruction)
        {
            GridBuilder.instance.TurnDestroyedNestIntoRegular(this, isNest: true);
            RemoveOutpostFigures();
        }

        shade.Show();
        flathex.Hide();
        biome?.Hide();
        MarkScouted(false);
        EnableAntSprite(AntIcon.None);
        ShowTileText(TileTexts.Reset);
        if (IsRivalNest || tileState is TileState.AINest or TileState.AINestexplored or TileState.AINestrevealed)
        {
            tileState = TileState.AINest;
        }
        else if (this != GridBuilder.instance.startTile && !tileState.IsWorkingOutpost)
        {
            tileState = TileState.Forbidden;
            CreateContentFile();
            labelText.Color = Color.White;
        }

        RefreshVeil();
        ShowBorder();
    }

    private void RestoreMarks()
    {
        switch (tileState)
        {
            case TileState.HasFood or TileState.HasEnemy or TileState.HasLost or TileState.AINestexplored:
                if (SoldiersOnTile > 0)
                {
                    SpawnFightSign();
                    EnableAntSprite(AntIcon.Soldiers);
                }

                break;
            case TileState.Outpost or TileState.OutpostDeconstruction or TileState.OutpostUpgrading:
                EnableAntSprite(OutpostIcon);
                Spawner.SpawnOutpostAnts(GridBuilder.instance.OutpostReach(this));

                // Setting the count again is what brings the collectors' party back.
                WorkersOnTile = content.workersOnTile;
                break;
            case TileState.Harvesting or TileState.OutpostConstruction or TileState.Returning:
                RestoreOrder(AntIcon.Workers);
                break;
            case TileState.Fighting or TileState.ScaringAway or TileState.Capturing or TileState.AINestFight:
                RestoreOrder(IsRaided ? AntIcon.Workers : AntIcon.Soldiers);
                break;
            case TileState.Discovering:
                RestoreOrder(SoldiersOnTile > 0 ? AntIcon.Soldiers : AntIcon.Workers);
                break;
        }
    }

    private void RestoreOrder(string icon)
    {
        EnableAntSprite(icon);
        MapLogic.instance.tilesInQueue.Add(this);

        // Setting the state again is what brings a harvest's figures back.
        tileState = content.tileState;
    }
}
