namespace Formicary.Game.Colony;

/// <summary>What it costs and scores to hatch a larva.</summary>
public sealed record Hatching(AntRole Role, int Protein, int Sugar, int Score)
{
    public static readonly Hatching Worker = new(AntRole.Worker, Protein: 4, Sugar: 0, Score: 10);
    public static readonly Hatching Soldier = new(AntRole.Soldier, Protein: 5, Sugar: 0, Score: 15);
    public static readonly Hatching Drone = new(AntRole.Drone, Protein: 10, Sugar: 10, Score: 20);
}
