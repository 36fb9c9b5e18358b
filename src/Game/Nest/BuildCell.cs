namespace Formicary.Game.Nest;

/// <summary>A cell of a nest grid; x grows east and y north.</summary>
public record struct GridPoint
{
    public int x;
    public int y;

    public GridPoint(int x, int y) => (this.x, this.y) = (x, y);
}

/// <summary>A room, a rock or a construction order of the player's nest. It is saved.</summary>
public sealed class BuildCell
{
    public bool isObstacle;
    public RoomType roomType;
    public int turnsUntilFinished;

    /// <summary>True for a finished room.</summary>
    public bool isActive;
    public GridPoint mbPoint;

    public NestCell mbCell => BuildingGridLogic.buildGridLogic.GetCell(mbPoint.x, mbPoint.y);
}
