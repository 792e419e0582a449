/*
 * Checks one-off and endless turns, moves, scaling, dragging and tweens of an object's transform.
 * MotionFixture supplies the loading and the clock: a test loads an object from scene text, starts
 * a motion, runs some steps or seconds, and compares the pose. Values are read both in mid-motion
 * and after the end, where they must be exact.
 */
namespace Quillmere.Tests.Shared;

public sealed class TransformAnimatorTests : MotionFixture
{
    [Fact]
    public void PlayTurnsScalesAndMovesSideBySideAndLandsExactly()
    {
        var box = Load("""
            at: [10, 0]
            children:
              - MoxTransform:
                  {playOnStart: true, delayOnStart: 1, rotateOnce: true, rotateOnceDegree: -180, rotateOnceTime: 1,
                   scaleTo: true, scale: 2, scaleToTime: 1, onScaleToFinish: [self.Tag = grown],
                   moveToPosition: true, moveToPositionSpace: Global, newPosition: [0, 4], moveToPositionTime: 1}
            """).Children[0];
        Run(1.5f);
        // The one-second delay leaves half a second of motion: half of -180 is -90, which reads as
        // 270. The scale has not finished, so its event has not set the tag.
        Assert.Equal(270, box.LocalAngle, 0.01f);
        Assert.Equal(SceneObject.Untagged, box.Tag);

        Run(1);
        // The target is Global, so the box lands at (0, 4) in the world although its parent stands
        // at x = 10.
        Assert.Equal((180f, new Vector3(2), new Vector3(0, 4, 0), "grown"), (box.LocalAngle, box.LocalScale, box.Position, box.Tag));

        box.Require<MoxTransform>().ReturnToStartPosition();
        Run(1.1f);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
    }

    /// <summary>
    /// Each turn takes a second, and 14 steps cover 90 degrees: CW raises the angle from 10 to 100,
    /// while the default lowers it to 280. Zero rotations must not move the wheel at all.
    /// </summary>
    [Theory]
    [InlineData("fullRotateDir: CW, numberOfRotations: 2", 100, true)]
    [InlineData("numberOfRotations: 2", 280, true)]
    [InlineData("rotateFullCircleDontStop: true", 280, false)]
    [InlineData("numberOfRotations: 0", 10, true)]
    public void FullTurnsEndWhereTheyBegan(string settings, float afterAQuarter, bool ends)
    {
        var wheel = Load($"{{angle: 10, MoxTransform: {{rotateFullCircleTime: 1, {settings}}}}}");
        wheel.Require<MoxTransform>().RotateFullCircle();
        Step(14);
        Assert.Equal(afterAQuarter, wheel.LocalAngle, 0.01f);

        Run(2);
        Assert.Equal(ends, wheel.LocalAngle == 10);
    }

    [Fact]
    public void ADragStaysInItsBoxAndTheReleaseReturnsToTheStart()
    {
        var knob = Load("""
            children:
              - name: knob
                BoxCollider: [1, 1]
                InteractableCollection: {interactableName: knob}
                MoxTransform: {playOnStart: true, dragg: true, startPosition: from, endPosition: to}
              - {name: from, at: [1, 0]}
              - {name: to, at: [-1, 2]}
            """).Children[0];
        knob.Require<InteractableCollection>().GetInteractables();
        Step();

        Game.Player.Press(Player.OnScreen(Vector2.Zero));
        Game.Player.MoveTo(Player.OnScreen(new(-3, 1)));
        // The two markers are opposite corners in any order, so x is held within -1 to 1 and y
        // within 0 to 2; a pull to (-3, 1) stops at (-1, 1).
        Assert.Equal(0, Vector2.Distance(new(-1, 1), knob.Position.XY()), 0.01f);
        Game.Player.Release();
        Assert.Equal(Vector3.UnitX, knob.Position);
    }

    [Fact]
    public void ATransitionTurnsAllTheWayWithInputBlockedUnlessItIsLocked()
    {
        var valve = Load("MoxTransition: 1").Require<MoxTransition>();
        valve.Rotate(450);
        Step(29);
        // Half of 450 is 225, which shows that the turn is not shortened to 90 degrees.
        Assert.Equal(225, valve.Owner.LocalAngle, 0.01f);
        Assert.False(InputManager.instance.isBlockerActive());

        // Setting the angle in mid-turn must end the turn, or its remaining steps would overwrite
        // 30, and must give input back.
        valve.SetRotation(30);
        Run(1);
        Assert.Equal((30f, true), (valve.Owner.LocalAngle, InputManager.instance.isBlockerActive()));
    }

    [Fact]
    public void TweenLocalMovesWhileTheGameIsPaused()
    {
        var host = Load("MoxTransition: {}").Require<MoxTransition>();
        // With time scaled to zero, the tween can finish only if it counts unscaled time.
        Time.Scale = 0;
        host.StartRoutine(host.Owner.TweenLocal(Vector3.One, 0.5f));
        Run(0.6f);

        Assert.Equal(Vector3.One, host.Owner.LocalPosition);
    }
}
