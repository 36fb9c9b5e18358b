namespace Formicary.Game.Unplaced;

/// <summary>The widgets of a war overview. It has no behaviour and stands in no scene.</summary>
public sealed class WarPanel : Component
{
    public Label? attackinxturns { get; init; }
    public Label? defenderNumber { get; init; }
    public Label? attackerNumber { get; init; }
    public SceneObject? arrow { get; init; }
}
