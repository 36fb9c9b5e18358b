namespace Formicary.Playtest;

/// <summary>
/// Plays the real executable blind. Every click goes to a headless twin as well, which therefore knows where things stand on
/// screen, and the twin learns what the real dice gave by loading the real game's save. The game takes its events in order, so
/// only a change of scene and a save have to be waited for.
/// </summary>
internal sealed class RemotePilot : IDisposable
{
    private readonly GameProcess game;
    private int scenes;

    /// <summary>Starts the game and clicks the splash away.</summary>
    /// <param name="withGl">False to offer the game no OpenGL.</param>
    public RemotePilot(string dataFolder, bool withGl)
    {
        // Tutorial screens come up by chance, so the real game gets the twin's marks of having seen them.
        Twin.Stage.Preferences.Save();
        Copy(Preferences.FileName, Twin.Host.DataFolder, dataFolder);
        Copy(SaveLoad.saveName, dataFolder, Twin.Host.DataFolder);
        Twin.Stage.LoadScene(SceneIndex.Game);
        Twin.Host.Wait(0.1);
        game = new GameProcess(dataFolder, withGl);
        try
        {
            AwaitScene();

            // The splash also ends by itself, so the click goes where it does nothing in the menu.
            game.Click(new Vector2(Stage.BaseSize.X / 2, Stage.BaseSize.Y - 4));
            AwaitScene();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Pilot Twin { get; } = new();

    public void Press(string name, int times = 1)
    {
        game.Click(Twin.PointOn(Control(name))!.Value, times);
        Twin.Press(name, times);
    }

    public void Slide(string name, float value) => Click(((Slider)Control(name)).PointOf(value));

    /// <summary>True when a cell or a hex can be tapped without moving the camera.</summary>
    public bool CanTap(SceneObject cell) =>
        new Rect(Vector2.Zero, Stage.BaseSize).Contains(PointOn(cell)) && Twin.Stage.Input.WidgetAt(PointOn(cell)) == null;

    public void Tap(SceneObject cell) => Click(PointOn(cell));

    /// <summary>Saves the real game and has the twin continue from that save. Both are then looking at the nest.</summary>
    public void Save()
    {
        if (Twin.IsOnMap)
        {
            Press("蚁巢");
        }

        var save = Path.Join(game.DataFolder, SaveLoad.saveName);
        var before = File.GetLastWriteTimeUtc(save);
        game.Strike(Key.Escape);
        Twin.Host.Strike(Key.Escape);
        Press("保存");
        game.Await("save", () => File.GetLastWriteTimeUtc(save) != before);
        Press("继续");

        Copy(SaveLoad.saveName, game.DataFolder, Twin.Host.DataFolder);
        Twin.Restart();
        Twin.Press("继续游戏");
    }

    public void Restart()
    {
        Press("菜单");
        Press("重新开始");
        Press("回到主菜单");
        AwaitScene();
    }

    public void Quit()
    {
        Press("菜单");
        Press("退出游戏");
        Press("退出");
        game.AwaitCleanExit();
    }

    public void AwaitKeptDrawings() => game.AwaitKeptDrawings();

    public bool HasLoaded(string library) => game.HasLoaded(library);

    public bool HasLogged(string line) => game.HasLogged(line);

    /// <summary>Reports a step that worked, or ends the run.</summary>
    public void Check(string step, bool worked) => Console.WriteLine(worked ? $"ok: {step}" : throw game.Fault($"failed at: {step}"));

    public void Dispose()
    {
        game.Dispose();
        Twin.Dispose();
    }

    private static void Copy(string file, string from, string to)
    {
        if (File.Exists(Path.Join(from, file)))
        {
            File.Copy(Path.Join(from, file), Path.Join(to, file), overwrite: true);
        }
    }

    private void AwaitScene() => game.AwaitScenes(++scenes);

    private Widget Control(string name) => Twin.Find(name) ?? throw new InvalidOperationException($"The twin shows no {name}.");

    private Vector2 PointOn(SceneObject cell) => Twin.Stage.Scene.MainCamera!.Projection.ToCanvas(cell.WorldPosition);

    private void Click(Vector2 point)
    {
        game.Click(point);
        Twin.Host.Click(point);
    }
}
