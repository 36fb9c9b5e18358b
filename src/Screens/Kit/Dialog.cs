namespace Formicary.Screens;

/// <summary>The family of panels: parchment in a frame, a title, and a way out that Esc takes too.</summary>
internal static class Dialog
{
    public const string CloseButton = "关闭";

    private const string TitleName = "Title";

    /// <summary>A panel whose cross just hides it.</summary>
    public static Modal Closable(string title, params Widget[] body)
    {
        Modal? dialog = null;
        return dialog = Leaving(title, () => dialog!.Hide(), body);
    }

    /// <summary>A panel whose cross runs its own way out.</summary>
    public static Modal Leaving(string title, Action wayOut, params Widget[] body) => Over(Frame(title, wayOut, body), wayOut);

    /// <summary>A panel without a cross, left by the buttons in its body.</summary>
    public static Modal Asking(string title, Action? escape, params Widget[] body) => Over(Frame(title, null, body), escape);

    /// <summary>Asks before something that cannot be undone.</summary>
    public static Modal Confirming(string title, Picture picture, string question, string verb, Action deed, Action? refusal = null)
    {
        Modal? dialog = null;
        refusal ??= () => dialog!.Hide();
        return dialog = Asking(
            title,
            refusal,
            Ui.Row(20, Ui.Icon(picture, 96), Ui.Text(question, 20, width: 340)),
            Ui.Row(Buttons.Plain("取消", refusal), Buttons.Danger(verb, deed)));
    }

    /// <summary>Dims what is behind a frame and takes the presses meant for it.</summary>
    public static Modal Over(Widget frame, Action? escape) => new() { Escape = escape, Holds = [frame], With = [new Spotlight(frame)] };

    /// <summary>The ribbon that bears a panel's title, if the panel has one.</summary>
    public static Widget? TitleOf(Modal modal)
    {
        if (modal.Children is not [Widget frame, ..])
        {
            return null;
        }

        for (var i = 0; i < frame.Children.Count; i++)
        {
            if (frame.Children[i] is Widget { Name: TitleName } ribbon)
            {
                return ribbon;
            }
        }

        return null;
    }

    public static Widget Frame(string title, Action? wayOut, params Widget[] body)
    {
        var ribbon = new Widget
        {
            Name = TitleName,
            Skin = Art.Skins.Title,
            Height = 56,
            MinWidth = 220,
            Padding = new Vector2(44, 0),
            Holds = [Ui.Outlined(title, 24).At(Anchors.Center, y: 4)],
        };
        var frame = new Widget
        {
            Skin = Art.Skins.Panel,
            Padding = new Vector2(34, 30),

            // Clear of the top bar, which stays in view above every panel.
            Position = new Vector2(0, -TopBar.Height / 2 - 6),
            Holds = [Ui.Column([new Widget { Height = 4 }, .. body]), ribbon.At(Anchors.Top, y: 48)],
        };
        if (wayOut != null)
        {
            frame.Add(Buttons.Square(CloseButton, Art.Icons.Close, wayOut, Art.Skins.Danger, 44).At(Anchors.TopRight, 40, 38));
        }

        return frame;
    }
}
