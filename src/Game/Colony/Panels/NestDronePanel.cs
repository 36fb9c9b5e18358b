namespace Formicary.Game.Colony;

/// <summary>
/// Shows what a drone flight would come to, and offers it until late summer. Its screen is built by <c>NestDronePanelBuilder</c>.
/// </summary>
public sealed class NestDronePanel : Controller<NestDronePanel>
{
    public const string Forecast = "每个阶段之后预计还活着的雄蚁：";

    public required Label outcome_Stage1 { get; init; }
    public required Label outcome_Stage2 { get; init; }
    public required Label outcome_Stage3 { get; init; }
    public required Label outcome_Stage4 { get; init; }
    public required Button releaseDronesButton { get; init; }

    /// <summary>The line above the stages, which says what they count.</summary>
    public required Label heading { get; init; }

    /// <summary>Estimates again, and says from how many drones, since the figures do not change while the panel is open.</summary>
    public void ButtonDown()
    {
        CalculateOdds();
        heading.Text = $"已按现有的 {GameLogic.instance.drones} 只雄蚁重新估算：";
    }

    public void CalculateOdds()
    {
        Label[] outcomes = [outcome_Stage1, outcome_Stage2, outcome_Stage3, outcome_Stage4];
        foreach (var (label, (low, high)) in outcomes.Zip(DroneFlight.Odds(GameLogic.instance.drones)))
        {
            label.Text = low == high ? low.Text() : $"{low}-{high}";
        }
    }

    protected override void OnShown()
    {
        heading.Text = Forecast;
        CalculateOdds();
        releaseDronesButton.Interactable = GameLogic.instance.turn < Season.LateSummer;
        releaseDronesButton.Caption.Text = releaseDronesButton.Interactable ? "释放雄蚁" : "等候春天到来";
    }
}
