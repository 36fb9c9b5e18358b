/*
 * Checks the rectangles that a layout pass gives to widgets, in canvas units with y growing
 * upwards from the bottom left. A test puts widgets on a TestStage, calls LayOut and compares
 * their Bounds with rectangles made by At. A change to a widget or the window is followed by
 * another LayOut before Bounds is read.
 */
namespace Formicary.Tests.Platform;

public class LayoutTests
{
    [Fact]
    public void A_column_wraps_its_active_children_from_the_top_inside_its_padding()
    {
        Widget[] boxes = [Box(100, 20), new() { Width = 500, Height = 500, Active = false }, Box(40, 30)];
        var column = new Column { Anchor = Anchors.BottomLeft, Padding = new Vector2(5, 8), Spacing = 10, Holds = boxes };
        using var test = new TestStage(column);
        test.Stage.LayOut();
        // Height is 8 + 20 + 10 + 30 + 8 = 76 and width 5 + 100 + 5 = 110. The first box starts 8
        // below the top, so its lower edge is at 48. The narrower one is centred at 5 + (100 - 40)
        // / 2 = 35. The inactive box takes neither room nor spacing.
        Assert.Equal([At(0, 0, 110, 76), At(5, 48, 100, 20), At(35, 8, 40, 30)], [column.Bounds, boxes[0].Bounds, boxes[2].Bounds]);
    }

    /// <summary>
    /// The expected canvas is the window divided by the smaller of pixelsX / 1280 and pixelsY /
    /// 720, so neither side falls below the base: 640 x 480 divides by 0.5 and gives 1280 x 960. An
    /// empty window must still give a finite canvas, here a square one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(3840, 2160, 1280, 720)]
    [InlineData(640, 480, 1280, 960)]
    [InlineData(3200, 1440, 1600, 720)]
    [InlineData(0, 0, 1280, 1280)]
    public void Any_window_adds_room_to_the_base_canvas_which_stretched_widgets_take(int pixelsX, int pixelsY, float width, float height)
    {
        Widget[] cells = [Box(100, 40), new() { Stretch = Stretch.Both }, Box(60, 40)];
        using var test = new TestStage(new Row { Anchor = Anchors.Top, Stretch = Stretch.Across, Spacing = 10, Holds = cells });
        test.Stage.Resize(pixelsX, pixelsY);
        test.Stage.LayOut();
        var y = height - 40;
        // The stretched cell gets what the fixed ones and two gaps leave: 100 + 60 + 2 * 10 = 180
        // less than the row, so 1100 of 1280.
        var expected = new[] { At(0, y, 100, 40), At(110, y, width - 180, 40), At(width - 60, y, 60, 40) };
        Assert.All(expected.Zip(cells), pair =>
        {
            Assert.InRange(Vector2.Distance(pair.First.Min, pair.Second.Bounds.Min), 0, 0.01f);
            Assert.InRange(Vector2.Distance(pair.First.Max, pair.Second.Bounds.Max), 0, 0.01f);
        });
    }

    [Fact]
    public void A_button_given_a_width_widens_when_its_caption_grows_during_play()
    {
        var caption = new Label("短");
        var button = new Button { Width = 60, Caption = caption, Holds = [caption] };
        using var test = new TestStage(button);
        test.Stage.LayOut();
        Assert.Equal(60, button.Bounds.Size.X);

        caption.Text = "一句长得多的说明";
        test.Stage.LayOut();
        // The given width acts as a minimum: a caption too wide for it pushes the button out to
        // its own width plus a rim on either side.
        Assert.Equal(caption.Bounds.Size.X + 2 * Button.Rim, button.Bounds.Size.X, 0.01f);
    }

    private static Widget Box(float width, float height) => new() { Width = width, Height = height };

    private static Rect At(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, height));
}
