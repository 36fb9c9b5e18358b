namespace Formicary.Game.Nest;

/// <summary>The kinds of room. Those from <see cref="roomBase"/> to <see cref="obstacle"/> select sprite pools.</summary>
public enum RoomType
{
    workerbarracks,
    soldierbarracks,
    foodstorage,
    dronebarracks,
    cemetery,
    materialstorage,
    mushroomfarm,
    licefarm,
    roomBase,
    pathLeft,
    pathRight,
    pathTop,
    pathBottom,
    obstacle,
    maintenance,
    guardpost,
    queen,
    nursery,
    scouts,
}
