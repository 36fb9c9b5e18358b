namespace Formicary.Game.Nest;

/// <summary>The pictures of rooms, rocks and passages.</summary>
public static class RoomArt
{
    private static readonly Dictionary<RoomType, Picture> Interiors = new()
    {
        [RoomType.workerbarracks] = Art.Rooms.int_workers,
        [RoomType.soldierbarracks] = Art.Rooms.int_soldiers,
        [RoomType.foodstorage] = Art.Rooms.int_food,
        [RoomType.dronebarracks] = Art.Rooms.int_drones,
        [RoomType.cemetery] = Art.Rooms.int_cemetary,
        [RoomType.materialstorage] = Art.Rooms.int_material,
        [RoomType.mushroomfarm] = Art.Rooms.int_mush,
        [RoomType.licefarm] = Art.Rooms.int_lice,
        [RoomType.maintenance] = Art.Rooms.int_mainten,
        [RoomType.guardpost] = Art.Rooms.int_guard,
        [RoomType.queen] = Art.Rooms.int_queen,
        [RoomType.nursery] = Art.Rooms.int_nursery,
        [RoomType.scouts] = Art.Rooms.int_scouts,
    };

    private static readonly Dictionary<RoomType, Picture[]> Pools = new()
    {
        [RoomType.roomBase] = Art.Nest.roomBases,
        [RoomType.pathLeft] = Art.Nest.pathsLeft,
        [RoomType.pathRight] = Art.Nest.pathsRight,
        [RoomType.pathTop] = Art.Nest.pathsTop,
        [RoomType.pathBottom] = Art.Nest.pathsBottom,
        [RoomType.obstacle] = Art.Nest.obstacles,
    };

    public static Picture? Interior(RoomType type) => Interiors.GetValueOrDefault(type);

    /// <summary>
    /// A picture of the kind's pool that looks picked at random across the nest but is fixed by the cell, so that a
    /// continued game and a room drawn again look as they did.
    /// </summary>
    public static Picture RandomizeSprite(RoomType type, GridPoint point) =>
        Pools.TryGetValue(type, out var pool) ? pool[Scatter(point, type) % pool.Length] : Art.Nest.roomBases[0];

    /// <summary>Mixes the cell and the kind into a number that neighbouring cells do not share in a visible pattern.</summary>
    private static int Scatter(GridPoint point, RoomType type)
    {
        unchecked
        {
            var mixed = ((uint)point.x * 0x9E3779B1u) ^ ((uint)point.y * 0x85EBCA77u) ^ ((uint)type * 0xC2B2AE3Du);
            mixed ^= mixed >> 15;
            mixed *= 0x2C1B3C6Du;
            mixed ^= mixed >> 12;
            return (int)(mixed & int.MaxValue);
        }
    }
}
