namespace Formicary.Game.Colony;

/// <summary>A cheat button for developers.</summary>
public sealed class GetDrones : Component
{
    public void Get10Drones() => GameLogic.instance.Drones += 5;
}

/// <summary>The widgets of a war overview. It has no behaviour and stands in no scene.</summary>
public sealed class WarPanel : Component
{
    public Label? attackinxturns { get; init; }
    public Label? defenderNumber { get; init; }
    public Label? attackerNumber { get; init; }
    public SceneObject? arrow { get; init; }
}

/// <summary>A room with its countdown. The nest keeps its rooms as <see cref="BuildCell"/> records instead.</summary>
public sealed class RoomLogic
{
    public SceneObject? room;
    public int turnsUntilFinished;
    public int typeOfRoom;
}
