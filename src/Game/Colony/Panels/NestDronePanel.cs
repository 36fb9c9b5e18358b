namespace Formicary.Game.Colony;

/// <summary>
/// Shows what a drone flight would come to, and offers it until late summer. Its screen is built by <c>NestDronePanelBuilder</c>.
/// </summary>
public sealed class NestDronePanel : Controller<NestDronePanel>
{
    public required Label outcome_Stage1 { get; init; }
    public required Label outcome_Stage2 { get; init; }
    public required Label outcome_Stage3 { get; init; }
    public required Label outcome_Stage4 { get; init; }
    public required Button releaseDronesButton { get; init; }

    public void ButtonDown() => CalculateOdds();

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
        CalculateOdds();
        releaseDronesButton.Interactable = GameLogic.instance.turn < Season.LateSummer;
        releaseDronesButton.Caption.Text = releaseDronesButton.Interactable ? "释放雄蚁" : "等候春天到来";
    }
}
