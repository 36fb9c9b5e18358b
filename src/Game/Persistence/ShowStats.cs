/*
 * Copies the counts of StatsHandler onto five labels at each showing, and does not refresh them in
 * between.
 */
namespace Formicary.Game.Persistence;

/// <summary>The statistics panel.</summary>
public sealed class ShowStats : Component
{
    public required Label workers { get; init; }
    public required Label soldiers { get; init; }
    public required Label drones { get; init; }
    public required Label chd { get; init; }
    public required Label prot { get; init; }

    protected override void OnShown()
    {
        // Zip pairs by position, so this order has to match the array from GetStats.
        Label[] labels = [workers, soldiers, drones, chd, prot];
        foreach (var (label, count) in labels.Zip(StatsHandler.GetStats()))
        {
            label.Text = count.Text();
        }
    }
}
