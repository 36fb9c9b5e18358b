namespace Formicary.Screens;

/// <summary>The colony's counters. The main menu shows them too, as they follow the start sliders.</summary>
internal sealed class TopBar
{
    public const float Height = 60;

    public TopBar()
    {
        Widget[] counters =
        [
            Counter(Art.Icons.Worker, "工蚁", Workers),
            Counter(Art.Icons.Soldier, "兵蚁", Soldiers),
            Counter(Art.Icons.Drone, "雄蚁", Drones),
            Counter(Art.Icons.Dead, "尸体", Dead),
            Counter(Art.Icons.Sugar, "糖类", Sugar),
            Counter(Art.Icons.Protein, "蛋白质", Protein),
            Counter(Art.Icons.Material, "材料", Material),
            Counter(Art.Icons.Lice, "虱子", Lice),
            Counter(Art.Icons.Mushroom, "蘑菇", Mushrooms),
            Counter(Art.Icons.Health, "巢穴健康", Health),
        ];
        Root = Ui.Row(6, counters).At(Anchors.Top).Wide().Sized(null, Height);
        (Root.Skin, Root.Fill, Root.Padding) = (Art.Skins.Bar, Palette.Ink, new Vector2(16, 0));
    }

    public Widget Root { get; }
    public Label Workers { get; } = Value();
    public Label Soldiers { get; } = Value();
    public Label Drones { get; } = Value();
    public Label Dead { get; } = Value();
    public Label Sugar { get; } = Value();
    public Label Protein { get; } = Value();
    public Label Material { get; } = Value();
    public Label Lice { get; } = Value();
    public Label Mushrooms { get; } = Value();
    public Label Health { get; } = Value();

    /// <summary>A word with its number under it, beside an icon.</summary>
    public static Row Counter(Picture icon, string word, Label value)
    {
        var name = new Label(word, 16) { Color = Palette.Sand };
        var words = Ui.Column(-4, name.At(Anchors.Left), value.At(Anchors.Left));

        return Ui.Row(3, Ui.Icon(icon, 30), words).At(Anchors.Center, y: 1).Wide();
    }

    /// <summary>
    /// A count, which the rules colour. Red over its maximum, or any colour with little green, sinks into the dark wood unless its
    /// rim is light.
    /// </summary>
    public static Label Value() => new("0", 18)
    {
        Bold = true,
        OutlineFor = color => color.G < 0.5f ? Palette.Parchment : Color.Black,
        MinWidth = 20,
        Align = 0,
    };
}
