/*
 * Plays drops and throws in two finished rooms and one kit room, checking that a hurried or
 * mistaken release still ends well. Each test first brings the item into play by collecting or
 * tapping it, then presses, moves and releases, and lets time pass before it looks at the result.
 */
namespace Quillmere.Tests.Room.Touching;

/// <summary>Things let go of in the room as a player in a hurry lets go of them.</summary>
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
            // The item is aimed at anew in the bar for each stroke, since every release ends the
            // drag before it.
            run.Player.Press(run.Player.Aim("bar/duster"));
            run.Player.MoveTo(run.Player.Locate("glass"), seconds);
            run.Player.Release();
            run.Wait(1);
            // The limits are 0.76, 0.51 and 0.26, a quarter less each time with 0.01 to spare. The
            // fourth stroke must deactivate the glass instead.
            Assert.True(stroke == 4 ? !glass.ActiveSelf : glass.Require<SpriteRenderer>().Alpha <= 1.01f - (stroke * 0.25f), $"stroke {stroke}");
        }
    }

    [Fact]
    public void An_item_let_go_over_a_spot_that_will_not_take_it_makes_the_spot_shake_and_sound_as_a_refused_tap_does()
    {
        using var run = KitRoom.Open("""
            - {use: kit/collectable, with: {name: key, at: [-4, 0]}}
            - {use: kit/drop-spot, with: {name: box, art: props/box, at: [3, 0]}}
            - {use: kit/door}
            """, "[{use: kit/tasks/collect, with: {item: key}}, {use: kit/tasks/use, with: {item: key, on: door}}, {use: kit/tasks/exit}]");
        run.Collect("key");
        var (box, locked) = (run.Find("box"), SoundManager.instance.GetSoundFromID(SoundItem.ButtonLocked)!);
        var rest = box.Position.X;

        run.Player.Drag("bar/key", "box");
        // A shake passes through the resting place, so a single reading could show no movement.
        // The largest distance over twelve frames is kept.
        var swing = 0f;
        for (var step = 0; step < 12; step++)
        {
            run.Step();
            swing = MathF.Max(swing, MathF.Abs(box.Position.X - rest));
        }

        Assert.True(swing > 0.02f && locked.IsPlaying, $"the box moved {swing}");
        Assert.Equal(["key"], KitRoom.BarItems());
    }

    [Fact]
    public void Every_throw_of_the_dart_starts_from_the_hand_sticks_in_the_board_or_comes_back()
    {
        using var run = GameRun.InRoom("Office_10_04");
        var (dart, board) = (run.Find("dart"), run.Find("target").Position.XY());
        var hand = dart.Position;

        run.Player.Tap("dart");
        run.Wait(1.5f);
        // The right edge of the sprite at the dart's own height serves as its point, and that has
        // to be within 0.3 of the board's centre.
        var point = new Vector2(dart.Require<SpriteRenderer>().Bounds.Max.X, dart.Position.Y);
        Assert.InRange(Vector2.Distance(board, point), 0, 0.3f);

        run.Player.Press(run.Player.Aim("dart"));
        // The press alone must bring the thrown dart back to the exact place it started from,
        // before any aiming.
        Assert.Equal(hand, dart.Position);
        run.Player.MoveTo(Player.OnScreen(dart.Position.XY() + new Vector2(0, 1.5f)));
        run.Player.Release();
        run.Wait(3);
        // This throw is aimed by a pull straight up. Wherever the dart ends after three seconds,
        // the camera must be able to show it.
        Assert.True(CameraMoveController.instance.CanShow(dart.Position.XY()), $"the dart is lost at {dart.Position}");
    }
}
