namespace Formicary.Game.Rivals;

/// <summary>Whom the player's soldiers fight.</summary>
public enum Opponent
{
    Insects,
    Party,
    Colony,
}

/// <summary>Everybody in a fight. Rival ants and insects never stand in the same one.</summary>
public readonly record struct Forces(int Soldiers, int AISoldiers = 0, int AIWorkers = 0, int Insects = 0)
{
    /// <summary>Who is left part of the way from these forces to those.</summary>
    public Forces Toward(Forces end, float progress) => new(
        (int)Maths.Lerp(Soldiers, end.Soldiers, progress),
        (int)Maths.Lerp(AISoldiers, end.AISoldiers, progress),
        (int)Maths.Lerp(AIWorkers, end.AIWorkers, progress),
        (int)Maths.Lerp(Insects, end.Insects, progress));
}

/// <summary>The numbers of one fight: who meets whom, and who would be left at its end.</summary>
/// <param name="Difficulty">The strength of one insect or one rival soldier.</param>
public sealed record Battle(Opponent Opponent, Forces Start, int Difficulty, int SoldierStrength)
{
    public int EnemyStrength => Opponent == Opponent.Insects
        ? FightRule.InsectStrength(Difficulty, Start.Insects)
        : FightRule.RivalStrength(Start.AISoldiers, Start.AIWorkers, Difficulty);

    public float Chance => FightRule.Chance(Start.Soldiers * SoldierStrength, EnemyStrength);

    public bool IsWon => FightRule.IsWon(Chance);

    /// <param name="rival">The colony on the tile, if there is a living one.</param>
    public static Battle On(Tile tile, AI? rival)
    {
        var soldiers = tile.SoldiersOnTile;
        var (opponent, forces) = rival == null ? (Opponent.Insects, new Forces(soldiers, Insects: tile.EnemyCount))
            : tile.AIHarvest ? (Opponent.Party, new Forces(soldiers, tile.AISoldiersOnTile, tile.AIWorkersOnTile))
            : (Opponent.Colony, new Forces(soldiers, rival.TotalSoldiers, rival.TotalWorkers));
        return new Battle(opponent, forces, rival?.AIDifficulty ?? tile.EnemyDifficulty, GameLogic.instance.soldierStrength);
    }

    /// <param name="luck">Moves the share of the player's soldiers who survive, and nothing else.</param>
    public Forces Survivors(float luck)
    {
        var chance = Chance;
        var soldiers = Math.Clamp((int)((chance + luck) * Start.Soldiers), 0, Start.Soldiers);
        return (Opponent, IsWon) switch
        {
            (Opponent.Insects, true) => new Forces(Math.Max(1, soldiers)),
            (Opponent.Insects, false) => new Forces(soldiers, Insects: Math.Max(1, Left(Start.Insects))),
            (Opponent.Party, true) => new Forces(soldiers),
            (Opponent.Party, false) => new Forces(0, Left(Start.AISoldiers), Left(Start.AIWorkers)),
            (_, true) => new Forces(soldiers, AIWorkers: (int)(Start.AIWorkers * (chance < 0.75f ? 0.75f : 0.5f))),
            (_, false) => new Forces(soldiers, Left(Start.AISoldiers), Start.AIWorkers),
        };

        int Left(int enemies) => (int)((1 - chance) * enemies);
    }
}
