namespace Formicary.Platform;

/// <summary>What the pointer did to the world.</summary>
public enum GestureKind
{
    /// <summary>It went down. A tap or a drag follows.</summary>
    Press,

    /// <summary>It came up where it went down.</summary>
    Tap,

    /// <summary>It moved while down.</summary>
    Drag,

    /// <summary>Two fingers moved apart or together, or the wheel turned.</summary>
    Pinch,
}

/// <summary>A gesture at a point of the canvas.</summary>
/// <param name="Movement">Of a drag: the way since the last one.</param>
/// <param name="Spread">Of a pinch: how far the fingers moved apart; negative when they closed.</param>
public readonly record struct Gesture(
    GestureKind Kind, Vector2 Position, bool IsTouch = false, Vector2 Movement = default, float Spread = 0);
