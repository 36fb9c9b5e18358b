/*
 * Sends scouting parties through the game's own buttons and checks what they uncover. The usual
 * path is to fill a tile next to home, order a party onto it, end the turn, and read the tile's
 * state, label and amounts. The test of states and labels skips the party and uncovers its tiles
 * directly, while the panel test stops before anyone is sent.
 */
using Formicary.Game;

namespace Formicary.Tests.Game.Map;

public class ExploringTests
{
    /// <summary>
    /// A worker party takes 10 ants and a soldier party 5, so 25 and 12 at home become 15 and 12,
    /// or 25 and 7. They are deducted on the order and back after one turn.
    /// </summary>
    [Theory]
    [InlineData("派遣10只工蚁", 15, 12)]
    [InlineData("派遣5只兵蚁", 25, 7)]
    public void Explorers_leave_at_once_and_come_back_with_the_tile_and_its_ring_uncovered(string party, int workers, int soldiers)
    {
        using var game = MapPlay.OnMap(workers: 25, soldiers: 12);
        var news = MapPlay.Listen();

        var tile = game.Order(game.Ring(0).Holding(sugar: 30), party);
        Assert.Equal((workers, soldiers), game.AtHome());
        Assert.Equal((TileState.Discovering, true), (tile.tileState, tile.antsprite.Active));
        // The row that still has all 12 soldiers at home is the one that sent workers, which
        // selects the expected icon.
        Assert.Same(soldiers == 12 ? Art.Icons.Worker : Art.Icons.Soldier, tile.antsprite.Picture);
        Assert.True(game.CanPress("蚁巢"));

        game.NextTurn();
        Assert.Equal((25, 12), game.AtHome());
        Assert.Equal((TileState.HasFood, "水果\n", MapLogic.antColor), (tile.tileState, tile.Label(), tile.border.Color));
        Assert.False(tile.antsprite.Active || tile.veil.Active);
        Assert.DoesNotContain(game.Map.GetNeighbours(tile), cell => cell.shade.Active);
        Assert.Equal(0, MapLogic.instance.workersOnTile);
        Assert.Equal(["TE_explored"], news);
    }

    /// <summary>
    /// The season on arrival counts, one turn after sentAt. Sent at 5, a roll of 5 is halved to 2;
    /// sent at 8, 30 becomes 10; sent at 10, 1 falls to 0, so the tile ends Depleted.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 5, null)]
    [InlineData(5, 5, 2, "秋天:新地砖产量<color=red>-50%</color>")]
    [InlineData(7, 30, 15, "秋天:新地砖产量<color=red>-50%</color>")]
    [InlineData(8, 30, 10, "冬天:新地砖产量 <color=red>-66%</color>")]
    [InlineData(10, 1, 0, "冬天:新地砖产量 <color=red>-66%</color>")]
    public void The_season_of_arrival_divides_the_find_and_a_banner_says_so(int sentAt, int rolled, int found, string? banner)
    {
        using var game = MapPlay.OnMap();
        game.SkipTo(sentAt);
        var tile = game.Order(game.Ring(0).Holding(rolled, rolled, rolled), "派遣10只工蚁");

        game.NextTurn();

        Assert.Equal((found, found, found), tile.Amounts());
        Assert.Equal(found > 0 ? TileState.HasFood : TileState.Depleted, tile.tileState);
        // SingleOrDefault gives null when no banner is shown, matching the first row, and throws
        // if two are.
        Assert.Equal(banner, game.Texts.SingleOrDefault(text => text.Contains("新地砖")));
    }

    [Fact]
    public void What_lives_on_a_tile_decides_its_state_and_label()
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var rival = AIController.instance.ActiveAIs[0];
        var (party, battle) = (game.Ring(2).Holding(sugar: 40), game.Ring(3).Holding(protein: 40));
        (party.AiID, party.TileHasAIAnts, party.AIWorkersOnTile) = (rival.id, true, 12);
        (battle.AiID, battle.TileHasAIAnts, battle.AISoldiersOnTile) = (rival.id, true, 3);

        Check(game.Ring(0).WithInsects(200, 1), TileState.HasEnemy, "Spider!\n");
        Check(game.Ring(1).WithLice(), TileState.HasEnemy, "虱子\n");
        Check(party, TileState.HasEnemy, "Ants!\n");
        // Rival soldiers leave the tile Depleted in spite of its 40 protein, whereas a party of
        // workers alone makes it HasEnemy.
        Check(battle, TileState.Depleted, rival.aiName + "\r\n蚂蚁在战斗！");
        Check(rival.aiNest!, TileState.AINestexplored, rival.aiName + "\r\n蚁群\n");

        static void Check(Tile tile, TileState state, string label) =>
            Assert.Equal((state, label), (tile.Explored().tileState, tile.Label()));
    }

    [Fact]
    public void Too_few_ants_cannot_explore()
    {
        using var game = MapPlay.OnMap(workers: 9, soldiers: 4);

        // One ant short of each party size, both buttons carry a shortage text, and pressing them
        // must change nothing.
        game.Order(game.Ring(0), "没有足够的工蚁", "没有足够的兵蚁");

        Assert.Equal((9, 4), game.AtHome());
        Assert.Equal(TileState.Undiscovered, game.Ring(0).tileState);
    }

    /// <summary>
    /// Slots follow the index order of the preview and skip zeros. The background's x minus half
    /// its width is -493 in each row, as in -353 - 140, so its left edge stays put while the width
    /// changes. With no slots it keeps the width used for four.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30, 0, 10, 0, 30 }, "糖类 30%,蛋白质 30%,虱子 10%,昆虫 30%", 360, -313)]
    [InlineData(new[] { 0, 0, 40, 0, 10, 50 }, "材料 40%,蘑菇 10%,昆虫 50%", 280, -353)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 100 }, "昆虫 100%", 140, -423)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, "", 360, -313)]
    public void The_panel_shows_a_slot_for_each_expected_kind(int[] preview, string slots, float width, float x)
    {
        using var game = MapPlay.OnMap();
        var panel = MapLogic.instance.linkToExplorePopUp;
        game.Ring(0).content.expectedContent = preview;

        game.Tap(game.Ring(0));

        var shown = panel.resPanels.Where(slot => slot.Slot.IsShown).ToList();
        Assert.Equal(slots, string.Join(",", shown.Select(slot => $"{slot.Word.Text} {slot.Text.Text}")));
        Assert.Equal(preview.Where(percent => percent > 0), shown.Select(slot => Maths.Round(slot.bar.Value * 100)));
        Assert.Equal(slots.Length == 0, panel.nothingText.IsShown);
        Assert.Equal((width, new Vector2(x, -162)), (panel.statBackground.Width!.Value, panel.statBackground.Position));
    }
}
