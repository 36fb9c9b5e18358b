namespace Formicary.Game.Rivals;

/// <summary>Chooses soldiers in fives and shows their chance. All three attack panels have one.</summary>
public sealed class SoldierSelector(Stepper amountofSoldiers, Label outcomeWording, Slider outcome)
{
    private const int Step = 5;

    public int Soldiers { get; private set; } = Step;

    public int Strength => Soldiers * GameLogic.instance.soldierStrength;

    public Stepper stepper => amountofSoldiers;

    public Label wording => outcomeWording;

    public Slider attack_outcome => outcome;

    private static int SoldiersAtHome => GameLogic.instance.SoldierAnts;

    /// <summary>Starts over at five.</summary>
    /// <returns>False when there are not even five. It then shows how many there are.</returns>
    public bool Open()
    {
        Select(Step);
        stepper.amount.Text = Math.Min(Step, SoldiersAtHome).Text();
        return SoldiersAtHome >= Step;
    }

    public void Raise() => Select(Soldiers + Step);

    public void Lower() => Select(Soldiers - Step);

    public void SelectNone() => Soldiers = 0;

    public void Preview(int enemyStrength)
    {
        var chance = FightRule.Chance(Strength, enemyStrength);
        outcome.Value = chance;
        wording.Text = FightRule.Wording(chance);
    }

    private void Select(int soldiers)
    {
        Soldiers = soldiers;
        stepper.Show(soldiers, canLower: soldiers > Step, canRaise: SoldiersAtHome >= soldiers + Step);
    }
}
