using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Formicary.Desktop.Drawing;
using Formicary.Game;
using Formicary.Tests.Platform;
using SkiaSharp;

namespace Formicary.Tests.Desktop;

/// <summary>
/// What a change redraws is said where each property is declared. A property that a painter reads but that bypasses the rule
/// would leave a stale picture: in the window's kept frame, or in a layer that the card keeps. Each picture that the kept
/// one is held against is painted from nothing (<see cref="FromNothing"/>), so that what a layout or a cache holds stale
/// is not stale in both.
/// </summary>
public class RedrawRuleTests
{
    private const int Width = 640;
    private const int Height = 360;

    private static readonly Picture Ant = Art.Icons.App;
    private static readonly Picture Sugar = Art.Ants.Sheet[0];

    /// <summary>The screens on which the game's own objects are found shown: the menu, the nest and the map.</summary>
    private static readonly (string Name, Func<Pilot> Make)[] Screens =
    [
        ("the menu", () => new Pilot()),
        ("the nest", () => Pilot.QuietGame()),
        ("the map", () =>
        {
            var game = Pilot.QuietGame();
            game.Press("地图");
            return game;
        }),
    ];

    [Fact]
    public void Every_settable_property_of_every_scene_object_marks_the_scene_and_paints_again_what_shows_it()
    {
        var faults = new List<string>();
        var left = Kinds().ToHashSet();
        foreach (var (name, screen) in Screens)
        {
            using var game = screen();
            using var painting = new Painting(game.Stage, name, faults);
            var shown = game.Stage.Scene.Root.Tree().Where(item => item.IsShown).ToList();
            foreach (var kind in left.ToList())
            {
                if (shown.Find(item => item.GetType() == kind) is { } item)
                {
                    left.Remove(kind);
                    painting.TryAll(item);
                }
            }
        }

        // What no screen shows at once, such as a modal, is tried by itself, and so is each of the platform's widgets, whose
        // instances on the screens may stand where a change does not show.
        var platforms = Kinds().Where(kind => kind.Assembly == typeof(Widget).Assembly && kind.IsAssignableTo(typeof(Widget)));
        foreach (var kind in left.Union(platforms))
        {
            TryAlone(kind, faults);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The rule is held by the test above only if it fails for each way of bypassing it.</summary>
    [Theory]
    [InlineData(typeof(Gauge), "Gauge.Level leaves the scene unmarked")]
    [InlineData(typeof(Meter), "Meter.Level leaves the scene unmarked")]
    [InlineData(typeof(Lamp), "Lamp.Lit is said not to be drawn, yet a painting from nothing changes with it")]
    [InlineData(typeof(Plaque), "Plaque cannot be made to be tried alone")]
    public void A_property_that_bypasses_the_rule_is_found_by_its_name(Type kind, string fault)
    {
        var faults = new List<string>();
        TryAlone(kind, faults);
        Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>Every kind of scene object of the game's assemblies that can be made.</summary>
    private static IEnumerable<Type> Kinds() =>
        from assembly in new[] { typeof(SceneObject).Assembly, typeof(Art).Assembly, typeof(Formicary.Screens.SceneList).Assembly }
        from kind in assembly.GetTypes()
        where kind.IsAssignableTo(typeof(SceneObject)) && !kind.IsAbstract
        select kind;

    /// <summary>Every property that can be set after the object is made.</summary>
    private static IEnumerable<PropertyInfo> Settable(Type kind) =>
        from property in kind.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where property.SetMethod is { IsPublic: true } setter
            && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
        select property;

    /// <summary>
    /// Tries a kind on a stage of its own. A widget is given a size, where it has none, for a change to show in, and a
    /// neighbour in a row, which a change of its size or place moves.
    /// </summary>
    private static void TryAlone(Type kind, List<string> faults)
    {
        if (Make(kind, faults) is not { } item)
        {
            return;
        }

        var shown = item;
        if (item is Widget widget)
        {
            (widget.Width, widget.Height) = (widget.Width ?? 160, widget.Height ?? 80);
            shown = new Row { Holds = [widget, new Widget { Skin = Art.Skins.Card, Width = 60, Height = 60 }] };
        }

        using var test = new TestStage(shown);
        item.Show();
        test.Frame();
        using var painting = new Painting(test.Stage, $"a stage of a {kind.Name} alone", faults);
        painting.TryAll(item);
    }

    /// <summary>Makes an object of a kind, with the fewest arguments that the test knows values for.</summary>
    private static SceneObject? Make(Type kind, List<string> faults)
    {
        if (kind == typeof(SpriteBatch))
        {
            return new SpriteBatch { Sheet = Art.Ants.Sheet, SpriteWidth = 40 };
        }

        if (kind == typeof(ScrollView))
        {
            return new ScrollView { Height = 40, Holds = [new Label("工蚁\n兵蚁\n雄蚁")] };
        }

        var unknown = new HashSet<Type>();
        foreach (var maker in kind.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                     .OrderBy(maker => maker.GetParameters().Length))
        {
            var parameters = maker.GetParameters();
            // A text of its own, since an empty one shows nothing to change.
            var arguments = parameters.Select(parameter => parameter.HasDefaultValue && parameter.ParameterType != typeof(string)
                ? parameter.DefaultValue
                : Sample(parameter.ParameterType)).ToArray();
            unknown.UnionWith(parameters.Where((_, i) => arguments[i] == null && !IsNullable(parameters[i])).Select(p => p.ParameterType));
            if (parameters.All(parameter => arguments[parameter.Position] != null || IsNullable(parameter)))
            {
                try
                {
                    return (SceneObject)maker.Invoke(arguments);
                }
                catch (TargetInvocationException error)
                {
                    faults.Add($"{kind.Name} cannot be made to be tried alone: {error.InnerException?.Message}");
                    return null;
                }
            }
        }

        faults.Add($"{kind.Name} cannot be made to be tried alone: no screen shows one, and the test knows no "
            + $"{string.Join(" or ", unknown.Select(type => type.Name))} to make one with");
        return null;
    }

    private static bool IsNullable(ParameterInfo parameter) =>
        Nullable.GetUnderlyingType(parameter.ParameterType) != null
        || new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable;

    /// <summary>A value of a type to make an object with, if the test knows one.</summary>
    private static object? Sample(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) switch
        {
            var t when t == typeof(string) => "工蚁",
            var t when t == typeof(float) => 40f,
            var t when t == typeof(int) => 1,
            var t when t == typeof(bool) => false,
            var t when t == typeof(Vector2) => new Vector2(40, 40),
            var t when t == typeof(Color) => Color.White,
            var t when t == typeof(Picture) => Ant,
            var t when t.IsAssignableFrom(typeof(Picture[])) => Art.Ants.Sheet.ToArray(),
            _ => null,
        };

    /// <summary>A value other than this one, that a painter would show.</summary>
    private static object? Other(object? value, Type type) => value switch
    {
        bool yes => !yes,
        float number => number is > 0 and < 1 ? number / 2 : number + 7,
        int number => number + 1,
        Vector2 point => point + new Vector2(3, 5),
        Vector3 point => point + new Vector3(3, 5, 7),
        Color color => color == Color.Red ? Color.Yellow : Color.Red,
        string text => text + "新",
        Picture picture => picture == Sugar ? Ant : Sugar,
        Enum choice => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(choice)),
        Delegate => null,
        null when type == typeof(float?) => 12f,
        null when type == typeof(Picture) => Sugar,
        null when type == typeof(Vector2?) => new Vector2(1, 0),
        null when type.IsAssignableTo(typeof(Delegate)) => DoingNothing(type),
        ValueType record => WithEveryFieldOther(record),
        _ => throw new NotSupportedException($"No other value for a {type.Name}."),
    };

    private static Delegate DoingNothing(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>A value of a plain record, such as a grid's point, with each of its fields changed.</summary>
    private static object WithEveryFieldOther(ValueType record)
    {
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (fields.Length == 0)
        {
            throw new NotSupportedException($"No other value for a {record.GetType().Name}.");
        }

        object copy = record;
        foreach (var field in fields)
        {
            field.SetValue(copy, Other(field.GetValue(copy), field.FieldType));
        }

        return copy;
    }

    /// <summary>
    /// A window's frame, kept and painted where it changed, and held against the same stage painted from nothing after each
    /// change.
    /// </summary>
    private sealed class Painting : IDisposable
    {
        private readonly Stage stage;
        private readonly List<string> faults;
        private readonly Renderer renderer;
        private readonly Renderer pictures;
        private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        private readonly Damage damage = new();
        private readonly bool isSound;
        private readonly string where;

        /// <param name="where">What the stage shows, for a fault found before anything is set.</param>
        public Painting(Stage stage, string where, List<string> faults)
        {
            (this.stage, this.faults, this.where) = (stage, faults, where);
            stage.Resize(Width, Height);
            (renderer, pictures) = (new Renderer(stage.PixelsPerUnit), new Renderer(stage.PixelsPerUnit));
            damage.Resize(new SKSizeI(Width, Height));

            // A kept frame unlike one painted from nothing before anything is set would show a fault in every change after.
            Draw();
            using var keptPicture = kept.Snapshot();
            using var wholePicture = PaintFromNothing();
            isSound = Differing(keptPicture, wholePicture) == 0;
            if (!isSound)
            {
                var byHand = string.Join(", ", FromNothing.KeptByHand(stage));
                faults.Add($"The kept frame of {where} is unlike one painted from nothing before anything is set"
                    + (byHand.Length > 0 ? $"; what the platform keeps past its properties: {byHand}" : ""));
            }
        }

        public void TryAll(SceneObject item)
        {
            foreach (var property in isSound ? Settable(item.GetType()) : [])
            {
                var name = $"{item.GetType().Name}.{property.Name}";
                var count = faults.Count;
                var value = property.GetValue(item);
                try
                {
                    if (property.GetCustomAttribute<NotDrawnAttribute>() != null)
                    {
                        TryUndrawn(item, property, name, value);
                    }
                    else
                    {
                        Try(item, property, name, value);
                    }
                }
                catch (TargetInvocationException error)
                {
                    faults.Add($"{name} could not be tried: {error.InnerException?.Message}");
                }
                catch (NotSupportedException error)
                {
                    faults.Add($"{name} could not be tried: {error.Message}");
                }
                finally
                {
                    property.SetValue(item, value);
                    for (var i = count; i < faults.Count; i++)
                    {
                        faults[i] += $", on {where}";
                    }
                }
            }
        }

        public void Dispose()
        {
            renderer.Dispose();
            pictures.Dispose();
            kept.Dispose();
        }

        private void Try(SceneObject item, PropertyInfo property, string name, object? value)
        {
            Draw();
            var scene = stage.Scene;
            var changes = scene.Changes;
            property.SetValue(item, value);
            if (scene.Changes != changes)
            {
                faults.Add($"{name} marks a change when set to the value it has");
            }

            var (ground, isOnGround) = (renderer.Changes.Ground, renderer.IsOnGround(item));
            var box = item is Widget widget && IsOnCanvas(widget) ? PixelsOf(widget) : (SKRect?)null;

            // The painters read only the platform's own properties. Those of the game's objects show through them, so they
            // need mark nothing that does not change the picture.
            var isRead = property.DeclaringType!.Assembly == typeof(SceneObject).Assembly;
            using var before = isRead ? null : PaintFromNothing();
            property.SetValue(item, Other(value, property.PropertyType));
            if (scene.Changes == changes)
            {
                using var after = isRead ? null : PaintFromNothing();
                if (isRead || Differing(before!, after!) > 0)
                {
                    faults.Add($"{name} leaves the scene unmarked");
                }

                return;
            }

            Draw();
            var found = renderer.Changes;
            if (box is { } shown && !found.AllWidgets && !found.Widgets.Any(changed => changed.IntersectsWith(shown)))
            {
                faults.Add($"{name} leaves the widgets' layer as it was where the widget shows");
            }

            if (isOnGround && found.Ground == ground)
            {
                faults.Add($"{name} leaves the picture of the ground as it was");
            }

            using var wholePicture = PaintFromNothing();
            using var keptPicture = kept.Snapshot();
            if (Differing(keptPicture, wholePicture) > 0)
            {
                faults.Add($"{name} leaves the kept frame unlike one painted whole");
            }
        }

        /// <summary>A property that says no painter reads it is held to that by a painting from nothing.</summary>
        private void TryUndrawn(SceneObject item, PropertyInfo property, string name, object? value)
        {
            using var before = PaintFromNothing();
            property.SetValue(item, Other(value, property.PropertyType));
            using var after = PaintFromNothing();
            if (Differing(before, after) > 0)
            {
                faults.Add($"{name} is said not to be drawn, yet a painting from nothing changes with it");
            }
        }

        /// <summary>The stage painted by a renderer that never drew it, laid out afresh and with every cache made anew.</summary>
        private SKImage PaintFromNothing()
        {
            using var fresh = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            FromNothing.Paint(stage, () =>
            {
                using var whole = new Renderer(stage.PixelsPerUnit, pictures);
                whole.Draw(fresh.Canvas, stage);
            });
            return fresh.Snapshot();
        }

        private void Draw()
        {
            renderer.Draw(stage, damage, () => kept.Canvas, straight: null);
            damage.Clear();
        }

        private bool IsOnCanvas(Widget widget) => widget.IsShown && IsBelow(widget, stage.Scene.Canvas);

        private static bool IsBelow(SceneObject item, SceneObject root) =>
            item == root || (item.Parent is { } parent && IsBelow(parent, root));

        private SKRect PixelsOf(Widget widget)
        {
            var (bounds, scale, height) = (widget.Bounds, stage.PixelsPerUnit, stage.CanvasSize.Y);
            return new SKRect(bounds.Min.X * scale, (height - bounds.Max.Y) * scale, bounds.Max.X * scale, (height - bounds.Min.Y) * scale);
        }
    }

    /// <summary>How many pixels of two pictures of one size differ to the eye.</summary>
    private static int Differing(SKImage first, SKImage second)
    {
        using var a = first.PeekPixels();
        using var b = second.PeekPixels();
        var p = a.GetPixelSpan<uint>();
        var q = b.GetPixelSpan<uint>();
        var differing = 0;
        for (var i = 0; i < p.Length; i++)
        {
            if (p[i] != q[i])
            {
                var (x, y) = (p[i], q[i]);
                var distance = Math.Abs((int)(x & 0xFF) - (int)(y & 0xFF)) + Math.Abs((int)((x >> 8) & 0xFF) - (int)((y >> 8) & 0xFF))
                    + Math.Abs((int)((x >> 16) & 0xFF) - (int)((y >> 16) & 0xFF));
                differing += distance > 3 ? 1 : 0;
            }
        }

        return differing;
    }

    /// <summary>A widget whose skin follows a level that is set past the rule, as no property of the game may be.</summary>
    private sealed class Gauge : Widget
    {
        public float Level { get; set; }

        public override Picture? Skin => Level > 0 ? Art.Skins.Danger : Art.Skins.Card;
    }

    /// <summary>A bar whose filling its layout places by a level set past the rule.</summary>
    private sealed class Meter : Widget
    {
        private readonly Widget filling;

        public Meter() => filling = Add(new Widget { Fill = Color.Red, Stretch = Stretch.Both });

        public float Level { get; set; } = 0.5f;

        protected override void ArrangeContent(Rect inside) =>
            filling.Place(new Rect(inside.Min, inside.Size with { X = inside.Size.X * Level }));
    }

    /// <summary>A widget that says of a property that no painter reads it, and shows it all the same.</summary>
    private sealed class Lamp : Widget
    {
        [NotDrawn("is said so wrongly")]
        public bool Lit { get; set => Set(ref field, value, Affects.Look); }

        public override Picture? Skin => Lit ? Art.Skins.Danger : Art.Skins.Card;
    }

    /// <summary>A widget that needs what the test cannot make up.</summary>
    private sealed class Plaque(Stream engraving) : Widget
    {
        public long Length { get; set => Set(ref field, value, Affects.Look); } = engraving.Length;
    }
}
