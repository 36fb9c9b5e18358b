namespace Formicary.Game.Map;

/// <summary>Pans the map camera by mouse and keys. A finger is left to <see cref="RTS_NewSyntaxe"/>.</summary>
public sealed class CamControl : Controller<CamControl>, IGestureListener, IFrameListener
{
    private const float leftRightSpeed = 1500;
    private const float upDownSpeed = 1500;

    private Vector2 grabbed;

    private PerspectiveCamera Camera => (PerspectiveCamera)Owner;

    private static bool IsFree => !MapLogic.instance.lockDownMap && !IsPointerOverUIObject();

    public static bool IsPointerOverUIObject() => Input.Current.IsPointerOverWidget;

    public void ChangeAngle(float angle) => Camera.Pitch = angle < -5 ? -5 : MathF.Max(-41, -angle);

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
        var across = (axes.X > 0 ? place.X < 5000 : place.X > 0) ? axes.X : 0;
        var up = (axes.Y > 0 ? place.Y < 2200 : place.Y > -400) ? axes.Y : 0;
        Camera.Position += new Vector2(across * leftRightSpeed, up * upDownSpeed) * Time.Delta;
    }
}
