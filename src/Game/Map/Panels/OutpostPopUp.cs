/*
 * Runs the outpost panel for one tile at a time. PrepareOutpost clears the old state, takes the
 * tile and opens the construction or the management view, depending on whether an outpost already
 * stands there. Building, demolishing, upgrading and leaving end in CloseWith, which passes a
 * Decision to MapLogic, forgets the tile and hides the panel. Sending collectors instead changes
 * the tile and the colony's worker count directly and redraws the management view. Upgrading and
 * collecting work on the open tile, so they belong between PrepareOutpost and the next ResetMenu.
 */
namespace Formicary.Game.Map;

/// <summary>The rooms that an outpost's upgrade slot can be opened with.</summary>
public enum OutpostRoom
{
    None,
    ScoutRoom,
    CHDRoom,
    ProtRoom,
    MatRoom,
}

/// <summary>An amount that is shown only while there is any.</summary>
public sealed record StockDisplay(SceneObject Group, Label Amount)
{
    public void Show(int amount) => (Group.Active, Amount.Text) = (amount > 0, amount.Text());
}

/// <summary>
/// Builds an outpost on a depleted tile, or runs the one that stands there. Its screen is built by <c>OutpostPopUpBuilder</c>.
/// </summary>
public sealed class OutpostPopUp : Controller<OutpostPopUp>
{
    /// <summary>The workers that building or upgrading uses up.</summary>
    public const int Builders = 10;
    public const int BuildingMaterial = 50;
    public const int UpgradeMaterial = 10;

    /// <summary>An outpost that takes more sugar than this has had its one upgrade.</summary>
    public const int PlainSugarLevel = 3;

    /// <summary>
    /// Shared by HarvestButton and SetupManagementPanel, so a recall reads the same at once and
    /// after the panel is reopened.
    /// </summary>
    private const string WorkersReturning = "Workers returning";

    /// <summary>
    /// Null while the build-room menu is closed, which makes Upgrade do nothing.
    /// </summary>
    private OutpostRoom? selectedRoom;

    public Tile? currentTile { get; private set; }

    public required SceneObject constructionGroup { get; init; }
    public required SceneObject outpostGroup { get; init; }
    public required SceneObject outpostBuildRoom { get; init; }
    public required SceneObject confirmDestruction { get; init; }
    public required SceneObject collectSelectionScreen { get; init; }
    public required Label activeBonusText { get; init; }
    public required Label nh_malus_text { get; init; }
    public required Button addScoutsButton { get; init; }
    public required Button chdHarvestUpgradeButton { get; init; }
    public required StockDisplay collected_chd { get; init; }
    public required StockDisplay collected_prot { get; init; }
    public required StockDisplay collected_Mat { get; init; }
    public required Button collectButton { get; init; }
    public required Label maxStorage { get; init; }
    public required Label turnsuntilharvest { get; init; }
    /// <summary>The harvest panel's controller, <see cref="HarvestPopup"/>, which sends the collectors.</summary>
    public required HarvestPopup harvestpopup { get; init; }
    /// <summary>This panel's own <see cref="ExploreHandler"/>, for what the site around the outpost holds.</summary>
    public required ExploreHandler localHandler { get; init; }

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic colony => GameLogic.instance;

    /// <summary>
    /// The same button that HarvestPopup.Select enables or disables as the party changes.
    /// </summary>
    private Button sendToHarvestButton => harvestpopup.sendButton;

    /// <summary>
    /// Throws instead of returning null when no tile is open. It shares its type's name, so
    /// Tile.WorkersOnTile reads the open tile while Tile.CollectionDue reads the constant.
    /// </summary>
    private Tile Tile => currentTile ?? throw new InvalidOperationException("The outpost panel is not open.");

    public void PrepareOutpost(Tile? activetile)
    {
        // Has to precede the assignment of currentTile, which it sets to null. With a null tile
        // the method ends here, everything cleared and the panel not shown.
        ResetMenu();
        if (activetile == null)
        {
            return;
        }

        currentTile = activetile;
        Owner.Show();
        if (activetile.tileState == TileState.Outpost)
        {
            SetupManagementPanel();
        }
        else
        {
            SetupConstructionMenu();
        }
    }

    public void ResetMenu()
    {
        (currentTile, selectedRoom) = (null, null);
        constructionGroup.Active = outpostGroup.Active = outpostBuildRoom.Active = confirmDestruction.Active = false;
        collectSelectionScreen.Hide();
        activeBonusText.Text = "";
    }

    public void ConstructButtonDown()
    {
        // Workers are checked first, so a colony short of both sees only the workers notice.
        // Exactly 10 workers and 50 material are enough. Unlike Upgrade, this method subtracts
        // nothing itself.
        if (colony.WorkerAnts < Builders)
        {
            GUILink.guiLink.ShowErrorMessage(Notice.Workers);
        }
        else if (colony.ConstructionMaterial < BuildingMaterial)
        {
            GUILink.guiLink.ShowErrorMessage(Notice.Material);
        }
        else
        {
            CloseWith(Decision.BuildOutpost);
        }
    }

    /// <summary>
    /// Only swaps the visible group; the tile stays open, so CancelDestruction can bring the
    /// management view back as it was.
    /// </summary>
    public void DestroyButtonDown() => (outpostGroup.Active, constructionGroup.Active, confirmDestruction.Active) = (false, false, true);

    public void CancelDestruction() => (outpostGroup.Active, constructionGroup.Active, confirmDestruction.Active) = (true, false, false);

    public void DestroyOutpost() => CloseWith(Decision.DemolishOutpost);

    public void CloseOutpostMenu() => CloseWith(Decision.LeaveTile);

    /// <summary>Calls the collectors back, or asks how many to send.</summary>
    public void HarvestButton()
    {
        if (Tile.WorkersOnTile > 0 && Tile.OutpostHarvestMode)
        {
            // A recall only clears the mode here. The workers stay counted on the tile, and that
            // pair of values is what SetupManagementPanel shows as returning.
            Tile.OutpostHarvestMode = false;
            (collectButton.Caption.Text, collectButton.Interactable) = (WorkersReturning, false);
            return;
        }

        SendButton.Offer(sendToHarvestButton, colony.WorkerAnts > 0, SendButton.Send, SendButton.NoWorkersAtAll);
        collectSelectionScreen.Show();
    }

    public void SendWorkersToHarvest()
    {
        // Set before the subtraction, which reads it back: with 30 workers at home and a party of
        // 10, 20 remain.
        Tile.WorkersOnTile = harvestpopup.selectedAmountOfWorkers;
        colony.WorkerAnts -= Tile.WorkersOnTile;
        Tile.OutpostHarvestMode = true;
        Tile.EnableAntSprite(AntIcon.Workers);
        collectSelectionScreen.Hide();
        SetupManagementPanel();
    }

    public void OpenBuildRoomMenu(OutpostRoom chosenRoom) => (selectedRoom, outpostBuildRoom.Active) = (chosenRoom, true);

    public void CloseBuildRoomMenu() => (selectedRoom, outpostBuildRoom.Active) = (null, false);

    public void AddScouts() => Upgrade(tile => tile.OutpostScoutingLvl += 2);

    public void UpgradeCHDHarvesting() => Upgrade(tile => tile.OutpostCHDHarvestLvl++);

    /// <summary>
    /// Applies the improvement and charges for it: 25 workers and 30 material become 15 and 20.
    /// CloseWith comes last because it clears the tile that the improvement needs.
    /// </summary>
    private void Upgrade(Action<Tile> improve)
    {
        if (selectedRoom != null)
        {
            improve(Tile);
            colony.WorkerAnts -= Builders;
            colony.ConstructionMaterial -= UpgradeMaterial;
            CloseWith(Decision.UpgradeOutpost);
        }
    }

    private void CloseWith(Decision decision)
    {
        // Handed over before ResetMenu, while currentTile is still set.
        MapLogic.instance.WaitForInput(decision);
        ResetMenu();
        Owner.Hide();
    }

    private void SetupConstructionMenu()
    {
        constructionGroup.Show();
        if (currentTile == null)
        {
            activeBonusText.Text = "Error no tile";
            return;
        }

        nh_malus_text.Text = currentTile.OutpostNHMalus.Text();
        CalculateResources(currentTile.GetExpectedOutpostResults());
    }

    /// <summary>Shows how the sugar, protein and material expected around the site divide.</summary>
    private void CalculateResources(int[] res)
    {
        // Takes the first three entries and ignores the rest, so the array must hold at least
        // three.
        var gatherable = res[..3];
        var total = gatherable.Sum();
        // Whole percentages, rounded down: 20, 10 and 10 give 50, 25 and 25, but three equal
        // amounts give 33 each and add up to 99. A total of zero gives zeros instead of dividing
        // by it.
        int[] shares = [.. gatherable.Select(amount => total == 0 ? 0 : (int)(amount / (float)total * 100))];
        localHandler.SetupMenu(shares, soldiersToo: false, outpostcalls: true);
    }

    /// <summary>
    /// Redraws the view from the tile's present values, so it must run after they change. The
    /// collect button's cases are tried from the top: the second catches workers whose harvest mode
    /// is off, and the store matters only when no workers are there.
    /// </summary>
    private void SetupManagementPanel()
    {
        var tile = Tile;
        outpostGroup.Show();
        var hasBuilders = colony.WorkerAnts >= Builders;
        // AddScouts raises the level by 2, so after one purchase this test fails until
        // ResetOutpost restores the level.
        addScoutsButton.Interactable = hasBuilders && tile.OutpostScoutingLvl == 0;
        // At level 3 the upgrade is still offered; it raises the level to 4, which closes it.
        chdHarvestUpgradeButton.Interactable =
            hasBuilders && colony.ConstructionMaterial >= UpgradeMaterial && tile.OutpostCHDHarvestLvl <= PlainSugarLevel;

        collected_chd.Show(tile.TileContentCarbon);
        collected_prot.Show(tile.TileContentProt);
        collected_Mat.Show(tile.TileContentMaterial);
        maxStorage.Text = $"{tile.Stock} / {tile.OutpostMaxStorage}";
        // On an outpost ChanceOfWinning serves as the collection counter. OutpostHarvesting adds
        // one per call and collects once it finds 3 or more, so a count of 1 shows 3 turns and a
        // count of 3 shows 1. With a full store the count can reach 4, which shows as X below.
        var turns = Math.Max(0, Tile.CollectionDue + 1 - tile.ChanceOfWinning);
        turnsuntilharvest.Text = tile.Stock < tile.OutpostMaxStorage ? turns.Text() : "X";
        (collectButton.Caption.Text, collectButton.Interactable) = tile switch
        {
            { WorkersOnTile: > 0, OutpostHarvestMode: true } => ("Return Workers", true),
            { WorkersOnTile: > 0 } => (WorkersReturning, false),
            { HasResources: true } => ("Collect", true),
            _ => ("Empty storage", false),
        };
    }
}
