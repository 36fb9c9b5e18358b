/*
 * Holds a picture, a text and a map position, and on request hands that position to the camera's
 * glide.
 */
namespace Formicary.Game.Map;

/// <summary>One row of the list, which leads the camera to its tile.</summary>
public sealed class EventPanelItem : Component
{
    /// <summary>
    /// The order matters: the icon numbers in MapEventHandler's Rows are indexes into this list.
    /// </summary>
    private static readonly Picture[] img_pool =
    [
        Art.Icons.Explore, Art.Icons.Harvest, Art.Icons.Swords, Art.Icons.Rival, Art.Icons.Outpost, Art.Icons.Demolish,
        Art.Icons.Return,
    ];

    private Vector2 tilePos;

    public required Sprite eImage { get; init; }
    public required Label eText { get; init; }

    public void PopulateItem(Vector2 pos, string descr, int imgSel)
    {
        SetImage(imgSel);
        SetText(descr);
        tilePos = pos;
    }

    /// <summary>
    /// A number outside the list, such as -1 or 7, leaves the present picture in place.
    /// </summary>
    public void SetImage(int imgSelection) => eImage.Picture = img_pool.ElementAtOrDefault(imgSelection) ?? eImage.Picture;

    public void SetText(string descr) => eText.Text = descr;

    public void GoToEventLocation() => RTS_NewSyntaxe.instance.MoveToPosition(tilePos);
}
