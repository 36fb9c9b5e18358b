using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Formicary.Tests.Desktop;

/// <summary>
/// Paints a stage as if nothing of it had been worked out before: every widget is measured and placed afresh, and every value
/// that the platform keeps worked out from an object's properties is made anew. Whatever the layout or a cache held stale for
/// the painters that keep a frame is so not stale in this picture too. The stage is given back just as it was, so that what
/// this painting worked out does not mend what it checks.
/// </summary>
internal static class FromNothing
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Kind, bool IsAll), Fields> FieldsOf = new();

    public static void Paint(Stage stage, Action paint)
    {
        // The layout changes only the canvas, and the painters no more than the caches: of the world, only those are kept.
        var scene = stage.Scene;
        var saved = new List<(object Owner, Fields Fields, object?[] Values)>();
        Save(stage, isAll: true);
        Save(scene, isAll: true);
        var objects = scene.Root.Tree().ToList();
        var canvas = scene.Canvas.Tree().ToHashSet();
        objects.ForEach(item => Save(item, canvas.Contains(item)));
        try
        {
            foreach (var item in objects)
            {
                FieldsOf.GetOrAdd((item.GetType(), false), Find).Clear(item);
            }

            scene.Canvas.Measure();
            scene.Canvas.Arrange(new Rect(Vector2.Zero, stage.CanvasSize));
            paint();
        }
        finally
        {
            saved.ForEach(static each => each.Fields.Restore(each.Owner, each.Values));
        }

        void Save(object owner, bool isAll)
        {
            var fields = FieldsOf.GetOrAdd((owner.GetType(), isAll), Find);
            if (fields.Count > 0)
            {
                saved.Add((owner, fields, fields.Save(owner)));
            }
        }
    }

    /// <summary>The fields of a stage's objects that are dropped as caches but are not the platform's derived values.</summary>
    public static IEnumerable<string> KeptByHand(Stage stage) =>
        (from kind in stage.Scene.Root.Tree().Select(item => item.GetType()).Distinct()
         from field in FieldsOf.GetOrAdd((kind, false), Find).List
         where !IsDerived(field) && field.DeclaringType != typeof(Widget)
         select $"{field.DeclaringType!.Name}.{field.Name}").Distinct();

    /// <summary>
    /// The fields of a kind that hold what was worked out: the layout's and the platform's caches, or all that may change.
    /// Any field of the platform's that a property does not own is taken for a cache, so that one kept by hand goes too.
    /// </summary>
    private static Fields Find((Type Kind, bool IsAll) which)
    {
        var found = new List<FieldInfo>();
        for (var type = which.Kind; type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared).Where(field => !field.IsInitOnly))
            {
                var isPlatforms = type.Assembly == typeof(SceneObject).Assembly && typeof(SceneObject).IsAssignableFrom(type);
                var isCache = IsDerived(field) || (isPlatforms && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
                    && type.GetEvent(field.Name, Declared) == null);
                var isLaidOut = type == typeof(Widget) && field.Name is "<Bounds>k__BackingField" or "<Wanted>k__BackingField";
                if (which.IsAll || isCache || isLaidOut)
                {
                    found.Add(field);
                }
            }
        }

        return new Fields(found);
    }

    private static bool IsDerived(FieldInfo field) =>
        field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Derived<>);

    /// <summary>Reads, writes back and clears some fields of a kind at once, as a check does many times.</summary>
    private sealed class Fields
    {
        private readonly Func<object, object?[]> save;
        private readonly Action<object, object?[]> restore;
        private readonly Action<object> clear;

        public Fields(List<FieldInfo> fields)
        {
            (Count, List) = (fields.Count, fields);
            var owner = Expression.Parameter(typeof(object));
            var values = Expression.Parameter(typeof(object?[]));
            var typed = fields.Select(field => Expression.Field(Expression.Convert(owner, field.DeclaringType!), field)).ToList();
            save = Expression.Lambda<Func<object, object?[]>>(
                Expression.NewArrayInit(typeof(object), typed.Select(field => Expression.Convert(field, typeof(object)))), owner).Compile();
            var assignments = typed.Select((field, i) =>
                Expression.Assign(field, Expression.Convert(Expression.ArrayIndex(values, Expression.Constant(i)), field.Type)));
            restore = Expression.Lambda<Action<object, object?[]>>(Block(assignments), owner, values).Compile();
            clear = Expression.Lambda<Action<object>>(
                Block(typed.Select(field => Expression.Assign(field, Expression.Default(field.Type)))), owner).Compile();
        }

        public int Count { get; }

        public IReadOnlyList<FieldInfo> List { get; }

        public object?[] Save(object owner) => save(owner);

        public void Restore(object owner, object?[] values) => restore(owner, values);

        public void Clear(object owner) => clear(owner);

        private static Expression Block(IEnumerable<Expression> steps) =>
            steps.Any() ? Expression.Block(steps) : Expression.Empty();
    }
}
