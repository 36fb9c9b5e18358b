/*
 * Checks the arithmetic of fights, first on FightRule and Battle alone and then through the
 * screens. The player's share of the combined strength is the chance, which decides the winner and
 * the wording. Battle turns the same share, moved by luck, into survivors. The last test sends
 * equal forces against insects, a party and a colony, to show that the three previews and the
 * fights that follow come from one rule.
 */
using static Formicary.Tests.Game.Rivals.Arena;

namespace Formicary.Tests.Game.Rivals.Fights;

public class FightRuleTests
{
    /// <summary>
    /// The chance is player / (player + enemy), and the rows sit on both sides of each limit. 0.38,
    /// 0.45, 0.52 and 0.59 still belong to the lower wording, and exactly 0.5 is lost. Nobody
    /// against nobody counts as a certain defeat.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "<color=red>必然的失败</color>")]
    [InlineData(38, 62, false, "<color=red>必然的失败</color>")]
    [InlineData(381, 619, false, "<color=red>有可能失败</color>")]
    [InlineData(45, 55, false, "<color=red>有可能失败</color>")]
    [InlineData(451, 549, false, "<color=orange>优柔寡断</color>")]
    [InlineData(50, 50, false, "<color=orange>优柔寡断</color>")]
    [InlineData(52, 48, true, "<color=orange>优柔寡断</color>")]
    [InlineData(521, 479, true, "<color=green>可能的胜利</color>")]
    [InlineData(59, 41, true, "<color=green>可能的胜利</color>")]
    [InlineData(591, 409, true, "<color=green>肯定能胜利</color>")]
    [InlineData(50, 0, true, "<color=green>肯定能胜利</color>")]
    public void The_stronger_side_wins_and_the_preview_has_five_words_for_it(int player, int enemy, bool wins, string words)
    {
        var chance = FightRule.Chance(player, enemy);
        Assert.Equal((wins, words), (FightRule.IsWon(chance), FightRule.Wording(chance)));
    }

    // Each row is 20 soldiers at the start, and then who is left: soldiers, rival soldiers, rival workers and insects.
    [Theory]
    [InlineData(Opponent.Insects, 0, 0, 4, 250, 0f, 10, 0, 0, 2)]
    [InlineData(Opponent.Insects, 0, 0, 1, 99000, -0.1f, 0, 0, 0, 1)]
    [InlineData(Opponent.Insects, 0, 0, 0, 100, 0.1f, 20, 0, 0, 0)]
    [InlineData(Opponent.Party, 10, 200, 0, 50, 0.1f, 0, 7, 150, 0)]
    [InlineData(Opponent.Party, 2, 40, 0, 50, -0.1f, 10, 0, 0, 0)]
    [InlineData(Opponent.Colony, 10, 200, 0, 50, 0.1f, 7, 7, 200, 0)]
    [InlineData(Opponent.Colony, 2, 41, 0, 50, 0f, 12, 0, 30, 0)]
    [InlineData(Opponent.Colony, 0, 21, 0, 50, 0f, 15, 0, 10, 0)]
    public void Luck_moves_only_the_number_of_soldiers_who_survive(
        Opponent opponent, int guards, int workers, int insects, int difficulty, float luck, params int[] left)
    {
        // In the first row 20 × 50 meets 4 × 250, a share of 0.5, so half of each side is left.
        // Against a colony of 10 guards and 200 workers the share is 1000 / 4000; luck makes it
        // 0.35 for the 20 soldiers, which gives 7, while the guards fall by the plain share to 7.
        // Survivors stay between none and the 20 who came.
        var battle = new Battle(opponent, new Forces(20, guards, workers, insects), difficulty, SoldierStrength: 50);
        Assert.Equal(new Forces(left[0], left[1], left[2], left[3]), battle.Survivors(luck));
    }

    // 7 × 50 + 33 × 50 / 4 is 762, which only integer division of the product gives. So is 6 × 127.
    [Theory]
    [InlineData(15, 50, Defeat)]
    [InlineData(15, 51, Victory)]
    [InlineData(20, 50, Victory)]
    public void The_three_previews_and_the_fights_agree(int soldiers, int strength, string result)
    {
        using var game = Open();
        // Three parties of up to 20 soldiers leave in the same turn, so the usual 50 would not be
        // enough.
        game.Prosper(soldiers: 60);
        game.Colony.soldierStrength = strength;
        // This rival needs a row of its own, because the second one takes the default cell.
        var party = game.AddParty(game.AddRival(row: 21), workers: 33);
        party.AISoldiersOnTile = 7;
        (Tile Tile, SoldierSelector Preview)[] targets =
        [
            (game.Ring(1).WithInsects(127, 6).Explored(), FightPopUp.instance.selector),
            (party, AIFightPopup.instance.selector),
            (game.AddRival().WithAnts(33, 7).ExploredNest(), AINestPopUp.instance.selector),
        ];
        // The rows straddle 762: 15 × 50 = 750 loses and 15 × 51 = 765 wins.
        var chance = soldiers * strength / (soldiers * strength + 762f);

        foreach (var (tile, preview) in targets)
        {
            game.ChooseSoldiers(tile, soldiers);
            Assert.Equal(chance, preview.attack_outcome.Value);
            Assert.Contains(FightRule.Wording(chance), game.Texts);
            game.Press(tile.AiID == 0 ? "Fight" : "派遣");
        }

        // One turn brings all three parties to their tiles.
        game.NextTurn();
        foreach (var (tile, _) in targets)
        {
            game.Tap(tile);
            game.FightToTheEnd();
            Assert.Contains(result, game.Texts);
            game.Press("返回");
        }
    }
}
