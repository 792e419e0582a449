/*
 * Checks when routines resume, what stops them, and how delayed calls and background work report
 * back. After is the common routine body: it waits once, then adds its name and the frame number
 * to trace, which so records both order and timing. Start runs it on host, the probe that the
 * constructor creates anew for each test.
 */
using Quillmere.Engine.Tests.Scenes;

namespace Quillmere.Engine.Tests.Timing;

public sealed class RoutineTests : StageTest
{
    private readonly List<string> trace = [];
    private readonly Probe host;

    public RoutineTests() => host = new SceneObject("host").Add<Probe>();

    [Fact]
    public void EachWaitResumesAtItsPlaceInTheStepAndEqualOnesInStartingOrder()
    {
        var operation = new Operation<int>();
        host.onUpdate.AddListener(() =>
        {
            // Keeps later updates from starting the set again. The routines still finish, so
            // disabling the component does not stop them.
            host.Enabled = false;
            Start("half", Wait.Seconds(0.5f));
            Start("next", Wait.NextFrame);
            Start("zero", Wait.Seconds(0));
            Start("end", Wait.EndOfFrame);
            Start("physics", Wait.PhysicsStep);
            Start("operation", Wait.For(operation));
            Start("nested", Wait.For(After("inner", Wait.Seconds(0.05f))));
            Start("met", Wait.Until(() => true));
        });
        Step(9);
        operation.Complete(1);
        Run(1);
        // The waits begin in frame 1. Half a second is 30 steps, hence 31, and 0.05 seconds is 3,
        // hence 4. The operation completes after frame 9 and resumes in 10. Within frame 2 the
        // physics wait comes before those started earlier.
        Assert.Equal(["met 1", "end 1", "physics 2", "next 2", "zero 2", "inner 4", "nested 4", "operation 10", "half 31"], trace);
    }

    [Fact]
    public void StoppedGameTimeHoldsOnlyGameSeconds()
    {
        Time.Scale = 0;
        Start("game", Wait.Seconds(0.1f));
        Start("real", Wait.RealSeconds(0.1f));
        Run(1);
        Assert.Equal(["real 6"], trace);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("inside")]
    [InlineData("deactivation")]
    public void ARoutineStopsBy(string way)
    {
        var routine = Start("never", Wait.NextFrame);
        // Stops its own routine along with the others, so the line after the yield must never run.
        IEnumerator<Wait> StopAll()
        {
            host.StopAllRoutines();
            yield return Wait.NextFrame;
            trace.Add("stopper went on");
        }

        Action stop = way switch
        {
            "handle" => routine.Stop,
            "name" => () => host.StopRoutine(nameof(After)),
            "inside" => () => host.StartRoutine(StopAll()),
            _ => () => host.Owner.SetActive(false),
        };
        stop();
        // Matters for the deactivation case: switching the object on again must not revive its
        // routine.
        host.Owner.SetActive(true);
        Step(3);
        Assert.Empty(trace);
    }

    [Fact]
    public void AnInactiveObjectStartsNoRoutineButKeepsItsDelayedCalls()
    {
        host.Owner.SetActive(false);
        Assert.False(Start("never", Wait.Until(() => true)).IsRunning);
        Lines.Clear();
        host.InvokeRepeating(nameof(Probe.Ping), 0, 0.5f);
        Assert.Empty(Lines);
        Run(1.2f);
        host.CancelInvoke(nameof(Probe.Ping));
        Run(1);
        // Pings fall at 0, 0.5 and 1 second of the 1.2, even on an inactive object; the second
        // after the cancel adds none.
        Assert.Equal(3, Lines.Count);
        Assert.Empty(trace);
    }

    [Fact]
    public void BackgroundWorkAnswersInALaterStepAlsoWhenItFails()
    {
        var (good, bad) = (Operation.InBackground(() => 7), Operation.InBackground<int>(() => throw new IOException()));
        Assert.False(good.IsDone || bad.IsDone);
        Step();
        Assert.Equal(7, good.Result);
        Assert.IsType<IOException>(bad.Error);
    }

    private Routine Start(string name, Wait wait) => host.StartRoutine(After(name, wait));

    private IEnumerator<Wait> After(string name, Wait wait)
    {
        yield return wait;
        trace.Add($"{name} {Time.Frame}");
    }
}
