namespace Formicary.Game.Map;

// Taps, exploring, and who comes and goes.
public sealed partial class Tile
{
    public void RegisterClick()
    {
        if (tileState == TileState.Forbidden)
        {
            return;
        }

        AdManager.adInstance.HideBanner();
        if (BusyNotice() is { } notice)
        {
            GUILink.guiLink.ShowErrorMessage(notice);
            return;
        }

        var map = MapLogic.instance;
        Action<Tile>? handler = tileState switch
        {
            TileState.Undiscovered or TileState.AINestrevealed => map.UndiscoveredClick,
            TileState.HasEnemy => AIHarvest ? map.DiscoveredFightAIClick : map.DiscoveredFightClick,
            TileState.HasFood => map.DiscoveredHarvestClick,
            TileState.Harvesting => map.HarvestSendHomeClick,
            TileState.Depleted when AIWorkersOnTile <= 0 && biomeNumber != Biome.Water => map.DepletedTileClick,
            TileState.AINestexplored or TileState.AINestReturning => map.DiscoveredAINestClick,
            TileState.Outpost => map.OutpostClick,
            TileState.Home => _ => BackToNest.instance.ExecuteBackToNest(),
            _ => null,
        };
        handler?.Invoke(this);
    }

    /// <summary>Explorers arrive.</summary>
    /// <param name="modifier">What the season divides the contents by.</param>
    public void DiscoverTile(int modifier)
    {
        EnableAntSprite(AntIcon.None);
        content.chd /= modifier;
        content.material /= modifier;
        content.proteine /= modifier;
        UnlockNeighbors();
        tileState = ExploredState();
        ShowTileText(AISoldiersOnTile >= 1 ? TileTexts.Fighting : AIWorkersOnTile >= 1 ? TileTexts.Ants : TileTexts.ContentName);
    }

    public void UnlockNeighbors() => GridBuilder.instance.EnableNeighbors(this, 1);

    /// <summary>Once the ants have gone, the tile can be harvested again if anything is left.</summary>
    public void BecomeFoodOrDepleted() => tileState = HasResources ? TileState.HasFood : TileState.Depleted;

    public void SendWorkersHome()
    {
        GameLogic.instance.WorkerAnts += WorkersOnTile;
        WorkersOnTile = 0;
    }

    public void SendSoldiersHome()
    {
        GameLogic.instance.SoldierAnts += SoldiersOnTile;
        SoldiersOnTile = 0;
    }

    /// <summary>All the player's ants leave, and with them the icon and the sign of a waiting fight.</summary>
    public void SendAntsHome()
    {
        SendWorkersHome();
        SendSoldiersHome();
        EnableAntSprite(AntIcon.None);
        RemoveFightSign();
    }

    public void SendRivalsHome()
    {
        if (AIWorkersOnTile > 0)
        {
            AIController.instance.Receiver(AiID, Ledger.Workers, AIWorkersOnTile);
            AIWorkersOnTile = 0;
        }

        if (AISoldiersOnTile > 0)
        {
            AIController.instance.Receiver(AiID, Ledger.Soldiers, AISoldiersOnTile);
            AISoldiersOnTile = 0;
        }
    }

    /// <summary>Empties the tile for a nest or an outpost, and sends everybody on it home.</summary>
    public void ClearTile()
    {
        content.chd = content.material = content.proteine = 0;
        TileHasEnemy = TileHasLice = TileHasMushroom = TileHasAIAnts = AIHarvest = Liberated = IsDone = IsEmpty = false;
        SendWorkersHome();
        SendSoldiersHome();
        SendRivalsHome();
        AiID = 0;
    }

    public void TurnIntoAINest(int id, string aiName, int colorindex)
    {
        ClearTile();
        tileState = tileState == TileState.Forbidden ? TileState.AINest : TileState.AINestrevealed;

        // Whatever went on here is over, and the nest has yet to be explored.
        RemoveFightSign();
        EnableAntSprite(AntIcon.None);
        HideLabel();

        AIColor = colorindex;
        TileText = TileContentName = aiName + TileTexts.Colony;
        AiID = id;
    }

    /// <summary>The tile forgets the colony. Its ants are the caller's to account for.</summary>
    public void RemoveAI()
    {
        AiID = 0;
        AIHarvest = TileHasAIAnts = false;
        AIFightTimer = 1;
        AISoldiersOnTile = AIWorkersOnTile = 0;
        AIColor = -1;
    }

    public string GetNameOfAI() => AIController.instance.GetAIName(AiID);

    private Notice? BusyNotice() => tileState switch
    {
        TileState.Fighting or TileState.Discovering => Notice.ComeBackLater,
        TileState.Depleted when AISoldiersOnTile >= 1 => Notice.RivalsFighting,
        TileState.AINestFight => Notice.PreparingFight,
        TileState.Capturing => Notice.AntsReturning,
        TileState.OutpostConstruction => Notice.UnderConstruction,
        _ => null,
    };

    private TileState ExploredState()
    {
        var hasCreatures = TileHasEnemy || TileHasLice;
        if (!hasCreatures && !TileHasAIAnts && AiID >= 1)
        {
            return TileState.AINestexplored;
        }

        // Rival soldiers hold the tile against all comers, whatever else is on it.
        if (((hasCreatures || TileHasAIAnts) && AISoldiersOnTile >= 1) || (!hasCreatures && !HasResources))
        {
            return TileState.Depleted;
        }

        return hasCreatures || TileHasAIAnts ? TileState.HasEnemy : TileState.HasFood;
    }
}
