namespace Quillmere.Tests.Room.Touching;

/// <summary>Items from the bar brought to the room as a player in a hurry brings them.</summary>
public sealed class DropTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void Quick_strokes_of_the_duster_that_end_on_the_glass_each_wipe_a_quarter_of_the_dust(float seconds)
    {
        using var run = GameRun.InRoom("Office_20_05");
        run.Player.Tap("parcel", "duster");
        run.Wait(1.5f);
        var glass = run.Find("glass");

        for (var stroke = 1; stroke <= 4; stroke++)
        {
            run.Player.Press(run.Player.Aim("bar/duster"));
            run.Player.MoveTo(run.Player.Locate("glass"), seconds);
            run.Player.Release();
            run.Wait(1);
            Assert.True(stroke == 4 ? !glass.ActiveSelf : glass.Require<SpriteRenderer>().Alpha <= 1.01f - (stroke * 0.25f), $"stroke {stroke}");
        }
    }
}
