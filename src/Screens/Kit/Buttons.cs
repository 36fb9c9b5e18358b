namespace Formicary.Screens;

/// <summary>The family of buttons. Each is named by the caption it starts with, and clicks audibly.</summary>
internal static class Buttons
{
    /// <summary>The face of a button ends above its lip.</summary>
    private static readonly Vector2 AboveLip = new(0, 2);

    /// <summary>The one amber action of a panel.</summary>
    public static Button Main(string caption, Action action, Picture? icon = null) => Make(Art.Skins.Amber, caption, action, icon, 24, 60);

    /// <summary>A panel's order. It has room for the two lines that say what is short.</summary>
    public static Button Send(string caption, Action action) => Main(caption, action).Sized(250, 76);

    public static Button Plain(string caption, Action action, Picture? icon = null) => Make(Art.Skins.Wood, caption, action, icon, 20, 52);

    public static Button Green(string caption, Action action, Picture? icon = null) => Make(Art.Skins.Leaf, caption, action, icon, 20, 52);

    /// <summary>For what cannot be undone.</summary>
    public static Button Danger(string caption, Action action, Picture? icon = null) =>
        Make(Art.Skins.Danger, caption, action, icon, 20, 52);

    public static Button Small(string caption, Action action, Picture icon)
    {
        var label = Caption(Art.Skins.Wood, caption, 16);
        return Around(Ui.Row(2, Ui.Icon(icon, 26), label), Art.Skins.Wood, action, label).Sized(78, 44);
    }

    /// <summary>An icon above its word, for the bars.</summary>
    public static Button Tool(string caption, Action action, Widget icon, Picture? skin = null)
    {
        var label = Caption(skin ?? Art.Skins.Wood, caption, 16);
        return Around(Ui.Column(0, icon, label), skin ?? Art.Skins.Wood, action, label).Sized(76, 72);
    }

    public static Button Square(string name, Picture icon, Action? action, Picture? skin = null, float size = 52) =>
        Around(Ui.Icon(icon, size * 0.55f), skin ?? Art.Skins.Wood, action).Sized(size, size).Named(name);

    /// <summary>A button round any content.</summary>
    public static Button Around(Widget content, Picture skin, Action? action, Label? caption = null)
    {
        content.Position += AboveLip;
        var button = new Button
        {
            Name = caption?.Text ?? "",
            Skin = skin,
            DisabledSkin = Art.Skins.Off,
            Caption = caption ?? new Label(),
            Padding = new Vector2(18, 0),
            Holds = [content],
        };
        button.Clicked += () => SoundBoard.instance.Button.Play();
        button.Clicked += action;
        return button;
    }

    /// <summary>Light letters with a dark rim read on every skin, the disabled one included.</summary>
    public static Label Caption(Picture skin, string text, float size) => new(text, size)
    {
        Bold = true,
        Color = skin == Art.Skins.Amber ? Color.White : Palette.Parchment,
        Outline = skin == Art.Skins.Amber ? Palette.SoftInk : Palette.Ink with { A = 0.75f },
    };

    private static Button Make(Picture skin, string caption, Action action, Picture? icon, float fontSize, float height)
    {
        var label = Caption(skin, caption, fontSize);
        var content = new Row { Spacing = 8, MinWidth = 96, Holds = icon == null ? [label] : [Ui.Icon(icon, height * 0.6f), label] };
        return Around(content, skin, action, label).Sized(null, height);
    }
}
