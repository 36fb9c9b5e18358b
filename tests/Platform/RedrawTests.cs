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
}
