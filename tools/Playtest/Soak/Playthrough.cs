namespace Formicary.Playtest;

/// <summary>Something that must never happen in a game, however it is played.</summary>
public sealed class FaultException(string message) : Exception(message);

/// <summary>One seeded game. Whatever a player does goes through here, so that the referee sees the result of every action.</summary>
public sealed class Playthrough
{
    /// <summary>Several times what twenty years take. A player who gets this far is going round in circles.</summary>
    private const int MostActions = 200_000;

    private readonly Referee referee;

    public Playthrough(Pilot pilot)
    {
        Pilot = pilot;
        referee = new Referee(pilot, Tally);
    }

    public Pilot Pilot { get; }

    public Tally Tally { get; } = new();

    public int Actions { get; private set; }

    /// <summary>Hears of each action before it is carried out.</summary>
    public Action<string>? Acting { get; init; }

    public bool IsRunning => Pilot.Colony.AllowedToUseEscape;

    public bool IsOver => GUILink.guiLink.gameOverScreen.Active;

    public bool HasPanel => Pilot.Stage.Input.TopModal != null;

    /// <param name="name">For a press, the name of what is pressed.</param>
    public void Do(string name, Action action)
    {
        if (++Actions > MostActions)
        {
            throw new FaultException("The game does not come to an end.");
        }

        Acting?.Invoke(name);
        action();
        referee.Check(name);
    }

    public void Press(string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Do(name, () => Pilot.Press(name));
        }
    }

    public void Escape() => Do(nameof(Key.Escape), () => Pilot.Host.Strike(Key.Escape));

    /// <param name="frameTime">Long frames get a wait over with quickly.</param>
    public void Wait(double seconds, double frameTime = 0.25) => Do("wait", () => Pilot.Host.Wait(seconds, frameTime));

    public void Tap(Tile tile) => Do($"hex {tile.Name} ({tile.tileState})", () => Pilot.Tap(tile));

    public void Tap(NestCell cell) => Do($"cell {cell.Point.x} {cell.Point.y}", () => Pilot.Tap(cell));

    /// <summary>Leaves every open panel with Esc, as far as the game-over screen.</summary>
    public void WalkOut()
    {
        for (var tries = 0; HasPanel && Pilot.Stage.Input.TopModal != GUILink.guiLink.gameOverScreen; tries++)
        {
            if (tries == 20)
            {
                throw new FaultException("Neither Esc nor waiting leads out of this screen.");
            }

            var panel = Pilot.Stage.Input.TopModal;
            Escape();
            if (Pilot.Stage.Input.TopModal == panel)
            {
                Wait(0.5);
            }
        }
    }

    public void SaveAndContinue()
    {
        string[] buttons = ["菜单", "保存", "重新开始", "回到主菜单"];
        Array.ForEach(buttons, button => Press(button));
        WalkOut();
        Press("继续游戏");
        WalkOut();
    }
}
