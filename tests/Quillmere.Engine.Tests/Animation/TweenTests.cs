/*
 * Checks easing curves by number and at their ends, and tweens and sequences played on a scene
 * object. The tween tests advance the stage with Run and read the object's position or angle part
 * way, so an expected value follows from the time run so far.
 */
namespace Quillmere.Engine.Tests.Animation;

public sealed class TweenTests : StageTest
{
    [Theory]
    [InlineData(2, 0.25f, 0.125f)]
    [InlineData(3, 0.5f, 0.125f)]
    [InlineData(7, 0.5f, 0.9375f)]
    [InlineData(14, 0.25f, 0.1464f)]
    [InlineData(16, 0.5f, 0.9688f)]
    [InlineData(18, 0.6f, 0.2f)]
    [InlineData(21, 0.3f, 0.3f)]
    [InlineData(24, 0.5f, 0.7656f)]
    [InlineData(27, 0.5f, 1.0877f)]
    [InlineData(30, 0.15f, 1.3536f)]
    public void StoredNumbersChooseTheStandardEquations(int ease, float t, float expected) =>
        Assert.Equal(expected, ((Ease)ease).Evaluate(t), 0.001f);

    /// <summary>
    /// Only the ends are held: between them a curve may pass 1, as number 30 does with 1.3536
    /// above.
    /// </summary>
    [Fact]
    public void NoEasingJumpsAtItsEnds() => Assert.All(Enum.GetValues<Ease>().Except([Ease.Step]), ease =>
    {
        Assert.Equal(0, ease.Evaluate(0.0001f), 0.02f);
        Assert.Equal(1, ease.Evaluate(0.9999f), 0.02f);
    });

    [Fact]
    public void AnEndlessSequenceWaitsLoopsWhileInactiveAndEndsWithItsOwner()
    {
        var (box, cycles) = (new SceneObject("box"), 0);
        var wave = new TweenSequence(Tween.Move(box, new(2, 0, 0), 1), Tween.Move(box, Vector3.Zero, 1).Eased(Ease.InQuad))
        {
            Loops = Tween.Endless,
            Delay = 0.5f,
            OnStepComplete = () => cycles++,
        };
        wave.Play(box);
        box.SetActive(false);

        // The delay takes the first half second and is not repeated in later laps. At 2 s the way
        // back is half done, and InQuad gives 0.25 of it, so x is 2 - 0.5 = 1.5.
        foreach (var x in new[] { 0, 1, 2, 1.5f, 0, 1 })
        {
            Run(0.5f);
            Assert.Equal(x, box.LocalPosition.X, 0.001f);
        }

        box.DestroyNow();
        Run(3);
        Assert.Equal((1, false), (cycles, wave.IsRunning));
    }

    [Fact]
    public void ARotationTakesTheShortWayAndAKilledTweenDoesNotComplete()
    {
        // From 10 to 330 the short way is 40 degrees backwards, so half of it ends at -10, read as
        // 350.
        var dial = new SceneObject("dial") { LocalAngle = 10 };
        var turn = Tween.Rotate(dial, new(0, 0, 330), 1);
        turn.OnStepComplete = () => Assert.Fail("completed");
        turn.Play(dial);
        Run(0.5f);
        Assert.Equal(0.5f, turn.ElapsedFraction, 0.001f);

        turn.Kill();
        Run(1);
        Assert.Equal(350, dial.LocalAngle, 0.01f);
    }
}
