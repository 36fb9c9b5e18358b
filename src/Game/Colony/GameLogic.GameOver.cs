/*
 * Ends a lost game: shows the screen with the cause and the year, deletes the save and sends the
 * final figures. GameOverScreen returns to its caller and the turn runs on, so code after a call
 * must cope with a lost colony.
 */
namespace Formicary.Game.Colony;

/// <summary>The four ways to lose.</summary>
public enum GameOverCause
{
    Starved,
    Rotted,
    Lonely,
    Culled,
}

public sealed partial class GameLogic
{
    private static readonly Dictionary<GameOverCause, (string Reason, string Advice)> Endings = new()
    {
        [GameOverCause.Starved] = ("蚁后饿死了", "你的蚂蚁\r\n需要糖类\r\n请确保你\r\n一直有足够的\r\n存货"),
        [GameOverCause.Rotted] = ("你的巢穴腐烂了", "你的巢穴随着\r\n时间的推移一直在衰败\r\n除非你建造至少\r\n一间维修室"),
        [GameOverCause.Lonely] = ("你的蚁后死于孤独", "你的蚁后不能\r\n自给自足\r\n请确保你不要\r\n失去你所有的\r\n工蚁和\r\n兵蚁"),
        [GameOverCause.Culled] = ("蚁后突然死了", ""),
    };

    public void GameOverScreen(GameOverCause x)
    {
        guiLink.gameOverScreen.Show();
        guiLink.eventPanel.Hide();
        // A cause without an entry gets no reason and keeps the advice already on the screen,
        // where Culled blanks it.
        var (reason, advice) = Endings.GetValueOrDefault(x, ("", guiLink.gameOverAddDescribtion.Text));
        guiLink.gameOverAddDescribtion.Text = advice;
        guiLink.gameOverTitle.Text = $"{reason}{yearCounter.Text()} 年";
        // The lost game can't be loaded again unless play goes on and is saved anew.
        SaveLoad.DeleteFile();
        SendStats();
    }

    private void SendStats() => Analytics.Send("gameOver", ("分", score), ("Year", yearCounter));
}
