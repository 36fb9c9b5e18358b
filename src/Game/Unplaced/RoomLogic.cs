namespace Formicary.Game.Unplaced;

/// <summary>A room with its countdown. The nest keeps its rooms as <see cref="BuildCell"/> records instead.</summary>
public sealed class RoomLogic
{
    public SceneObject? room;
    public int turnsUntilFinished;
    public int typeOfRoom;
}
