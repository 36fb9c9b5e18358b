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

    public static Picture RandomizeSprite(RoomType type) => Pools.TryGetValue(type, out var pool) ? Dice.Pick(pool) : Art.Nest.roomBases[0];
}
