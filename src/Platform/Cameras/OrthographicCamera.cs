namespace Formicary.Platform;

/// <summary>Looks straight at its world, without perspective.</summary>
public sealed class OrthographicCamera : Camera
{
    /// <summary>Half the world height that fits the base canvas.</summary>
    public required float Size { get; set => Set(ref field, value, Affects.Place); }

    public override Projection Projection
    {
        get
        {
            var origin = CanvasCenter - WorldPosition * Zoom;
            return new Projection(new Vector3(Zoom, 0, origin.X), new Vector3(0, Zoom, origin.Y), Vector3.UnitZ);
        }
    }

    private float Zoom => Stage.BaseSize.Y / 2 / Size;

    public override Vector2 ToWorld(Vector2 canvasPoint) => WorldPosition + (canvasPoint - CanvasCenter) / Zoom;

    public override Ray RayThrough(Vector2 canvasPoint) => new(new Vector3(ToWorld(canvasPoint), Location.Z), Vector3.UnitZ);
}
