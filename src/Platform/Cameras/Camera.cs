namespace Formicary.Platform;

/// <summary>Shows a world, which is a flat tree of sprites, behind the widgets.</summary>
public abstract class Camera : SceneObject
{
    public required SceneObject World { get; init; }

    public Color Background { get; init; } = Color.Black;

    /// <summary>Canvas units per world unit at which the world's pictures should still be sharp.</summary>
    public required float ArtScale { get; init; }

    /// <summary>A bit for each <see cref="SceneObject.Layer"/> that is drawn.</summary>
    public int CullingMask { get; set => Set(ref field, value, Affects.Order); } = ~0;

    public abstract Projection Projection { get; }

    /// <summary>The point of the world that is seen at a point of the canvas.</summary>
    public abstract Vector2 ToWorld(Vector2 canvasPoint);

    /// <summary>The line of sight through a point of the canvas, for the unplaced physics.</summary>
    public abstract Ray RayThrough(Vector2 canvasPoint);

    protected static Vector2 CanvasCenter => Stage.Current.CanvasSize / 2;
}

/// <summary>From world to canvas: with p = (x, y, 1), the canvas point is (X·p, Y·p) / W·p.</summary>
public readonly record struct Projection(Vector3 X, Vector3 Y, Vector3 W)
{
    public Vector2 ToCanvas(Vector2 point)
    {
        var p = new Vector3(point, 1);
        return new Vector2(Vector3.Dot(X, p), Vector3.Dot(Y, p)) / Vector3.Dot(W, p);
    }

    /// <summary>Canvas units per world unit around a point; negative behind the camera.</summary>
    public float ScaleAt(Vector2 point) => X.X / Vector3.Dot(W, new Vector3(point, 1));
}
