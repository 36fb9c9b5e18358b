namespace Formicary.Game.Nest;

/// <summary>What a kind of room costs and what it gives when it is finished.</summary>
public sealed record RoomPlan
{
    /// <summary>Every order takes this many workers. Some of them stay in the finished room.</summary>
    public const int Builders = 10;

    /// <summary>What every order eats in each turn until it is finished.</summary>
    public const int SugarPerTurn = 5;

    private static readonly Dictionary<RoomType, RoomPlan> Plans = new()
    {
        [RoomType.workerbarracks] = new() { WorkersBack = 10, Bonus = colony => colony.workerMax += 50 },
        [RoomType.soldierbarracks] = new() { WorkersBack = 10, Bonus = colony => colony.soldierMax += 30 },
        [RoomType.foodstorage] = new()
        {
            WorkersBack = 10,
            Bonus = colony => (colony.proteinMax, colony.carbonMax) = (colony.proteinMax + 100, colony.carbonMax + 100),
        },
        [RoomType.dronebarracks] = new() { Material = 40, WorkersBack = 10 },
        [RoomType.materialstorage] = new() { WorkersBack = 10, Bonus = colony => colony.constructionMaterialMax += 20 },
        [RoomType.mushroomfarm] = new() { Material = 30, Mushrooms = 5 },
        [RoomType.licefarm] = new() { Material = 30, Lice = 5 },
        [RoomType.guardpost] = new() { Material = 20, Soldiers = 5, WorkersBack = 10 },
        [RoomType.nursery] = new() { Material = 20, Sugar = 20, Protein = 20, WorkersBack = 10 },
        [RoomType.scouts] = new() { Material = 20, WorkersNeeded = 15, Bonus = colony => colony.scoutRoom = true },
    };

    private static readonly RoomPlan Plain = new();

    public int Material { get; private init; } = 10;
    public int Soldiers { get; private init; }
    public int Sugar { get; private init; }
    public int Protein { get; private init; }
    public int Lice { get; private init; }
    public int Mushrooms { get; private init; }

    /// <summary>The workers that must be at home, though only the builders are taken.</summary>
    public int WorkersNeeded { get; private init; } = Builders;
    public int WorkersBack { get; private init; } = 5;
    public Action<GameLogic>? Bonus { get; private init; }

    public static RoomPlan For(RoomType type) => Plans.GetValueOrDefault(type, Plain);

    /// <summary>The first thing the colony lacks. What is special about the room is named before what all rooms need.</summary>
    public Notice? Shortage(GameLogic colony) =>
        colony.Mushroom < Mushrooms ? Notice.Mushrooms
        : colony.Lice < Lice ? Notice.Lice
        : colony.SoldierAnts < Soldiers ? Notice.Soldiers
        : colony.FoodProtein < Protein ? Notice.Protein
        : colony.FoodCarbon < Sugar ? Notice.Sugar
        : colony.ConstructionMaterial < Material && Material > Plain.Material ? Notice.Material
        : colony.WorkerAnts < WorkersNeeded ? Notice.Workers
        : colony.ConstructionMaterial < Material ? Notice.Material
        : null;

    public void Pay(GameLogic colony)
    {
        colony.Mushroom -= Mushrooms;
        colony.Lice -= Lice;
        colony.SoldierAnts -= Soldiers;
        colony.FoodCarbon -= Sugar;
        colony.FoodProtein -= Protein;
        colony.WorkerAnts -= Builders;
        colony.ConstructionMaterial -= Material;
    }
}
