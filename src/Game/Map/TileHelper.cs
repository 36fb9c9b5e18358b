namespace Formicary.Game.Map;

/// <summary>Small questions about a cell.</summary>
public static class TileHelper
{
    public const int MushroomYield = 3;
    public const int LiceYield = 2;

    /// <summary>True for the cells that an outpost may mark as emptied.</summary>
    public static bool ATCOutpost(Tile currentTile) => currentTile.tileState.IsUnexplored || currentTile.tileState == TileState.HasFood;

    public static bool IsTileEmpty(Tile currentTile) => currentTile.content is
    { chd: 0, proteine: 0, material: 0, tileHasLice: false, tileHasEnemy: false, tileHasMushroom: false };

    /// <summary>How much of an amount still fits into an outpost's store.</summary>
    public static int RemainingspaceinOutpost(int valueToAdd, Tile tile) =>
        Math.Min(valueToAdd, Math.Max(0, tile.OutpostMaxStorage - tile.Stock));

    /// <summary>What the figures of a harvest on this cell are seen to carry.</summary>
    public static ResType GetResourceType(Tile currentTile) => currentTile.content switch
    {
        { chd: > 0 } => ResType.Chd,
        { proteine: > 0, tileHasMushroom: false } => ResType.Prot,
        { material: > 0 } => ResType.Mat,
        _ => ResType.None,
    };
}
