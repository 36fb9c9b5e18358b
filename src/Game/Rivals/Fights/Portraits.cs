/*
 * Maps an insect's tile name or a rival's ant kind to a picture, with a default for whatever has
 * no entry.
 */
namespace Formicary.Game.Rivals;

/// <summary>The faces of the player's enemies.</summary>
public static class Portraits
{
    /// <summary>
    /// The keys must match TileContentNameOriginal to the letter, exclamation mark included; an
    /// unlisted name falls back to the plain bug. Lice are recognised by the tile's flag before
    /// this table is consulted.
    /// </summary>
    private static readonly Dictionary<string, Picture> Insects = new()
    {
        [Biome.LiceName] = Art.Creatures.sp_lice,
        ["Shieldbug!"] = Art.Creatures.sp_shieldbug,
        ["Butterfly!"] = Art.Creatures.sp_butterfly,
        ["Bee!"] = Art.Creatures.sp_bee,
        ["Bug!"] = Art.Creatures.sp_bug,
        ["Caterpillar!"] = Art.Creatures.sp_caterpillar,
        ["Spider!"] = Art.Creatures.sp_spider,
        ["Grasshopper!"] = Art.Creatures.sp_grasshopper,
        ["Ladybug!"] = Art.Creatures.sp_ladybug,
        ["Mantis!"] = Art.Creatures.sp_mantis,
        ["Stag beetle!"] = Art.Creatures.sp_stagbeetle,
    };

    /// <summary>Lice that turned up as loot lie on a tile that still bears the beaten insect's name.</summary>
    public static Picture OfInsects(Tile tile) =>
        tile.TileHasLice ? Art.Creatures.sp_lice : Insects.GetValueOrDefault(tile.TileContentNameOriginal, Art.Creatures.sp_bug);

    /// <summary>
    /// A kind without its own case gets the worker's picture, so a new role needs a case here to
    /// look different.
    /// </summary>
    public static Picture OfKind(AntRole kind) => kind switch
    {
        AntRole.AIFireAnt => Art.Creatures.Fire,
        AntRole.AIHoney => Art.Creatures.Honey,
        AntRole.AIDriver => Art.Creatures.Driver,
        AntRole.AICarpenter => Art.Creatures.Carpenter,
        _ => Art.Creatures.Worker,
    };
}
