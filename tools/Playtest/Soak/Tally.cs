/*
 * Turns the differences between two snapshots of a game into named counts. Note compares the
 * census before an action with the one after it, and two tables translate tile states and pressed
 * buttons into the names to count under. Each game fills its own tally, and the soak's report
 * merges them into one total, listed in order of name.
 */
namespace Formicary.Playtest;

/// <summary>Counts what the games came to, since a run without faults proves little of what it never reached.</summary>
public sealed class Tally
{
    private static readonly Dictionary<TileState, string> Orders = new()
    {
        [TileState.Discovering] = "explorations",
        [TileState.Harvesting] = "harvests",
        [TileState.Returning] = "recalls",
        [TileState.ScaringAway] = "parties scared",
        [TileState.Capturing] = "captures",
        [TileState.OutpostConstruction] = "outposts built",
        [TileState.OutpostUpgrading] = "outposts upgraded",
        [TileState.OutpostDeconstruction] = "outposts demolished",
        [TileState.AINestDestroyed] = "rival nests ruined",
    };

    private static readonly Dictionary<string, string> Presses = new()
    {
        ["抢夺"] = "rivals plundered",
        ["奴役"] = "rivals enslaved",
        ["摧毁"] = "rivals destroyed",
        ["逃跑"] = "fights fled",
        ["知道了"] = "tutorials read",
    };

    private readonly SortedDictionary<string, int> counts = [];

    public IReadOnlyDictionary<string, int> Counts => counts;

    public void Add(string name, int count = 1) => counts[name] = counts.GetValueOrDefault(name) + count;

    public void Add(Tally other)
    {
        foreach (var (name, count) in other.counts)
        {
            Add(name, count);
        }
    }

    internal void Note(Census before, Census after, string action)
    {
        var isTurn = after.Step != before.Step;
        AddIf(isTurn, "turns");
        // Goes by the step reached, so the turn that lands exactly on 10 * Season.Steps already
        // counts.
        AddIf(isTurn && after.Step >= 10 * Season.Steps, "turns after year 10");
        AddIf(after.IsWon && !before.IsWon, "wins");
        AddIf(after.IsOver != before.IsOver, after.IsOver ? "games lost" : "revives");
        // The switch runs even when no fight began; null then takes the last arm, and AddIf drops
        // the name.
        AddIf(after.Fought != null && before.Fought == null, after.Fought switch
        {
            Opponent.Colony => "fights at a nest",
            Opponent.Party => "fights with a party",
            _ => "fights with insects",
        });
        AddIf(Presses.TryGetValue(action, out var deed), deed);
        for (var i = 0; i < after.States.Length; i++)
        {
            // Only a change counts: a tile that stays Harvesting over five calls adds one harvest,
            // not five.
            if (after.States[i] != before.States[i])
            {
                AddIf(Orders.TryGetValue(after.States[i], out var order), order);
                AddIf(before.States[i] == TileState.Harvesting && after.States[i] == TileState.Fighting, "raids suffered");
            }
        }
    }

    /// <summary>
    /// The name may be null only when nothing happened, as after a failed lookup.
    /// </summary>
    private void AddIf(bool happened, string? name)
    {
        if (happened)
        {
            Add(name!);
        }
    }
}
