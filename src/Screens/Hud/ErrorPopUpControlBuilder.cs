namespace Formicary.Screens;

/// <summary>The short notice that says why something cannot be done. It feeds <see cref="ErrorPopUpControl"/>.</summary>
internal sealed class ErrorPopUpControlBuilder
{
    public ErrorPopUpControlBuilder()
    {
        Control = new ErrorPopUpControl { notEnough = Words("没有足够的"), errorMessage = Words(""), other = Words("") };
        Control.errorMessage.Color = Palette.Amber;
        var content = Ui.Row(Ui.Icon(Art.Icons.Warning, 40), Ui.Row(0, Control.notEnough, Control.errorMessage), Control.other);
        Message = new Widget { Skin = Art.Skins.Danger, Padding = new Vector2(22, 12), Holds = [content.At(Anchors.Center, y: 2)] }
            .Having(Control).Hidden();
        Root = new OverTitles(Message);

        static Label Words(string text) => Ui.Outlined(text, 26).Hidden();
    }

    public Widget Root { get; }

    /// <summary>The notice itself, shown only while it has something to say.</summary>
    public Widget Message { get; }

    public ErrorPopUpControl Control { get; }
}
