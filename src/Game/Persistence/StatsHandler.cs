/*
 * Keeps five running counts directly in the current preferences, with no copy in memory. The
 * hatching and collecting methods go through Add, which sets the new count but leaves saving to a
 * call of Save; ClearStats saves by itself.
 */
namespace Formicary.Game.Persistence;

/// <summary>What was hatched and collected in this game. It is kept in the preferences, not in the save file.</summary>
public static class StatsHandler
{
    public const string workerPref = "stat_Workers";
    public const string soldierPref = "stat_Soldiers";
    public const string dronePref = "stat_Drones";
    public const string chdPref = "stat_CHD";
    public const string protPref = "stat_Prot";

    /// <summary>
    /// GetStats returns the counts in this order, and ShowStats matches them to its labels by
    /// position.
    /// </summary>
    private static readonly string[] Keys = [workerPref, soldierPref, dronePref, chdPref, protPref];

    private static Preferences Store => Preferences.Current;

    public static void HatchWorker() => Add(workerPref, 1);

    public static void HatchSoldier() => Add(soldierPref, 1);

    public static void HatchDrone() => Add(dronePref, 1);

    public static void CHD(int amount) => Add(chdPref, amount);

    public static void Prot(int amount) => Add(protPref, amount);

    public static void Save() => Store.Save();

    public static void ClearStats()
    {
        // Keys not yet stored are skipped, so clearing creates none.
        foreach (var key in Keys.Where(Store.Has))
        {
            Store.Set(key, 0);
        }

        Save();
    }

    /// <summary>Workers, soldiers, drones, sugar and protein.</summary>
    public static int[] GetStats() => Array.ConvertAll(Keys, key => Store.GetInt(key));

    private static void Add(string key, int amount) => Store.Set(key, Store.GetInt(key) + amount);
}
