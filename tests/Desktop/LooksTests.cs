/*
 * Checks that the value Looks.Of gives for a widget becomes unequal when something that shows is
 * changed, and stays equal when a label is given the same text again. It does so from two sides: a
 * table of hand-picked changes, and a sweep by reflection over the settable properties of the
 * concrete widget kinds in Widget's assembly. Both put a fresh widget on a TestStage, take its
 * look, make one change and take the look again. The sweep passes over the properties named in
 * OutsideTheLook, and then checks that this list holds no name the sweep did not meet.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Formicary.Desktop.Drawing;
using Formicary.Tests.Platform;

namespace Formicary.Tests.Desktop;

/// <summary>A layer that keeps still pictures paints again only when the look changes, so a change it misses stays on screen.</summary>
public class LooksTests
{
    /// <summary>
    /// Sprites start with this picture and are changed to Sugar. Other swaps the two, so they must
    /// stay unequal for a change of picture to be a change at all.
    /// </summary>
    private static readonly Picture Ant = new("icons/worker");
    private static readonly Picture Sugar = new("icons/sugar");

    /// <summary>
    /// Only the names are handed to the theory, since a test runner can list and report strings one
    /// by one but not delegates. The test looks its case up again by name.
    /// </summary>
    public static TheoryData<string> Changes => [.. Cases.Keys];

    /// <summary>
    /// Make is a function so that a run changes a widget of its own. Change takes a plain Widget,
    /// so a case that sets a property of Sprite or Label casts first, and must be paired with a
    /// Make that returns that kind.
    /// </summary>
    private static Dictionary<string, (Func<Widget> Make, Action<Widget> Change)> Cases => new()
    {
        ["fill"] = (() => new Widget(), widget => widget.Fill = Color.Red),
        ["tint"] = (() => new Sprite(Ant, 10), widget => widget.Color = Color.Red),
        ["skin"] = (() => new Widget(), widget => widget.Skin = Sugar),
        ["size"] = (() => new Sprite(Ant, 10), widget => widget.Width = 12),
        ["turn"] = (() => new Sprite(Ant, 10), widget => widget.Rotation = 60),
        ["scale"] = (() => new Sprite(Ant, 10), widget => widget.Scale = new Vector2(-1, 1)),
        ["picture"] = (() => new Sprite(Ant, 10), widget => ((Sprite)widget).Picture = Sugar),
        ["text"] = (() => new Label("工蚁"), widget => ((Label)widget).Text = "兵蚁"),
        ["font size"] = (() => new Label("工蚁"), widget => ((Label)widget).FontSize = 30),
        ["colour tag"] = (() => new Label("工蚁"), widget => ((Label)widget).Text = "<color=red>工蚁</color>"),
        ["rim"] = (() => new Label("工蚁"), widget => ((Label)widget).Outline = Color.Black),
        ["padding"] = (() => new Label("工蚁"), widget => widget.Padding = new Vector2(4, 0)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_a_painter_shows_changes_the_look(string change)
    {
        var (make, apply) = Cases[change];
        var widget = make();
        // The widget joins the stage before the first look is taken, so that whatever joining does
        // to it is not counted as the change.
        using var test = new TestStage(widget);
        var before = Looks.Of(widget);
        apply(widget);
        Assert.NotEqual(before, Looks.Of(widget));
    }

    [Fact]
    public void The_same_text_set_again_keeps_the_look()
    {
        var label = new Label("工蚁 20/30");
        using var test = new TestStage(label);
        var before = Looks.Of(label);
        // Concat builds a new string at run time, equal to the first but another object, where a
        // repeated literal would be the very same one. The test thus fails if looks compare texts
        // by reference.
        label.Text = string.Concat("工蚁 ", "20/30");
        Assert.Equal(before, Looks.Of(label));
    }

    /// <summary>
    /// The settable properties of widgets that the painters read elsewhere than in <see cref="Looks"/>, or not at all, and where.
    /// A new property is found by reflection and must either change the look or be named here.
    /// </summary>
    private static readonly Dictionary<string, string> OutsideTheLook = new()
    {
        ["SceneObject.Name"] = "names are for finding objects",
        ["SceneObject.IsPreparedAhead"] = "says when pictures are rasterised, not what they show",
        ["SceneObject.Active"] = "the painters skip what is not shown",
        ["SceneObject.Position"] = "moves the bounds, which the painter reads beside the look",
        ["SceneObject.WorldPosition"] = "is the position, counted from the world",
        ["SceneObject.Location"] = "is the position with z",
        ["SceneObject.Alpha"] = "the painter multiplies it down the tree beside the look",
        ["SceneObject.Z"] = "orders and places world objects through their matrix",
        ["SceneObject.Order"] = "orders world objects into their queues",
        ["SceneObject.Layer"] = "the world painter culls by it against the camera's mask",
        ["SceneObject.MinQuality"] = "the world painter culls by it against the stage's quality",
        ["SceneObject.CullRadius"] = "the world painter culls by it",
        ["SceneObject.Upright"] = "turns a world object's matrix",
        ["Widget.Anchor"] = "moves the bounds",
        ["Widget.Pivot"] = "moves the bounds",
        ["Widget.Stretch"] = "sizes the bounds",
        ["Widget.Padding"] = "sizes the bounds of the children; a label's own padding is in its look",
        ["Lineup.Spacing"] = "moves the children's bounds",
        ["Button.Interactable"] = "fades the children and picks the disabled skin, which is in the look",
        ["Button.DisabledSkin"] = "shows through the skin, which is in the look",
        ["Modal.Escape"] = "is what Esc does",
        ["Slider.Value"] = "moves its fill, a child of its own",
    };

    [Fact]
    public void Every_settable_property_of_a_widget_changes_its_look_or_is_named_as_read_elsewhere()
    {
        var missed = new List<string>();
        var named = new HashSet<string>();
        foreach (var (kind, property) in SettableProperties())
        {
            // The key names the declaring type, so one entry such as SceneObject.Alpha covers the
            // kinds that inherit it. A kind that overrides a property becomes its declaring type,
            // and needs an entry of its own.
            var key = $"{property.DeclaringType!.Name}.{property.Name}";
            if (OutsideTheLook.ContainsKey(key))
            {
                named.Add(key);
                continue;
            }

            // A new widget for each property keeps one change from hiding or causing another.
            var widget = Make(kind);
            using var test = new TestStage(widget);
            var before = Looks.Of(widget);
            // The declared type goes along because a null carries none. A float? that holds 10
            // arrives as a plain float and becomes 17, while an unset one becomes 12. A type that
            // Other has no arm for throws, which fails the test until one is added.
            property.SetValue(widget, Other(property.GetValue(widget), property.PropertyType));
            if (Looks.Of(widget) == before)
            {
                // Named by the kind tried, not the declaring type, since an inherited property may
                // be in the look of one kind and missed in another's.
                missed.Add($"{kind.Name}.{property.Name}");
            }
        }

        Assert.True(missed.Count == 0, "Not in the look: " + string.Join(", ", missed.Distinct()));
        // An entry whose property was renamed or removed, or lost its public setter, fails here
        // instead of lingering as an excuse for nothing.
        Assert.Empty(OutsideTheLook.Keys.Except(named));
    }

    /// <summary>Every property with a public setter, not only an initialiser, of every kind of widget.</summary>
    private static IEnumerable<(Type Kind, PropertyInfo Property)> SettableProperties() =>
        from kind in typeof(Widget).Assembly.GetTypes()
        where kind.IsSubclassOf(typeof(Widget)) || kind == typeof(Widget)
        where !kind.IsAbstract
        from property in kind.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where property.SetMethod is { IsPublic: true } setter
            && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
        select (kind, property);

    /// <summary>
    /// A label and a sprite are made with something to show. Other kinds need a public constructor
    /// without parameters, or CreateInstance throws, so a kind that lacks one needs an arm here.
    /// </summary>
    private static Widget Make(Type kind) => kind == typeof(Label) ? new Label("工蚁")
        : kind == typeof(Sprite) ? new Sprite(Ant, 10)
        : (Widget)Activator.CreateInstance(kind)!;

    /// <summary>A value other than this one.</summary>
    private static object? Other(object? value, Type type) => value switch
    {
        bool yes => !yes,
        float number => number + 7,
        int number => number + 3,
        Vector2 point => point + new Vector2(3, 5),
        Vector3 point => point + new Vector3(3, 5, 7),
        Color color => color == Color.Red ? Color.Yellow : Color.Red,
        string text => text + "新",
        Picture picture => picture == Sugar ? Ant : Sugar,
        Enum choice => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(choice)),
        null when type == typeof(float?) => 12f,
        null when type == typeof(Picture) => Sugar,
        null when type == typeof(Vector2?) => new Vector2(1, 0),
        _ => throw new NotSupportedException($"No other value for a {type.Name}."),
    };
}
