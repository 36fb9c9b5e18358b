namespace Formicary.Screens;

/// <summary>The short notice that says why something cannot be done. It feeds <see cref="ErrorPopUpControl"/>.</summary>
internal sealed class ErrorPopUpControlBuilder
{
    public ErrorPopUpControlBuilder()
    {
        Control = new ErrorPopUpControl { notEnough = Words("没有足够的"), errorMessage = Words(""), other = Words("") };
        Control.errorMessage.Color = Palette.Amber;
        var content = Ui.Row(Ui.Icon(Art.Icons.Warning, 40), Ui.Row(0, Control.notEnough, Control.errorMessage), Control.other);
        Root = new Widget { Skin = Art.Skins.Danger, Padding = new Vector2(22, 12), Holds = [content.At(Anchors.Center, y: 2)] }
            .At(Anchors.Top, y: -TopBar.Height - 4).Having(Control).Hidden();

        static Label Words(string text) => Ui.Outlined(text, 26).Hidden();
    }

    public Widget Root { get; }

    public ErrorPopUpControl Control { get; }
}
