/*
 * Passes messages by channel name between objects of the scene that don't hold references to each
 * other. Listeners join and leave through static methods, which look up the scene's manager at
 * each call. Tile listeners and plain listeners are kept in separate dictionaries, so the overload
 * used decides who hears a trigger, even where the channel name is the same.
 */
namespace Formicary.Game.Map;

/// <summary>The names of the event channels.</summary>
public static class Channels
{
    /// <summary>Carries a <see cref="TileNews"/> and its tile. The others carry nothing.</summary>
    public const string Tiles = "tileevent";
    public const string NextTurn = "ge_nextturn";
    public const string DeepWinter = "11";
    public const string Thaw = "res";
}

/// <summary>What can happen on a tile.</summary>
public static class TileNews
{
    public const string Explored = "TE_explored";
    public const string Returning = "TE_returning";
    public const string OutpostBuilt = "TE_op_constructed";
    public const string OutpostDemolished = "TE_op_deconstructed";
    public const string Scouted = "TE_scouted";
    public const string DoneHarvesting = "TE_doneHarvesting";
    public const string ReadyToFight = "TE_readyToFight";
    public const string OutpostHarvest = "TE_OutpostHarvest";
    public const string RivalsFound = "TE_AIfound";
    public const string Raid = "TE_AIattacksTile";
}

/// <summary>Hears of something that happened on a tile.</summary>
public delegate void TileEvent(string id, Tile tile);

/// <summary>The scene's channels. Listeners are called at once; a message that nobody listens for is lost.</summary>
public sealed class EventManager : Controller<EventManager>
{
    private readonly Dictionary<string, TileEvent?> eventDictionary = [];
    private readonly Dictionary<string, Action?> genericEventDictionary = [];

    /// <summary>
    /// Searched for at each use and not cached, so the channels are those of the current scene.
    /// With no manager found, an error is logged and the caller's null-conditional access turns the
    /// call into nothing.
    /// </summary>
    private static EventManager? InScene
    {
        get
        {
            var found = Scene.Current.Find<EventManager>();
            if (found == null)
            {
                Log.Error("The scene needs one active EventManager.");
            }

            return found;
        }
    }

    public static void StartListening(string eventName, TileEvent listener) =>
        Change(InScene?.eventDictionary, eventName, listeners => listeners + listener);

    public static void StartListening(string eventName, Action listener) =>
        Change(InScene?.genericEventDictionary, eventName, listeners => listeners + listener);

    /// <summary>
    /// Looks the manager up directly and not through InScene, so stopping when the manager is
    /// already gone does nothing and logs no error.
    /// </summary>
    public static void StopListening(string eventName, TileEvent listener) =>
        Change(Scene.Current.Find<EventManager>()?.eventDictionary, eventName, listeners => listeners - listener);

    public static void StopListening(string eventName, Action listener) =>
        Change(Scene.Current.Find<EventManager>()?.genericEventDictionary, eventName, listeners => listeners - listener);

    /// <summary>
    /// Delegates are immutable, so a listener that joins or leaves during this call changes only
    /// the next trigger. An exception in one listener reaches the caller and keeps the later ones
    /// from being called.
    /// </summary>
    public static void TriggerEvent(string eventName, string vString, Tile variant) =>
        InScene?.eventDictionary.GetValueOrDefault(eventName)?.Invoke(vString, variant);

    public static void TriggerEvent(string eventName) => InScene?.genericEventDictionary.GetValueOrDefault(eventName)?.Invoke();

    /// <summary>
    /// Delegates combine, so a listener added twice is called twice and needs two removals.
    /// Removing the last one leaves the name with a null value, which is why the values are
    /// nullable and triggers check for null after the lookup.
    /// </summary>
    private static void Change<T>(Dictionary<string, T?>? channels, string name, Func<T?, T?> change)
        where T : Delegate => channels?[name] = change(channels.GetValueOrDefault(name));
}
