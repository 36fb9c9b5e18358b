namespace Formicary.Game.Map;

/// <summary>Pans the map camera by mouse and keys. A finger is left to <see cref="RTS_NewSyntaxe"/>.</summary>
public sealed class CamControl : Controller<CamControl>, IGestureListener, IFrameListener
{
    private const float leftRightSpeed = 1500;
    private const float upDownSpeed = 1500;

    /// <summary>The keys move the camera toward these edges only while it is short of them.</summary>
    private static readonly Vector2 KeysLowest = new(0, -400);
    private static readonly Vector2 KeysHighest = new(5000, 2200);

    /// <summary>The tilt slider's range, in degrees down from the view straight down.</summary>
    private const float SliderLeastTilt = 5;
    private const float SliderMostTilt = 41;

    private Vector2 grabbed;

    private PerspectiveCamera Camera => (PerspectiveCamera)Owner;

    private static bool IsFree => !MapLogic.instance.lockDownMap && !IsPointerOverUIObject();

    public static bool IsPointerOverUIObject() => Input.Current.IsPointerOverWidget;

    public void ChangeAngle(float angle) => Camera.Pitch = angle < -SliderLeastTilt ? -SliderLeastTilt : MathF.Max(-SliderMostTilt, -angle);

    /// <summary>The ground that was grabbed stays under the pointer, and catches up after a widget or the edge has held it back.</summary>
    public void OnGesture(Gesture gesture)
    {
        if (gesture.Kind == GestureKind.Press)
        {
            grabbed = Camera.ToWorld(gesture.Position);
        }
        else if (gesture is { Kind: GestureKind.Drag, IsTouch: false } && IsFree)
        {
            RTS_NewSyntaxe.Pan(Camera, grabbed - Camera.ToWorld(gesture.Position));
        }
    }

    public void Update()
    {
        var axes = Input.Current.Axes;
        if (axes == Vector2.Zero || !IsFree)
        {
            return;
        }

        var place = Camera.Position;
        var across = (axes.X > 0 ? place.X < KeysHighest.X : place.X > KeysLowest.X) ? axes.X : 0;
        var up = (axes.Y > 0 ? place.Y < KeysHighest.Y : place.Y > KeysLowest.Y) ? axes.Y : 0;
        Camera.Position += new Vector2(across * leftRightSpeed, up * upDownSpeed) * Time.Delta;
    }
}
