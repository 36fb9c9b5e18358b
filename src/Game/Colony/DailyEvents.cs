/*
 * Builds the line of news for a turn in which the drone flight has nothing to report.
 * GenerateEvent draws a number from 1 to Count and passes it to Happen, which turns it into a
 * table position and runs that entry on the colony. Many entries only return a fixed line, while
 * the others change the stocks, the ants or the nest and put the amount into their text. An entry
 * whose condition fails returns an unrelated remark and leaves the colony untouched. The class
 * keeps no state of its own; the entries read the colony's lower-case fields and write through its
 * capitalised properties.
 */
namespace Formicary.Game.Colony;

/// <summary>The things that can happen in a turn, numbered from 1. Each does its deed and returns its line.</summary>
public static class DailyEvents
{
    private const string Repelled = "你的守卫阻止了一场对于你的巢穴的进攻！";
    private const string Centipede = "一只蜈蚣的攻击，没有守卫可以保卫巢穴。";

    /// <summary>
    /// The position is the event's number, so the order matters: Happen refers to 5 to 8 and 15 to
    /// 18 by number, and an entry inserted before them would shift which events a young colony is
    /// spared. New entries belong at the end.
    /// </summary>
    private static readonly Func<GameLogic, string>[] Table =
    [
        _ => "什么也没发生.",
        CarryOutDead,
        FindDeadInsect,
        _ => "发生了一些别的事",
        FindFruit,
        FindMaterial,
        _ => "今日天气预报:阴.",
        _ => "灭绝是规律.生存是个例",
        _ => "今日天气预报:干燥.大多时间晴，偶尔多云，会有一个很温暖的下午 .",
        _ => "巢内湿度完全平衡",
        _ => "今日天气预报: 局部多云",
        _ => "今日天气预报: 大部多云 / 风",
        _ => "今日天气预报: 晴",
        _ => "今日天气预报: 阳光",
        colony => IsGuarded ? Repelled : LoseSugar(colony),
        colony => IsGuarded ? Repelled : LoseWorkers(colony),
        WelcomeStray,
        SpoilFood,
        _ => "大自然迟早会要了你的命。",
        _ => "今天一群学生经过了你的巢穴.",
        _ => "工蚁#7 当选本月最佳蚂蚁.",
        _ => "你的蚂蚁觉得是时候和更大的猎物战斗了!",
        _ => "今天蚁后睡了很长的一觉.",
        _ => "蚁后觉得是时候要整理巢穴了.",
        _ => "有谣言说晚冬很危险.",
        _ => "天气预报: 多云,有下雨的可能.",
        _ => "天气预报:阳光.",
        _ => "你的一只蚂蚁开始了虱子放养的课程.",
        _ => "#7 工蚁认为你应该找到一些蘑菇.",
        _ => "#7工蚁认为夜晚不如白天明亮",
        _ => "有些蚂蚁认为#7工蚁话太多了",
        RepairNest,
        TakeCensus,
    ];

    /// <summary>
    /// GenerateEvent takes its upper limit from here, so a new entry joins the draw by itself and
    /// makes each of the others a little rarer.
    /// </summary>
    public static int Count => Table.Length;

    /// <summary>
    /// Looked up when an attack happens, not when the table is built. One guard post stops the
    /// whole attack, however many soldiers there are.
    /// </summary>
    private static bool IsGuarded => BuildingGridLogic.buildGridLogic.HasRoom(RoomType.guardpost);

    /// <summary>A colony in its first two years is spared events 15 to 18 and gets 5 to 8 instead.</summary>
    public static string Happen(int number, GameLogic colony)
    {
        // Taking 10 off turns the centipede's raids, 15 and 16, into finding fruit and finding
        // material, and turns 17 and 18 into two plain lines. A young colony therefore gets no
        // stray ant either.
        var isSpared = number is >= 15 and <= 18 && colony.yearCounter < 2;
        // Numbers start at 1 and the table at 0, so the last step takes off 1. In year 0, number
        // 15 becomes 5 and reads index 4, FindFruit.
        return Table[(isSpared ? number - 10 : number) - 1](colony);
    }

    private static string Gain(int amount) => $"<color=green><b>{amount}</b></color>";

    private static string Loss(int amount, string unit = "") => $"<color=red><b>{amount}{unit}</b></color>";

    private static string CarryOutDead(GameLogic colony)
    {
        // The upper bound is exclusive, so this gives 1 to 3.
        var amount = Dice.Range(1, 4);
        // At least one body has to stay behind: 4 dead and a roll of 3 leave 1, while 3 dead and a
        // roll of 3 change nothing.
        if (colony.deadWorkerAnts <= amount)
        {
            return "冬天来了";
        }

        colony.DeadWorkerAnts -= amount;
        return $"工蚁可以搬走 {Gain(amount)} 尸体";
    }

    private static string FindDeadInsect(GameLogic colony)
    {
        var amount = Dice.Range(10, 31);
        colony.FoodProtein += amount;
        return $"一只死昆虫出现在你的巢里!获得 {Gain(amount)} 蛋白质";
    }

    private static string FindFruit(GameLogic colony)
    {
        var amount = Dice.Range(10, 31);
        colony.FoodCarbon += amount;
        return $"一个水果出现在你的巢里!获得 {Gain(amount)} 糖类";
    }

    private static string FindMaterial(GameLogic colony)
    {
        var amount = Dice.Range(1, 4);
        // The find is taken whole or not at all. With room for 1 more, a roll of 2 is refused, not
        // cut down to 1.
        if (colony.constructionMaterial + amount > colony.ConstructionMaterialMax)
        {
            return "不要忘记扩张你的巢穴";
        }

        colony.ConstructionMaterial += amount;
        return $"你的蚂蚁找到了一个建筑材料仓库。获得 {Gain(amount)} 建筑材料";
    }

    private static string LoseSugar(GameLogic colony)
    {
        // The raid takes 5 to 10, so a stock of at least 10 cannot fall below zero.
        if (colony.foodCarbon < 10)
        {
            return "从巢穴入口传来了奇怪的声音";
        }

        var amount = Dice.Range(5, 11);
        colony.FoodCarbon -= amount;
        return $"{Centipede}失去 {Loss(amount)} 糖类";
    }

    private static string LoseWorkers(GameLogic colony)
    {
        // At most 3 workers die, so at least 18 are left after a raid.
        if (colony.workerAnts < 21)
        {
            return "蚁后今天感到孤独";
        }

        var amount = Dice.Range(1, 4);
        colony.WorkerAnts -= amount;
        // The killed workers move to the dead count, where CarryOutDead and the removal task can
        // work them off.
        colony.DeadWorkerAnts += amount;
        return $"{Centipede} {Loss(amount)} 工蚁死亡";
    }

    private static string WelcomeStray(GameLogic colony)
    {
        // A stray needs a free place, unlike a hatched worker, for whom TryHatch does not look at
        // capacity.
        if (colony.workerAnts >= colony.WorkerMax)
        {
            return "为新工蚁腾出空间";
        }

        colony.WorkerAnts++;
        return "一只 <color=green><b>蚂蚁</b></color> 从另一个群落加入你";
    }

    private static string SpoilFood(GameLogic colony)
    {
        var percent = Dice.Range(1, 11);
        // The divisor is a float because whole-number division would make every percentage from 1
        // to 10 zero.
        var kept = 1 - percent / 100f;
        // The cast drops the fraction, so small stocks lose more than the line says: 9 sugar at 1
        // percent becomes 8.91 and then 8.
        colony.FoodCarbon = (int)(colony.foodCarbon * kept);
        colony.FoodProtein = (int)(colony.foodProtein * kept);
        return $"食物变质！失去 {Loss(percent, " %")} 你储存的食物";
    }

    private static string RepairNest(GameLogic colony)
    {
        // The most that can be added is 5, so health ends at 99 at the highest.
        if (colony.nestHealth >= 95)
        {
            return "蚁后觉得巢穴大小合适.";
        }

        var amount = Dice.Range(1, 6);
        colony.NestHealth += amount;
        return $"你的蚂蚁修复了部分巢穴。获得 {Gain(amount)} 巢穴健康";
    }

    /// <summary>
    /// The switch applies to the bracketed sum, and its result is added to the opening words. Ten
    /// heads add nothing and 11 already count as many. Workers on a maintenance task are left out,
    /// because Toggle has taken them off workerAnts.
    /// </summary>
    private static string TakeCensus(GameLogic colony) =>
        "他们说一只小蚂蚁改变不了世界" + (colony.workerAnts + colony.soldierAnts + colony.drones + colony.larva + colony.eggs) switch
        {
            <= 10 => "",
            <= 100 => "...但我们有很多!",
            <= 1000 => "...但我们有几百个!",
            _ => "...但我们有几千个!",
        };
}
