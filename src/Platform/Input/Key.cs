namespace Formicary.Platform;

/// <summary>The keys that the game knows. WASD count as the arrows.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Escape,
    F8,
    F9,
    F10,
}
