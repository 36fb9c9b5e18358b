namespace Formicary.Platform;

/// <summary>A widget that can be clicked. It swallows presses also while it is not interactable.</summary>
public sealed class Button : Widget
{
    public event Action? Clicked;

    /// <summary>The pointer went down on the button, interactable or not.</summary>
    public event Action? PointerDown;

    /// <summary>The press ended; true when it did so on the button and without a drag.</summary>
    public event Action<bool>? PointerUp;

    /// <summary>The edge of a button's face, which its content may not cover.</summary>
    public const float Rim = 10;

    public bool Interactable { get; set => Set(ref field, value, Affects.Look); } = true;

    /// <summary>The label that says what the button does. Whoever builds the button also adds it as a child.</summary>
    public Label Caption { get; init; } = new();

    public Picture? DisabledSkin { get; set => Set(ref field, value, Affects.Look); }

    public override Picture? Skin => Interactable ? base.Skin : DisabledSkin ?? base.Skin;

    public bool IsHovered => Interactable && Input.Current.Hovered == this;

    public bool IsPressed => Interactable && Input.Current.Pressed == this;

    protected override bool TakesPresses => true;

    /// <summary>A caption can change during play; rather than cut it, the button widens.</summary>
    protected override float Narrowest => Caption is { Active: true, Text.Length: > 0 } ? Caption.Wanted.X + 2 * Rim : 0;

    internal override void OnPress(Vector2 position) => PointerDown?.Invoke();

    internal override void OnRelease(bool isClick)
    {
        var clicked = isClick && Interactable;
        PointerUp?.Invoke(isClick);
        if (clicked)
        {
            Clicked?.Invoke();
        }
    }
}
