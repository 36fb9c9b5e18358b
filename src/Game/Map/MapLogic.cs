namespace Formicary.Game.Map;

/// <summary>
/// The controller of the world map. A tap opens a panel and locks the map (this file), the panel gives an order,
/// and the map's turn settles it.
/// </summary>
public sealed partial class MapLogic : Controller<MapLogic>
{
    /// <summary>The soldiers of an exploring party, and the fewest that go to a fight.</summary>
    public const int soldiersRequired = 5;

    /// <summary>The border of an explored tile on which nothing goes on.</summary>
    public static readonly Color antColor = new(0.43137f, 0.41961f, 0.48627f);

    /// <summary>The size of each scouting group sent out in this turn.</summary>
    public readonly List<int> scoutingGroups = [];

    /// <summary>The tiles that were given an order. Nothing is settled from it: the map's turn visits every cell.</summary>
    public readonly List<Tile> tilesInQueue = [];

    public bool lockDownMap;

    /// <summary>The player's ants that the last map turn left on tiles. Feeding charges for them.</summary>
    public int workersOnTile;
    public int soldiersOnTile;

    public required SceneObject guiGroup { get; init; }
    public required SceneObject guiHarvestGroup { get; init; }
    public required SceneObject guiFightGroup { get; init; }
    public required SceneObject guiScoutGroup { get; init; }
    public required SceneObject guiAINestGroup { get; init; }
    public required SceneObject guiAIFightGroup { get; init; }
    public required SceneObject guiSendHomeGroup { get; init; }
    public required SceneObject aiNestCamera { get; init; }
    public required SceneObject forageCamera { get; init; }
    public required Button buttonBackToNest { get; init; }
    public required Label chanceOfWin { get; init; }
    public required Label antsOnTileText { get; init; }
    public required SceneObject seasonWarning { get; init; }
    public required Label seasonWarningText { get; init; }
    /// <summary>The explore panel's controller, <see cref="ExploreHandler"/>.</summary>
    public required ExploreHandler linkToExplorePopUp { get; init; }
    /// <summary>The harvest panel's controller, <see cref="HarvestPopup"/>.</summary>
    public required HarvestPopup linkToHarvestPopUp { get; init; }

    /// <summary>The tile that the open panel works on.</summary>
    public Tile? SelectedTile { get; set; }

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic colony => GameLogic.instance;

    /// <summary>The map's builder, <see cref="GridBuilder"/>, which holds the tiles.</summary>
    private static GridBuilder grid => GridBuilder.instance;

    public void UnlockMap() => lockDownMap = false;

    public void UndiscoveredClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile))
        {
            // What a rival keeps in its nest cannot be told from outside.
            var expected = clickedTile.tileState == TileState.AINestrevealed ? [] : clickedTile.GetExpectedScoutingResults();
            guiGroup.Show();
            linkToExplorePopUp.SetupMenu(expected, soldiersToo: true, outpostcalls: false);
        }
    }

    public void DiscoveredHarvestClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile))
        {
            SendButton.Offer(linkToHarvestPopUp.sendButton, colony.WorkerAnts > 0, "收获", SendButton.NoWorkersAtAll);
            guiHarvestGroup.Show();
        }
    }

    public void DiscoveredFightClick(Tile clickedTile)
    {
        if (!TrySelect(clickedTile))
        {
            return;
        }

        chanceOfWin.Text = clickedTile.TileHasEnemy ? "胜算:" : "抓住机会";
        SendButton.Offer(FightPopUp.instance.sendButton, colony.SoldierAnts >= soldiersRequired, "Fight", SendButton.NoSoldiers);
        if (clickedTile.IsDone)
        {
            LiveFightPopUp.instance.PrepareMenu(clickedTile, null);
        }
        else
        {
            guiFightGroup.Show();
        }
    }

    public void DiscoveredFightAIClick(Tile clickedTile)
    {
        if (!TrySelect(clickedTile))
        {
            return;
        }

        if (clickedTile.IsDone)
        {
            LiveFightPopUp.instance.PrepareMenu(clickedTile, null);
        }
        else
        {
            AIFightPopup.instance.SetupMenu(clickedTile);
            guiAIFightGroup.Show();
        }
    }

    public void DiscoveredAINestClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile, hidesBackButton: true))
        {
            AINestPopUp.instance.SetupMenu(clickedTile);
            guiAINestGroup.Show();
            forageCamera.Hide();
            aiNestCamera.Show();
        }
    }

    public void DepletedTileClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile, hidesBackButton: true))
        {
            OutpostPopUp.instance.PrepareOutpost(clickedTile);
        }
    }

    public void HarvestSendHomeClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile))
        {
            antsOnTileText.Text = clickedTile.WorkersOnTile.Text();
            guiSendHomeGroup.Show();
        }
    }

    public void OutpostClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile))
        {
            OutpostPopUp.instance.PrepareOutpost(clickedTile);
        }
    }

    public void ButtonScoutclick() => NestScoutClick(grid.startTile);

    public void NestScoutClick(Tile clickedTile)
    {
        if (TrySelect(clickedTile, marksBorder: false))
        {
            var send = ScoutPopUp.instance.sendButton;
            send.Interactable = colony.WorkerAnts > 0;
            send.Caption.Text = send.Interactable ? SendButton.Send : SendButton.NoWorkersAtAll;
            guiScoutGroup.Show();
        }
    }

    /// <summary>Locks the map on a tile, unless a panel has locked it already.</summary>
    private bool TrySelect(Tile tile, bool hidesBackButton = false, bool marksBorder = true)
    {
        if (lockDownMap)
        {
            return false;
        }

        lockDownMap = true;
        SelectedTile = tile;
        buttonBackToNest.Active &= !hidesBackButton;
        buttonBackToNest.Interactable &= hidesBackButton;
        tile.border.Color = marksBorder ? Color.Red : tile.border.Color;
        return true;
    }
}
