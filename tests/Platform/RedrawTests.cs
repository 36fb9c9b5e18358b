using System.Reflection;

namespace Formicary.Tests.Platform;

public class RedrawTests
{
    [Fact]
    public void Objects_that_come_or_go_mark_the_scene_changed_but_not_what_happens_out_of_sight()
    {
        var hidden = new Widget { Active = false, Holds = [new Label("蚁")] };
        using var test = new TestStage(hidden);
        var scene = test.Stage.Scene;
        var changes = scene.Changes;
        ((Label)hidden.Children[0]).Text = "巢";
        hidden.Add(new Label("新"));
        Assert.Equal(changes, scene.Changes);

        Action[] steps = [hidden.Show, () => hidden.Add(new Label("新")), () => hidden.DestroyChildren(1), hidden.Destroy];
        foreach (var step in steps)
        {
            step();
            Assert.True(scene.Changes > changes);
            changes = scene.Changes;
        }
    }

    /// <summary>
    /// A method that writes a drawn value into a field of its own, past the property's setter, would leave the painters
    /// unaware of it, and no test that sets properties could find it. So the platform's scene objects keep what they show
    /// only in their properties' own fields, and what they work out from those only against their version.
    /// </summary>
    [Fact]
    public void The_platforms_scene_objects_keep_no_field_but_their_properties_own_and_their_versioned_values()
    {
        var others =
            from kind in typeof(SceneObject).Assembly.GetTypes()
            where kind.IsAssignableTo(typeof(SceneObject))
            from field in kind.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !IsPropertysOwn(kind, field) && kind.GetEvent(field.Name) == null
                && !(field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Derived<>))
            select $"{kind.Name}.{field.Name}";
        Assert.True(!others.Any(), $"Kept past the properties' setters, where no painter hears of a change: {string.Join(", ", others)}");
    }

    private static bool IsPropertysOwn(Type kind, FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.EndsWith(">k__BackingField", StringComparison.Ordinal)
            && kind.GetProperty(rest[..rest.IndexOf('>')], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) != null;
}
