namespace Formicary.Game.Map;

/// <summary>One expected resource: its icon and name, its percentage and a bar.</summary>
public sealed record ResourceSlot(SceneObject Slot, Sprite resIcon, Label Word, Label Text, Slider bar);

/// <summary>
/// Shows what a tile is expected to hold and offers to explore it. The outpost panel has one for its surroundings. Its screen is built by
/// <c>ExploreHandlerBuilder</c>.
/// </summary>
public sealed class ExploreHandler : Component
{
    /// <summary>Where the slots' background stands on the explore panel, and how high on the outpost panel.</summary>
    public static readonly Vector2 StatPosition = new(-313, -162);
    public static readonly Vector2 StatSize = new(360, 160);
    public const float OutpostStatY = 70;

    public required IReadOnlyList<ResourceSlot> resPanels { get; init; }
    public required SceneObject nothingText { get; init; }
    public required Widget statBackground { get; init; }
    public Button? sendWorkers { get; init; }
    public Button? sendSoldiers { get; init; }

    public void SetupMenu(int[] resOnTile, bool soldiersToo, bool outpostcalls)
    {
        var colony = GameLogic.instance;
        Offer(sendWorkers, colony.workerAnts >= MapLogic.Explorers, "派遣10只工蚁", SendButton.NoWorkers);
        if (soldiersToo)
        {
            Offer(sendSoldiers, colony.soldierAnts >= MapLogic.soldiersRequired, "派遣5只兵蚁", SendButton.NoSoldiers);
        }

        Owner.Show();
        (statBackground.Position, statBackground.Width, statBackground.Height) = (StatPosition, StatSize.X, StatSize.Y);
        nothingText.Hide();
        SetResScreen(resOnTile, outpostcalls);
    }

    public void SetResScreen(int[] resDistribution, bool outpostcalls)
    {
        var expected = resDistribution.Index().Where(entry => entry.Item > 0).ToList();
        foreach (var (i, slot) in resPanels.Index())
        {
            slot.Slot.Active = i < expected.Count;
        }

        foreach (var (slot, (kind, percent)) in resPanels.Zip(expected))
        {
            var resource = Expectation.Kinds.ElementAtOrDefault(kind);
            (slot.resIcon.Picture, slot.Word.Text) = (resource.Icon, resource.Word);
            slot.Text.Text = percent.Text() + "%";
            slot.bar.Value = percent / 100f;
        }

        if (expected.Count == 0)
        {
            nothingText.Show();
        }
        else if (expected.Count <= 3)
        {
            // The background shrinks toward its left edge.
            var width = 70 * (expected.Count + 1);
            statBackground.Width = width;
            statBackground.Position = new Vector2(StatPosition.X - (StatSize.X - width) / 2, outpostcalls ? OutpostStatY : StatPosition.Y);
        }
    }

    private static void Offer(Button? button, bool isPossible, string action, string shortage)
    {
        button?.Interactable = isPossible;
        button?.Caption.Text = isPossible ? action : shortage;
    }
}
