namespace Formicary.Platform;

/// <summary>
/// Turns the host's events, one by one, into clicks on widgets and gestures on the world. The top widget takes a press;
/// a press that moves is a drag and no longer a click. Positions are on the canvas.
/// </summary>
public sealed class Input
{
    private const float DragThreshold = 10;
    private const float SpreadPerNotch = 30;

    private readonly Stage stage;
    private readonly HashSet<Key> heldKeys = [];
    private readonly HashSet<Key> struckKeys = [];
    private readonly Dictionary<long, Vector2> fingers = [];
    private Press? press;
    private (Scene Scene, long Shape, Vector2 Pointer) lastHover;

    internal Input(Stage stage) => this.stage = stage;

    public static Input Current => Stage.Current.Input;

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    /// <summary>The widget under the pointer as of the last event or frame.</summary>
    public Widget? Hovered
    {
        get;
        private set
        {
            if (value != field)
            {
                // Entering or leaving a widget is the player acting, and both widgets look different.
                LastEventAt = stage.Now;
                field?.Invalidate(Affects.Look);
                value?.Invalidate(Affects.Look);
                field = value;
            }
        }
    }

    /// <summary>
    /// When the player last pressed, dragged, turned or let go of anything, or the pointer entered or left a widget, on the
    /// stage's clock, which never stands. A pointer that moves over nothing that answers is not the player acting.
    /// </summary>
    public double LastEventAt { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// How many times the player has acted: pressed or let go, struck or released a key, turned the wheel. The first frame drawn
    /// after one answers the player, and a host shows it as soon as it is drawn.
    /// </summary>
    public long Acts { get; private set; }

    /// <summary>The widget that is being pressed and would be clicked by letting go.</summary>
    public Widget? Pressed => press is { IsDrag: false } ? press.Widget : null;

    public bool IsPointerOverWidget => Hovered != null;

    /// <summary>A key, a button or a finger is down: the player is touching something, though no event may come for a while.</summary>
    public bool IsHolding => heldKeys.Count > 0 || press != null || fingers.Count > 0;

    /// <summary>The arrow keys as horizontal and vertical axes. A stroke shorter than a frame still counts once.</summary>
    public Vector2 Axes => new(Strength(Key.Right) - Strength(Key.Left), Strength(Key.Up) - Strength(Key.Down));

    /// <summary>The open modal that lies on top.</summary>
    public Modal? TopModal => LastModalIn(stage.Scene.Canvas);

    public Widget? WidgetAt(Vector2 position)
    {
        stage.LayOut();
        return stage.Scene.Canvas.HitTest(position);
    }

    public void PointerDown(Vector2 position, bool isTouch = false)
    {
        LastEventAt = stage.Now;
        Acts++;
        CancelPress();
        Hover(position);
        press = new Press(Hovered, position, isTouch);
        Hovered?.Invalidate(Affects.Look);
        if (Hovered != null)
        {
            Hovered.OnPress(position);
        }
        else
        {
            Send(new Gesture(GestureKind.Press, position, isTouch));
        }
    }

    public void PointerMove(Vector2 position)
    {
        PointerPosition = position;
        if (press == null)
        {
            return;
        }

        LastEventAt = stage.Now;
        if (!press.IsDrag && Vector2.Distance(press.Start, position) > DragThreshold)
        {
            // A dragged button no longer looks pressed.
            press.IsDrag = true;
            press.Widget?.Invalidate(Affects.Look);
        }

        if (!press.IsDrag && press.Widget is not Slider)
        {
            return;
        }

        var movement = position - press.Last;
        press.Last = position;
        if (press.Widget != null)
        {
            press.Widget.OnDrag(position, movement);
        }
        else
        {
            Hover(position);
            Send(new Gesture(GestureKind.Drag, position, press.IsTouch, movement));
        }
    }

    public void PointerUp(Vector2 position)
    {
        if (position != PointerPosition)
        {
            PointerMove(position);
        }

        if (press is not { } ended)
        {
            return;
        }

        press = null;
        Acts++;
        ended.Widget?.Invalidate(Affects.Look);
        Hover(position);

        // A panel that opened over the press meanwhile takes the click away.
        var isClick = !ended.IsDrag && Hovered == ended.Widget;
        if (ended.Widget != null)
        {
            ended.Widget.OnRelease(isClick);
        }
        else if (isClick)
        {
            Send(new Gesture(GestureKind.Tap, position, ended.IsTouch));
        }
    }

    /// <summary>Ends a press without a click.</summary>
    public void CancelPress()
    {
        if (press is not { Widget: var widget })
        {
            return;
        }

        press = null;
        widget?.Invalidate(Affects.Look);
        widget?.OnRelease(isClick: false);
    }

    /// <summary>Lets go of everything, for when the window loses the focus and will hear of no release.</summary>
    public void ReleaseAll()
    {
        CancelPress();
        heldKeys.Clear();
        fingers.Clear();
    }

    /// <param name="notches">Positive away from the player, which spreads.</param>
    public void Wheel(Vector2 position, float notches)
    {
        LastEventAt = stage.Now;
        Acts++;
        Hover(position);
        if (Hovered != null)
        {
            Hovered.OnWheel(notches);
        }
        else
        {
            Send(new Gesture(GestureKind.Pinch, position, Spread: notches * SpreadPerNotch));
        }
    }

    public void FingerDown(long finger, Vector2 position)
    {
        LastEventAt = stage.Now;
        fingers[finger] = position;
        if (fingers.Count == 1)
        {
            PointerDown(position, isTouch: true);
        }
        else
        {
            CancelPress();
        }
    }

    public void FingerMove(long finger, Vector2 position)
    {
        LastEventAt = stage.Now;
        if (!fingers.TryGetValue(finger, out var before))
        {
            return;
        }

        fingers[finger] = position;
        if (fingers.Count == 1)
        {
            PointerMove(position);
        }
        else if (fingers.Count == 2)
        {
            var other = fingers.First(entry => entry.Key != finger).Value;
            Wheel((position + other) / 2, (Vector2.Distance(position, other) - Vector2.Distance(before, other)) / SpreadPerNotch);
        }
    }

    public void FingerUp(long finger, Vector2 position)
    {
        LastEventAt = stage.Now;
        if (fingers.Remove(finger) && fingers.Count == 0)
        {
            PointerUp(position);
        }
    }

    public void KeyDown(Key key)
    {
        LastEventAt = stage.Now;
        Acts++;
        struckKeys.Add(key);
        if (heldKeys.Add(key) && key == Key.Escape)
        {
            CancelPress();
            (TopModal is { } modal ? modal.Escape : stage.Scene.Escape)?.Invoke();
        }
    }

    public void KeyUp(Key key)
    {
        LastEventAt = stage.Now;
        Acts++;
        if (heldKeys.Remove(key))
        {
            stage.Scene.Tell<IKeyListener, Key>(key, static (listener, released) => listener.OnKeyReleased(released));
        }
    }

    internal void EndFrame()
    {
        struckKeys.Clear();

        // Widgets may have moved under a pointer that kept still, but not while nothing changed.
        if (lastHover != (stage.Scene, stage.Scene.Canvas.ShapeChangedBelow, PointerPosition))
        {
            Hover(PointerPosition);
            lastHover = (stage.Scene, stage.Scene.Canvas.ShapeChangedBelow, PointerPosition);
        }
    }

    private static Modal? LastModalIn(SceneObject parent)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
        {
            if (parent.Children[i].Active && LastModalIn(parent.Children[i]) is { } modal)
            {
                return modal;
            }
        }

        return parent as Modal;
    }

    private int Strength(Key key) => heldKeys.Contains(key) || struckKeys.Contains(key) ? 1 : 0;

    private void Hover(Vector2 position)
    {
        PointerPosition = position;
        Hovered = WidgetAt(position);
    }

    private void Send(Gesture gesture) =>
        stage.Scene.Tell<IGestureListener, Gesture>(gesture, static (listener, news) => listener.OnGesture(news));

    /// <summary>A press under way, on a widget or, with none, on the world.</summary>
    private sealed record Press(Widget? Widget, Vector2 Start, bool IsTouch)
    {
        public Vector2 Last { get; set; } = Start;

        public bool IsDrag { get; set; }
    }
}
