namespace Formicary.Game.Map;

/// <summary>All that is saved of a map cell. The save file holds these fields by name and in this order.</summary>
public sealed class TileContent
{
    public const int LiceDifficulty = 100;
    public const int LiceCount = 3;

    /// <summary>Sugar. On an outpost this, the material and the protein are its store.</summary>
    public int chd;
    public int material;
    public string tileContentName = "";

    /// <summary>The label as last written.</summary>
    public string tileText = "";

    /// <summary>The name as it was rolled.</summary>
    public string contentFallback = "";
    public int proteine;
    public int tileEnemyDifficulty = 1;
    public int tileEnemyCount = 1;
    public bool tileHasEnemy;
    public bool tileHasLice;
    public bool tileHasMushroom;
    public bool tileHasAIAnts;

    /// <summary>The rival ants here are a harvest party.</summary>
    public bool aiHarvest;

    /// <summary>The player has driven someone off this tile, so rivals keep away.</summary>
    public bool liberated;

    /// <summary>A result waits to be settled.</summary>
    public bool isDone;
    public bool isEmpty;

    /// <summary>Despite its name, an outpost's count of turns toward its next collection.</summary>
    public int chanceOfWinning;
    public int randomFactor = -1;
    public int workersOnTile;
    public int soldiersOnTile;

    /// <summary>The colony that is here or owns this nest; 0 for none.</summary>
    public int aiID;
    public int aiWorkersOnTile;
    public int aiSoldiersOnTile;
    public int aiFightTimer = 1;
    public int aiColor = -1;
    public int biomeNr = -1;
    public TileState tileState;
    public int outpostConstructionTimer = -1;
    public bool protectedByOutpost;
    public bool outpostWasUpgraded;

    // An outpost takes level times factor from each neighbour.
    public int op_chdHarvestLvl = 3;
    public int op_protHarvestLvl = 3;
    public int op_matHarvestLvl = 3;
    public int op_Protlvl = 1;
    public int op_CHDlvl = 1;
    public int op_Matlvl = 1;

    /// <summary>What an outpost does to the nest's health in each turn.</summary>
    public int op_NhMalus = -1;

    /// <summary>Collectors are carrying the outpost's store home.</summary>
    public bool harvesting;
    public int op_scouting = 1;
    public int op_maxStorage = 100;

    /// <summary>1 while the scouts' mark is on the fog.</summary>
    public int scouted;
    public int[] expectedContent = new int[6];

    public TileContent()
    {
    }

    /// <summary>A record with freshly rolled contents.</summary>
    public TileContent(string biomeName, int arg_biomeNr, TileState tile_State)
    {
        biomeNr = arg_biomeNr;
        tileState = tile_State;
        CreateEventFromTileType(biomeName);
    }

    /// <summary>Sugar grows with the years, to keep up with a growing colony.</summary>
    public static int YearYieldModifier() => Math.Clamp(GameLogic.instance.YearCounter / 5, 1, 10);

    public void CreateEventFromTileType(string biomeName)
    {
        var growth = YearYieldModifier();
        var roll = Dice.Range(1, 11);
        var biome = Biome.Named(biomeName);
        var find = biome?.FindFor(roll) ?? Biome.Nothing;
        contentFallback = tileContentName = find.Name;
        chd = find.Sugar * growth * (find.Mushroom ? 1 : growth);
        proteine = find.Protein;
        material = find.Material;
        tileHasMushroom = find.Mushroom;
        if (find.Insects > 0)
        {
            tileHasEnemy = true;
            tileEnemyCount = Dice.Range(1, 6);
            tileEnemyDifficulty = find.Insects * Dice.Range(100, 300);
        }
        else if (find.Lice)
        {
            AddLice();
        }

        biome?.Preview.CopyTo(expectedContent, 0);
    }

    public void AddLice() => (tileHasLice, tileEnemyDifficulty, tileEnemyCount) = (true, LiceDifficulty, LiceCount);
}
