namespace Formicary.Game.Map;

/// <summary>Chooses how many soldiers go against the insects on a tile. Its screen is built by <c>FightPopUpBuilder</c>.</summary>
public sealed class FightPopUp : AttackPanel<FightPopUp>
{
    public required Button sendButton { get; init; }

    public override void ChanceOfWinning()
    {
        if (MapLogic.instance.SelectedTile is not { } tile)
        {
            Analytics.Send("ST null in FightPopUp", ("Count", 1));
            return;
        }

        Log.Info($"Player: {selector.Strength} Enemy: {tile.EnemyDifficulty}");
        selector.Preview(FightRule.InsectStrength(tile.EnemyDifficulty, tile.EnemyCount));
    }

    protected override void OnShown()
    {
        if (selector.Open())
        {
            ChanceOfWinning();
        }
        else
        {
            // Fewer than five cannot go at all, so the bar shows no chance rather than an even one.
            selector.attack_outcome.Value = 0;
            selector.wording.Text = FightRule.Wording(0);
        }
    }
}
