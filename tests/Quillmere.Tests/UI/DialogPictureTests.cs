using Quillmere.Engine.Graphics.Drawing;

namespace Quillmere.Tests.UI;

/// <summary>A dialog's picture holds its panel over the blurred room, not bare text on the clear colour.</summary>
public sealed class DialogPictureTests
{
    [Fact]
    public void A_dialog_picture_shows_its_panel_and_the_room_behind_it()
    {
        using var run = Subject.Named("help").Open(new RunOptions());
        using var picture = Screenshot.Take(run.Stage);

        // Between the two cards lies the panel's cream; at the left, the room's wall and window, blurred, in more than one colour.
        var panel = picture.GetPixel(640, 400);
        Assert.True(panel.Red > 200 && panel.Green > 190 && panel.Blue > 150, $"the panel's cream is missing: {panel}");
        var room = Enumerable.Range(0, 12).Select(i => picture.GetPixel(40 + (i * 20), 360)).Distinct().Count();
        Assert.True(room > 4, "the blurred room is missing");
    }
}
