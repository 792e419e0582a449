/*
 * Checks how an Animator picks its states, keeps time in them and reacts when its object is
 * switched off. Each test spawns an object from YAML, sets triggers or parameters, lets the stage
 * run for some seconds and compares the state or what the tracks drove. Stage time moves only
 * through Run and Step, so their order with the setters is part of each case.
 */
namespace Quillmere.Engine.Tests.Animation;

public sealed class AnimatorTests : AnimationTest
{
    /// <summary>
    /// Opening lasts 0.5 s, up to its last key, and then leads to Open. Rattle can start from Open
    /// alone, while Wave needs both gesture and level, and gesture starts at -1 to keep it off.
    /// </summary>
    private const string Door = """
        Animator:
          parameters: {gesture: -1}
          states:
            Shut: {}
            Opening: {when: open, angle: {0.5: 90}, then: Open}
            Open: {}
            Closing: {when: not open, angle: {0.5: 0}}
            Rattle: {on: [knock, kick], from: Open, length: 0.5, then: Open}
            Wave: {when: gesture == 0 and level > 0.5, loop: true, x: {0: 0, 2: 2}}
        """;

    /// <summary>
    /// Close switches the content off only at 0.2 s, yet a Show that follows with no step between
    /// must still leave an "off" before its "on". Close Show Close ends switched off, with no
    /// second "on".
    /// </summary>
    [Theory]
    [InlineData("Close", "on off")]
    [InlineData("Close Show", "on off on")]
    [InlineData("Close step Show", "on off on")]
    [InlineData("Close Show Close", "on off")]
    [InlineData("Show", "on")]
    public void ADialogsContentIsSwitchedForEveryCloseAndShow(string script, string expected)
    {
        var panel = Spawn("""
            Animator:
              states:
                Hidden: {}
                Show: {content.active: true, scale: {0: 0.8, 0.25: [1, OutBack]}}
                Close: {scale: {0.2: 0.8}, content.active: {0.2: false}}
            children: [{name: content, active: false, AnimatedProbe: {}}]
            """);
        // The states have no "on" list, so each trigger here is the name of the state it starts.
        foreach (var word in $"Show step {script}".Split(' '))
        {
            if (word == "step")
            {
                Step(3);
            }
            else
            {
                panel.Require<Animator>().SetTrigger(word);
            }
        }

        Run(1);
        Assert.Equal(expected, string.Join(' ', panel.Children[0].Require<AnimatedProbe>().Notes));
    }

    [Fact]
    public void AConditionActsWhenItComesTrueAndATriggerWaitsForItsState()
    {
        var animator = Spawn(Door).Require<Animator>();
        // The kick comes while Shut, where Rattle may not start, so it has to wait until Open is
        // reached.
        animator.SetTrigger("kick");
        animator.SetFloat("level", 1);
        Assert.Equal("Shut", StateAfter(1));

        animator.SetBool("open", true);
        // The readings fall 0.25, 0.75 and 2.75 s after the door opens. Opening ends at 0.5 s, the
        // waiting kick starts Rattle, and that returns to Open half a second later.
        Assert.Equal(["Opening", "Rattle", "Open"], new[] { StateAfter(0.25f), StateAfter(0.5f), StateAfter(2) });
        Assert.Equal(90, animator.Owner.LocalAngle);

        animator.SetBool("open", false);
        Assert.Equal("Closing", StateAfter(1));
        animator.SetInteger("gesture", 0);
        Assert.Equal("Wave", StateAfter(1));

        string StateAfter(float seconds)
        {
            Run(seconds);
            return animator.CurrentState!;
        }
    }

    [Fact]
    public void SpeedScalesTheTimeWhichCountsOnThroughLoops()
    {
        var animator = Spawn(Door).Require<Animator>();
        // A quarter of Wave's 2 s is 0.5 s, where x is 0.5. Speed 0 holds it there.
        animator.Play("Wave", 0.25f);
        animator.Speed = 0;
        Run(1);
        Assert.Equal(0.5f, animator.Owner.LocalPosition.X);

        animator.Speed = 3;
        Run(1);
        // Three more seconds make 3.5 s, or 1.75 lengths. The whole lap stays in NormalizedTime,
        // while the track is read 1.5 s into its second lap.
        Assert.Equal(1.75f, animator.NormalizedTime, 0.001f);
        Assert.Equal(1.5f, animator.Owner.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(false, "Shut")]
    [InlineData(true, "Open")]
    public void DeactivationForgetsTheStateUnlessItIsKept(bool keep, string expected)
    {
        var animator = Spawn(Door).Require<Animator>();
        animator.KeepStateOnDisable = keep;
        animator.SetBool("open", true);
        Run(1);
        animator.Owner.SetActive(false);
        Step();
        animator.Owner.SetActive(true);
        Step();

        // Without keeping, the parameter is forgotten too; were open still true, the door would
        // leave Shut again.
        Assert.Equal((expected, keep), (animator.CurrentState, animator.GetBool("open")));
    }

    [Fact]
    public void AStateMaySwitchItsOwnObjectOff()
    {
        // Flash ends by switching off its own object, so After must not get to set x to 5. The
        // second round shows that reactivation starts at Flash again.
        var spark = Spawn("Animator: {states: {Flash: {active: {0.1: false}, then: After}, After: {x: 5}}}");
        for (var i = 0; i < 2; i++)
        {
            spark.SetActive(true);
            Run(0.5f);
            Assert.Equal((false, 0f), (spark.ActiveSelf, spark.LocalPosition.X));
        }
    }
}
