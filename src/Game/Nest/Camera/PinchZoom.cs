namespace Formicary.Game.Nest;

/// <summary>Zooms and pans a nest camera. The further out it is, the less it can pan; fully out it shows the whole nest.</summary>
public sealed class PinchZoom : Component, IGestureListener
{
    public const float zoomMin = 40;
    public const float zoomMax = 75;

    public static readonly Vector2 Middle = new(260.4f, 8.3f);

    private const float orthoZoomSpeed = 0.2f;

    /// <summary>Zoomed in, the camera may pan between these; zoomed out, it is held ever closer to <see cref="Middle"/>.</summary>
    private static readonly Vector2 Lowest = new(190.5f, -29.7f);
    private static readonly Vector2 Highest = new(330.3f, 48.3f);

    /// <summary>The size at which the pan starts to narrow, and how much more it takes to hold the camera in the middle.</summary>
    private const float NarrowingFrom = 35;
    private const float NarrowingOver = 40;

    // Where the pointer and the camera were when the drag began, so that the soil it grabbed stays under the pointer.
    private Vector2 hit_position;
    private Vector2 camera_position;

    private OrthographicCamera Camera => (OrthographicCamera)Owner;

    public void OnGesture(Gesture gesture)
    {
        if (gesture.Kind == GestureKind.Pinch)
        {
            var isInRange = Camera.Size is >= zoomMin and <= zoomMax;
            Camera.Size = Math.Clamp(Camera.Size - (isInRange ? gesture.Spread * orthoZoomSpeed : 0), zoomMin, zoomMax);
            MoveTo(Camera.Position);
        }

        if (gesture.Kind is GestureKind.Press or GestureKind.Pinch)
        {
            (hit_position, camera_position) = (gesture.Position, Camera.Position);
        }
        else if (gesture.Kind == GestureKind.Drag && !Input.Current.IsPointerOverWidget)
        {
            MoveTo(camera_position - (Camera.ToWorld(gesture.Position) - Camera.ToWorld(hit_position)));
        }
    }

    private void MoveTo(Vector2 position)
    {
        var farOut = Maths.Clamp01((Camera.Size - NarrowingFrom) / NarrowingOver);
        Camera.Position = Vector2.Clamp(position, Vector2.Lerp(Lowest, Middle, farOut), Vector2.Lerp(Highest, Middle, farOut));
    }
}
