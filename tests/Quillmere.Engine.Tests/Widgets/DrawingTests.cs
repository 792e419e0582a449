/*
 * Checks what widgets paint and that an idle interface costs no memory. The first test puts a
 * row's keys on a 400 by 400 rectangle, takes a screenshot and reads one pixel. The second steps
 * and draws a small scrolling list repeatedly and compares the thread's allocated bytes.
 */
using SkiaSharp;

namespace Quillmere.Engine.Tests.Widgets;

public sealed class DrawingTests : WidgetTest
{
    /// <summary>
    /// ClipMask [0, 100] fades over 100 units at the top and bottom: y 150 is 50 from the edge at
    /// 200, half way, hence 128.
    /// </summary>
    [Theory]
    [InlineData("Image: {}", 0, 0, 255)]
    [InlineData("Image: {}, CanvasGroup: 0.5", 0, 0, 128)]
    [InlineData("Image: {}, children: [{Image: {color: black}}]", 0, 0, 0)]
    [InlineData("Image: {}, children: [{Image: {color: black}, Canvas: {order: -1}}]", 0, 0, 255)]
    [InlineData("Image: {fillAmount: 0.3}", -100, 0, 255)]
    [InlineData("Image: {fillAmount: 0.3}", -60, 0, 0)]
    [InlineData("Image: {fillAmount: 0.3, fillFrom: top}", 0, 100, 255)]
    [InlineData("Image: {fillAmount: 0.25, fillFrom: around}", 100, 100, 255)]
    [InlineData("Image: {fillAmount: 0.25, fillFrom: around}", -100, 100, 0)]
    [InlineData("ClipMask: {}, children: [{RectTransform: 900, Image: {}}]", 220, 0, 0)]
    [InlineData("ClipMask: [0, 100], children: [{RectTransform: 900, Image: {}}]", 190, 150, 128)]
    public void A_point_of_the_picture_has_the_brightness_that_the_widgets_give_it(string keys, int x, int y, int brightness)
    {
        Show($"- {{RectTransform: 400, {keys}}}");
        using var picture = Screenshot.Take(Stage, Screen.Width, Screen.Height);
        // Picture rows count downwards, so y is subtracted. A fill of 0.3 ends at -200 + 0.3 * 400
        // = -80, which leaves -100 bright and -60 dark.
        Assert.InRange(picture.GetPixel((Screen.Width / 2) + x, (Screen.Height / 2) - y).Red, brightness - 3, brightness + 3);
    }

    [Fact]
    public void An_idle_interface_allocates_nothing()
    {
        Show("""
            - {RectTransform: 400, Image: {}, ClipMask: 20, ScrollView: list, children: [{name: list, RectTransform: 400, ColumnLayout: {}, children: [
                {RectTransform: [400, 100], Button: {}, Label: {text: <u>Play</u>, outline: 0.05, grow: height}}]}]}
            """);
        using var renderer = new SceneRenderer(Stage);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        var canvas = surface.Canvas;
        Queue.MovePointer(At(0, 0));
        // The first five rounds take the one-time allocations, so that only the settled state is
        // measured.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (var i = 0; i < 5; i++)
            {
                Step();
                renderer.Draw(canvas, new SKSizeI(320, 180));
            }
        }
    }
}
