/*
 * Each showing copies the stored scores of ScoreSaver onto the labels.
 */
namespace Formicary.Game.Persistence;

/// <summary>Lists the top five.</summary>
public sealed class ScoreBoard : Component
{
    public required IReadOnlyList<Label> hscores { get; init; }

    protected override void OnShown()
    {
        // Index numbers the keys before the filter, so skipping a missing one shifts no rank.
        foreach (var (i, key) in ScoreSaver.Keys.Index().Where(rank => Preferences.Current.Has(rank.Item)))
        {
            var score = Preferences.Current.GetInt(key);
            hscores[i].Text = score != 0 ? $"{i + 1}: {score.Text()} 分" : $"{i + 1}:空";
        }
    }
}
