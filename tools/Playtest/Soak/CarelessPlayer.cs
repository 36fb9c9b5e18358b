/*
 * Drives a game with weighted random moves, all drawn from one seeded generator. Play picks moves
 * until the playthrough has counted enough further actions, and Pick does the weighted drawing for
 * moves, buttons, tiles and cells alike. Clicks made by position go through Click, which looks up
 * what lies under the point and drops the click if that has weight zero. Beg and March are longer
 * scripted sequences that help a colony live long enough to reach rarer situations.
 */
namespace Formicary.Playtest;

/// <summary>Presses anything. It leans toward orders and free boosts just enough to get somewhere before its colony dies.</summary>
public sealed class CarelessPlayer(Playthrough game, int seed)
{
    /// <summary>
    /// Holds for each name missing from Weights, and for a spot with no control at all.
    /// </summary>
    private const int UsualWeight = 10;

    /// <summary>How readily a button is pressed. Quitting would end the run, and the cheats of a Debug build are no player's.</summary>
    private static readonly Dictionary<string, int> Weights = new (int Weight, string[] Names)[]
    {
        (0, ["退出", "+5 兵蚁", "+5 雄蚁"]),
        (1, ["结束游戏", "处死", "重新开始", "回到主菜单", "重看教程", "淘汰", "设置"]),
        (3, ["菜单", "商店", "奖励", "维护", "隐藏空地", "复位", "新游戏"]),
        (30, ["下一回合", "收获", "派遣", "派遣10只工蚁", "派遣5只兵蚁", "Fight", "开战", "捕获", "攻打", "建造", "继续游戏"]),
        (30, ["抢夺食物", "抢夺", "奴役蚁群", "奴役", "摧毁蚁群", "摧毁", "Collect", "释放雄蚁", "雄蚁室", "孵化雄蚁"]),
    }.SelectMany(group => group.Names, (group, name) => (name, group.Weight)).ToDictionary();

    /// <summary>
    /// The order of draws is part of a run: an added or moved draw makes the same seed play a
    /// different game.
    /// </summary>
    private readonly Random random = new(seed);

    private Pilot Pilot => game.Pilot;

    /// <summary>
    /// Moves that need the bare map or nest check this first and otherwise do nothing, which costs
    /// no action.
    /// </summary>
    private bool IsFree => game.IsRunning && !game.HasPanel;

    public void Play(int actions)
    {
        (int Weight, Action Move)[] moves =
        [
            (50, PressAnything), (25, TapHex), (3, TapCell), (3, game.Escape), (3, ClickAnywhere), (2, Slide), (2, Hold), (2, Look),
            (3, () => game.Wait(random.Next(1, 12) / 2.0)), (2, game.WalkOut), (1, SaveAndContinue),
            (2, () => Beg(videos: 3)), (1, March),
        ];
        var isPampered = random.Next(3) > 0;
        // The budget counts actions and not moves, so a long move such as March can run past the
        // end.
        for (var end = game.Actions + actions; game.Actions < end;)
        {
            Pick(moves, move => move.Weight).Move();
            // Two runs in three get this help, and the others are left to starve.
            if (isPampered && IsFree && Pilot.Colony.foodCarbon < 40)
            {
                Beg(videos: 5);
            }
        }

        game.WalkOut();
    }

    private static int WeightOf(Widget? control) => Weights.GetValueOrDefault(control?.Name ?? "", UsualWeight);

    /// <returns>The default when nothing has any weight.</returns>
    private T? Pick<T>(IReadOnlyList<T> choices, Func<T, int> weight)
    {
        // The roll is lowered by each weight in turn until it falls below zero. With weights 10, 0
        // and 30, a roll of 12 goes to 2, stays at 2, then drops to -28 and takes the third. A
        // weight of zero can never be the one that crosses.
        var roll = random.Next(choices.Sum(weight));
        return choices.FirstOrDefault(choice => (roll -= weight(choice)) < 0);
    }

    private Vector2 Anywhere() => Pilot.Stage.CanvasSize * new Vector2(random.NextSingle(), random.NextSingle());

    private void PressAnything()
    {
        if (Pick(Pilot.Pressable(), WeightOf) is not { } button)
        {
            // The wait counts as an action and lets game time pass, so a screen without buttons
            // cannot stall Play.
            game.Wait(0.5);
            return;
        }

        // Now and then it hammers on the spot, whatever comes to lie there.
        var point = Pilot.PointOn(button)!.Value;
        var isRepeatable = button.Name is "PlusButton" or "产卵" || button.Name.StartsWith("孵化", StringComparison.Ordinal);
        // Plus, laying and hatching buttons get 1 to 13 clicks; others get one, or two in one case
        // out of twenty.
        for (var clicks = isRepeatable ? random.Next(1, 14) : random.Next(20) == 0 ? 2 : 1; clicks > 0; clicks--)
        {
            Click(point);
        }

        // Left to chance, it would flee nearly every fight.
        if (button.Name == "开战" && random.Next(3) > 0)
        {
            game.Wait(6);
        }
    }

    private void ClickAnywhere() => Click(Anywhere());

    private void Click(Vector2 point)
    {
        // Looked up at each click, since an earlier click of the same burst may have brought a
        // forbidden button under the point.
        var control = Pilot.Stage.Input.WidgetAt(point);
        if (WeightOf(control) > 0)
        {
            game.Do(control?.Name ?? "click", () => Pilot.Host.Click(point));
        }
    }

    private void TapHex()
    {
        if (IsFree)
        {
            // A state first, so that the rare ones get their share.
            var states = Pilot.Map.cellList.Where(tile => !tile.tileState.IsFogged)
                .GroupBy(tile => (tile.tileState, tile.AIHarvest, tile.SoldiersOnTile > 0)).ToList();
            // The inner pick takes a group and the outer one a tile within it. A lone tile in a
            // rare state is thus as likely as 200 common ones together.
            game.Tap(Pick([.. Pick(states, _ => 1)!], _ => 1)!);
        }
    }

    private void TapCell()
    {
        if (IsFree)
        {
            // A buildable cell is 50 times as likely as any single other cell.
            game.Tap(Pick([.. BuildingGridLogic.buildGridLogic.Grid.Cells], cell => cell.IsBuildable ? 50 : 1)!);
        }
    }

    private void Slide()
    {
        var sliders = Pilot.Shown(Pilot.Stage.Scene.Canvas).OfType<Slider>().ToList();
        // Sliders that offer no point to click weigh nothing, and if all are like that, no slider
        // is moved.
        if (Pick(sliders, slider => Pilot.PointOn(slider) == null ? 0 : 1) is { } chosen)
        {
            Click(chosen.PointOf(Maths.Lerp(chosen.Min, chosen.Max, random.NextSingle())));
        }
    }

    private void Hold()
    {
        var name = random.Next(3) == 0 ? "MinusButton" : "PlusButton";
        if (Pilot.Find(name) != null)
        {
            // Holds for 0.8, 1.6 or 2.4 seconds.
            game.Do($"hold {name}", () => Pilot.Hold(name, random.Next(1, 4) * 0.8));
        }
    }

    private void Look()
    {
        game.Do("wheel", () => Pilot.Stage.Input.Wheel(Anywhere(), random.Next(-6, 7)));
        var from = Anywhere();
        game.Do("drag", () => Pilot.Host.Drag(from, from + new Vector2(random.Next(20, 300), random.Next(-300, 300))));
    }

    /// <summary>Watches videos for what the colony is shortest of, and spends the coins on soldiers.</summary>
    private void Beg(int videos)
    {
        var colony = Pilot.Colony;
        // A count of zero is how March says that no help is needed.
        if (videos == 0 || !IsFree || !Pilot.CanPress("奖励"))
        {
            return;
        }

        game.Press("奖励");
        for (var i = 0; i < videos; i++)
        {
            // Chosen anew for each video, because the last reward may have changed what is short.
            // From 10 videos on, material and protein are passed over, so that an army's worth of
            // videos goes to coins once sugar and workers suffice.
            var reward = colony.foodCarbon < 150 ? VideoReward.Sugar
                : colony.workerAnts < 20 ? VideoReward.Workers
                : colony.constructionMaterial < 50 && videos < 10 ? VideoReward.Material
                : colony.foodProtein < 100 && videos < 10 ? VideoReward.Protein
                : VideoReward.Coins;
            PressIfThere($"Video {reward}");
            game.Wait(AdLibrary.VideoSeconds, frameTime: 2.6);
        }

        game.WalkOut();
        PressIfThere("商店");
        // Whole division buys as many soldiers as the coins pay for. The price is not consulted
        // when the button cannot be pressed.
        game.Press("Buy Soldiers", Pilot.CanPress("Buy Soldiers") ? CoinManager.instance.Coins / CoinManager.PricesoldierAnts : 0);
        game.WalkOut();
    }

    /// <summary>Raises an army and explores straight toward a rival's nest, which chance alone would hardly find before winter.</summary>
    private void March()
    {
        var home = Pilot.Map.startTile;
        // With a panel open the list is empty, so the check below finds no nest and returns.
        var nests = IsFree ? AIController.instance.ActiveAIs.Select(rival => rival.aiNest!) : [];
        if (nests.MinBy(tile => Vector2.Distance(tile.Position, home.Position)) is not { } nest || Pilot.Colony.turn > Season.LateSummer)
        {
            return;
        }

        Beg(videos: Pilot.Colony.soldierAnts < 60 ? 18 : 0);
        // Stops after six turns, or sooner when the nest's state shows that it has been explored
        // or otherwise changed.
        for (var turns = 0; turns < 6 && IsFree && nest.tileState is TileState.AINest or TileState.AINestrevealed; turns++)
        {
            // Aims at the unexplored cell nearest to the nest, and at the nest itself when there
            // is none.
            game.Tap(Pilot.Map.Nearest(nest, cell => cell.tileState is TileState.Undiscovered or TileState.AINestrevealed) ?? nest);
            PressIfThere("派遣5只兵蚁");
            game.WalkOut();
            Beg(videos: Pilot.Colony.foodCarbon < 80 ? 2 : 0);
            PressIfThere("下一回合");
            game.WalkOut();
        }

        if (IsFree)
        {
            game.Tap(nest);
            PressIfThere("攻打");
            // Adds 5 to 24 presses to the attacking force, each skipped if the button is not
            // there.
            for (var presses = random.Next(5, 25); presses > 0; presses--)
            {
                PressIfThere("PlusButton");
            }
        }
    }

    /// <summary>
    /// Zero presses make no action at all, so the referee is not called either.
    /// </summary>
    private void PressIfThere(string name) => game.Press(name, Pilot.CanPress(name) ? 1 : 0);

    private void SaveAndContinue()
    {
        if (IsFree && random.Next(3) == 0)
        {
            game.SaveAndContinue();
        }
    }
}
