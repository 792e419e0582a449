/*
 * Checks the repeating motions of MOXWaver: waves of scale, position and alpha, random bobs,
 * swings and full spins. MotionFixture loads the object and advances time, and the tests sample
 * the pose at peaks, midpoints and pauses, where the expected value can be worked out by hand.
 */
namespace Quillmere.Tests.Shared;

public sealed class WaverTests : MotionFixture
{
    [Fact]
    public void WavesGoThereAndBackAndAResetRestoresThePose()
    {
        var lamp = Load("""
            at: [1, 1]
            SpriteRenderer: {}
            MOXWaver:
              {scaleX: true, scale: 1.2, useScaleProp: true, positionY: true, positionOffset: 2, usePosProp: true, alpha: true, alphaPause: 1,
               customPositionInEasing: true, customPositionInEasingCurve: {0: 0, 0.5: 1, 1: 1}, resetOnDisable: true, playOnEnable: true}
            """);
        // The second round repeats the same numbers, so switching the lamp off and on must restart
        // each wave from its beginning.
        for (var round = 0; round < 2; round++)
        {
            AssertAfter(0.5f, scale: 1.1f, y: 3, alpha: 1);
            AssertAfter(1.5f, scale: 1, y: 1, alpha: 0.5f);
            AssertAfter(1, scale: 1.2f, y: 3, alpha: 1);
            Run(0.5f);
            lamp.SetActive(false);
            AssertAfter(1, scale: 1, y: 1, alpha: 1);
            lamp.SetActive(true);
        }

        // Times add up from call to call. The three values are packed into one vector so that a
        // single distance checks them all.
        void AssertAfter(float seconds, float scale, float y, float alpha)
        {
            Run(seconds);
            Assert.Equal(0, Vector3.Distance(new(scale, y, alpha), new(lamp.LocalScale.X, lamp.Position.Y, lamp.Require<SpriteRenderer>().Alpha)), 0.001f);
        }
    }

    [Fact]
    public void ARandomBobDrawsANewPeakForEachCycle()
    {
        var moth = Load("MOXWaver: {positionX: true, positionOffset: 5, randomPosition: true, minMaxPosX: [1, -1], period: 0.5}");
        var peaks = new HashSet<float>();
        for (var i = 0; i < 4; i++)
        {
            Run(0.5f);
            // The random range, given here in reverse, is added to the offset of 5, so peaks fall
            // between 4 and 6. Each must also differ from the earlier ones, or Add returns false.
            Assert.InRange(moth.Position.X, 4, 6);
            Assert.True(peaks.Add(moth.Position.X));
            Run(0.5f);
            Assert.Equal(0, moth.Position.X, 0.001f);
        }
    }

    [Fact]
    public void APushedSwingReturnsToItsOwnAmplitude()
    {
        var bell = Load("MOXWaver: {rotate: true, angleOffset: 15}");
        Step();
        bell.Require<MOXWaver>().UpdateRotate(30, 1, 3);
        // The push to 30 fades to the usual 15 over three swings, so each loses (30 - 15) / 3 = 5
        // while the sign alternates. After that the amplitude stays at 15.
        foreach (var angle in new[] { 30, -25, 20, -15, 15 })
        {
            Run(1);
            Assert.Equal(0, Scalar.DeltaAngle(angle, bell.LocalAngle), 0.1f);
        }
    }

    [Theory]
    [InlineData("nothing", 350)]
    [InlineData("stop", 10)]
    [InlineData("destroy", 10)]
    public void StoppingOrDestroyingInThePauseDropsTheNextSwing(string action, float expected)
    {
        var bell = Load("MOXWaver: {rotate: true, angleOffset: 10, pause: 1}");
        // The bell reaches 10 at 1 s and rests until 2 s, so 1.5 s falls in the pause. Left alone,
        // it swings to -10 by 3 s, read as 350, and is resting again at 3.5 s.
        Run(1.5f);
        if (action == "stop")
        {
            bell.Require<MOXWaver>().Stop();
        }
        else if (action == "destroy")
        {
            bell.Destroy();
        }

        Run(2);
        Assert.Equal(expected, bell.LocalAngle);
    }

    [Fact]
    public void ASpinStopsOnlyWhereAStepLandsExactly()
    {
        var fan = Load("MOXWaver: {rotateFullCircle: true, addAngle: 7, playOnStart: false}");
        fan.Require<MOXWaver>().StopFullRotateAt(90);
        // Steps of 7 jump over 90 in the first turn, from 84 to 91. The first exact hit is the
        // 270th addition: 1890 is five turns and 90 degrees. At 83 the fan is one addition short
        // of it.
        Step(268);
        Assert.Equal(83, fan.LocalAngle);
        Step(20);
        Assert.Equal(90, fan.LocalAngle);
    }
}
