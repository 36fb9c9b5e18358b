/*
 * Tests the daily events: which drawn number changes the colony in which way, and which line it
 * shows. Happen fixes the dice and calls GenerateEvent by itself, so feeding and ageing stay out
 * of the compared changes. The midwinter test also plays whole turns, to see when postponed news
 * appears.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class DailyEventsTests
{
    private const string Repelled = "你的守卫阻止了一场对于你的巢穴的进攻！";
    /// <summary>
    /// Event 33 begins with this and adds an ending that depends on the size of the colony.
    /// </summary>
    private const string Census = "他们说一只小蚂蚁改变不了世界";

    /// <summary>
    /// Many rows stand in pairs on both sides of a threshold: event 16 spares 20 workers but kills
    /// 3 of 21. Spoilage is rounded up, so a tenth of 55 takes 6 and a tenth of 21 takes 3.
    /// </summary>
    [Theory]
    [InlineData(1, "", "", "什么也没发生.")]
    [InlineData(2, "deadWorkerAnts 3", "", "冬天来了")]
    [InlineData(2, "deadWorkerAnts 4", "deadAnts -3, deadWorkerAnts -3", "工蚁可以搬走 <color=green><b>3</b></color> 尸体")]
    [InlineData(3, "", "foodProtein +30", "一只死昆虫出现在你的巢里!获得 <color=green><b>30</b></color> 蛋白质")]
    [InlineData(5, "", "foodCarbon +30", "一个水果出现在你的巢里!获得 <color=green><b>30</b></color> 糖类")]
    [InlineData(6, "constructionMaterial 18", "", "不要忘记扩张你的巢穴")]
    [InlineData(6, "constructionMaterial 17", "constructionMaterial +3", "你的蚂蚁找到了一个建筑材料仓库。获得 <color=green><b>3</b></color> 建筑材料")]
    [InlineData(15, "foodCarbon 9", "", "从巢穴入口传来了奇怪的声音")]
    [InlineData(15, "foodCarbon 10", "foodCarbon -10", "一只蜈蚣的攻击，没有守卫可以保卫巢穴。失去 <color=red><b>10</b></color> 糖类")]
    [InlineData(16, "workerAnts 20", "", "蚁后今天感到孤独")]
    [InlineData(16, "workerAnts 21", "deadAnts +3, deadWorkerAnts +3, totaldead +3, workerAnts -3",
        "一只蜈蚣的攻击，没有守卫可以保卫巢穴。 <color=red><b>3</b></color> 工蚁死亡")]
    [InlineData(17, "workerAnts 29", "workerAnts +1", "一只 <color=green><b>蚂蚁</b></color> 从另一个群落加入你")]
    [InlineData(17, "workerAnts 29, deadWorkerAnts 1", "", "为新工蚁腾出空间")]
    [InlineData(18, "foodCarbon 55, foodProtein 21", "foodCarbon -6, foodProtein -3", "食物变质！失去 <color=red><b>10 %</b></color> 你储存的食物")]
    [InlineData(32, "nestHealth 95", "", "蚁后觉得巢穴大小合适.")]
    [InlineData(32, "nestHealth 94", "nestHealth +5", "你的蚂蚁修复了部分巢穴。获得 <color=green><b>5</b></color> 巢穴健康")]
    [InlineData(33, "workerAnts 10", "", Census)]
    [InlineData(33, "workerAnts 8, soldierAnts 1, drones 1, larva 1", "", Census + "...但我们有很多!")]
    [InlineData(33, "workerAnts 101", "", Census + "...但我们有几百个!")]
    [InlineData(33, "workerAnts 1001", "", Census + "...但我们有几千个!")]
    [InlineData(15, "yearCounter 1", "foodCarbon +30", "一个水果出现在你的巢里!获得 <color=green><b>30</b></color> 糖类")]
    [InlineData(18, "yearCounter 1", "", "灭绝是规律.生存是个例")]
    [InlineData(14, "yearCounter 1", "", "今日天气预报: 阳光")]
    [InlineData(19, "yearCounter 1", "", "大自然迟早会要了你的命。")]
    public void An_event_does_what_its_line_says(int number, string colony, string changes, string line)
    {
        using var game = Pilot.QuietGame();
        // Year 2 is set first, so a row with its own yearCounter replaces it. In year 1 event 15
        // brings a fruit instead of a centipede.
        Given($"yearCounter 2, {colony}");
        Assert.Equal(changes, Happen(game, number));
        Assert.Equal(line, EventLine);
    }

    [Fact]
    public void A_guard_post_stops_the_centipedes()
    {
        using var game = Pilot.QuietGame();
        game.Dig(RoomType.guardpost);
        Given("yearCounter 2, workerAnts 25");
        // Event 16 kills workers once there are 21, so with 25 it is the guard post that prevents
        // the loss.
        Assert.All([15, 16], number => Assert.Equal(("", Repelled), (Happen(game, number), EventLine)));
    }

    [Fact]
    public void In_midwinter_the_warning_takes_the_line_and_other_news_waits_a_turn()
    {
        using var game = Pilot.QuietGame();
        game.SkipTo(10);
        game.Colony.eventOverride = " news";
        // Event 5 would bring sugar on another day; under the warning it has no effect.
        Assert.Equal("", Happen(game, 5));
        Assert.Equal("<color=red><b>警告:</b></color> 冬季会在一个月之后达到它的寒冷的峰值。确保你的蚂蚁们都在巢穴里，否则它们会死的！", EventLine);

        // Event 1 changes nothing and has a fixed line, which makes the postponed text easy to
        // see. It is added once and gone a turn later.
        game.Dice.Fix(1, 34, 1);
        game.NextTurn();
        Assert.Equal("什么也没发生. news", EventLine);
        game.NextTurn();
        Assert.Equal("什么也没发生.", EventLine);
    }

    /// <summary>Every amount comes out as large as it can.</summary>
    private static string Happen(Pilot game, int number)
    {
        game.Dice.Fix(1, 34, number);
        // A draw is identified by its bounds, the upper one excluded: (10, 31) gives 30 and (1, 4)
        // gives 3, as the rows expect. An event that draws from other bounds needs its pair here
        // to be predictable.
        foreach (var (min, max) in new[] { (1, 4), (10, 31), (5, 11), (1, 11), (1, 6) })
        {
            game.Dice.Fix(min, max, max - 1);
        }

        return ChangesBy(game.Colony.GenerateEvent);
    }
}
