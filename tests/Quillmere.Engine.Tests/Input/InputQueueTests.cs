/*
 * Checks how queued pointer, key, finger and wheel input is dealt out over the steps of a stage. A
 * test fills the queue first, then uses Watch to run steps and note the state after each. What a
 * step sees thus depends on how the queue splits the events, as they all arrive before it.
 */
namespace Quillmere.Engine.Tests.Input;

public sealed class InputQueueTests : StageTest
{
    private InputQueue Queue => Stage.Get<InputQueue>();

    /// <summary>
    /// The press closes the first step at x 10, so the later moves wait. The second step joins them
    /// into one to 30, a motion of 20, and the release comes in the third.
    /// </summary>
    [Fact]
    public void EdgesThatArriveTogetherAreHandedOutOneAStepAndADragArrivesBeforeItsRelease()
    {
        Queue.MovePointer(new Vector2(10, 0));
        Queue.Press();
        Queue.MovePointer(new Vector2(15, 0));
        Queue.MovePointer(new Vector2(30, 0));
        Queue.Release();

        Assert.Equal(
            [(true, true, false, 10, 0), (false, true, false, 30, 20), (false, false, true, 30, 0), (false, false, false, 30, 0)],
            Watch(4, () => (Mouse.WentDown, Mouse.IsHeld, Mouse.WentUp, Mouse.Position.X, Mouse.Motion.X)));
    }

    [Fact]
    public void TheStepsSinceInputCountFromTheLastStepThatTookSome()
    {
        Queue.Press();
        Queue.Release();
        Assert.Equal([0, 0, 1, 2], Watch(4, () => Queue.StepsSinceInput));

        Queue.MovePointer(Vector2.One);
        Assert.Equal([0, 1], Watch(2, () => Queue.StepsSinceInput));
    }

    /// <summary>
    /// The second KeyDown raises no edge but still takes up a step, so the release shows in the
    /// third, not the second.
    /// </summary>
    [Fact]
    public void ARepeatingKeyGoesDownOnce()
    {
        Queue.KeyDown(Key.Escape);
        Queue.KeyDown(Key.Escape);
        Queue.KeyUp(Key.Escape);

        Assert.Equal([(true, false), (false, false), (false, true)], Watch(3, () => (Keyboard.WentDown(Key.Escape), Keyboard.WentUp(Key.Escape))));
    }

    /// <summary>
    /// Finger 8 does not take over the mouse when finger 7 is lifted: it moves to 60 in that same
    /// step, yet the mouse stays at x 10.
    /// </summary>
    [Fact]
    public void FingersHavePhasesAndOnlyTheFirstActsAsTheMouse()
    {
        Queue.FingerDown(7, new Vector2(10, 0));
        Queue.FingerDown(8, new Vector2(50, 0));
        Queue.MoveFinger(8, new Vector2(60, 0));
        Queue.FingerUp(7);
        Queue.CancelFinger(8);

        Assert.Equal(
            [("Began", true, 10), ("Stationary Began", true, 10), ("Ended Moved", false, 10), ("Cancelled", false, 10), ("", false, 10)],
            Watch(5, () => (Phases(), Mouse.IsHeld, Mouse.Position.X)));
    }

    [Theory]
    [InlineData(false, "", "", "")]
    [InlineData(true, "Began", "Moved", "Ended")]
    public void TheMouseActsAsAFingerOnlyWhenAsked(bool include, string press, string move, string release)
    {
        Touches.IncludeMouse = include;
        Queue.MovePointer(Vector2.One);
        Queue.Press();
        Queue.MovePointer(Vector2.Zero);
        Queue.Release();

        Assert.Equal([(press, true), (move, true), (release, false)], Watch(3, () => (Phases(), Mouse.IsHeld)));
    }

    [Fact]
    public void TheSmoothWheelGivesTheSameNotchesAndComesToRest()
    {
        Queue.Scroll(2);
        var seen = Watch(10, () => (Mouse.Wheel, Mouse.SmoothWheel));

        Assert.Equal(2, seen[0].Wheel);
        // The tolerance allows for rounding when the shares are added up, while the last step must
        // be exactly 0.
        Assert.Equal(2, seen.Sum(step => step.SmoothWheel), 0.001);
        Assert.Equal((0, 0), seen[^1]);
    }

    private static string Phases() => string.Join(' ', Enumerable.Range(0, Touches.Count).Select(i => Touches.Get(i).Phase));

    private List<T> Watch<T>(int steps, Func<T> look)
    {
        var seen = new List<T>();
        while (seen.Count < steps)
        {
            Step();
            seen.Add(look());
        }

        return seen;
    }
}
