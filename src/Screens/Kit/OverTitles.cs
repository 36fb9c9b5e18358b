namespace Formicary.Screens;

/// <summary>
/// Holds a message that shows just under the top bar, over the open panels, such as a notice. Where it would cover part of
/// a panel's title or of another such message, whose cut ends would stick out beside it, it stands on that instead and
/// covers it whole.
/// </summary>
internal sealed class OverTitles : Widget
{
    /// <summary>The room between the top bar and the message.</summary>
    private const float Gap = 4;

    /// <summary>How much larger than a title the message is that covers it, on each side.</summary>
    private static readonly Vector2 Margin = new(10, 6);

    private readonly Widget message;

    /// <param name="message">Fills the place it is given, which is as large as it asks for or as the title it covers.</param>
    public OverTitles(Widget message)
    {
        this.message = message;
        message.Stretch = Stretch.Both;
        Stretch = Stretch.Both;
        Add(message);
    }

    protected override void ArrangeContent(Rect inside)
    {
        if (!message.Active)
        {
            return;
        }

        var size = message.Wanted;
        var below = new Rect(new Vector2(inside.Center.X - size.X / 2, inside.Max.Y - TopBar.Height - Gap - size.Y), size);
        var place = CoveredInPart(below) is { } covered ? Around(covered.Center, Vector2.Max(size, covered.Size + 2 * Margin)) : below;
        message.Place(place);
    }

    private static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    private static bool Overlaps(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// What the message would cover in part among what is drawn before it: the title of a panel or another such message,
    /// which the layout has just placed.
    /// </summary>
    private Rect? CoveredInPart(Rect message)
    {
        var layers = Parent?.Children ?? [];
        var i = layers.Count - 1;
        while (i >= 0 && layers[i] != this)
        {
            i--;
        }

        for (i--; i >= 0; i--)
        {
            var below = layers[i] switch
            {
                Modal { IsShown: true } modal => Dialog.TitleOf(modal)?.Bounds,
                OverTitles { message: { IsShown: true, Wanted.X: > 0 } other } => other.Bounds,
                _ => null,
            };
            if (below is { } bounds && Overlaps(message, bounds))
            {
                return bounds;
            }
        }

        return null;
    }
}
