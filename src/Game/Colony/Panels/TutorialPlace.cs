namespace Formicary.Game.Colony;

/// <summary>The places that have a tutorial screen. Each is also the preference key of its seen mark.</summary>
public static class TutorialPlace
{
    public const string Start = "开始";
    public const string Scout = "scout";
    public const string Enemy = "enemy";
    public const string Harvest = "harvest";
    public const string Build = "build";
    public const string Eggs = "eggs";
    public const string Ads = "ads";
    public const string Dead = "dead";
    public const string Health = "health";
    public const string Winter = "winter";
    public const string Drones = "drones";
    public const string Food = "food";
    public const string Saving = "saving";
    public const string Empty = "empty";
    public const string Overflow = "overflow";

    /// <summary>In the order of the screens.</summary>
    public static readonly IList<string> All =
        [Start, Scout, Enemy, Harvest, Build, Eggs, Ads, Dead, Health, Winter, Drones, Food, Saving, Empty, Overflow];
}
