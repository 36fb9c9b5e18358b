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
        // Standing on one title may cover part of another, as of a panel opened over another: the first place that covers
        // nothing in part is taken, from the frontmost title back.
        var place = below;
        var (titles, texts) = Below();
        if (CoveredInPart(place, texts) != null)
        {
            var candidates = titles.AsEnumerable().Reverse()
                .Select(title => Around(title.Center, Vector2.Max(size, title.Size + 2 * Margin)));
            place = candidates.FirstOrDefault(candidate => CoveredInPart(candidate, texts) == null, place);
        }

        message.Place(place);
    }

    private static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    private static bool IsInside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static bool Overlaps(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>What of these the message would cover in part, and not whole.</summary>
    private static Rect? CoveredInPart(Rect place, List<Rect> titles) =>
        titles.FindLast(title => Overlaps(place, title) && !IsInside(title, place)) is var found && found != default ? found : null;

    /// <summary>
    /// What is drawn before the message, which it must not cover in part: the titles of the open panels, also of one opened
    /// within another, other such messages, and with them every text. The layout has placed them all just before, in the
    /// order they are drawn.
    /// </summary>
    private (List<Rect> Titles, List<Rect> Texts) Below()
    {
        SceneObject canvas = this;
        while (canvas.Parent is Widget parent)
        {
            canvas = parent;
        }

        var (found, texts) = (new List<Rect>(), new List<Rect>());
        Visit(canvas);
        return (found, texts);

        // Returns false once it reaches this message, after which nothing lies below it.
        bool Visit(SceneObject item)
        {
            if (item == this)
            {
                return false;
            }

            if (!item.Active)
            {
                return true;
            }

            var below = item switch
            {
                Modal { IsShown: true } modal => Dialog.TitleOf(modal) is { IsShown: true } title ? title.Bounds : null,
                OverTitles { message: { IsShown: true, Wanted.X: > 0 } other } => other.Bounds,
                _ => (Rect?)null,
            };
            if (below is { } bounds)
            {
                found.Add(bounds);
                texts.Add(bounds);
            }
            else if (item is Label { IsShown: true, Text.Length: > 0 } label)
            {
                texts.Add(label.Bounds);
            }

            for (var i = 0; i < item.Children.Count; i++)
            {
                if (!Visit(item.Children[i]))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
