/*
 * Books a fight's outcome in two steps that run at different times. EndFight calls
 * ApplyEnemyLosses, which writes the enemy's losses to the tile and the rival colony. Back later
 * calls Resolve, which counts the player's dead, sends the survivors home and picks the tile's
 * next state. The second step reads flags that the first has set on the tile, and still needs
 * battle, current, currentAI and the player's slider as the fight left them.
 */
namespace Formicary.Game.Rivals;

// What a fight does to the game: the enemy's losses at its end, the player's losses and gains when the panel closes.
public sealed partial class LiveFightPopUp
{
    private const int ScorePerInsectWin = 50;

    /// <summary>The turns for which a beaten colony is at the player's mercy.</summary>
    private const int VictoryWindow = 3;

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic colony => GameLogic.instance;

    private void ApplyEnemyLosses(Tile tile, Forces left)
    {
        if (currentAI is not { } rival)
        {
            // This reads the old EnemyCount, so it must run before the next line overwrites it.
            tile.EnemyDifficulty = tile.EnemyDifficulty / Math.Max(1, tile.EnemyCount) * left.Insects;
            tile.EnemyCount = left.Insects;
            if (IsVictory)
            {
                ResolveRegularEnemyEncounter(tile);
            }

            return;
        }

        var (soldiersLost, workersLost) = (battle.Start.AISoldiers - left.AISoldiers, battle.Start.AIWorkers - left.AIWorkers);
        if (Opponent == Opponent.Party)
        {
            // A party's ants were taken off the home counts when it set out.
            rival.TotalSoldiers -= soldiersLost;
            rival.TotalWorkers -= workersLost;
            (tile.AIWorkersOnTile, tile.AISoldiersOnTile) = (left.AIWorkers, left.AISoldiers);
            // Resolve reads this flag to tell a party that is gone from one that still holds the
            // tile.
            tile.TileHasAIAnts = left.AIWorkers + left.AISoldiers > 0;
            rival.Threat += 25;
        }
        else
        {
            rival.ChangeSoldiersAtHome(-soldiersLost);
            rival.ChangeWorkersAtHome(-workersLost);
            // This comes on top of the threat that AINestPopUp.Attack added when the soldiers set
            // out.
            rival.Threat += 50;
        }
    }

    private void ResolveRegularEnemyEncounter(Tile tile)
    {
        (tile.IsDone, tile.TileHasEnemy) = (true, false);
        foodGainedDescribtion.Text = tile.TileHasLice ? " 2 Lice captured" : $"{tile.TileContentProt} Proteins gained";
        foodGainedGroup.Show();
        if (!tile.TileHasLice)
        {
            // Only the statistics are booked here; TakeSpoils adds the food itself to the stores
            // when the panel closes.
            StatsHandler.CHD(tile.TileContentCarbon);
            StatsHandler.Prot(tile.TileContentProt);
        }

        colony.Score += ScorePerInsectWin;
    }

    private void Resolve(Tile tile)
    {
        var survivors = Remaining.Soldiers;
        // The dead are the difference from the number sent, so this must precede the overwriting
        // of SoldiersOnTile: 20 sent and 15 left make 5 dead.
        colony.DeadSoldierAnts += tile.SoldiersOnTile - survivors;
        tile.SoldiersOnTile = survivors;
        tile.SendSoldiersHome();
        tile.IsDone = false;
        // The test is for ants left, not for victory. A lost fight can also empty the tile through
        // rounding: one worker at a chance of 0.4 gives (int)(0.6 * 1) = 0.
        if (Opponent == Opponent.Party && !tile.TileHasAIAnts)
        {
            SetTileAfterAIRemoval(tile);
        }
        else if (Opponent == Opponent.Colony && IsVictory)
        {
            currentAI!.AttackTimer = VictoryWindow;
        }
        else if (IsVictory)
        {
            // A beaten party or colony was caught above, so only a victory over insects gets here.
            TakeSpoils(tile);
        }
        else if (tile.AIHarvest || tile.TileHasEnemy)
        {
            tile.tileState = TileState.HasEnemy;
        }
    }

    private static void SetTileAfterAIRemoval(Tile tile)
    {
        (tile.IsEmpty, tile.Liberated) = (false, true);
        tile.RemoveAI();
        tile.tileState = TileState.HasFood;
        tile.ShowTileText(TileTexts.Found);
    }

    private static void TakeSpoils(Tile tile)
    {
        tile.Liberated = true;
        if (tile.TileHasLice)
        {
            colony.Lice += TileHelper.LiceYield;
            (tile.TileHasLice, tile.tileState, tile.TileContentProt) = (false, TileState.Depleted, 0);
            tile.ShowTileText(TileTexts.Cleaned);
            return;
        }

        colony.FoodProtein += tile.TileContentProt;
        colony.FoodCarbon += tile.TileContentCarbon;
        tile.TileContentProt = tile.TileContentCarbon = 0;
        // Loot comes last, because zeroing the contents afterwards would wipe out the new sugar.
        GenerateLoot(tile);
    }

    /// <summary>What the insects were guarding: sugar as a rule, now and then lice or mushrooms.</summary>
    private static void GenerateLoot(Tile tile)
    {
        tile.RemoveAI();
        tile.IsEmpty = false;
        tile.tileState = TileState.HasFood;
        switch (Dice.Range(1, 21))
        {
            case 19:
                tile.content.AddLice();
                // This overrides the HasFood set before the switch, since lice have to be fought
                // first.
                tile.tileState = TileState.HasEnemy;
                tile.ShowTileText("Found Lice");
                break;
            case 20:
                (tile.TileHasMushroom, tile.EnemyDifficulty, tile.TileContentCarbon) = (true, 1, 20);
                tile.ShowTileText("Found \nMushrooms");
                break;
            default:
                tile.TileContentCarbon = 10 * Dice.Range(2, 11);
                tile.ShowTileText(TileTexts.Found);
                break;
        }
    }
}
