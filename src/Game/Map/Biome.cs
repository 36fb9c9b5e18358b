namespace Formicary.Game.Map;

/// <summary>One thing that a tile of a biome may hold.</summary>
/// <param name="Chance">Out of ten.</param>
/// <param name="Insects">How fierce its insects are, from 1 to 3; 0 when it has none.</param>
public sealed record Find(
    int Chance, string Name, int Sugar = 0, int Protein = 0, int Material = 0, int Insects = 0, bool Lice = false, bool Mushroom = false);

/// <summary>What a cell can look like. The name decides what the cell's contents are rolled from.</summary>
/// <param name="Pictures">Summer and deep winter.</param>
public record ModelTemplate(string Name, Picture[] Pictures)
{
    public static readonly ModelTemplate Home = new("Nest", Art.Biomes.AntHill);
    public static readonly ModelTemplate RivalNest = new("AINest", Art.Biomes.AntHill);
    public static readonly ModelTemplate DestroyedNest = new("AINestDestroyed", Art.Biomes.DestroyedAntHill);
    public static readonly ModelTemplate Outpost = new("Outpost", Art.Biomes.Outpost);
}

/// <summary>A kind of landscape with what can be found in it.</summary>
/// <param name="Preview">What explorers are told to expect, in percent, in the order of <see cref="Expectation"/>.</param>
public sealed record Biome(string Name, Picture[] Pictures, int[] Preview, Find[] Finds) : ModelTemplate(Name, Pictures)
{
    public const string EmptyName = "空";
    public const string LiceName = "虱子";

    /// <summary>The index of the water, on which no outpost can be built.</summary>
    public const int Water = 11;

    public static readonly Find Nothing = new(10, EmptyName);

    /// <summary>By biome number, which is saved.</summary>
    public static readonly IReadOnlyList<Biome> All =
    [
        new("田地", Art.Biomes.Field, [0, 40, 0, 0, 0, 60],
            [Insect(3, "Shieldbug!", 2), new(4, "谷物", Protein: 30), Insect(3, "Grasshopper!", 1)]),
        new("森林", Art.Biomes.FruitForest, [30, 0, 40, 0, 0, 30],
            [new(4, "材料", Material: 10), new(3, "水果", Sugar: 30), Insect(3, "Spider!", 3)]),
        new("森林2", Art.Biomes.NutForest, [0, 50, 40, 0, 0, 10],
            [new(4, "材料", Material: 30), new(2, "杏树", Protein: 30), new(3, "核桃", Protein: 50), Insect(1, "Caterpillar!", 1)]),
        new("森林3", Art.Biomes.HoneyForest, [30, 0, 30, 0, 0, 40],
            [new(3, "材料", Material: 20), new(3, "蜂蜜", Sugar: 100), Insect(4, "Bee!", 2)]),
        new("草", Art.Biomes.Shrubs, [30, 30, 0, 10, 0, 30],
            [new(1, LiceName, Lice: true), new(3, "蜜汁", Sugar: 50), new(3, "死鸟", Protein: 100), Insect(3, "Butterfly!", 2)]),
        new("草2", Art.Biomes.Flowers, [40, 30, 0, 0, 0, 30],
            [new(4, "覆盆莓", Sugar: 50), Insect(3, "Ladybug!", 2), Insect(3, "Grasshopper!", 1)]),
        new("草3", Art.Biomes.TallGrass, [30, 30, 0, 10, 0, 30],
            [new(1, LiceName, Lice: true), new(3, "醋栗莓", Sugar: 50), new(3, "腰果", Protein: 100), Insect(3, "Mantis!", 3)]),
        new("储备粮", Art.Biomes.Houses, [30, 0, 0, 0, 10, 60],
            [Mushroom(), Insect(3, "Bug!", 1), new(3, "甜食", Sugar: 100), Insect(3, "Caterpillar!", 1)]),
        new("山", Art.Biomes.Mountain, [0, 60, 0, 0, 10, 30],
            [Mushroom(), new(3, "鸟蛋", Protein: 70), new(3, "角尾幼虫", Protein: 30), Insect(3, "Stag beetle!", 3)]),
        new("2号房间", Art.Biomes.Campsite, [70, 0, 0, 0, 0, 30],
            [new(4, "\r\n面包屑", Sugar: 50), new(3, "曲奇饼", Sugar: 100), Insect(3, "Bug!", 1)]),
        new(EmptyName, Art.Biomes.Bare, [30, 30, 0, 0, 0, 0],
            [new(3, "糖块", Sugar: 10), new(3, "坚果", Protein: 10), new(4, EmptyName)]),
        new("Water", Art.Biomes.Water, [0, 0, 0, 0, 0, 0], [Nothing]),
        new("山2", Art.Biomes.Crags, [0, 0, 0, 0, 0, 100],
            [Insect(3, "Caterpillar!", 1), Insect(3, "Bug!", 1), Insect(4, "Spider!", 3)]),
    ];

    private static readonly Dictionary<string, Biome> ByName = All.ToDictionary(biome => biome.Name);

    public static Biome? Named(string name) => ByName.GetValueOrDefault(name);

    /// <param name="roll">From 1 to 10.</param>
    public Find FindFor(int roll)
    {
        var i = 0;
        while ((roll -= Finds[i].Chance) > 0)
        {
            i++;
        }

        return Finds[i];
    }

    private static Find Mushroom() => new(1, "蘑菇", Sugar: 50, Mushroom: true);

    /// <summary>The fiercer an insect, the more protein it leaves.</summary>
    private static Find Insect(int chance, string name, int fierceness) =>
        new(chance, name, Protein: fierceness switch { 1 => 75, 2 => 100, _ => 150 }, Insects: fierceness);
}
