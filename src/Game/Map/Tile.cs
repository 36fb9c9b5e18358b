/*
 * Passes reads and writes of a cell through to its saved record, and lets some writes also change
 * the figures, the border or the label's colour, or notify the grid. Those setters read other
 * fields of the same record as they run, so order matters: amounts go in before the state becomes
 * Harvesting, an outpost's state before its worker count, and the rival's id before the rival's
 * worker count. A setter does not skip a value that is already there; loading relies on this and
 * assigns stored values again to bring the figures back.
 */
namespace Formicary.Game.Map;

/// <summary>
/// A cell of the map. It owns the cell's record and stands in front of it, so that figures, carriers and the label
/// follow the data. This file holds the data; the others hold the operations.
/// </summary>
public sealed partial class Tile : SceneObject
{
    /// <summary>
    /// Writing to the record directly skips whatever the setters do besides storing.
    /// CreateContentFile replaces the whole object, so a reference kept elsewhere would go stale.
    /// </summary>
    public TileContent content = new();
    public int biomeNumber = -1;

    /// <summary>The carriers above the nest, while this tile is harvested.</summary>
    private List<SceneObject> topWorkers = [];

    /// <summary>
    /// Field initialisers run before this body, so the record already exists when the spawner
    /// receives the tile.
    /// </summary>
    public Tile() => Spawner = new MapSpawner(this);

    public MapSpawner Spawner { get; }

    public TileContent Content => content;

    public TileState tileState
    {
        get => content.tileState;
        set
        {
            // The incoming value is tested before the old one, so Harvesting set over Harvesting
            // spawns figures instead of removing them. A loaded harvest gets its figures back this
            // way.
            if (value == TileState.Harvesting)
            {
                // Judged by the amounts in the record at this moment: sugar wins over protein, and
                // protein over material. Protein on a mushroom tile is passed over, so 0 sugar, 10
                // protein and 0 material there give None.
                var load = TileHelper.GetResourceType(this);
                Spawner.SpawnHarvestAnts(AntRole.Worker, null, load);
                // Added to the list rather than replacing it, so carriers from an earlier
                // assignment are still handed over for removal when the harvest ends.
                topWorkers.AddRange(WorkersTop.instance.SpawnWorkers(load));
            }
            else if (tileState == TileState.Harvesting)
            {
                Spawner.KillAnts();
                WorkersTop.instance.KillWorkers(topWorkers);
                topWorkers = [];
            }

            // Stored only now, because the test above reads the old state through the getter.
            // Stored earlier, the end of a harvest would go unnoticed and its figures would stay.
            content.tileState = value;
            RefreshVeil();
            ShowBorder();
            GridBuilder.instance.ReachMayChange();
        }
    }

    public string TileText
    {
        get => content.tileText;
        set
        {
            content.tileText = value;
            if (value.Length == 0)
            {
                Log.Info($"Text changed in {Name}");
            }
        }
    }

    public int AIColor
    {
        get => content.aiColor;
        set
        {
            content.aiColor = value;
            labelText.Color = value == -1 ? Color.White : AIController.instance.GetAntColor(value);
        }
    }

    public int WorkersOnTile
    {
        get => content.workersOnTile;
        set
        {
            // An outpost's collectors walk as a party sized by their count, which is therefore set first.
            content.workersOnTile = value;
            // The old party is removed before the new one is spawned, so a changed count does not
            // leave two parties walking, and a count of 0 leaves none. In other states the figures
            // are not touched here.
            if (tileState.IsWorkingOutpost)
            {
                Spawner.KillAnts();
                if (value > 0)
                {
                    Spawner.SpawnHarvestAnts(AntRole.Worker, null, ResType.None);
                }
            }

            ShowBorder();
        }
    }

    public int AIWorkersOnTile
    {
        get => content.aiWorkersOnTile;
        set
        {
            // Taking 3 from a count of 2 stores 0, while the unclamped -1 still leads to the
            // branch that removes the ants.
            content.aiWorkersOnTile = Math.Max(0, value);
            GridBuilder.instance.ReachMayChange();
            var rivals = AIController.instance;
            if (value <= 0)
            {
                Spawner.KillAnts();
            }
            else if (rivals.SpawnAnts(AiID) is { } nest)
            {
                Spawner.SpawnHarvestAnts(rivals.GetAntType(AiID), nest, ResType.None);
            }
            else
            {
                // No nest was returned for the party to start from, so the tile joins the rivals'
                // list of tiles still lacking their ants. The count is already stored by then.
                rivals.tilestospawnants.Add(this);
            }
        }
    }

    public int AISoldiersOnTile
    {
        get => content.aiSoldiersOnTile;
        set
        {
            content.aiSoldiersOnTile = Math.Max(0, value);
            GridBuilder.instance.ReachMayChange();
        }
    }

    public int SoldiersOnTile
    {
        get => content.soldiersOnTile;
        set
        {
            content.soldiersOnTile = value;
            ShowBorder();
        }
    }

    public string TileContentName { get => content.tileContentName; set => content.tileContentName = value; }
    /// <summary>
    /// A roll gives both names the same value; later writes to TileContentName leave this one
    /// unchanged.
    /// </summary>
    public string TileContentNameOriginal { get => content.contentFallback; set => content.contentFallback = value; }
    public int TileContentMaterial { get => content.material; set => content.material = value; }
    public int TileContentCarbon { get => content.chd; set => content.chd = value; }
    public int TileContentProt { get => content.proteine; set => content.proteine = value; }
    public int AiID
    {
        get => content.aiID;
        set
        {
            content.aiID = value;
            GridBuilder.instance.ReachMayChange();
        }
    }

    public bool TileHasEnemy { get => content.tileHasEnemy; set => content.tileHasEnemy = value; }
    public bool TileHasLice { get => content.tileHasLice; set => content.tileHasLice = value; }
    public bool TileHasAIAnts { get => content.tileHasAIAnts; set => content.tileHasAIAnts = value; }
    public bool TileHasMushroom { get => content.tileHasMushroom; set => content.tileHasMushroom = value; }
    public int EnemyDifficulty { get => content.tileEnemyDifficulty; set => content.tileEnemyDifficulty = value; }
    public int EnemyCount { get => content.tileEnemyCount; set => content.tileEnemyCount = value; }
    public bool IsDone { get => content.isDone; set => content.isDone = value; }
    public bool IsEmpty { get => content.isEmpty; set => content.isEmpty = value; }
    public bool AIHarvest { get => content.aiHarvest; set => content.aiHarvest = value; }
    public int ChanceOfWinning { get => content.chanceOfWinning; set => content.chanceOfWinning = value; }
    public int RandomFactor { get => content.randomFactor; set => content.randomFactor = value; }
    public int AIFightTimer { get => content.aiFightTimer; set => content.aiFightTimer = value; }
    public bool Liberated { get => content.liberated; set => content.liberated = value; }
    public int OutpostConstructionTimer { get => content.outpostConstructionTimer; set => content.outpostConstructionTimer = value; }
    public int OutpostNHMalus { get => content.op_NhMalus; set => content.op_NhMalus = value; }
    public int OutpostProtBonus { get => content.op_Protlvl; set => content.op_Protlvl = value; }
    public int OutpostCHDBonus { get => content.op_CHDlvl; set => content.op_CHDlvl = value; }
    public int OutpostMatBonus { get => content.op_Matlvl; set => content.op_Matlvl = value; }
    public int OutpostScoutingLvl { get => content.op_scouting; set => content.op_scouting = value; }
    public bool OutpostHarvestMode { get => content.harvesting; set => content.harvesting = value; }
    public int OutpostMaxStorage { get => content.op_maxStorage; set => content.op_maxStorage = value; }

    // Reading one of these levels gives it times its factor; writing stores the bare level.
    public int OutpostCHDHarvestLvl { get => content.op_chdHarvestLvl * OutpostCHDBonus; set => content.op_chdHarvestLvl = value; }
    /// <summary>
    /// With a stored level of 3 and a factor of 2 this reads 6. Writing that 6 back would store it
    /// as the level and the next read would give 12, so never work out a new level from the getter.
    /// </summary>
    public int OutpostProtHarvestLvl { get => content.op_protHarvestLvl * OutpostProtBonus; set => content.op_protHarvestLvl = value; }
    public int OutpostMatHarvestLvl { get => content.op_matHarvestLvl * OutpostMatBonus; set => content.op_matHarvestLvl = value; }

    /// <summary>Sugar, protein and material together.</summary>
    public int Stock => content.chd + content.proteine + content.material;

    /// <summary>
    /// Each amount is tested by itself, so a negative one could not cancel a positive one as it
    /// would in Stock. Lice, insects and the mushroom flag do not count.
    /// </summary>
    public bool HasResources => content.chd > 0 || content.proteine > 0 || content.material > 0;

    /// <summary>True for the nest of a living rival, whatever order is under way on it.</summary>
    public bool IsRivalNest => AiID != 0 && AIController.instance.FindAIByTile(Name) != null;

    /// <summary>A rival's soldiers have fallen on the player's harvesters. The rivals' turn settles that, not the map's.</summary>
    public bool IsRaided => tileState == TileState.Fighting && !AIHarvest && AISoldiersOnTile > 0 && SoldiersOnTile <= 0;

    /// <summary>
    /// Hands out the record's own array, so a caller that writes to it changes what is saved.
    /// </summary>
    public int[] GetExpectedScoutingResults() => content.expectedContent;
}
