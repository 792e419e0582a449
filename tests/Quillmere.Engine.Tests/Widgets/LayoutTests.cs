/*
 * Checks the rectangles that anchors, margins, scalers and layouts give to widgets. Area reports
 * them counted from the middle of the screen with y upwards, and x and y are the lower left
 * corner. Show steps the stage once, so a first layout is ready to read; later changes are
 * followed by another Step before they are compared.
 */
namespace Quillmere.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// The margins run left, top, right, bottom: [10, 20, 30, 40] in 1000 by 600 leaves 960 by 540
    /// with its corner at (-490, -260).
    /// </summary>
    [Theory]
    [InlineData("at: [10, 20], RectTransform: [200, 100]", -90, -30, 200, 100)]
    [InlineData("at: [100, -50], RectTransform: {anchor: topLeft, size: 100}", -450, 200, 100, 100)]
    [InlineData("RectTransform: {anchor: bottomRight, size: 100, pivot: [1, 0]}", 400, -300, 100, 100)]
    [InlineData("RectTransform: stretch", -500, -300, 1000, 600)]
    [InlineData("RectTransform: {anchor: stretch, margins: [10, 20, 30, 40]}", -490, -260, 960, 540)]
    [InlineData("RectTransform: {anchor: stretchTop, size: [0, 80], pivot: [0.5, 1]}", -500, 220, 1000, 80)]
    [InlineData("Label: fills", -500, -300, 1000, 600)]
    public void A_rectangle_is_anchored_in_its_parent_and_so_is_its_copy(string keys, float x, float y, float width, float height)
    {
        Show($"- {{name: panel, RectTransform: [1000, 600], children: [{{name: it, {keys}}}]}}");
        // For topLeft the anchor is (-500, 300); adding [100, -50] puts the centre at (-400, 250)
        // and the corner at (-450, 200).
        Assert.Equal(new Rect(x, y, width, height), Area("it"));

        Find("it").Copy(Find("panel")).Name = "copy";
        Step();
        Assert.Equal(Area("it"), Area("copy"));
    }

    [Fact]
    public void Widgets_follow_the_window_their_offsets_and_the_scaler()
    {
        Show("- {name: frame, RectTransform: stretch, children: [{name: it, at: [-50, 0], RectTransform: {anchor: right, size: 100}}]}", "Canvas: {}\nCanvasScaler: 1");
        Stage.Resize(3000, 1242);
        Find<RectTransform>("frame").OffsetMin = new Vector2(100, 0);
        Find<RectTransform>("frame").OffsetMax = new Vector2(-200, 0);
        Step();
        // Half of 3000 is 1500, so the edges are -1500 + 100 and 1500 - 200.
        Assert.Equal(new Rect(-1400, -621, 2700, 1242), Area("frame"));
        Assert.Equal(new Rect(1200, -50, 100, 100), Area("it"));
        Assert.Equal(new Vector2(-50, 0), Find<RectTransform>("it").AnchoredPosition);

        Stage.Resize(1344, 1242);
        Find<CanvasScaler>("canvas").Match = 0;
        Step();
        // The scale is now 0.5: the frame ends at 672 - 100 = 572, the centre lies 25 before that
        // at 547, and the corner at 522.
        Assert.Equal(new Rect(522, -25, 50, 50), Area("it"));
    }

    [Theory]
    [InlineData("RowLayout: 10", 5, -25, 1000, 600)]
    [InlineData("RowLayout: {spacing: 10, align: topLeft, padding: 20}", -260, 230, 1000, 600)]
    [InlineData("ColumnLayout: {spacing: 10, padding: 5, fit: true}", -50, -55, 1000, 240)]
    [InlineData("GridLayout: {cellSize: 400, fit: true}", -400, -400, 1000, 800)]
    [InlineData("GridLayout: {cellSize: 100, spacing: 20, rows: 2, fit: true}", 10, 10, 220, 600)]
    public void A_layout_places_the_active_children_and_can_fit_itself_to_them(string layout, float x, float y, float width, float height)
    {
        Show($$"""
            - name: group
              RectTransform: [1000, 600]
              {{layout}}
              children:
                - {RectTransform: [100, 50]}
                - {RectTransform: [100, 50], active: false}
                - {RectTransform: {size: [100, 50], anchor: left, pivot: 0} }
                - {RectTransform: [100, 50], name: third}
                - {RectTransform: [100, 50]}
            """);
        // The inactive child takes no room. In the first row layout four children and three gaps
        // make 430, starting at -215, so the third begins at -215 + 220 = 5. A grid given rows
        // fills downwards first, which puts the third child at the top of the second column.
        Assert.Equal(new Vector2(x, y), Area("third").Min);
        Assert.Equal(new Vector2(width, height), Area("group").Size);
    }
}
