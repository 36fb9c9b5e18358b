/*
 * Prepares and gives orders against a party that is harvesting a tile. SetupMenu must come first,
 * since it stores the tile, its rival and the enemy's strength. The three submenus then show how
 * many ants an order takes and whether the colony has them. Each order ends in Order, which moves
 * the ants from the home counts to the tile, forgets the tile and passes the decision to MapLogic.
 */
namespace Formicary.Game.Rivals;

/// <summary>
/// The three orders against a rival's harvest party: scare it away, capture from it, or attack it. Its screen is built by
/// <c>AIFightPopupBuilder</c>.
/// </summary>
public sealed class AIFightPopup : AttackPanel<AIFightPopup>
{
    public const int CaptureThreat = 15;
    /// <summary>
    /// Added when the soldiers set out. LiveFightPopUp adds another 25 when the fight ends, so a
    /// fought attack costs 50 in all.
    /// </summary>
    public const int AttackThreat = 25;

    private Tile? currentTile;
    private AI? currentAI;
    /// <summary>
    /// Worked out once in SetupMenu, so each change of the number of soldiers only repeats the
    /// preview.
    /// </summary>
    private int enemyStrength;

    public required Label antsNrnType { get; init; }
    public required Sprite resType { get; init; }
    public required Label resAmount { get; init; }
    public required SceneObject mainPanel { get; init; }
    public required SceneObject scareMenu { get; init; }
    public required SceneObject capMenu { get; init; }
    public required SceneObject killMenu { get; init; }
    public required Label sc_AmountSoldiers { get; init; }
    public required Button sc_SendSoldiers { get; init; }
    public required Label cap_AmountOfSoldiers { get; init; }
    public required Label cap_AmountOfWorkers { get; init; }
    public required Button cap_SendAnts { get; init; }
    public required Button kill_sendSoldiers { get; init; }

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic colony => GameLogic.instance;

    /// <summary>
    /// One soldier for every five workers, rounded down but never below one: 14 workers take 2, and
    /// 3 workers take 1.
    /// </summary>
    private int Scarers => Math.Max(1, PartySize / 5);

    /// <summary>
    /// A quarter of the party, so 14 workers take 3 soldiers.
    /// </summary>
    private int Captors => Math.Max(1, PartySize / 4);

    private int Porters => Math.Max(1, PartySize / 5);

    /// <summary>
    /// The party's soldiers do not count here. Without a tile this is 0, and the three amounts
    /// above fall back to 1.
    /// </summary>
    private int PartySize => currentTile?.AIWorkersOnTile ?? 0;

    public void SetupMenu(Tile activetile)
    {
        currentTile = activetile;
        currentAI = AIController.instance.GetAIColonyDescribtion(activetile.AiID);
        // Without a rival, Battle.On would count the tile's insects instead, so the strength is
        // set to 0.
        enemyStrength = currentAI == null ? 0 : Battle.On(activetile, currentAI).EnemyStrength;
        antsNrnType.Text = $"{activetile.AIWorkersOnTile} {activetile.GetNameOfAI()} 蚂蚁";
        if (activetile.TileContentCarbon > 0)
        {
            (resType.Picture, resAmount.Text) = (Art.Icons.Sugar, activetile.TileContentCarbon.Text());
        }
        else if (activetile.TileContentProt > 0)
        {
            (resType.Picture, resAmount.Text) = (Art.Icons.Protein, activetile.TileContentProt.Text());
        }
    }

    public void SetupScareMenu()
    {
        sc_AmountSoldiers.Text = Scarers.Text();
        SendButton.Offer(sc_SendSoldiers, colony.SoldierAnts >= Scarers, SendButton.Send, SendButton.NoSoldiers);
        Open(scareMenu);
    }

    public void SetupCaptureMenu()
    {
        (cap_AmountOfSoldiers.Text, cap_AmountOfWorkers.Text) = (Captors.Text(), Porters.Text());
        var hasSoldiers = colony.SoldierAnts >= Captors;
        // When both kinds are short, the button names the soldiers.
        var shortage = hasSoldiers ? SendButton.NoWorkers : SendButton.NoSoldiers;
        SendButton.Offer(cap_SendAnts, hasSoldiers && colony.WorkerAnts >= Porters, "捕获", shortage);
        Open(capMenu);
    }

    public void SetupKillMenu()
    {
        var hasSoldiers = selector.Open();
        SendButton.Offer(kill_sendSoldiers, hasSoldiers, SendButton.Send, SendButton.NoSoldiers);
        // With fewer than five soldiers at home the selector still holds five, so a preview would
        // promise a chance that the colony does not have. A plain defeat is shown instead.
        if (hasSoldiers)
        {
            ChanceOfWinning();
        }
        else
        {
            (selector.wording.Text, selector.attack_outcome.Value) = ("失败", 0);
        }

        Open(killMenu);
    }

    public override void ChanceOfWinning() => selector.Preview(enemyStrength);

    public void ScareAway() => Order(Decision.ScareAway, Scarers, workers: 0, threat: 0);

    public void Capture() => Order(Decision.Capture, Captors, Porters, CaptureThreat);

    public void Attack() => Order(Decision.AttackParty, selectedAmountOfSoldiers, workers: 0, AttackThreat);

    public void ClearObject() => (currentTile, currentAI) = (null, null);

    protected override void OnShown()
    {
        // Puts away a submenu left open earlier, so the panel starts from its main view.
        scareMenu.Active = capMenu.Active = killMenu.Active = false;
        mainPanel.Show();
    }

    private void Open(SceneObject menu)
    {
        // After ClearObject there is no tile to give orders for, so the panel closes instead of
        // showing a submenu.
        if (currentTile == null)
        {
            Owner.Hide();
        }
        else
        {
            menu.Show();
        }
    }

    /// <summary>
    /// The amounts arrive as arguments because they derive from currentTile, which ClearObject
    /// drops before MapLogic gets the decision. The tile's counts are replaced, not added to. A
    /// missing rival only skips the threat, but the tile must be set.
    /// </summary>
    private void Order(Decision decision, int soldiers, int workers, int threat)
    {
        currentAI?.Threat += threat;
        (currentTile!.SoldiersOnTile, currentTile.WorkersOnTile) = (soldiers, workers);
        colony.SoldierAnts -= soldiers;
        colony.WorkerAnts -= workers;
        ClearObject();
        MapLogic.instance.WaitForInput(decision);
    }
}
