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
