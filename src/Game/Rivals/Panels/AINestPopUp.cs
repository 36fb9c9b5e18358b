/*
 * Shows a rival's nest and carries the player from the attack to its reward. SetupMenu finds the
 * colony, fills the view and, if soldiers stand on the tile, hands over to LiveFightPopUp. That
 * panel comes back through SetupMenu(null) after a fight, or through Leave if none was fought.
 * While the colony's attackTimer runs, the attack button gives way to taking food, enslaving and
 * destroying. The tile and the colony stay set until ClearObject, and most methods throw without
 * them.
 */
namespace Formicary.Game.Rivals;

/// <summary>
/// A look into a rival's nest, the order to attack it, and the three things a victory allows. Its screen is built by
/// <c>AINestPopUpBuilder</c>.
/// </summary>
public sealed class AINestPopUp : AttackPanel<AINestPopUp>
{
    /// <summary>
    /// Added when the soldiers are sent, whatever the outcome; the fight's end adds its own threat.
    /// </summary>
    public const int AttackThreat = 100;
    public const int TurnsOfSlavery = 12;

    /// <summary>
    /// Limits the ants drawn in the nest, not the counts shown: 50 workers appear as 30 figures.
    /// </summary>
    private const int MostFigures = 30;

    private Tile? currentTile;

    public AI? currentAI { get; private set; }

    public required Label t_aiName { get; init; }
    public required Sprite portrait { get; init; }
    public required Label c_chd { get; init; }
    public required Label c_prot { get; init; }
    public required Label c_workers { get; init; }
    public required Label c_soldiers { get; init; }
    public required Label c_threat { get; init; }
    public required Button attack { get; init; }
    public required Button enslave { get; init; }
    public required Button killColony { get; init; }
    public required Button takeFood { get; init; }
    public required SceneObject mainPanel { get; init; }
    public required SceneObject killMenu { get; init; }
    public required SceneObject turnPanel { get; init; }
    public required SceneObject destroyPanel { get; init; }
    public required SceneObject enslavePanel { get; init; }
    public required SceneObject takeFoodPanel { get; init; }
    public required SceneObject errorPanel { get; init; }
    public required Label turnCounter { get; init; }
    public required Label errorText { get; init; }
    public required Button kill_sendSoldiers { get; init; }

    /// <summary>Says that the three orders are locked.</summary>
    public required SceneObject whiteOverlay { get; init; }
    public required SceneObject enslavedStatus { get; init; }
    public required Label chdIncome { get; init; }
    public required Label protIncome { get; init; }
    public required SceneObject aiCamera { get; init; }
    public required SceneObject mapCamera { get; init; }

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic colony => GameLogic.instance;

    /// <summary>
    /// For methods that make sense only on an open panel. SetupKillMenu tests the field instead, so
    /// that it can close quietly.
    /// </summary>
    private Tile Tile => currentTile ?? throw new InvalidOperationException("The nest panel is not open.");

    private AI Rival => currentAI ?? throw new InvalidOperationException("The nest panel shows no colony.");

    /// <param name="activetile">None opens the panel again on the tile it has.</param>
    public void SetupMenu(Tile? activetile)
    {
        // Runs before the colony is looked up, so that an early return on an error leaves the
        // orders locked and the submenus closed.
        PreSetup();
        currentTile = activetile ?? currentTile;
        var rivals = AIController.instance;
        // The tile's name is the second way to the colony, tried only when its number finds none.
        currentAI = rivals.GetAIColonyDescribtion(Tile.AiID) ?? rivals.FindAIByTile(Tile.Name);
        if (currentAI == null)
        {
            ShowError();
            return;
        }

        UpdateStats();
        t_aiName.Text = Rival.aiName + " Ant Colony";
        portrait.Picture = Portraits.OfKind(Rival.antType);
        ShowNest();

        // Attacking and the three orders exclude each other: the same flag hides the attack button
        // and unlocks the orders.
        var isBeaten = Rival.attackTimer > 0;
        attack.Active = !isBeaten;
        turnCounter.Text = Rival.attackTimer.Text();
        AllowOrders(isBeaten);
        // Comes after the normal view is filled, because it hides the main panel and shows the
        // income in its place.
        if (Rival.enslavedTimer > 0)
        {
            SetupEnslavedInfo();
        }

        // Soldiers on the tile mean that an attack is waiting to be fought. Passing this panel
        // along lets LiveFightPopUp.Back return here instead of to the map.
        if (Tile.SoldiersOnTile > 0)
        {
            LiveFightPopUp.instance.PrepareMenu(Tile, this);
        }
    }

    public void PreSetup()
    {
        killMenu.Active = destroyPanel.Active = enslavePanel.Active = takeFoodPanel.Active = false;
        enslavedStatus.Active = errorPanel.Active = false;
        mainPanel.Show();
        LockOptions();
    }

    public void UpdateStats()
    {
        c_chd.Text = $"{Rival.chd.Text()}/{Rival.chdMax}";
        c_prot.Text = $"{Rival.prot.Text()}/{Rival.protMax}";
        c_workers.Text = $"{Rival.totalWorkers}/{Rival.workerAntsMax}";
        c_soldiers.Text = $"{Rival.totalSoldiers}/{Rival.soldierAntsMax}";
        c_threat.Text = Rival.threat.Text();
    }

    public void LockOptions() => AllowOrders(false);

    public void SetupEnslavedInfo()
    {
        (chdIncome.Text, protIncome.Text) = (Rival.PerTurnCHDIncome.Text(), Rival.PerTurnProtIncome.Text());
        mainPanel.Hide();
        enslavedStatus.Show();
    }

    public void SetupKillMenu()
    {
        if (currentTile == null)
        {
            Owner.Hide();
            return;
        }

        var hasSoldiers = selector.Open();
        SendButton.Offer(kill_sendSoldiers, hasSoldiers, SendButton.Send, SendButton.NoSoldiers);
        if (!hasSoldiers)
        {
            // The preview must not count on soldiers that the colony does not have.
            selector.SelectNone();
        }

        // With nobody selected the player's strength is 0, so against any defenders the preview
        // shows a chance of 0.
        ChanceOfWinning();
        killMenu.Show();
        mainPanel.Hide();
    }

    /// <summary>
    /// The two parts are computed apart for the log. Their sum equals a single call, because only
    /// the workers' part is rounded: 6 soldiers and 10 workers at a difficulty of 3 give 18 + 30 /
    /// 4 = 18 + 7 = 25.
    /// </summary>
    public override void ChanceOfWinning()
    {
        var soldiers = FightRule.RivalStrength(Rival.totalSoldiers, 0, Rival.aiDifficulty);
        var workers = FightRule.RivalStrength(0, Rival.totalWorkers, Rival.aiDifficulty);
        Log.Info($"Player: {selector.Strength} AI Soldiers: {soldiers} AI Workers: {workers}");
        selector.Preview(soldiers + workers);
    }

    /// <summary>
    /// Only sends the soldiers; the fight is prepared when SetupMenu next finds them on the tile.
    /// ClearObject has to follow the last use of Tile and Rival, which throw once the fields are
    /// empty.
    /// </summary>
    public void Attack()
    {
        Rival.Threat += AttackThreat;
        Tile.SoldiersOnTile = selectedAmountOfSoldiers;
        colony.SoldierAnts -= selectedAmountOfSoldiers;
        Tile.EnableAntSprite(AntIcon.Soldiers);
        Tile.tileState = TileState.AINestFight;
        MapLogic.instance.WaitForInput(Decision.AttackNest);
        ClearObject();
        Owner.Hide();
    }

    /// <summary>Each side gets half, and an odd unit is lost.</summary>
    public void TakeFood()
    {
        // The inner assignment halves the rival's stock and yields the new value, which goes to
        // the player: a stock of 25 leaves 12 on each side.
        colony.FoodCarbon += Rival.CHD /= 2;
        colony.FoodProtein += Rival.Prot /= 2;
        // Ends the victory window, so the SetupMenu call below opens with the orders locked again.
        // One victory thus pays for one order.
        Rival.attackTimer = 0;
        SetupMenu(null);
    }

    public void Enslave()
    {
        (Rival.enslavedTimer, Rival.attackTimer) = (TurnsOfSlavery, 0);
        enslavePanel.Hide();
        SetupEnslavedInfo();
        Tile.ChangeTileText("Ant Colony\nenslaved", 0);
        LockOptions();
    }

    /// <summary>The panel stays open on the emptied nest.</summary>
    public void Destroy()
    {
        AIController.instance.DestroyAI(Rival);
        // Only the ants are removed here. The rooms stay until EmptyView runs, and the tile and
        // colony stay set until ClearObject.
        Ant.instance.RemoveAIAnts();
        destroyPanel.Hide();
        LockOptions();
    }

    /// <summary>The way back to the map without an order.</summary>
    public void Leave()
    {
        MapLogic.instance.WaitForInput(Decision.Cancel);
        CloseMenu();
        ClearObject();
    }

    /// <summary>
    /// Switches back to the map's camera but keeps the tile and colony, so Leave calls ClearObject
    /// as well.
    /// </summary>
    public void CloseMenu() => (aiCamera.Active, mapCamera.Active) = (false, true);

    public void ClearObject()
    {
        (currentTile, currentAI) = (null, null);
        EmptyView();
    }

    private static void EmptyView()
    {
        Ant.instance.RemoveAIAnts();
        AIBuildGrid.instance.ClearRooms();
    }

    private void ShowNest()
    {
        // The view is emptied first, because SetupMenu also runs on a nest already shown, and a
        // second set of ants would join the first.
        EmptyView();
        AIBuildGrid.instance.BuildAIRooms(Rival.roomList);
        for (var i = 0; i < Math.Min(MostFigures, Rival.totalWorkers); i++)
        {
            Ant.instance.SpawnAnt(Rival.antType);
        }
    }

    private void AllowOrders(bool allowed)
    {
        // The three buttons and the turn counter go together, and the overlay is their opposite,
        // so the lock should be changed only through this method.
        enslave.Interactable = killColony.Interactable = takeFood.Interactable = turnPanel.Active = allowed;
        whiteOverlay.Active = !allowed;
    }

    /// <summary>
    /// Reads only the tile, since Rival would throw when no colony was found.
    /// </summary>
    private void ShowError()
    {
        mainPanel.Hide();
        errorPanel.Show();
        Analytics.Send("AINestError", ("SearchID:", Tile.AiID));
        errorText.Text = $"Tile: {Tile.Name} {Tile.SoldiersOnTile}AI Error\n{AIController.instance.GetAllAIs()}LU: {Tile.AiID}"
            + $"\nPlease make a screenshot \nand send it to \n{Contact.SupportAddress}";
    }
}
