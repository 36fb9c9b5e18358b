namespace Formicary.Game.Persistence;

/// <summary>The five best final scores, kept in the preferences.</summary>
public static class ScoreSaver
{
    /// <summary>The best comes first.</summary>
    public static readonly IReadOnlyList<string> Keys = ["score0", "score1", "score2", "score3", "score4"];

    private static IEnumerable<int> Stored => Keys.Select(key => Preferences.Current.GetInt(key));

    /// <summary>Equalling the best score counts too.</summary>
    public static bool IsHighscore() => GameLogic.instance.Score >= Stored.Max();

    /// <summary>Enters the current score.</summary>
    /// <returns>True when it is the new best.</returns>
    public static bool SaveScore()
    {
        var isHighscore = IsHighscore();
        var scoreList = Stored.Append(GameLogic.instance.Score).OrderDescending().ToList();
        foreach (var (key, score) in Keys.Zip(scoreList))
        {
            Preferences.Current.Set(key, score);
        }

        Preferences.Current.Save();
        return isHighscore;
    }
}

/// <summary>Writes the score on its label when that is shown, and may enter it in the top five.</summary>
public sealed class ScorePuller(bool savingEnabled = true) : Component
{
    protected override void OnShown()
    {
        var isBest = savingEnabled ? ScoreSaver.SaveScore() : ScoreSaver.IsHighscore();
        ((Label)Owner).Text = GameLogic.instance.Score.Text() + (!isBest ? "" : savingEnabled ? "\r\n新的高分!" : " 新的高分!");
    }
}

/// <summary>Lists the top five.</summary>
public sealed class ScoreBoard : Component
{
    public required IReadOnlyList<Label> hscores { get; init; }

    protected override void OnShown()
    {
        foreach (var (i, key) in ScoreSaver.Keys.Index().Where(rank => Preferences.Current.Has(rank.Item)))
        {
            var score = Preferences.Current.GetInt(key);
            hscores[i].Text = score != 0 ? $"{i + 1}: {score.Text()} 分" : $"{i + 1}:空";
        }
    }
}

/// <summary>Wipes the top five when its scene starts, which is why no shipped scene has one.</summary>
public sealed class clearStoredKeys : Component
{
    protected override void Start()
    {
        foreach (var key in ScoreSaver.Keys)
        {
            Preferences.Current.Delete(key);
        }
    }
}
