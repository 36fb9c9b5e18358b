/*
 * Checks which words an error notice shows and for how long, reading the popup through
 * NoticeShown, which joins the texts of its visible labels. The tests raise notices with
 * Gui.ShowErrorMessage and advance the stage's clock to just before or just after the two seconds.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class NoticeTests
{
    [Fact]
    public void Every_notice_has_its_words_and_closes_after_two_seconds()
    {
        string[] shortages = ["雄蚁", "蚁卵", "幼蚁", "工蚁", "兵蚁", "蛋白质", "糖类", "材料", "虱子", "蘑菇", "空间"];
        string[] others = ["待会再来", "AI战斗进行中", "准备战斗", "蚂蚁回来了", "...正在建造中", "硬币"];
        using var game = Pilot.QuietGame();
        // The index is cast to Notice, so both arrays must keep the order of the enum: 雄蚁 is 0,
        // 待会再来 is 11.
        foreach (var (code, words) in shortages.Select(noun => "没有足够的" + noun).Concat(others).Index())
        {
            Gui.ShowErrorMessage((Notice)code);
            game.Stage.Advance(1.9);
            Assert.Equal(words, NoticeShown);
            game.Stage.Advance(0.2);
            Assert.False(Gui.errorMessageHandler.IsShown);
        }
    }

    [Fact]
    public void A_notice_stays_two_seconds_after_the_last_one_whatever_came_before()
    {
        using var game = Pilot.QuietGame();
        Gui.ShowErrorMessage(Notice.ComeBackLater);
        game.Stage.Advance(1.9);
        Gui.ShowErrorMessage(Notice.Sugar);
        game.Stage.Advance(1.9);
        Assert.Equal("没有足够的糖类", NoticeShown);

        // A notice of its own keeps the shortage words beside it while both are fresh.
        Gui.ShowErrorMessage(Notice.RivalsFighting);
        // The sugar notice is now 2.1 seconds old, but the later notice restarted the time for
        // both texts.
        game.Stage.Advance(0.2);
        Assert.Equal("没有足够的糖类AI战斗进行中", NoticeShown);
        game.Stage.Advance(1.7);
        Assert.Equal("没有足够的糖类AI战斗进行中", NoticeShown);
        game.Stage.Advance(0.2);
        Assert.Equal("", NoticeShown);
    }
}
