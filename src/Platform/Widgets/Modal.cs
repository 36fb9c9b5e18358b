namespace Formicary.Platform;

/// <summary>Covers the canvas, so that nothing behind it can be pressed. It starts hidden.</summary>
public sealed class Modal : Widget
{
    public Modal()
    {
        Stretch = Stretch.Both;
        Active = false;
    }

    /// <summary>The way out that Esc takes while this modal is the top one.</summary>
    [NotDrawn("is what Esc does")]
    public Action? Escape { get; set; }

    protected override bool TakesPresses => true;
}
