namespace Formicary.Game.Colony;

/// <summary>One egg of the brood line. It is saved.</summary>
public sealed class EggLogic
{
    public const int TurnsToHatch = 2;

    /// <summary>Season steps until it becomes a larva.</summary>
    public int turnsUntilFinished = TurnsToHatch;
}
