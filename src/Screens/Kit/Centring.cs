namespace Formicary.Screens;

/// <summary>Keeps what it holds in its middle, wherever the rules place it.</summary>
internal sealed class Centring : Widget
{
    protected override void ArrangeContent(Rect inside)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (ActiveChild(i) is { } child)
            {
                child.Place(inside with { Min = inside.Min - child.Position });
            }
        }
    }
}
