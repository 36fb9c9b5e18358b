/*
 * Declares the contents of a save as plain data, which FormatTests has BinaryFormatter read and
 * write. Class names, field names, field order and types are all compared with a stored save, so
 * renaming, moving or retyping a field changes what the tests demand. References are nullable
 * because the formatter fills the fields without running a constructor.
 */
namespace Formicary.Tests.Game.Persistence.Mirror;

// The layout of saveGame24.gd, written out apart from the game's classes. Players' files have this layout:
// when a test disagrees with it, the game has stopped reading their saves.

[Serializable]
public sealed class SaveValues
{
    public List<TileContent>? tileList;
    public int roomCounter;
    /// <summary>
    /// Both lists can hold the same BuildCell object, which has to come back as one object and not
    /// as two equal ones.
    /// </summary>
    public List<BuildCell>? roomsWithCounter, MBs;
    public List<EggLogic>? eggline;
    public int larva, eggs, workerAnts, soldierAnts, workerMax, soldierMax, foodProtein, foodCarbon, proteinMax, carbonMax;
    public int constructionMaterial, constructionMaterialMax, deadWorkerAnts, deadSoldierAnts, deadAnts, lice, mushroom;
    public int nestHealth, turn, yearCounter;
    public bool isItWinter, dronesLeaving;
    public int drones, droneStages, score;
    public bool NM_repair, NM_remove, NM_expand;
    public int totaldead, soldierStrength, carbonLastTurn;
    public bool gameWon, hasWatchedRewardedAd, scoutRoom;
    public EventPanelData? eventData;
    public int getAntsCounter, getCHDCounter, getProtCounter, getMatCounter;
    public Stats? stats;
    public List<AI>? activeAI;
}

/// <summary>
/// Also serves FormatTests as a known class that must be refused when it is the root of a file.
/// </summary>
[Serializable]
public sealed class Stats
{
    public int hatchedWorkers, hatchedSoldiers, hatchedDrones, collectedCHD, collectedProt, wonBattles;
}

[Serializable]
public sealed class TileContent
{
    public int chd, material;
    public string? tileContentName, tileText, contentFallback;
    /// <summary>
    /// Stands after the strings because the position counts; joined to the numbers above, it would
    /// alter the layout.
    /// </summary>
    public int proteine, tileEnemyDifficulty, tileEnemyCount;
    public bool tileHasEnemy, tileHasLice, tileHasMushroom, tileHasAIAnts, aiHarvest, liberated, isDone, isEmpty;
    public int chanceOfWinning, randomFactor, workersOnTile, soldiersOnTile, aiID, aiWorkersOnTile, aiSoldiersOnTile;
    public int aiFightTimer, aiColor, biomeNr;
    public TileState tileState;
    public int outpostConstructionTimer;
    public bool protectedByOutpost, outpostWasUpgraded;
    public int op_chdHarvestLvl, op_protHarvestLvl, op_matHarvestLvl, op_Protlvl, op_CHDlvl, op_Matlvl, op_NhMalus;
    public bool harvesting;
    public int op_scouting, op_maxStorage, scouted;
    /// <summary>
    /// A plain array, so it needs no entry among the list types that FormatTests gathers.
    /// </summary>
    public int[]? expectedContent;
}

[Serializable]
public sealed class BuildCell
{
    public bool isObstacle;
    public RoomType roomType;
    public int turnsUntilFinished;
    public bool isActive;
    public GridPoint mbPoint;
}

[Serializable]
public sealed class EggLogic
{
    public int turnsUntilFinished;
}

[Serializable]
public sealed class EventPanelData
{
    public int carbonLastTurn, protLastTurn, carbonThisTurn, protThisTurn;
    public bool firstTurn;
    public int tempDeadAnts;
}

[Serializable]
public sealed class AI
{
    public int id;
    public string? aiName;
    public bool isDroneColony;
    public int x, y, chd, chdMax, protMax, prot, perturnCHD, perturnProt, PerTurnCHDIncome, PerTurnProtIncome, workerAnts;
    public int workerAntsMax, soldierAntsMax, soldierAnts, totalWorkers, totalSoldiers, threat, colorIndex, aiDifficulty;
    public int attackTimer, wBalance, sBalance, wBoffset, sBoffset, queenCount;
    public AntRole antType;
    public bool hasCreatedNewNest, droneChamberIsActive;
    public int warCampaign, antsReservedForWar, enslavedTimer;
    /// <summary>
    /// The reason why FormatTests searches AI for list types as well as SaveValues; a list in any
    /// other class would have to be added to that search.
    /// </summary>
    public List<AIRoom>? roomList;
}

[Serializable]
public sealed class AIRoom
{
    public string? name;
    public RoomType rType;
}

/// <summary>
/// A struct, so FormatTests writes its members in their usual order even when it reverses those of
/// the classes.
/// </summary>
[Serializable]
public struct GridPoint
{
    public int x, y;
}

/// <summary>
/// The enums need no members: a cast accepts any number, so a value passes through unnamed, and
/// their underlying type is int by default.
/// </summary>
public enum TileState;

public enum RoomType;

public enum AntRole;
