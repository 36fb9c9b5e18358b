namespace Formicary.Game.Persistence;

/// <summary>
/// Writes the score on its label when that is shown, and may enter it in the top five. Its screen is built by <c>GameOverMenuBuilder</c>.
/// </summary>
public sealed class ScorePuller(bool savingEnabled = true) : Component
{
    protected override void OnShown()
    {
        var isBest = savingEnabled ? ScoreSaver.SaveScore() : ScoreSaver.IsHighscore();
        ((Label)Owner).Text = GameLogic.instance.Score.Text() + (!isBest ? "" : savingEnabled ? "\r\n新的高分!" : " 新的高分!");
    }
}
