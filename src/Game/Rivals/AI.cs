namespace Formicary.Game.Rivals;

/// <summary>One room of a rival's nest. It is saved.</summary>
public sealed class AIRoom
{
    /// <summary>The room's column and row, as in "7 3".</summary>
    public string name = "";
    public RoomType rType = RoomType.foodstorage;

    public AIRoom()
    {
    }

    public AIRoom(string name, RoomType rType) => (this.name, this.rType) = (name, rType);
}

/// <summary>A rival colony. The save file holds these fields by name and in this order.</summary>
public sealed partial class AI
{
    private const int FirstRivalId = 1000;
    private const int FirstDroneId = 2000;

    private static readonly (AntRole Role, string Name, int Difficulty, int Threat)[] Kinds =
    [
        (AntRole.AIFireAnt, "Fire", 50, 100),
        (AntRole.AIHoney, "Honey Pot", 40, 0),
        (AntRole.AIDriver, "Driver", 60, 150),
        (AntRole.AICarpenter, "Carpenter", 50, 0),
    ];

    public int id;
    public string aiName = "";
    public bool isDroneColony;

    /// <summary>The column and the row of the nest on the map; 0 until it is placed.</summary>
    public int x;
    public int y;
    public int chd = 50;
    public int chdMax = 150;
    public int protMax = 150;
    public int prot = 50;

    /// <summary>Delivered since the last tribute.</summary>
    public int perturnCHD;
    public int perturnProt;

    /// <summary>Paid as the last tribute.</summary>
    public int PerTurnCHDIncome;
    public int PerTurnProtIncome;

    /// <summary>At home. The home counts go below 0 when ants that are away are counted as dead.</summary>
    public int workerAnts = 30;
    public int workerAntsMax = 30;
    public int soldierAntsMax = 30;
    public int soldierAnts = 10;
    public int totalWorkers = 30;
    public int totalSoldiers = 10;
    public int threat = 50;
    public int colorIndex = -1;

    /// <summary>The strength of one soldier.</summary>
    public int aiDifficulty = 50;

    /// <summary>Turns for which a beaten colony is at the player's mercy.</summary>
    public int attackTimer;

    /// <summary>How far the player was ahead in workers and in soldiers at the start of the year.</summary>
    public int wBalance;
    public int sBalance;
    public int wBoffset;
    public int sBoffset;
    public int queenCount = 1;
    public AntRole antType;
    public bool hasCreatedNewNest;
    public bool droneChamberIsActive;
    public int warCampaign = -1;
    public int antsReservedForWar;
    public int enslavedTimer;
    public List<AIRoom> roomList =
    [
        new(AIBuildGrid.QueenRoom, RoomType.queen),
        new(AIBuildGrid.Entrance, RoomType.foodstorage),
        new("6 4", RoomType.soldierbarracks),
    ];

    /// <summary>A blank record, for the save reader to fill.</summary>
    public AI()
    {
    }

    /// <summary>An ordinary rival.</summary>
    /// <param name="cIndex">The number of living colonies.</param>
    public AI(int cIndex, AntRole aRole)
    {
        colorIndex = cIndex;
        sBoffset = 5 * Dice.Range(-6, 0);
        wBoffset = 5 * Dice.Range(-4, 4);
        id = FirstFreeId(FirstRivalId + cIndex);
        aiName = SetAntType(aRole);
    }

    /// <summary>The peaceful colony that the player's drones found.</summary>
    public AI(bool isDrone)
    {
        colorIndex = 4;
        id = FirstFreeId(FirstDroneId);
        (aiName, antType, isDroneColony) = ("Drone", AntRole.standard, true);
        threat = totalSoldiers = soldierAnts = 0;
    }

    /// <summary>Not saved; it is found again from the column and the row.</summary>
    public Tile? aiNest { get; set; }

    public string AiName => aiName;
    public int Prot { get => prot; set => prot = Math.Min(value, protMax); }
    public int PerturnCHDCollector { get => perturnCHD; set => perturnCHD = value; }
    public int PerturnProtCollector { get => perturnProt; set => perturnProt = value; }
    public int WorkerAnts { get => workerAnts; set => workerAnts = value; }
    public int SoldierAnts { get => soldierAnts; set => soldierAnts = value; }
    public int Threat { get => threat; set => threat = Math.Max(0, value); }
    public int AIDifficulty { get => aiDifficulty; set => aiDifficulty = value; }
    public int AttackTimer { get => attackTimer; set => attackTimer = value; }
    public AntRole AntType { get => antType; set => antType = value; }
    public int WarCampaign { get => warCampaign; set => warCampaign = value; }
    public int EnlsavedTimer { get => enslavedTimer; set => enslavedTimer = value; }

    /// <summary>Sets the colony's kind with its strength and temper, and returns its name.</summary>
    public string SetAntType(AntRole aRole)
    {
        var kind = aRole == AntRole.standard ? Dice.Pick(Kinds) : Kinds.FirstOrDefault(known => known.Role == aRole, Kinds[0]);
        (antType, aiDifficulty, threat) = (kind.Role, kind.Difficulty, kind.Threat);
        return kind.Name;
    }

    private static int FirstFreeId(int id)
    {
        while (AIController.instance.CheckIFIDExists(id))
        {
            id++;
        }

        return id;
    }
}
