using Formicary.Desktop.Headless;

namespace Formicary.Playtest;

/// <summary>Plays the real game on the headless host as a player would: by pressing what is on screen, where it is.</summary>
public sealed class Pilot : IDisposable
{
    private readonly bool ownsFolder;

    /// <summary>Opens the main menu.</summary>
    /// <param name="isNewcomer">Leaves the consent question and the tutorial screens to come up.</param>
    /// <param name="dataFolder">A temporary one of its own, unless one is given.</param>
    public Pilot(int seed = 1, bool isNewcomer = false, string? dataFolder = null)
    {
        ownsFolder = dataFolder == null;
        dataFolder ??= Directory.CreateTempSubdirectory("formicary-").FullName;
        Dice = new LoadedDice(seed);
        Host = new HeadlessHost(dataFolder, Dice);
        if (!isNewcomer)
        {
            SkipIntroductions(Stage);
        }

        Press("点击开始");
    }

    public HeadlessHost Host { get; }

    public LoadedDice Dice { get; }

    public Stage Stage => Host.Stage;

    public GameLogic Colony => GameLogic.instance;

    public GridBuilder Map => GridBuilder.instance;

    public bool IsOnMap => Stage.Scene.MainCamera is PerspectiveCamera;

    /// <summary>The texts of all the labels that the canvas shows.</summary>
    public IEnumerable<string> Texts => Shown(Stage.Scene.Canvas).OfType<Label>().Select(label => label.Text);

    /// <summary>The analytics events so far, each as its name and its values in braces.</summary>
    public IEnumerable<string> Events => Host.Logged.Where(line => line.Kind == LogKind.Analytics).Select(line => line.Message);

    /// <summary>A new game in which no daily event changes any number.</summary>
    public static Pilot QuietGame(int rivals = 0, int seed = 1)
    {
        var pilot = new Pilot(seed);
        pilot.Dice.Fix(1, DailyEvents.Count + 1, 1);
        pilot.StartNewGame(rivals);
        return pilot;
    }

    /// <summary>Marks the consent question as answered and every tutorial screen as seen.</summary>
    public static void SkipIntroductions(Stage stage)
    {
        foreach (var key in TutorialPlace.All.Append(AdLibrary.ConsentKey))
        {
            stage.Preferences.Set(key, 1);
        }
    }

    /// <summary>The shown widgets from this one down, in drawing order.</summary>
    public static IEnumerable<Widget> Shown(Widget from)
    {
        var found = new List<Widget>();
        Visit(from);
        return found;

        void Visit(SceneObject item)
        {
            if (item is Widget { IsShown: true } widget)
            {
                found.Add(widget);
                for (var i = 0; i < widget.Children.Count; i++)
                {
                    Visit(widget.Children[i]);
                }
            }
        }
    }

    /// <summary>The buttons that a click would work on now.</summary>
    public List<Button> Pressable() =>
        [.. Shown(Stage.Scene.Canvas).OfType<Button>().Where(button => button.Interactable && PointOn(button) != null)];

    /// <summary>The control with this name or caption that nothing covers, interactable or not.</summary>
    public Widget? Find(string name) => Shown(Stage.Scene.Canvas).LastOrDefault(widget =>
        widget is Button or Slider && (widget.Name == name || (widget as Button)?.Caption.Text == name) && PointOn(widget) != null);

    public bool CanPress(string name) => Find(name) is Button { Interactable: true };

    public void Press(string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Press(Require(name));
        }
    }

    public void Press(Widget control) => Host.Click(PointOn(control) ?? throw new InvalidOperationException($"{control.Name} is covered."));

    public void Hold(string name, double seconds)
    {
        var point = PointOn(Require(name))!.Value;
        Stage.Input.PointerDown(point);
        Host.Wait(seconds);
        Stage.Input.PointerUp(point);
    }

    public void Slide(string name, float value) => Host.Click(((Slider)Require(name)).PointOf(value));

    /// <summary>Taps a hex, having gone to the map and brought the hex to the middle of the view.</summary>
    public void Tap(Tile tile)
    {
        if (!IsOnMap)
        {
            Press("地图");
        }

        var camera = Stage.Scene.MainCamera!;
        RTS_NewSyntaxe.instance.ResetPosition();
        RTS_NewSyntaxe.Pan(camera, tile.WorldPosition - camera.WorldPosition);
        Host.Click(camera.Projection.ToCanvas(tile.WorldPosition));
    }

    /// <summary>Taps a cell of the nest, having gone there and zoomed all the way out.</summary>
    public void Tap(NestCell cell)
    {
        if (IsOnMap)
        {
            Press("蚁巢");
        }

        Stage.Input.Wheel(Stage.CanvasSize / 2, -10);
        Host.Click(Stage.Scene.MainCamera!.Projection.ToCanvas(cell.WorldPosition));
    }

    public void StartNewGame(int rivals = 3)
    {
        Slide("对手", rivals);
        Press("新游戏");
    }

    public void NextTurn(int times = 1) => Press("下一回合", times);

    /// <summary>Saves through the pause menu and comes back to the game.</summary>
    public void Save()
    {
        Press("菜单");
        Press("保存");
        Press("继续");
    }

    /// <summary>Leaves the game for the main menu.</summary>
    public void Restart()
    {
        Press("菜单");
        Press("重新开始");
        Press("回到主菜单");
    }

    public void SaveAndContinue()
    {
        Save();
        Restart();
        Press("继续游戏");
    }

    /// <summary>A point at which a press reaches the control: its middle or, of a row that sticks out of the edge, its end.</summary>
    public Vector2? PointOn(Widget control)
    {
        Stage.LayOut();
        var bounds = control.Bounds;
        var point = bounds.Center.X >= 0 ? bounds.Center : bounds.Center with { X = bounds.Max.X - 10 };
        return point.X >= 0 && Stage.Input.WidgetAt(point) == control ? point : null;
    }

    public void Dispose()
    {
        if (ownsFolder)
        {
            Directory.Delete(Host.DataFolder, recursive: true);
        }
    }

    private Widget Require(string name) => Find(name) ?? throw new InvalidOperationException(
        $"There is no {name} to press, only {string.Join(", ", Pressable().Select(button => button.Name))}.");
}
