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
    public void A_second_notice_closes_with_the_first()
    {
        using var game = Pilot.QuietGame();
        Gui.ShowErrorMessage(Notice.ComeBackLater);
        game.Stage.Advance(1.5);
        Gui.ShowErrorMessage(Notice.Sugar);
        Assert.Equal("没有足够的糖类", NoticeShown);
        game.Stage.Advance(0.6);
        Assert.Equal("", NoticeShown);
    }
}
