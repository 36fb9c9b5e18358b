namespace Formicary.Screens;

/// <summary>The look into a rival's nest.</summary>
internal sealed class RivalNestView
{
    /// <summary>The canvas that the rival's panel leaves free: half its width, and its top and bottom from the middle.</summary>
    private const float FreeHalfWidth = 620;
    private const float FreeTop = 160;
    private const float FreeBottom = -250;

    public RivalNestView()
    {
        Ground.Grid.Attach(new AIBuildGrid { Grid = Ground.Grid });
        Camera = Ground.Camera(PinchZoom.zoomMax, PinchZoom.Middle).WhenShown(FrameRooms);
        Root = new SceneObject { Holds = [Ground.World, Camera] };
    }

    public SceneObject Root { get; }
    public NestGround Ground { get; } = new(AIBuildGrid.PointOf(AIBuildGrid.Entrance)!.Value.x);
    public OrthographicCamera Camera { get; }

    /// <summary>Comes as close as it can with every room in view. A small nest leaves space for its mound too.</summary>
    private void FrameRooms()
    {
        var rooms = AIBuildGrid.instance.MBs.Select(room => room.cell.WorldPosition).DefaultIfEmpty(Ground.Entrance).ToList();
        var low = rooms.Aggregate(Vector2.Min) - NestGround.CellSize / 2;
        var high = rooms.Aggregate(Vector2.Max) + NestGround.CellSize / 2;
        var zoom = MathF.Min(2 * FreeHalfWidth / (high.X - low.X), (FreeTop - FreeBottom) / (NestGround.Level + 10 - low.Y));
        Camera.Size = Math.Clamp(Stage.BaseSize.Y / 2 / zoom, PinchZoom.zoomMin, PinchZoom.zoomMax);
        Camera.Position = new Vector2((low.X + high.X) / 2, low.Y - FreeBottom * Camera.Size / (Stage.BaseSize.Y / 2));
    }
}
