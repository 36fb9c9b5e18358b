namespace Formicary.Game.Rivals;

/// <summary>What the three panels that order an attack share: a number of soldiers, and a preview after every change of it.</summary>
public abstract class AttackPanel<T> : Controller<T>
    where T : AttackPanel<T>
{
    public required SoldierSelector selector { get; init; }

    public int selectedAmountOfSoldiers => selector.Soldiers;

    public void PlusWasPressed()
    {
        selector.Raise();
        ChanceOfWinning();
    }

    public void MinusWasPressed()
    {
        selector.Lower();
        ChanceOfWinning();
    }

    public abstract void ChanceOfWinning();
}
