namespace Formicary.Tests.Game.Colony;

/// <summary>What a player reads off the nest screen.</summary>
internal static class Readings
{
    public static GUILink Gui => GUILink.guiLink;

    public static EventPanelHandler Report => EventPanelHandler.instance;

    public static string EventLine => Gui.eventDescribtion.Text;

    /// <summary>The words of the notice popup; empty while it is closed.</summary>
    public static string NoticeShown => TextsOf(Gui.errorMessageHandler.Owner);

    /// <summary>The title of the game-over screen, if it is up.</summary>
    public static string? Ending => Gui.gameOverScreen.IsShown ? Gui.gameOverTitle.Text : null;

    /// <summary>The place of the tutorial screen that is open, if any.</summary>
    public static string? Lesson => TutorialControl.instance.tutScreens.SingleOrDefault(screen => screen.IsShown)?.Name;

    /// <summary>The colony's counters by name, to tell what an action changed.</summary>
    public static Dictionary<string, int> Counters() => typeof(GameLogic).GetFields()
        .Where(field => field.FieldType == typeof(int) && !field.IsStatic)
        .ToDictionary(field => field.Name, field => (int)field.GetValue(GameLogic.instance)!);

    /// <summary>Every counter that the action changes, in alphabetical order, as in "larva -1, score +10".</summary>
    public static string ChangesBy(Action action)
    {
        var before = Counters();
        action();
        var changes = Counters().Where(now => now.Value != before[now.Key]).Select(now => $"{now.Key} {now.Value - before[now.Key]:+0;-0}");
        return string.Join(", ", changes.Order(StringComparer.Ordinal));
    }

    /// <summary>Sets counters by name, as in "larva 1, foodProtein 4".</summary>
    public static void Given(string counters)
    {
        foreach (var pair in counters.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(counter => counter.Split(' ')))
        {
            typeof(GameLogic).GetField(pair[0])!.SetValue(GameLogic.instance, int.Parse(pair[1], provider: null));
        }

        GameLogic.instance.UpdateNumbers();
    }

    private static string TextsOf(SceneObject item) =>
        string.Concat(item.Tree().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text));
}
