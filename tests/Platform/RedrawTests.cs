namespace Formicary.Tests.Platform;

public class RedrawTests
{
    /// <summary>Settings that change no picture, or whose change is a change of picture that marks by itself.</summary>
    private static readonly string[] Unseen = [nameof(SceneObject.Name), nameof(SceneObject.IsPreparedAhead), nameof(SceneObject.Active)];

    public static TheoryData<SceneObject> Objects => new()
    {
        new Widget(),
        new Label("蚁"),
        new Button(),
        new Sprite(new Picture("a"), 10),
        new Slider(),
        new Row(),
        new OrthographicCamera { World = new SceneObject(), ArtScale = 1, Size = 10 },
        new PerspectiveCamera { World = new SceneObject(), ArtScale = 1, FieldOfView = 60 },
        new SceneObject(),
    };

    /// <summary>A property that the painters read but that forgot to say so would leave a stale picture on screen.</summary>
    [Theory]
    [MemberData(nameof(Objects))]
    public void Every_property_that_can_be_set_on_a_shown_object_marks_the_scene_changed_when_its_value_changes(SceneObject item)
    {
        using var test = new TestStage(item);
        var settable = item.GetType().GetProperties()
            .Where(property => property.SetMethod is { IsPublic: true } setter && !IsInitOnly(setter) && !Unseen.Contains(property.Name));
        foreach (var property in settable)
        {
            var changes = test.Stage.Scene.Changes;
            property.SetValue(item, property.GetValue(item));
            Assert.True(test.Stage.Scene.Changes == changes, $"{property.Name} marks a change when set to the same value");
            property.SetValue(item, Other(property.GetValue(item), property.PropertyType));
            Assert.True(test.Stage.Scene.Changes > changes, $"{property.Name} leaves the picture stale");
        }
    }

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

    private static bool IsInitOnly(System.Reflection.MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(System.Runtime.CompilerServices.IsExternalInit));

    private static object Other(object? value, Type type) => value switch
    {
        float number => number + 1,
        int number => number + 1,
        bool flag => !flag,
        string text => text + "蚁",
        Vector2 vector => vector + Vector2.One,
        Vector3 vector => vector + Vector3.One,
        Color color => color with { R = 1 - color.R, A = 1 },
        Stretch stretch => stretch ^ Stretch.Across,
        _ when type == typeof(float?) => 7f,
        _ when type == typeof(Vector2?) => Vector2.One,
        _ when type == typeof(Picture) => new Picture("b"),
        _ => throw new InvalidOperationException($"No other value of {type.Name} is known here."),
    };
}
