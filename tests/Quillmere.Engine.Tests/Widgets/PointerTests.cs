/*
 * Checks clicks, scrolling and sliders by sending whole gestures through the input queue. Touch
 * presses, moves, rests and releases, stepping the stage as it goes, so the assertions see the
 * finished gesture. Count makes a button add to clicks, a running total that is not reset within a
 * test.
 */
namespace Quillmere.Engine.Tests.Widgets;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// Five rows of 200 make 1000 in a view of 400, which leaves 600 to scroll. The bar reads 1 at
    /// the top and 0 at the bottom.
    /// </summary>
    private const string List = """
        - name: view
          RectTransform: [400, 400]
          ClipMask: [0, 20]
          ScrollView: {content: list, verticalBar: bar}
          children:
            - name: list
              RectTransform: {anchor: stretchTop, pivot: [0.5, 1]}
              ColumnLayout: {fit: true}
              children:
                - {repeat: 5, name: row$i, RectTransform: [400, 200], Button: {}}
        - {name: bar, at: [300, 0], RectTransform: [40, 400], Scrollbar: {handle: grip}, children: [{name: grip, RectTransform: 40}]}
        """;

    private int clicks;

    [Theory]
    [InlineData("Image: {}", 1)]
    [InlineData("Label: over it", 1)]
    [InlineData("TouchBlocker: {}", 0)]
    [InlineData("TouchBlocker: {}, active: false", 1)]
    [InlineData("TouchBlocker: {}, CanvasGroup: 0", 1)]
    [InlineData("TouchBlocker: {}, CanvasGroup: {blocksTouches: false}", 1)]
    [InlineData("TouchBlocker: {}, Canvas: {order: -1}", 1)]
    [InlineData("RectTransform: 10, at: [500, 0], ClipMask: {}, children: [{RectTransform: 2000, TouchBlocker: {}}]", 1)]
    public void Only_a_widget_that_is_meant_to_keeps_a_click_from_the_button_behind_it(string cover, int expected)
    {
        Show($"- {{name: button, RectTransform: 200, Button: {{}}}}\n- {{{cover}}}");
        Count("button");
        Touch(At(0, 0));
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_click_must_begin_and_end_on_a_button_that_answers()
    {
        Show("- {name: group, CanvasGroup: 1, children: [{name: button, RectTransform: 200, Button: {}}]}");
        Count("button");
        // The button ends at 100, so 150 is outside: this touch leaves it before the release, and
        // the next one starts beside it.
        Touch(At(0, 0), At(150, 0));
        Touch(At(150, 0), At(0, 0));
        Find<Button>("button").Interactable = false;
        Touch(At(0, 0));
        (Find<Button>("button").Interactable, Find<CanvasGroup>("group").Interactable) = (true, false);
        Touch(At(0, 0));
        Assert.Equal(0, clicks);
        // The group is not interactable at this point, yet its button still blocks touches.
        Assert.True(Canvas.BlocksTouchAt(At(0, 0)));
        Assert.False(Canvas.BlocksTouchAt(At(150, 0)));

        Find<CanvasGroup>("group").Interactable = true;
        // Wandering off is allowed as long as the release is on the button again.
        Touch(At(0, 0), At(150, 0), At(90, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_is_touched_through_its_camera()
    {
        var camera = new SceneObject("camera") { Position = new Vector3(7, 3, -10) }.Add<Camera>(camera => camera.Size = 2);
        Show("- {name: button, at: [400, 0], RectTransform: 100, Button: {}}");
        Find<Canvas>("canvas").Camera = camera;
        Step();
        Count("button");
        // Within 50 of the button's centre at (400, 0), so the camera's own position and size must
        // not shift the hit.
        Touch(At(440, 40));
        Assert.Equal(1, clicks);
        Assert.Equal(At(400, 0), Vector2.Round(camera.WorldToScreen(Find("button").Position)));
    }

    [Fact]
    public void A_list_scrolls_by_drag_wheel_and_bar_within_its_limits_and_a_drag_is_no_click()
    {
        Show(List);
        Count("row1");
        var bar = Find<Scrollbar>("bar");
        Assert.Equal((1, 200), (bar.Value, Area("row0").Max.Y));

        Touch(At(0, -150), At(0, 0), At(0, 150));
        // Dragging up by 300 lifts the top of row0 from 200 to 500. That is half of the 600, so
        // the bar reads 0.5.
        Assert.Equal((0, 500), (clicks, Area("row0").Max.Y));
        Assert.Equal(0.5f, bar.Value, 0.001f);

        Queue.Scroll(-20);
        Step();
        // The wheel asks for more than is left, and the list stops with its last row on the lower
        // edge of the view.
        Assert.Equal((0, -200), (bar.Value, Area("row4").Y));

        bar.Value = 0.75f;
        Step();
        // A quarter of 600 is scrolled away: 200 + 150 = 350.
        Assert.Equal(350, Area("row0").Max.Y);

        Touch(At(300, 60), At(300, 400));
        Assert.Equal(200, Area("row0").Max.Y);

        Touch(At(-100, -100), At(100, -90));
        // A sideways move that rises only 10 does not scroll the list, and as it begins and ends
        // on row1 it counts as a click.
        Assert.Equal((1, 200), (clicks, Area("row0").Max.Y));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_each_change()
    {
        Show("- {name: slider, RectTransform: [440, 40], Slider: {value: 5, min: 2, max: 6, handle: knob}, children: [{name: knob, RectTransform: 40}]}");
        var values = new List<float>();
        Find<Slider>("slider").OnValueChanged.AddListener(value => values.Add(MathF.Round(value, 2)));
        // The knob is 40 wide and so travels 400, from -200 to 200. Value 5 is three quarters of
        // the way from 2 to 6: -200 + 300 = 100.
        Assert.Equal(100, Area("knob").Center.X);

        Touch(At(0, 0), At(-100, 50), At(-900, 0));
        // The last point lies far beyond the end and is held at 2. Resting and releasing add no
        // further reports.
        Assert.Equal([4, 3, 2], values);
    }

    private void Count(string button) => Find<Button>(button).OnClick.AddListener(() => clicks++);
}
