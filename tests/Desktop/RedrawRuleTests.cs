using System.Reflection;
using System.Runtime.CompilerServices;
using Formicary.Desktop.Drawing;
using Formicary.Game;
using Formicary.Tests.Platform;
using SkiaSharp;

namespace Formicary.Tests.Desktop;

/// <summary>
/// What a change redraws is said where each property is declared. A property that a painter reads but that bypasses the rule
/// would leave a stale picture: in the window's kept frame, or in a layer that the card keeps.
/// </summary>
public class RedrawRuleTests
{
    private const int Width = 640;
    private const int Height = 360;

    private static readonly Picture Ant = Art.Icons.App;
    private static readonly Picture Sugar = Art.Ants.Sheet[0];

    /// <summary>The screens on which the game's own objects are found shown: the menu, the nest and the map.</summary>
    private static readonly Func<Pilot>[] Screens =
    [
        () => new Pilot(),
        () => Pilot.QuietGame(),
        () =>
        {
            var game = Pilot.QuietGame();
            game.Press("地图");
            return game;
        },
    ];

    [Fact]
    public void Every_settable_property_of_every_scene_object_marks_the_scene_and_paints_again_what_shows_it()
    {
        var faults = new List<string>();
        var left = Kinds().ToHashSet();
        foreach (var screen in Screens)
        {
            using var game = screen();
            using var painting = new Painting(game.Stage);
            var shown = game.Stage.Scene.Root.Tree().Where(item => item.IsShown).ToList();
            foreach (var kind in left.ToList())
            {
                if (shown.Find(item => item.GetType() == kind) is { } item)
                {
                    left.Remove(kind);
                    painting.TryAll(item, faults);
                }
            }
        }

        // What no screen shows at once, such as a modal, is tried by itself.
        foreach (var kind in left)
        {
            var item = Make(kind);
            using var test = new TestStage(item);
            item.Show();
            test.Frame();
            using var painting = new Painting(test.Stage);
            painting.TryAll(item, faults);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The rule is held by the test above only if it fails for a property that bypasses it.</summary>
    [Fact]
    public void A_property_that_bypasses_the_rule_is_found_by_its_name()
    {
        var gauge = new Gauge { Width = 200, Height = 60 };
        using var test = new TestStage(gauge);
        test.Frame();
        using var painting = new Painting(test.Stage);
        var faults = new List<string>();
        painting.TryAll(gauge, faults);
        Assert.Contains(faults, fault => fault.StartsWith("Gauge.Level leaves the scene unmarked", StringComparison.Ordinal));
    }

    /// <summary>Every kind of scene object of the game's assemblies that can be made.</summary>
    private static IEnumerable<Type> Kinds() =>
        from assembly in new[] { typeof(SceneObject).Assembly, typeof(Art).Assembly, typeof(Formicary.Screens.SceneList).Assembly }
        from kind in assembly.GetTypes()
        where kind.IsAssignableTo(typeof(SceneObject)) && !kind.IsAbstract
        select kind;

    /// <summary>Every property that can be set after the object is made, but those that say no painter reads them.</summary>
    private static IEnumerable<PropertyInfo> Settable(Type kind) =>
        from property in kind.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where property.SetMethod is { IsPublic: true } setter
            && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
            && property.GetCustomAttribute<NotDrawnAttribute>() == null
        select property;

    private static SceneObject Make(Type kind) => kind == typeof(Label) ? new Label("工蚁")
        : kind == typeof(Sprite) ? new Sprite(Ant, 40)
        : kind == typeof(SpriteBatch) ? new SpriteBatch { Sheet = Art.Ants.Sheet, SpriteWidth = 40 }
        : kind == typeof(ScrollView) ? new ScrollView { Height = 40, Holds = [new Label("工蚁\n兵蚁\n雄蚁")] }
        : (SceneObject)Activator.CreateInstance(kind, nonPublic: true)!;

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
        null when type == typeof(float?) => 12f,
        null when type == typeof(Picture) => Sugar,
        null when type == typeof(Vector2?) => new Vector2(1, 0),
        _ => throw new NotSupportedException($"No other value for a {type.Name}."),
    };

    /// <summary>A window's frame, kept and painted where it changed, and a second renderer that paints it whole.</summary>
    private sealed class Painting : IDisposable
    {
        private readonly Stage stage;
        private readonly Renderer renderer;
        private readonly Renderer whole;
        private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        private readonly Damage damage = new();

        public Painting(Stage stage)
        {
            this.stage = stage;
            stage.Resize(Width, Height);
            (renderer, whole) = (new Renderer(stage.PixelsPerUnit), new Renderer(stage.PixelsPerUnit));
            damage.Resize(new SKSizeI(Width, Height));
        }

        public void TryAll(SceneObject item, List<string> faults)
        {
            foreach (var property in Settable(item.GetType()))
            {
                var name = $"{item.GetType().Name}.{property.Name}";
                var value = property.GetValue(item);
                try
                {
                    Try(item, property, name, value, faults);
                }
                finally
                {
                    property.SetValue(item, value);
                }
            }
        }

        public void Dispose()
        {
            renderer.Dispose();
            whole.Dispose();
            kept.Dispose();
        }

        private void Try(SceneObject item, PropertyInfo property, string name, object? value, List<string> faults)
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
            using var before = isRead ? null : PaintWhole();
            property.SetValue(item, Other(value, property.PropertyType));
            if (scene.Changes == changes)
            {
                using var after = isRead ? null : PaintWhole();
                if (isRead || DamageTests.Differing(before!, after!) > 0)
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

            using var wholePicture = PaintWhole();
            using var keptPicture = kept.Snapshot();
            if (DamageTests.Differing(keptPicture, wholePicture) > 0)
            {
                faults.Add($"{name} leaves the kept frame unlike one painted whole");
            }
        }

        private SKImage PaintWhole()
        {
            using var fresh = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            whole.Draw(fresh.Canvas, stage);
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

    /// <summary>A widget whose skin follows a level that is set past the rule, as no property of the game may be.</summary>
    private sealed class Gauge : Widget
    {
        public float Level { get; set; }

        public override Picture? Skin => Level > 0 ? Art.Skins.Danger : Art.Skins.Card;
    }
}
