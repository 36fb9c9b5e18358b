namespace Formicary.Playtest;

/// <summary>
/// What a player waits for the first time each thing is seen after a start: the menu after the splash, a Continue, the map,
/// each panel and a resize. Each is timed in a fresh start of the real built game, clicked through the X server, from the
/// click to its frame on the screen.
/// </summary>
internal static class FirstTimes
{
    /// <summary>The starts that each figure is the median of.</summary>
    private const int Starts = 3;

    /// <summary>How long a player looks at what a click brought before the next.</summary>
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(1);

    /// <summary>The panels whose first opening is timed, each in a start of its own, by what brings each up.</summary>
    private static readonly (string Name, Func<RemotePilot, double> Open)[] Panels =
    [
        ("options", player => player.TimePress("设置")),
        ("top five", player => player.TimePress("排行榜")),
        ("rewards", player => InNest(player).TimePress("奖励")),
        ("shop", player => InNest(player).TimePress("商店")),
        ("drones", player => InNest(player).TimePress("雄蚁")),
        ("tutorial card", player => InNest(player).TimePress("产卵")),
    ];

    /// <param name="folder">The data folder of a player's later start, in which the game has kept its drawings.</param>
    /// <param name="lateGame">A game well under way, with a drone room.</param>
    /// <param name="fightReady">A game with soldiers arrived at insects on the map, waiting for the player's word to fight.</param>
    public static void Measure(string folder, byte[] lateGame, byte[] fightReady)
    {
        MeasureStarts(folder, lateGame);
        MeasurePanels(folder, lateGame, fightReady);
        MeasureResize(folder, lateGame);
    }

    /// <summary>The menu after the splash, the first Continue and the first map.</summary>
    public static void MeasureStarts(string folder, byte[] lateGame)
    {
        var times = Enumerable.Range(0, Starts).Select(_ => GameProcess.Retried(() => MenuContinueMap(folder, lateGame))).ToList();
        Report.Line("cold_menu_ms", Report.Median(times.Select(time => time.Menu)), 50);
        Report.Line("cold_continue_ms", Report.Median(times.Select(time => time.Continue)), 100);
        Report.Line("cold_map_ms", Report.Median(times.Select(time => time.Map)), 50);
    }

    public static void MeasurePanels(string folder, byte[] lateGame, byte[] fightReady)
    {

        var panels = Panels.Select(panel => (panel.Name, Milliseconds: Median(() =>
        {
            using var player = Start(folder, lateGame, panel.Name == "tutorial card" ? TutorialPlace.Eggs : null);
            return panel.Open(player);
        }))).ToList();
        panels.Add(("a fight", Median(() => Fight(folder, fightReady))));
        Console.Error.WriteLine($"First openings: {string.Join(", ", panels.Select(panel => $"{panel.Name} {panel.Milliseconds:0}"))}.");
        Report.Line("cold_panel_ms", panels.Max(panel => panel.Milliseconds), 50);
    }

    public static void MeasureResize(string folder, byte[] lateGame)
    {

        Report.Line("resize_shape_ms", Median(() =>
        {
            using var player = Start(folder, lateGame);
            InNest(player).Screen.Watch(Look);

            // Wider than the window was, so that the widgets are laid out anew, not only stretched.
            return player.TimeResize(1600, 800);
        }), 50);
    }

    private static (double Menu, double Continue, double Map) MenuContinueMap(string folder, byte[] lateGame)
    {
        using var player = new RemotePilot(Save(folder, lateGame), null, leavesSplash: false);

        // A player reads the title before clicking it away, and the splash would end by itself a while later.
        player.Screen.Watch(Look);
        var menu = player.TimeLeavingSplash();
        player.Screen.Watch(Look);
        var resumed = player.TimePress("继续游戏");
        player.Screen.Watch(Look);
        return (menu, resumed, player.TimePress("地图"));
    }

    /// <summary>The hex with the fight, then the fight itself: both are first openings of a panel, and the worse counts.</summary>
    private static double Fight(string folder, byte[] fightReady)
    {
        using var player = Start(folder, fightReady);
        InNest(player).Press("地图");
        player.Screen.Watch(Look);
        var lair = player.Twin.Ring(Workloads.FightRing);
        var ready = player.CanTap(lair) ? player.TimeTap(lair) : throw new InvalidOperationException("The fight is out of view.");
        player.Screen.Watch(Look);
        return Math.Max(ready, player.TimePress("开战"));
    }

    /// <summary>A fresh start of the game with this save, at its menu.</summary>
    private static RemotePilot Start(string folder, byte[] save, string? unseen = null) =>
        new(Save(folder, save), null, leavesSplash: true, unseen);

    /// <summary>Continues the saved game and waits a moment, as a player looks at the nest before going on.</summary>
    private static RemotePilot InNest(RemotePilot player)
    {
        player.Press("继续游戏");
        player.Screen.Watch(Look);
        return player;
    }

    private static string Save(string folder, byte[] save)
    {
        File.WriteAllBytes(Path.Join(folder, SaveLoad.saveName), save);
        return folder;
    }

    private static double Median(Func<double> measure) =>
        Report.Median(Enumerable.Range(0, Starts).Select(_ => GameProcess.Retried(measure)));
}
