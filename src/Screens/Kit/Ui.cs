namespace Formicary.Screens;

/// <summary>The small parts that screens are made of.</summary>
internal static class Ui
{
    /// <summary>Dark text for parchment. With a width it wraps, from the left.</summary>
    public static Label Text(string text = "", float size = 18, float? width = null) =>
        new(text, size) { Color = Palette.Ink, Width = width, Align = width == null ? 0.5f : 0 };

    public static Label Strong(string text = "", float size = 22) => new(text, size) { Color = Palette.Ink, Bold = true };

    /// <summary>An aside on parchment, centred.</summary>
    public static Label Note(string text, float maxWidth = 560) => new(text, 16) { Color = Palette.SoftInk, MaxWidth = maxWidth };

    /// <summary>Light text for dark backings.</summary>
    public static Label Light(string text = "", float size = 18, bool bold = false) => new(text, size) { Bold = bold };

    /// <summary>Text that reads on any picture.</summary>
    public static Label Outlined(string text, float size) =>
        new(text, size) { Bold = true, Color = Palette.Parchment, Outline = Palette.Ink };

    public static Sprite Icon(Picture? picture, float size = 36) => new(picture, size);

    public static Sprite Illustration(Picture? picture, float width = 560) => new(picture, width, width * 240 / 560);

    public static Row Row(params Widget[] children) => Row(12, children);

    public static Row Row(float spacing, params Widget[] children) => new() { Spacing = spacing, Holds = children };

    public static Column Column(params Widget[] children) => Column(12, children);

    public static Column Column(float spacing, params Widget[] children) => new() { Spacing = spacing, Holds = children };

    /// <summary>Lays cells out in rows of so many.</summary>
    public static Column Grid(int columns, float spacing, IEnumerable<Widget> cells) =>
        Column(spacing, [.. cells.Chunk(columns).Select(row => Row(spacing, row))]);

    /// <summary>Takes up the room that is left in a row.</summary>
    public static Widget Spring() => new() { Stretch = Stretch.Across };

    public static Widget Card(Widget content) => new() { Skin = Art.Skins.Card, Padding = new Vector2(16, 10), Holds = [content] };

    public static Widget Plaque(Widget content) => new() { Skin = Art.Skins.Plaque, Padding = new Vector2(16, 9), Holds = [content] };

    /// <summary>A plaque round a message, there only while the message says something.</summary>
    public static Widget MessagePlaque(Label message)
    {
        var plaque = Plaque((Widget)message);
        return plaque.Having(new EveryFrame(() => plaque.Alpha = message.Text.Length > 0 ? 1 : 0));
    }

    /// <summary>A line of a panel: an icon and a word at the left, its value at the right.</summary>
    public static Widget Fact(Picture? icon, string word, Widget value) =>
        Card(Row(Icon(icon), Text(word), Spring(), value).Wide()).Wide();

    /// <summary>An icon with a number, as in a price.</summary>
    public static Row Amount(Picture? icon, Label number, float iconSize = 26) => Row(2, Icon(icon, iconSize), number);

    public static Row Amount(Picture icon, string word, int number) => Row(6, Icon(icon), Text(word), Strong(number.Text()));

    public static Slider Gauge(float width, Color color, float height = 20) => new()
    {
        Width = width,
        Height = height,
        Track = Track(),
        Filling = Filling(color),
    };

    public static Slider Slider(string name, float width, float min, float max, float value, bool wholeNumbers = false) => new()
    {
        Name = name,
        Width = width,
        Height = 32,
        Padding = new Vector2(0, 6),
        Min = min,
        Max = max,
        WholeNumbers = wholeNumbers,
        Value = value,
        Interactable = true,
        Track = Track(),
        Filling = Filling(Palette.Leaf),
        Handle = Icon(Art.Skins.Knob, 32),
    };

    public static Widget Track() => new() { Skin = Art.Skins.Track, Stretch = Stretch.Both };

    public static Widget Filling(Color color) => new() { Skin = Art.Skins.Fill, Color = color, Stretch = Stretch.Both };

    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Pins the widget to a point of its parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            (widget.Anchor, widget.Position) = (anchor, new Vector2(x, y));
            return widget;
        }

        public T Wide()
        {
            widget.Stretch |= Stretch.Across;
            return widget;
        }

        public T Sized(float? width, float? height = null)
        {
            (widget.Width, widget.Height) = (width ?? widget.Width, height ?? widget.Height);
            return widget;
        }
    }

    extension<T>(T item)
        where T : SceneObject
    {
        public T Hidden()
        {
            item.Hide();
            return item;
        }

        public T Named(string name)
        {
            item.Name = name;
            return item;
        }

        public T Having(Component component)
        {
            item.Attach(component);
            return item;
        }

        public T WhenShown(Action action) => item.Having(new Visibility(action));

        /// <summary>Asks for a tutorial screen whenever the object is shown.</summary>
        public T Teaching(string place) => item.WhenShown(() => TutorialControl.instance.ShowTutorial(place));
    }
}
