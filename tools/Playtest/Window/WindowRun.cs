using Formicary.Desktop.Sdl;

namespace Formicary.Playtest;

/// <summary>
/// Plays the real executable from the splash through a room, a harvest, a resize, a save, a quit, Continue and a restart, and
/// after each step holds what the window shows against the frame painted whole. It wants a bare X display: a window manager
/// holds clicks back while xdotool's pointer moves on.
/// </summary>
internal static class WindowRun
{
    private const int Workers = 40;
    private const int Turns = 4;
    private const int QuickClicks = 20;

    /// <summary>The resizes of a dragged edge, before the last.</summary>
    private const int DragResizes = 40;

    /// <summary>
    /// Sizes that the window takes one after the other, small enough for any screen: another shape and scale than the base
    /// size's, and the base shape at that scale. A drag of its edge follows, and then the base size again.
    /// </summary>
    private static readonly (int Width, int Height, string Step)[] Sizes = [(960, 600, "map resized"), (960, 540, "map reshaped")];

    /// <summary>Where the dragged edge comes to rest: yet another shape and scale.</summary>
    private static readonly (int Width, int Height) Dragged = (1100, 640);

    /// <param name="withGl">False to offer the game no OpenGL, so that it plays on the CPU.</param>
    /// <returns>The exit code.</returns>
    public static int Play(bool withGl)
    {
        var folder = Directory.CreateTempSubdirectory("formicary-window-").FullName;
        try
        {
            Continue(folder, Begin(folder, withGl), withGl);
            Directory.Delete(folder, recursive: true);
            return 0;
        }
        catch (InvalidOperationException fault)
        {
            Console.Error.WriteLine($"{fault.Message}\nThe game's files are left in {folder}");
            return 1;
        }
    }

    /// <returns>The summary of the game that was saved.</returns>
    private static string Begin(string folder, bool withGl)
    {
        using var player = Start(folder, withGl);
        var twin = player.Twin;
        player.CheckWindow("menu");
        var food = StartBesideFood(player);
        player.Check("a new game starts as the sliders say", twin.Colony.WorkerAnts == Workers);

        player.Tap(BuildingGridLogic.buildGridLogic.Grid.Cells.First(cell => cell.IsBuildable && player.CanTap(cell)));
        player.CheckWindow("build panel");
        player.Press("材料仓");
        player.Press("地图");
        player.CheckWindow("map");
        player.Tap(twin.Map.cellList[food]);
        player.Press("派遣10只工蚁");
        player.Press("下一回合");
        player.Save();
        player.Check("a hex is explored", twin.Map.cellList[food].tileState == TileState.HasFood);

        var stock = twin.Map.cellList[food].Stock;
        player.Press("地图");
        player.Tap(twin.Map.cellList[food]);
        player.Press("收获");
        Array.ForEach(Sizes, size => player.Resize(size.Width, size.Height, size.Step));
        var seed = Environment.TickCount;
        Console.WriteLine($"dragging the edge with seed {seed}");
        player.Drag(DragResizes, Dragged.Width, Dragged.Height, "edge dragged", seed);
        player.Check(
            "a dragged edge leaves the game drawing as it did",
            !player.HasLogged(WindowHost.GlLost) && !player.HasLogged(WindowHost.FrameRefused));
        player.Resize((int)Stage.BaseSize.X, (int)Stage.BaseSize.Y, "map sized back");
        player.Press("下一回合", Turns - 1);
        player.Save();
        player.Check("every turn is played", twin.Colony.turn == Turns);
        player.Check("the hex is harvested", twin.Map.cellList[food].Stock < stock);
        player.Check("the room is finished", BuildingGridLogic.buildGridLogic.HasRoom(RoomType.materialstorage));

        var summary = Summary(twin);
        player.AwaitKeptDrawings();
        player.Quit();
        return summary;
    }

    private static void Continue(string folder, string summary, bool withGl)
    {
        using var player = Start(folder, withGl);

        // The parser and its libraries would stay in memory for as long as the game runs.
        player.Check("a start that finds every drawing kept never loads their parser", !player.HasLoaded("Svg."));
        player.Press("继续游戏");
        player.CheckWindow("continued");
        player.Save();
        player.Check("after a quit, Continue brings the game back", Summary(player.Twin) == summary);
        player.Press("产卵", QuickClicks);
        player.Save();
        player.Check("no quick click is lost", player.Twin.Colony.eggs == QuickClicks);
        player.Restart();
        player.Quit();
    }

    private static RemotePilot Start(string folder, bool withGl)
    {
        var player = new RemotePilot(folder, withGl);
        try
        {
            player.Check(
                withGl ? "the game draws with OpenGL" : "with no OpenGL the game draws on the CPU",
                player.HasLogged(withGl ? WindowHost.DrawingWithGl : WindowHost.NoGl));
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>Starts games until one has a harvest next to home. There are no rivals, who might get to it first.</summary>
    /// <returns>The index of that hex.</returns>
    private static int StartBesideFood(RemotePilot player)
    {
        while (true)
        {
            player.Slide("工蚁", Workers);
            player.Slide("糖类", 150);
            player.Slide("蛋白质", 150);
            player.Slide("对手", 0);
            player.Press("新游戏");
            player.CheckWindow("new game's nest");
            player.Save();

            var map = player.Twin.Map;
            var food = map.GetNeighbours(map.startTile).Find(
                tile => tile is { TileHasEnemy: false, TileHasLice: false, Yield.Kind: ResType.Chd or ResType.Prot or ResType.Mat });
            if (food != null)
            {
                return map.cellList.IndexOf(food);
            }

            player.Restart();
        }
    }

    private static string Summary(Pilot game)
    {
        var colony = game.Colony;
        var rooms = BuildingGridLogic.buildGridLogic.MBs.Select(room => (room.mbPoint, room.roomType)).Distinct();
        var hexes = game.Map.cellList.Select(tile => (tile.biomeNumber, tile.tileState, tile.Stock, tile.WorkersOnTile));
        return $"{(colony.turn, colony.WorkerAnts, colony.FoodCarbon, colony.FoodProtein)} {string.Concat(rooms)} {string.Concat(hexes)}";
    }
}
