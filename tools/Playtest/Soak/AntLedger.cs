namespace Formicary.Playtest;

/// <summary>The books of the player's ants: each one that comes or goes must have a rule to thank for it.</summary>
internal sealed class AntLedger
{
    private const int RevivedWorkers = 20;

    /// <summary>The button that started the video which is running.</summary>
    private string video = "";

    /// <returns>What cannot be accounted for, if anything.</returns>
    public string? Audit(Census before, Census after, string action)
    {
        video = after.IsWatching && !before.IsWatching ? action : video;
        var isTurn = after.Step != before.Step;
        var isWatched = before.IsWatching && !after.IsWatching && action is not ("跳过" or nameof(Key.Escape));
        var bought = after.Coins < before.Coins ? action : "";

        var newWorkers = Hatched(0)
            + ((isWatched && video == "Video Workers") || bought == "Buy Workers" ? AdManager.AntBoost : 0)
            + (isTurn && GUILink.guiLink.eventDescribtion.Text.Contains("加入你") ? 1 : 0)
            + (before.IsOver && !after.IsOver ? RevivedWorkers - before.WorkersAtHome : 0);
        var newSoldiers = Hatched(1) + (bought == "Buy Soldiers" ? AdManager.AntBoost : 0);
        var outpostWorks = after.Entered(TileState.OutpostConstruction, before) + after.Entered(TileState.OutpostUpgrading, before);
        var deaths = after.Deaths - before.Deaths;

        // The dead are counted together, so the castes are told apart by what each of them is short of.
        var workersGone = before.Workers + newWorkers - outpostWorks * OutpostPopUp.Builders - after.Workers;
        var soldiersGone = before.Soldiers + newSoldiers - after.Soldiers;
        var captives = deaths - workersGone - soldiersGone;
        if (captives < 0 || captives > (isTurn ? before.Capturable : 0) || soldiersGone < 0 || soldiersGone > deaths)
        {
            return $"{workersGone} workers and {soldiersGone} soldiers are gone, but {deaths} ants died.";
        }

        var mayDie = isTurn ? deaths : before.Fought != null ? soldiersGone : Culled("Worker") + Culled("Soldier");
        var dronesGone = before.Drones + Hatched(2) - after.Drones;
        var larvaeGone = before.Larvae - Hatched(0) - Hatched(1) - Hatched(2) - after.Larvae;
        return deaths < 0 || deaths > mayDie ? $"{deaths} ants died of nothing."
            : dronesGone < 0 || (!isTurn && dronesGone > Culled("Drone")) ? $"{dronesGone} drones are gone."
            : !isTurn && (larvaeGone < 0 || larvaeGone > Culled("Larva")) ? $"{larvaeGone} larvae are gone."
            : null;

        int Hatched(int caste) => after.Hatched[caste] - before.Hatched[caste];

        int Culled(string caste) => action == "Cull " + caste ? 1 : 0;
    }
}
