/*
 * Chooses the one line that closes a turn: the midwinter warning, news of the drone flight, or a
 * daily event, in that order of precedence. NextTurn calls GenerateEvent after the flight has
 * moved on and everyone has eaten, so dStages and the drone count are already this turn's.
 */
namespace Formicary.Game.Colony;

// The line of news that ends the colony's turn.
public sealed partial class GameLogic
{
    private const string WinterWarning =
        "<color=red><b>警告:</b></color> 冬季会在一个月之后达到它的寒冷的峰值。确保你的蚂蚁们都在巢穴里，否则它们会死的！";

    /// <summary>News from elsewhere in the turn, which is added to the next line.</summary>
    public string eventOverride = "";

    public void GenerateEvent()
    {
        var number = Dice.Range(1, DailyEvents.Count + 1);
        if (turn == Season.MidWinter)
        {
            guiLink.eventDescribtion.Text = WinterWarning;
            // Leaving here keeps eventOverride for the next turn's line, and no daily event
            // touches the colony.
            return;
        }

        // Happen runs only without flight news, so a turn that reports on the flight brings no
        // daily gain or loss.
        var news = dStages == FlightNews.None ? DailyEvents.Happen(number, this) : TakeFlightNews();
        guiLink.eventDescribtion.Text = news + eventOverride;
        eventOverride = "";
    }

    private string TakeFlightNews()
    {
        // Feeding comes after the flight stage and may have taken the last drone. Succeeded and
        // Failed are exempt because EndFlight has already set the drones to zero.
        var news = dStages <= FlightNews.Seeking && drones <= 0 ? FlightNews.Starving : dStages;
        // Cleared so that each stage is reported once.
        dStages = FlightNews.None;
        return news switch
        {
            FlightNews.Succeeded => "雄蚁阶段4/4:你的雄蚁" + DroneFlight.Doing(news),
            FlightNews.Failed => DroneFlight.Obituary(turn),
            FlightNews.Starving => "你的雄蚁正在挨饿",
            _ => $"雄蚁阶段 {(int)news + 1}/4: {drones}雄蚁{DroneFlight.Doing(news)}",
        };
    }
}
