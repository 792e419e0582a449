/*
 * Presses a stepped handle twice, the second time 0.05 s into its first move, and checks that it
 * still comes to rest exactly two steps up.
 */
using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Tests.Puzzles;

public sealed class SegmentedHandleTests
{
    [Theory]
    [InlineData("shunting-levers", "lever_0", 4f)]
    [InlineData("lock-pins", "pin_0", 1.4f)]
    public void ATapInMidMoveStillEndsOnASegment(string name, string handleName, float twoSteps)
    {
        using var run = Subject.Named(name).Open(new RunOptions());
        var (puzzle, handle) = (run.Find<Puzzle>(), run.Find(handleName));
        var bottom = handle.LocalPosition.Y;

        puzzle.Pressed(default, new Hit(handle.Require<Collider>()));
        run.Wait(0.05f);
        puzzle.Pressed(default, new Hit(handle.Require<Collider>()));
        run.Wait(1);
        // A second step counted from the mid-move height would end short of this: the lever's
        // steps are 2 units each and the pin's 0.7.
        Assert.Equal(bottom + twoSteps, handle.LocalPosition.Y, 0.001f);
    }
}
