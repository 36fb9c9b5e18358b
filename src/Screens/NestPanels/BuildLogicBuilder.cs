/*
 * Builds the dialog from which the player picks a room to dig. Build turns each entry of Rooms
 * into a Card, which reads the costs from RoomPlan and prices them through Cost. Stock and turns
 * are read from the running game when the dialog is shown, so the widgets are made once and still
 * show current figures. A click on a card hands its room type to BuildLogic, which does the
 * building.
 */
namespace Formicary.Screens;

/// <summary>The twelve rooms that can be built, each with its picture, cost and effect. It feeds <see cref="BuildLogic"/>.</summary>
internal static class BuildLogicBuilder
{
    private static readonly (RoomType Type, string Name, string Effect)[] Rooms =
    [
        (RoomType.workerbarracks, "工蚁室", "工蚁容量 +50"),
        (RoomType.foodstorage, "食物仓", "糖类和蛋白质\n容量各 +100"),
        (RoomType.materialstorage, "材料仓", "材料容量 +20"),
        (RoomType.soldierbarracks, "兵蚁室", "可以孵化兵蚁\n兵蚁容量 +30"),
        (RoomType.maintenance, "维修室", "每回合巢穴健康 +1"),
        (RoomType.cemetery, "墓地", "每回合清走工蚁和\n兵蚁的尸体各 2 具"),
        (RoomType.nursery, "育幼室", "产卵只需\n一半的蛋白质"),
        (RoomType.guardpost, "守卫室", "挡住蜈蚣的袭击"),
        (RoomType.scouts, "侦察室", "可以在地图上侦察糖类\n家中须有 15 只工蚁"),
        (RoomType.licefarm, "虱子农场", "每回合糖类 +10"),
        (RoomType.mushroomfarm, "蘑菇农场", "每回合蛋白质 +10"),
        (RoomType.dronebarracks, "雄蚁室", "孵化并放飞雄蚁\n<b>通往胜利的房间</b>"),
    ];

    public static Modal Build()
    {
        // Starts empty, because the number of turns is known only from the live BuildLogic and is
        // filled in on showing.
        var terms = Ui.Text();
        return Dialog.Closable("建造房间", terms, Ui.Grid(4, 8, Rooms.Select(room => Card(room.Type, room.Name, room.Effect))))
            .WhenShown(() => terms.Text =
                $"点击一个房间开始建造。工期 <b>{BuildLogic.buildLogic.TurnsForNextRoom}</b> 回合，每回合消耗 <b>{RoomPlan.SugarPerTurn}</b> 糖类。")
            .Teaching(TutorialPlace.Build);
    }

    private static Button Card(RoomType type, string name, string effect)
    {
        // The worker price shows only the builders, but a room may need more workers at home than
        // that. The surplus is taken off the stock, so the price turns red just when WorkerAnts is
        // below WorkersNeeded. With 10 builders and 15 needed, for example, 14 workers count as 9
        // and are too few.
        var plan = RoomPlan.For(type);
        (Picture Icon, int Amount, Func<GameLogic, int> Stock)[] costs =
        [
            (Art.Icons.Worker, RoomPlan.Builders, colony => colony.WorkerAnts - (plan.WorkersNeeded - RoomPlan.Builders)),
            (Art.Icons.Material, plan.Material, colony => colony.ConstructionMaterial),
            (Art.Icons.Soldier, plan.Soldiers, colony => colony.SoldierAnts),
            (Art.Icons.Sugar, plan.Sugar, colony => colony.FoodCarbon),
            (Art.Icons.Protein, plan.Protein, colony => colony.FoodProtein),
            (Art.Icons.Lice, plan.Lice, colony => colony.Lice),
            (Art.Icons.Mushroom, plan.Mushrooms, colony => colony.Mushroom),
        ];
        // Costs of zero are left out, so a card lists only what its room takes.
        var price = Ui.Row(10, [.. costs.Where(cost => cost.Amount > 0).Select(cost => Cost(cost.Icon, cost.Amount, cost.Stock))]);
        var picture = new Widget { Holds = [new Sprite(Art.Nest.roomBases[0], 112, 100), new Sprite(RoomArt.Interior(type), 112, 100)] };
        var words = Ui.Column(0, Ui.Strong(name, 20).At(Anchors.Left), Ui.Text(effect, 16, width: 164));
        // Builders who don't come back are a lasting cost that the price row can't show: 10 sent
        // and 8 back would give a note about 2.
        if (plan.WorkersBack < RoomPlan.Builders)
        {
            words.Add(Ui.Note($"{RoomPlan.Builders - plan.WorkersBack} 只工蚁会留下驻守").At(Anchors.Left));
        }

        var content = Ui.Column(4, Ui.Row(0, picture, words), price);
        return Buttons.Around(content, Art.Skins.Card, () => BuildLogic.buildLogic.BuildARoom(type)).Sized(290, 156).Named(name);
    }

    /// <summary>A price that turns red when the colony cannot pay it.</summary>
    private static Row Cost(Picture icon, int amount, Func<GameLogic, int> stock)
    {
        var number = Ui.Strong(amount.Text(), 18);
        // The comparison is strict, so a stock that equals the price keeps the normal ink.
        return Ui.Amount(icon, number, 28)
            .WhenShown(() => number.Color = stock(GameLogic.instance) < amount ? Palette.RedInk : Palette.Ink);
    }
}
