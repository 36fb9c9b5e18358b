namespace Formicary.Platform;

/// <summary>Rich text. With a width it wraps; in a world it is centred on its position.</summary>
public sealed class Label(string text = "", float fontSize = 18) : Widget
{
    private Derived<TextLayout> layout;

    public string Text { get; set => Set(ref field, value, Affects.Look | Affects.Layout); } = text;

    public float FontSize { get; set => Set(ref field, value, Affects.Look | Affects.Layout); } = fontSize;

    public bool Bold { get; init; }

    /// <summary>Where a short line stands: 0 at the left, 0.5 in the middle, 1 at the right.</summary>
    public float Align { get; init; } = 0.5f;

    /// <summary>A rim round the letters, for text over pictures. It follows the colour where <see cref="OutlineFor"/> says how.</summary>
    public Color Outline
    {
        get => OutlineFor?.Invoke(Color) ?? field;
        set => Set(ref field, value, Affects.Look);
    }

    /// <summary>The rim for each colour of the letters, for a text whose colour the rules change.</summary>
    public Func<Color, Color>? OutlineFor { get; init; }

    /// <summary>A rounded backing behind each line of a centred text, for pictures too busy for a rim alone.</summary>
    public Color Highlight { get; init; }

    /// <summary>Wraps at this width, but takes no more room than the text needs.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    public TextLayout Layout => layout.Get(this, static label => new TextLayout(
        label.Text, label.FontSize, label.Bold, (label.Width ?? label.MaxWidth) - 2 * label.Padding.X, Stage.Current.Host.Fonts));

    /// <summary>An empty label takes no room.</summary>
    protected override Vector2 MeasureContent() => Text.Length == 0 ? Vector2.Zero : Layout.Size;
}
