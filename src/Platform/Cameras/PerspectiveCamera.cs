namespace Formicary.Platform;

/// <summary>Hovers over its world at a negative <see cref="SceneObject.Z"/> and can tilt toward the top of it.</summary>
public sealed class PerspectiveCamera : Camera
{
    /// <summary>Keeps a point at or above the horizon at a finite distance.</summary>
    private const float FlattestRay = 0.05f;

    /// <summary>The angle, in degrees, that the height of the base canvas spans.</summary>
    public required float FieldOfView { get; init; }

    /// <summary>Degrees about the x axis, from 0 to 360: 0 looks straight down, 325 is tilted by 35.</summary>
    public float Pitch { get; set => Set(ref field, (value % 360 + 360) % 360, Affects.Place); }

    public override Projection Projection
    {
        get
        {
            var (sin, cos) = Tilt;
            var eye = WorldPosition;
            var depth = new Vector3(0, sin, -Z * cos - eye.Y * sin);
            var right = new Vector3(1, 0, -eye.X);
            var up = new Vector3(0, cos, Z * sin - eye.Y * cos);
            return new Projection(right * Focus + depth * CanvasCenter.X, up * Focus + depth * CanvasCenter.Y, depth);
        }
    }

    private (float Sin, float Cos) Tilt => MathF.SinCos(float.DegreesToRadians(-Pitch));

    private float Focus => Stage.BaseSize.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public override Vector2 ToWorld(Vector2 canvasPoint)
    {
        var ray = RayThrough(canvasPoint);
        return ray.At(-Z / MathF.Max(FlattestRay, ray.Direction.Z)).AsVector2();
    }

    public override Ray RayThrough(Vector2 canvasPoint)
    {
        var (sin, cos) = Tilt;
        var slope = (canvasPoint - CanvasCenter) / Focus;
        return new Ray(Location, new Vector3(slope.X, sin + slope.Y * cos, cos - slope.Y * sin));
    }
}
