/*
 * Draws the icons and count under a cell's text, in a layout chosen by the cell's state.
 * SetTileText does the whole job: it clears what was there, then shows either one icon with its
 * count or the stock of a working outpost. ShowIcon and SetOutpostTiles only add icons, so a
 * direct call needs Clear first.
 */
namespace Formicary.Game.Map;

/// <summary>A cell's label: its text, and under it an icon with a count, or on an outpost up to three icons.</summary>
public sealed class TileTextManager : SceneObject
{
    private const float IconSize = 31;
    private const float IconLine = -49;
    private const float IconPitch = 35;

    public required Label Text { get; init; }

    /// <summary>The count beside the icon.</summary>
    public required Label tmpRes { get; init; }

    /// <summary>Holds the icons.</summary>
    public required SceneObject Icons { get; init; }

    /// <summary>
    /// The label must be a direct child of its Tile, or the cast fails.
    /// </summary>
    private Tile Tile => (Tile)Parent!;

    public void SetTileText(ResType type, int value)
    {
        Clear();
        // A working outpost ignores both arguments and reads its amounts from the tile.
        if (Tile.tileState.IsWorkingOutpost)
        {
            SetOutpostTiles();
        }
        else
        {
            ShowIcon(type);
            SetResCounter(type, value);
        }
    }

    public void Clear()
    {
        DestroyResObjects();
        SetResCounter(ResType.None, 0);
    }

    public void ShowIcon(ResType type)
    {
        if (type != ResType.None)
        {
            // An insect icon has no count beside it and is centred; the others move left to make
            // room.
            AddIcon(type, type == ResType.Enemy ? 0 : -17);
        }
    }

    public void SetResCounter(ResType type, int value)
    {
        tmpRes.Active = type is not (ResType.Enemy or ResType.None);
        tmpRes.Text = tmpRes.Active ? value.Text() : "0";
    }

    public void DestroyResObjects() => Icons.DestroyChildren();

    public void SetOutpostTiles()
    {
        (ResType Kind, int Amount)[] store =
            [(ResType.Chd, Tile.TileContentCarbon), (ResType.Prot, Tile.TileContentProt), (ResType.Mat, Tile.TileContentMaterial)];
        var stocked = Array.FindAll(store, entry => entry.Amount > 0);
        for (var i = 0; i < stocked.Length; i++)
        {
            // Centres the row: three icons stand at -35, 0 and 35, two at -17.5 and 17.5.
            // Whole-number division would put two at 0 and 35.
            AddIcon(stocked[i].Kind, (i - (stocked.Length - 1) / 2f) * IconPitch);
        }
    }

    private void AddIcon(ResType kind, float x) => Icons.Add(new Sprite(kind.Icon, IconSize)
    {
        Position = new Vector2(x, IconLine),
        Holds = [new Sprite(Art.Map.Badge, IconSize * 1.3f) { Order = -1 }],
    });
}
