namespace Formicary.Desktop.Drawing;

/// <summary>
/// A number that changes whenever anything the painters read of a widget itself changes. A layer that keeps still pictures
/// paints again by it, so a property that changes how a widget looks must be added here.
/// </summary>
public static class Looks
{
    public static int Of(Widget widget)
    {
        var look = new HashCode();
        look.Add(widget.Fill);
        look.Add(widget.Color);
        look.Add(widget.Skin);
        look.Add(widget.Width);
        look.Add(widget.Height);
        look.Add(widget.Rotation);
        look.Add(widget.Scale);
        switch (widget)
        {
            case Button button:
                look.Add(button.IsPressed);
                look.Add(button.IsHovered);
                break;
            case ScrollView list:
                look.Add(list.Offset);
                look.Add(list.Overflow);
                break;
            case Sprite sprite:
                look.Add(sprite.Picture);
                look.Add(sprite.Covers);
                break;
            case Label label:
                look.Add(label.Layout);
                look.Add(label.Outline);
                look.Add(label.Highlight);
                look.Add(label.Padding);
                break;
        }

        return look.ToHashCode();
    }
}
