namespace Formicary.Game.Map;

/// <summary>
/// What a cell is and what is going on there. The values are saved, so the three that the game never enters (<see cref="HasLost"/>,
/// <see cref="Scouting"/> and <see cref="AINestReturning"/>) keep their places and the numbers of those after them.
/// </summary>
public enum TileState
{
    /// <summary>Under fog.</summary>
    Forbidden,

    /// <summary>In view but not explored.</summary>
    Undiscovered,
    HasEnemy,
    HasFood,
    Harvesting,
    Fighting,
    Discovering,
    Depleted,

    /// <summary>Never entered.</summary>
    HasLost,
    Returning,

    /// <summary>Never entered: scouts are held by the map, not by a cell.</summary>
    Scouting,

    /// <summary>A rival's nest under fog.</summary>
    AINest,
    AINestrevealed,
    AINestexplored,
    AINestFight,
    AINestDestroyed,

    /// <summary>Never entered.</summary>
    AINestReturning,
    ScaringAway,
    Capturing,
    Home,
    Outpost,
    OutpostConstruction,
    OutpostDeconstruction,
    OutpostUpgrading,
}

/// <summary>What a harvest carries and which icon a label shows.</summary>
public enum ResType
{
    Chd,
    Prot,
    Mat,
    Mushr,
    Lice,
    Enemy,
    None,
}

/// <summary>Groups of tile states, and the icons and names of resources.</summary>
public static class MapKinds
{
    extension(TileState state)
    {
        /// <summary>An outpost in any of its four states.</summary>
        public bool IsOutpost => state >= TileState.Outpost;

        /// <summary>An outpost that stands and shelters its collectors.</summary>
        public bool IsWorkingOutpost => state is TileState.Outpost or TileState.OutpostUpgrading;

        /// <summary>An outpost that stands, also while it is pulled down, whose shuttles walk to its neighbours.</summary>
        public bool HasShuttles => state is TileState.Outpost or TileState.OutpostUpgrading or TileState.OutpostDeconstruction;

        public bool IsFogged => state is TileState.Forbidden or TileState.AINest;

        public bool IsUnexplored => state is TileState.Forbidden or TileState.Undiscovered;
    }

    extension(ResType kind)
    {
        public Picture? Icon => kind switch
        {
            ResType.Chd => Art.Icons.Sugar,
            ResType.Prot => Art.Icons.Protein,
            ResType.Mat => Art.Icons.Material,
            ResType.Mushr => Art.Icons.Mushroom,
            ResType.Lice => Art.Icons.Lice,
            ResType.Enemy => Art.Icons.Insect,
            _ => null,
        };

        public string Word => kind switch
        {
            ResType.Chd => "糖类",
            ResType.Prot => "蛋白质",
            ResType.Mat => "材料",
            ResType.Mushr => "蘑菇",
            ResType.Lice => "虱子",
            ResType.Enemy => "昆虫",
            _ => "",
        };
    }
}

/// <summary>The order of the percentages in a tile's preview.</summary>
public static class Expectation
{
    public static readonly IReadOnlyList<ResType> Kinds =
        [ResType.Chd, ResType.Prot, ResType.Mat, ResType.Lice, ResType.Mushr, ResType.Enemy];
}
