namespace Formicary.Game.Map;

/// <summary>The map camera's taps, finger swipes, tilt and glide.</summary>
public sealed class RTS_NewSyntaxe : Controller<RTS_NewSyntaxe>, IGestureListener, IFrameListener
{
    public const float SteepestTilt = 35;

    /// <summary>The camera's z when it looks straight down, and when it is fully tilted.</summary>
    public const float HighZ = -850;
    private const float LowZ = -500;

    private const float SwipeReach = 500;
    private const float GlideSmoothTime = 0.3f;

    /// <summary>5 degrees a second for each unit, over a nominal frame, so that a wheel notch is the same at any frame rate.</summary>
    private const float DegreesPerSpread = 5f / 60;

    private (Vector2 Position, float Z, float Pitch) start;
    private Vector2 target;
    private Vector2 velocity;

    /// <summary>A glide is under way, and gestures wait for it.</summary>
    public bool autoMove { get; private set; }

    private PerspectiveCamera Camera => (PerspectiveCamera)Owner;

    /// <summary>From 0, looking straight down, to 1.</summary>
    private float Tilt => Camera.Pitch < 1 ? 0 : Maths.Clamp01((360 - Camera.Pitch) / SteepestTilt);

    /// <summary>Where a drag or a swipe may take the camera: never off the map.</summary>
    public static readonly Vector2 PanLowest = new(-600, -1500);
    public static readonly Vector2 PanHighest = new(4000, 1400);

    /// <summary>Moves a map camera, but never off the map.</summary>
    public static void Pan(Camera camera, Vector2 way) =>
        camera.WorldPosition = Vector2.Clamp(camera.WorldPosition + way, PanLowest, PanHighest);

    /// <summary>Glides until a point of the map is in the middle of the view.</summary>
    public void MoveToPosition(Vector2 pos)
    {
        target = pos with { Y = pos.Y - Tilt * 400 };
        autoMove = true;
    }

    public void ResetPosition()
    {
        (Camera.Position, Camera.Z, Camera.Pitch) = start;
        autoMove = false;
    }

    public void OnGesture(Gesture gesture)
    {
        if (autoMove)
        {
            return;
        }

        switch (gesture.Kind)
        {
            case GestureKind.Tap:
                var grid = GridBuilder.instance;
                grid.CellAt(Camera.ToWorld(gesture.Position) - grid.Owner.WorldPosition)?.RegisterClick();
                break;
            case GestureKind.Drag when gesture.IsTouch:
                Pan(Camera, -gesture.Movement / Stage.Current.CanvasSize * SwipeReach);
                break;
            case GestureKind.Pinch:
                TiltBy(gesture.Spread * DegreesPerSpread);
                break;
        }
    }

    public void Update()
    {
        if (autoMove)
        {
            Camera.Position = Maths.SmoothDamp(Camera.Position, target, ref velocity, GlideSmoothTime, Time.Delta);
            autoMove = Vector2.Distance(Camera.Position, target) >= 10;
        }
    }

    protected override void Start() => start = (Camera.Position, Camera.Z, Camera.Pitch);

    /// <summary>Spreading brings the ground closer, as it does in the nest.</summary>
    private void TiltBy(float degrees)
    {
        Camera.Pitch = Math.Clamp(MathF.IEEERemainder(Camera.Pitch, 360) - degrees, -SteepestTilt, 0);
        Camera.Z = Maths.Lerp(HighZ, LowZ, Tilt);
        Log.Info(FormattableString.Invariant($"Map pitch {Camera.Pitch:0.#}"));
    }
}
