namespace Formicary.Game.Rivals;

// A colony that outgrows a capacity digs a room for more.
public sealed partial class AI
{
    private const int ProteinPerAnt = 6;
    private const int LargestWarParty = 30;

    private static readonly RoomType[] SpareRooms =
    [
        RoomType.cemetery, RoomType.materialstorage, RoomType.mushroomfarm, RoomType.licefarm, RoomType.maintenance,
        RoomType.guardpost, RoomType.nursery, RoomType.materialstorage, RoomType.maintenance, RoomType.guardpost,
    ];

    public int TotalWorkers
    {
        get => totalWorkers;
        set => totalWorkers = House(value, ref workerAntsMax, RoomType.workerbarracks, 50);
    }

    public int TotalSoldiers
    {
        get => totalSoldiers;
        set => totalSoldiers = House(value, ref soldierAntsMax, RoomType.soldierbarracks, 30);
    }

    /// <summary>Adds to the workers at home, or takes them away. A nest without room for all the newcomers loses those who do not
    /// fit, and a count cannot fall below 0, so home changes by what the total did.</summary>
    public void ChangeWorkersAtHome(int change)
    {
        var before = totalWorkers;
        TotalWorkers = before + change;
        workerAnts += totalWorkers - before;
    }

    /// <summary>The soldiers' counterpart of <see cref="ChangeWorkersAtHome"/>.</summary>
    public void ChangeSoldiersAtHome(int change)
    {
        var before = totalSoldiers;
        TotalSoldiers = before + change;
        soldierAnts += totalSoldiers - before;
    }

    /// <summary>Sugar. The store grows only while the colony needs the room; otherwise the excess is lost.</summary>
    public int CHD
    {
        get => chd;
        set
        {
            if (value > chdMax && value < SugarWanted)
            {
                AddNewRoom(RoomType.foodstorage);
                chdMax += 100;
                protMax += 100;
            }

            chd = Math.Min(value, chdMax);
        }
    }

    /// <summary>The reserve below which the colony goes out for sugar.</summary>
    public int SugarWanted => 3 * totalWorkers + totalSoldiers;

    /// <summary>Digs beside a random room. A nest that has no space left goes without.</summary>
    public void AddNewRoom(RoomType rType)
    {
        for (var tries = 0; tries < 500; tries++)
        {
            if (FreeNeighbour() is { } candidate)
            {
                roomList.Add(new AIRoom(candidate, rType));
                return;
            }
        }
    }

    public bool DoesRoomExist(RoomType rtype) => roomList.Exists(room => room.rType == rtype);

    /// <summary>Fills the nest up to ten rooms. A room's kind is chosen only once a free cell for it is found.</summary>
    public void FindFreeRoomNeighbor()
    {
        while (roomList.Count < 10)
        {
            if (FreeNeighbour() is { } candidate)
            {
                roomList.Add(new AIRoom(candidate, (RoomType)Dice.Range(0, 6)));
            }
        }
    }

    public void BuildRandomRoom()
    {
        if (Dice.Range(0, 101) > 33)
        {
            return;
        }

        var isReadyToSwarm = totalWorkers >= 120 && !DoesRoomExist(RoomType.dronebarracks);
        AddNewRoom(isReadyToSwarm ? RoomType.dronebarracks : Dice.Pick(SpareRooms));
        droneChamberIsActive |= isReadyToSwarm;
    }

    /// <summary>A colony with a drone chamber may swarm once in its life.</summary>
    public void SpawnDroneNest()
    {
        if (droneChamberIsActive && !isDroneColony && !hasCreatedNewNest && Dice.Range(0, 101) <= 2)
        {
            AIController.instance.AddDroneAI(playerdrones: false, antType);
            hasCreatedNewNest = true;
        }
    }

    public void CalculatePlayerPotential()
    {
        wBalance = GameLogic.instance.WorkerAnts + wBoffset - workerAnts;
        sBalance = GameLogic.instance.SoldierAnts + sBoffset - soldierAnts;
    }

    /// <summary>Hatches toward two workers for each soldier. Once it is grown, a colony only keeps pace with the player.</summary>
    public void HatchAnts()
    {
        if (prot <= 60 || chd <= totalWorkers + totalSoldiers || attackTimer != 0)
        {
            return;
        }

        var isYoung = totalWorkers < 60 || totalSoldiers < 30;
        var lacksWorkers = totalWorkers < 2 * totalSoldiers;
        var hatched = 0;
        if (lacksWorkers && (isYoung || wBalance > -20))
        {
            hatched = Dice.Range(5, (prot - ProteinPerAnt) / ProteinPerAnt);
            ChangeWorkersAtHome(hatched);
        }
        else if (isYoung || (totalWorkers > 2 * totalSoldiers && sBalance > 20))
        {
            hatched = Dice.Range(5, 11);
            ChangeSoldiersAtHome(hatched);
        }

        Prot -= ProteinPerAnt * hatched;
    }

    /// <summary>Takes the workers for one trip from home.</summary>
    /// <param name="chdOnTile">How much of what they go for lies on the tile.</param>
    /// <param name="mode">True for sugar, false for protein.</param>
    public int RequestWorkerForHarvest(int chdOnTile, bool mode)
    {
        var party = workerAnts < 1 ? 0
            : !mode ? Math.Min(workerAnts / 3, chdOnTile)
            : chd < 3 * (workerAnts + soldierAnts) ? Math.Min(workerAnts, chdOnTile)
            : workerAnts <= 10 ? workerAnts
            : 10 * Dice.Range(1, workerAnts / 10);
        workerAnts -= party;
        return party;
    }

    /// <summary>Takes the soldiers for one fight from home.</summary>
    public int RequestSoldiersForFight()
    {
        var party = Math.Min(LargestWarParty, soldierAnts);
        soldierAnts -= party;
        return party;
    }

    /// <summary>One try at a cell beside a random room; none when a room already stands there.</summary>
    private string? FreeNeighbour()
    {
        var candidate = AIBuildGrid.GetRandomNeighbor(Dice.Pick(roomList).name);
        return roomList.Exists(room => room.name == candidate) ? null : candidate;
    }

    private int House(int ants, ref int capacity, RoomType barracks, int places)
    {
        if (ants > capacity)
        {
            AddNewRoom(barracks);
            capacity += places;
        }

        return Math.Max(0, Math.Min(ants, capacity));
    }
}
