/*
 * Walks the map's tiles once a turn and lets the rival party on each one act: harvesters carry
 * food off, a raid on the player's workers is settled, or soldiers fight insects. Receiver books
 * food and dead soldiers to the colony that the tile's AiID names. AITurn calls this before the
 * colonies plan, so a party sent out this turn first acts in the next.
 */
namespace Formicary.Game.Rivals;

// What the rival ants that are out on the map do in their turn.
public sealed partial class AIController
{
    /// <returns>The line for the turn's news when a raid has ended.</returns>
    public string? AITurnOnTiles()
    {
        // Null means that no raid ended; 0 is a raid without deaths, which is still reported.
        int? killed = null;
        foreach (var tile in grid.cellList)
        {
            if (tile.AIHarvest)
            {
                RunParty(tile);
            }
            else if (tile is { IsRaided: true, WorkersOnTile: >= 1 })
            {
                killed = (killed ?? 0) + EndRaid(tile);
            }
            else if (tile.AISoldiersOnTile >= 1 && tile.tileState != TileState.Fighting)
            {
                FightInsects(tile);
            }
        }

        return killed == null ? null : $"<color=red>你的蚂蚁在收获期遭受到了攻击{killed} 只死亡</color>";
    }

    private void RunParty(Tile tile)
    {
        if (tile.tileState is TileState.Fighting or TileState.Capturing || tile.SoldiersOnTile > 0)
        {
            return;
        }

        if (colony.turn >= Season.LateWinter)
        {
            EndParty(tile, TileState.HasFood, TileTexts.ContentName);
        }
        else if (tile.TileContentCarbon >= 1)
        {
            Carry(tile, ref tile.content.chd, Ledger.Sugar);
        }
        else if (tile.TileContentProt >= 1)
        {
            Carry(tile, ref tile.content.proteine, Ledger.Protein);
        }
    }

    private void Carry(Tile tile, ref int amount, string kind)
    {
        // Each worker carries one unit a turn: 50 workers clear 120 units as 50, 50 and 20, and
        // leave with the last load. The ref parameter makes the subtraction empty the tile itself.
        var load = Math.Min(amount, tile.AIWorkersOnTile);
        Receiver(tile.AiID, kind, load);
        amount -= load;
        if (amount == 0)
        {
            EndParty(tile, TileState.Depleted, Biome.EmptyName);
        }
    }

    /// <param name="explored">What the tile becomes if the player has explored it.</param>
    private static void EndParty(Tile tile, TileState explored, string label)
    {
        tile.SendRivalsHome();
        tile.RemoveAI();
        // Harvest sets this state only on a tile that had food in view; other states stay as they
        // are.
        if (tile.tileState == TileState.HasEnemy)
        {
            tile.tileState = explored;
        }

        tile.ShowTileText(label);
    }

    /// <returns>How many harvesters died. The others flee home.</returns>
    private static int EndRaid(Tile tile)
    {
        var killed = Dice.Range(0, tile.WorkersOnTile / 10);
        colony.DeadWorkerAnts += killed;
        // The dead come off first, so that only survivors are sent home.
        tile.WorkersOnTile -= killed;
        tile.SendAntsHome();
        tile.BecomeFoodOrDepleted();
        Withdraw(tile);
        return killed;
    }

    private void FightInsects(Tile tile)
    {
        // A timer of 2 means two turns of losses, then victory on the third.
        if (tile.AIFightTimer >= 1)
        {
            tile.AIFightTimer--;
            var dead = Dice.Range(0, tile.AISoldiersOnTile / 3);
            tile.AISoldiersOnTile -= dead;
            // This lowers only the colony's total, since the party left the home count when it set
            // out.
            Receiver(tile.AiID, Ledger.DeadSoldiers, dead);
            return;
        }

        // The victors take the meat and leave what the insects were guarding.
        Receiver(tile.AiID, Ledger.Protein, tile.TileContentProt);
        tile.TileContentProt = 0;
        tile.TileContentCarbon = 10 * Dice.Range(1, 11);
        tile.IsDone = tile.IsEmpty = tile.TileHasEnemy = false;
        if (!tile.tileState.IsUnexplored)
        {
            tile.tileState = TileState.HasFood;
        }

        Withdraw(tile);
    }

    private static void Withdraw(Tile tile)
    {
        tile.SendRivalsHome();
        tile.RemoveAI();
        tile.ChangeTileText(TileTexts.Contains, 1);
        tile.UpdateTileNumbers();
    }
}
