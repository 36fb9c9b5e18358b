/*
 * Builds the attack dialog once and refreshes its facts on each showing. Choosers.Soldiers
 * supplies the soldier picker, whose selector goes to the attached FightPopUp together with the
 * send button. Introduce fills the enemy portrait, count and prize from OrderPanels.Tile, through
 * locals it captures.
 */
namespace Formicary.Screens;

/// <summary>
/// The panel that sends soldiers against the insects on a tile. It feeds <see cref="FightPopUp"/>; <see cref="MapLogic"/> opens it.
/// </summary>
internal static class FightPopUpBuilder
{
    public static Modal Build(Label chanceCaption)
    {
        var (selector, chooser) = Choosers.Soldiers(
            () => FightPopUp.instance.MinusWasPressed(), () => FightPopUp.instance.PlusWasPressed(), chanceCaption);
        var send = Buttons.Send("Fight", OrderPanels.Give(Decision.AttackInsects));
        var (portrait, count, prize, prizeIcon) = (Ui.Icon(null, 200), Ui.Strong(), Ui.Strong(), Ui.Icon(null));
        var enemy = Ui.Column(4, portrait, count);
        var facts = Choosers.Beside(enemy, Ui.Fact(Art.Icons.Trophy, "战利品", Ui.Row(6, prizeIcon, prize)), chooser);
        return Dialog.Leaving("进攻", OrderPanels.Give(Decision.ClosePanel), facts, send)
            .Having(new FightPopUp { selector = selector, sendButton = send })
            .WhenShown(Introduce)
            .Teaching(TutorialPlace.Enemy);

        void Introduce()
        {
            // Without a tile, the portrait, count and prize keep their last contents.
            if (OrderPanels.Tile is { } tile)
            {
                // Lice come first: a tile that has them shows LiceYield as its prize, whatever its
                // protein content.
                var (kind, amount) = tile.TileHasLice ? (ResType.Lice, TileHelper.LiceYield) : (ResType.Prot, tile.TileContentProt);
                (portrait.Picture, count.Text) = (Portraits.OfInsects(tile), $"{tile.EnemyCount} 只");
                (prizeIcon.Picture, prize.Text) = (kind.Icon, $"{amount} {kind.Word}");
            }
        }
    }
}
