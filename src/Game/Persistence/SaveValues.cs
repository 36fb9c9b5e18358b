/*
 * Holds the state of a game between play and file. Snapshot gathers it from the running game's
 * singletons for SaveFormat to write, and after a load SaveLoad.ApplyValues puts it back. CopyTo
 * restores only what belongs to the colony itself, while ApplyValues hands out the tiles, rooms,
 * eggs and rivals. Numbers are copied but records are shared with the game, so a snapshot should
 * be written at once, before play goes on.
 */
namespace Formicary.Game.Persistence;

/// <summary>A record that the save file carries, always empty. The statistics live in the preferences.</summary>
public sealed class Stats
{
    /// <summary>
    /// Snapshot leaves these at 0, yet they are part of what is written and read, so removing one
    /// changes the file.
    /// </summary>
    public int hatchedWorkers;
    public int hatchedSoldiers;
    public int hatchedDrones;
    public int collectedCHD;
    public int collectedProt;
    public int wonBattles;
}

/// <summary>A snapshot of a game, and the root of the save file, which holds these fields by name and in this order.</summary>
public sealed class SaveValues
{
    /// <summary>
    /// One record for each map cell, in the order of GridBuilder's cellList. Loading pairs them by
    /// position, so a changed order would move the landscape.
    /// </summary>
    public List<TileContent> tileList = [];
    /// <summary>
    /// Restored as it stands and not counted again from the lists below.
    /// </summary>
    public int roomCounter;
    /// <summary>
    /// Orders for rooms. On loading, those with turns left are selected for construction again.
    /// </summary>
    public List<BuildCell> roomsWithCounter = [];
    /// <summary>
    /// Rooms that loading activates again one by one. SaveChecks refuses a record that stands both
    /// here and in roomsWithCounter.
    /// </summary>
    public List<BuildCell> MBs = [];

    /// <summary>A file may lack it.</summary>
    public List<EggLogic>? eggline;
    public int larva;
    /// <summary>
    /// A number of its own beside the records in eggline. Nothing here keeps the two equal.
    /// </summary>
    public int eggs;
    public int workerAnts;
    public int soldierAnts;
    /// <summary>
    /// The capacities already contain what finished rooms have added, such as 50 for each
    /// workerbarracks, so loading must not add it a second time.
    /// </summary>
    public int workerMax;
    public int soldierMax;
    public int foodProtein;
    public int foodCarbon;
    public int proteinMax;
    public int carbonMax;
    public int constructionMaterial;
    public int constructionMaterialMax;
    public int deadWorkerAnts;
    public int deadSoldierAnts;
    public int deadAnts;
    public int lice;
    public int mushroom;
    public int nestHealth;
    /// <summary>
    /// From 0 to Season.LateWinter, so it tells the time of year and not how many turns were
    /// played.
    /// </summary>
    public int turn;
    public int yearCounter;
    public bool isItWinter;
    public bool dronesLeaving;
    public int drones;
    public int droneStages;
    public int score;
    public bool NM_repair;
    public bool NM_remove;
    public bool NM_expand;
    public int totaldead;
    public int soldierStrength;
    public int carbonLastTurn;
    public bool gameWon;
    public bool hasWatchedRewardedAd;
    public bool scoutRoom;
    /// <summary>
    /// Starts as an empty record, so it is never null in a new snapshot.
    /// </summary>
    public EventPanelData eventData = new();
    public int getAntsCounter;
    public int getCHDCounter;
    public int getProtCounter;
    public int getMatCounter;
    /// <summary>
    /// Neither Snapshot nor CopyTo touches it, so a save carries the fresh record made here.
    /// </summary>
    public Stats stats = new();
    /// <summary>
    /// Goes to AIController through ApplyValues and not through CopyTo.
    /// </summary>
    public List<AI> activeAI = [];

    /// <summary>The running game. The lists and records are the game's own, not copies.</summary>
    public static SaveValues Snapshot()
    {
        // The state is spread over several singletons, and all those read below must exist before
        // this is called.
        var colony = GameLogic.instance;
        // ConvertAll makes a new list of tiles, but the other lists are the very ones the game
        // goes on using. A field that is added to the class must be added here and in CopyTo as
        // well, or it is silently lost.
        return new SaveValues
        {
            tileList = GridBuilder.instance.cellList.ConvertAll(cell => cell.content),
            roomCounter = BuildLogic.buildLogic.roomCounter,
            roomsWithCounter = BuildLogic.buildLogic.roomsWithCounter,
            MBs = BuildingGridLogic.buildGridLogic.MBs,
            eggline = colony.eggLine,
            activeAI = AIController.instance.ActiveAIs,

            // The file has no place for scouting groups, so they are saved as being at home.
            workerAnts = colony.workerAnts + MapLogic.instance.scoutingGroups.Sum(),
            larva = colony.larva,
            eggs = colony.eggs,
            soldierAnts = colony.soldierAnts,
            workerMax = colony.workerMax,
            soldierMax = colony.soldierMax,
            foodProtein = colony.foodProtein,
            foodCarbon = colony.foodCarbon,
            proteinMax = colony.proteinMax,
            carbonMax = colony.carbonMax,
            constructionMaterial = colony.constructionMaterial,
            constructionMaterialMax = colony.constructionMaterialMax,
            deadWorkerAnts = colony.deadWorkerAnts,
            deadSoldierAnts = colony.deadSoldierAnts,
            deadAnts = colony.deadAnts,
            lice = colony.lice,
            mushroom = colony.mushroom,
            nestHealth = colony.nestHealth,
            turn = colony.turn,
            yearCounter = colony.yearCounter,
            isItWinter = colony.isItWinter,
            dronesLeaving = colony.dronesLeaving,
            drones = colony.drones,
            droneStages = colony.droneStages,
            score = colony.score,
            NM_repair = colony.NM_repair,
            NM_remove = colony.NM_remove,
            NM_expand = colony.NM_expand,
            totaldead = colony.totaldead,
            soldierStrength = colony.soldierStrength,
            carbonLastTurn = colony.carbonLastTurn,
            gameWon = colony.gameWon,
            hasWatchedRewardedAd = colony.hasWatchedRewardedAd,
            scoutRoom = colony.scoutRoom,
            eventData = colony.eventData,
            getAntsCounter = colony.getAntsCounter,
            getCHDCounter = colony.getCHDCounter,
            getProtCounter = colony.getProtCounter,
            getMatCounter = colony.getMatCounter,
        };
    }

    /// <summary>Sets the colony's numbers. Its labels are the caller's to refresh.</summary>
    public void CopyTo(GameLogic colony)
    {
        // Includes the scouts that Snapshot counted as being at home: 40 workers and groups of 5
        // and 3 come back as 48.
        colony.workerAnts = workerAnts;
        colony.larva = larva;
        colony.eggs = eggs;
        colony.soldierAnts = soldierAnts;
        colony.workerMax = workerMax;
        colony.soldierMax = soldierMax;
        // ApplyValues reads both food stocks from the colony right after this method to set the
        // base of the next report, so they must be set by then. They are not cut to the
        // capacities.
        colony.foodProtein = foodProtein;
        colony.foodCarbon = foodCarbon;
        colony.proteinMax = proteinMax;
        colony.carbonMax = carbonMax;
        colony.constructionMaterial = constructionMaterial;
        colony.constructionMaterialMax = constructionMaterialMax;
        colony.deadWorkerAnts = deadWorkerAnts;
        colony.deadSoldierAnts = deadSoldierAnts;
        colony.deadAnts = deadAnts;
        colony.lice = lice;
        colony.mushroom = mushroom;
        colony.nestHealth = nestHealth;
        colony.turn = turn;
        colony.yearCounter = yearCounter;
        colony.isItWinter = isItWinter;
        colony.dronesLeaving = dronesLeaving;
        // Set through the property, while Snapshot reads the field drones. Whatever the setter
        // does besides storing thus happens on loading too.
        colony.Drones = drones;
        colony.droneStages = droneStages;
        colony.score = score;
        colony.NM_repair = NM_repair;
        colony.NM_remove = NM_remove;
        colony.NM_expand = NM_expand;
        colony.totaldead = totaldead;
        colony.soldierStrength = soldierStrength;
        colony.carbonLastTurn = carbonLastTurn;
        colony.gameWon = gameWon;
        colony.hasWatchedRewardedAd = hasWatchedRewardedAd;
        colony.scoutRoom = scoutRoom;
        // The colony takes over the record itself, so later changes to its report also show in
        // this snapshot.
        colony.eventData = eventData;
        colony.getAntsCounter = getAntsCounter;
        colony.getCHDCounter = getCHDCounter;
        colony.getProtCounter = getProtCounter;
        colony.getMatCounter = getMatCounter;
    }
}
