/*
 * Builds one hidden screen for each place in TutorialPlace.All and puts them together in a single
 * overlay. Texts and pictures come from the Lessons table, looked up by place. The TutorialControl
 * attached to the given scene object receives the overlay and the screens, and closing by either
 * route goes back to it.
 */
namespace Formicary.Screens;

/// <summary>The tutorial: a picture and a few sentences for each place. It feeds <see cref="TutorialControl"/>.</summary>
internal static class TutorialControlBuilder
{
    /// <summary>
    /// Each place in TutorialPlace.All needs an entry, since Screen looks it up directly and a
    /// missing key throws while the tutorial is being built. A repeated key would silently replace
    /// the earlier lesson. The sentences state costs, durations and thresholds as plain text, such
    /// as 10 workers and 50 material for an outpost, so a change of those rules has to be carried
    /// over here by hand.
    /// </summary>
    private static readonly Dictionary<string, Lesson> Lessons = new()
    {
        [TutorialPlace.Start] = new(
            "欢迎来到蚁巢",
            Art.Tutorial.Start,
            "挖掘房间、养育幼蚁，再按<b>下一回合</b>让时间前进。",
            "蚂蚁每回合都要吃糖，先到<b>地图</b>上去找些糖吧。",
            "等你放飞的<b>雄蚁</b>建立了新的巢穴，你就赢了。"),
        [TutorialPlace.Scout] = new(
            "探索世界",
            Art.Tutorial.Scout,
            "点击带<b>问号</b>的地块，派 10 只工蚁去探索。",
            "它们下一回合就会回来，周围的迷雾也会散开。",
            "拖动或按方向键移动地图，用滚轮倾斜视角。"),
        [TutorialPlace.Enemy] = new(
            "战斗",
            Art.Tutorial.Enemy,
            "昆虫和虱子要靠兵蚁来对付，建好<b>兵蚁室</b>就能孵化兵蚁。",
            "派出的兵蚁下一回合抵达，那时<b>再点一次地块</b>开始战斗。",
            "更强的一方必胜，打败昆虫能得到大量蛋白质。"),
        [TutorialPlace.Harvest] = new(
            "收获",
            Art.Tutorial.Harvest,
            "每只工蚁每回合搬回 1 份资源，搬完就自己回家。",
            "顶栏只显示<b>在家</b>的蚂蚁，外出的回来后会重新算上。",
            "再次点击正在收获的地块，可以提前召回它们。"),
        [TutorialPlace.Build] = new(
            "建造房间",
            Art.Tutorial.Build,
            "每个房间都需要材料和 10 只工蚁，完工后工蚁大多会回来。",
            "施工每回合消耗 5 糖类；每多建一间，工期就长一回合。",
            "建了<b>材料仓</b>，才存得下更贵的房间所需的材料。"),
        [TutorialPlace.Eggs] = new(
            "从卵到蚂蚁",
            Art.Tutorial.Eggs,
            "产卵需要蛋白质，蚁卵两回合后变成幼蚁。",
            "幼蚁不会自己长大，要按<b>孵化</b>按钮，这也需要蛋白质。",
            "每只幼蚁每回合吃掉 2 蛋白质，别让它们等太久。"),
        [TutorialPlace.Ads] = new(
            "小憩与奖励",
            Art.Tutorial.Ads,
            "游戏偶尔会插播一张蚂蚁小知识卡片。",
            "在<b>奖励</b>或<b>商店</b>里，可以在本局关掉它。",
            "在那里还能换取蚂蚁和物资，但分数会归零。"),
        [TutorialPlace.Dead] = new(
            "死去的蚂蚁",
            Art.Tutorial.Dead,
            "每具尸体都占着一只活蚂蚁的位置。",
            "在<b>维护</b>里派工蚁去清理，或者建一座<b>墓地</b>。"),
        [TutorialPlace.Health] = new(
            "巢穴健康",
            Art.Tutorial.Health,
            "巢穴每回合损失 1 点健康，降到 0 游戏就结束了。",
            "健康低于 67 时，所有的容量都会缩小。",
            "在<b>维护</b>里派工蚁去修理，或者建一间<b>维修室</b>。"),
        [TutorialPlace.Winter] = new(
            "冬天来了",
            Art.Tutorial.Winter,
            "晚冬结束时，<b>留在野外的蚂蚁都会冻死</b>，记得提前召回。",
            "超出容量的蚂蚁和存货也保不住，地图会重新被迷雾笼罩。",
            "在<b>维护</b>里选择<b>冬眠</b>，可以不吃不喝直接睡到春天。"),
        [TutorialPlace.Drones] = new(
            "雄蚁的婚飞",
            Art.Tutorial.Drones,
            "雄蚁只能在初春到仲夏之间放飞，婚飞历时四回合。",
            "途中会损失大部分雄蚁，而且它们仍要吃糖类和蛋白质。",
            "有一只飞到最后你就赢了，放飞 20 只以上比较有把握。"),
        [TutorialPlace.Food] = new(
            "别断了糖",
            Art.Tutorial.Food,
            "蚁后每回合吃 1 糖类，每三只蚂蚁大约再吃 1 糖类。",
            "<b>糖类一旦吃光，蚁后就会饿死</b>，所以要尽早去地图上收获。",
            "左上角的报告会写明糖类和蛋白质（P）的增减。"),
        [TutorialPlace.Saving] = new(
            "保存失败",
            Art.Tutorial.Saving,
            "没能写入存档，之前的存档没有受到影响。",
            "请检查磁盘是否已满、数据文件夹能否写入，然后再试一次。"),
        [TutorialPlace.Empty] = new(
            "前哨站",
            Art.Tutorial.Empty,
            "点击搬空的地块，可以用 10 只工蚁和 50 材料建造<b>前哨站</b>。",
            "它每三回合从相邻的地块收集资源，过冬也不会消失。",
            "不过，每座前哨站每回合会让巢穴多损失 1 点健康。"),
        [TutorialPlace.Overflow] = new(
            "仓库满了",
            Art.Tutorial.Overflow,
            "顶栏的数字变红，说明存货超出了容量。",
            "多出来的部分现在还能用，但到年底就会丢失。",
            "建造<b>食物仓</b>或<b>材料仓</b>可以扩大容量。"),
    };

    public static Modal Build(SceneObject controllers)
    {
        // Building the array runs Screen for all places at once, before TutorialControl is
        // attached below; HasSeen is therefore called on the class and not through the instance.
        // The screens keep the order of TutorialPlace.All.
        Widget[] screens = [.. TutorialPlace.All.Select(Screen)];
        // The overlay gets the same Close as the button on each screen, so TutorialControl hears
        // of the closing either way.
        var overlay = Dialog.Over(new Widget { Holds = screens }, Close);
        controllers.Attach(new TutorialControl { tutMaster = overlay, tutScreens = screens });
        return overlay;
    }

    /// <summary>
    /// The instance is looked up at the time of closing, so this method can be handed out before
    /// the controller exists.
    /// </summary>
    private static void Close() => TutorialControl.instance.TutorialClosed();

    private static Widget Screen(string place)
    {
        var (title, picture, sentences) = Lessons[place];
        // One text per sentence, however many there are: the lesson on dead ants has two, the one
        // on the start has three.
        var text = Ui.Column(4, [.. sentences.Select(sentence => Ui.Text(sentence, 20, width: 560))]);
        // The frame has no closing action of its own. Each screen is named after its place, which
        // tells the screens apart in the tree, and starts hidden, so the overlay shows no lesson
        // until one is chosen.
        var screen = Dialog.Frame(title, null, Ui.Illustration(picture), text, Buttons.Main("知道了", Close).Sized(200)).Named(place).Hidden();

        // A lesson read before comes back only if the player asks for the tutorial again, and a failed save can happen any time.
        screen.IsPreparedAhead = place == TutorialPlace.Saving || !TutorialControl.HasSeen(place);
        return screen;
    }

    /// <summary>
    /// As a positional record it can be taken apart into title, picture and sentences in Screen;
    /// params lets the table list sentences without writing an array.
    /// </summary>
    private sealed record Lesson(string Title, Picture Picture, params string[] Sentences);
}
