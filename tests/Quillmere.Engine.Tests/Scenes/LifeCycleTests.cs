/*
 * Checks the order of component hooks, delayed destruction, scene changes, signals and the
 * transforms of scene objects. Several tests load a YAML scene whose Probe components log a line
 * for each hook into Lines. Expect compares the whole of Lines and then clears it, so each call
 * covers only the stretch since the previous one, and an extra line fails as surely as a missing
 * one.
 */
namespace Quillmere.Engine.Tests.Scenes;

public sealed class LifeCycleTests : StageTest
{
    [Fact]
    public void AllWakeBeforeAnyIsEnabledManagersFirstAndInactiveOnesWait()
    {
        LoadScene("""
            - {name: a, Probe: {}, children: [{name: hidden, active: false, Probe: {}}]}
            - {name: manager, Probe: {first: true}}
            """);
        // The manager comes second in the scene but goes first in both rounds, and hidden logs
        // nothing while it is inactive.
        Expect("manager awake", "a awake", "manager enable", "a enable");
        Step();
        Expect("manager start", "a start");
        Stage.Roots[0].Children[0].SetActive(true);
        Expect("hidden awake", "hidden enable");
        Step();
        Expect("hidden start");
    }

    [Fact]
    public void SwitchingAnObjectOnWakesItsManagersFirstAndSwitchingOrFindingMakesNoGarbage()
    {
        LoadScene("""
            name: room
            active: false
            children:
              - {name: lamp, Probe: {}}
              - {name: shelf, children: [{name: box, Probe: {}}, {name: manager, Probe: {first: true}}]}
            """);
        var room = Stage.Roots[0];
        room.SetActive(true);
        Expect("manager awake", "lamp awake", "box awake", "manager enable", "lamp enable", "box enable");
        room.SetActive(false);
        // Managers are the last to be disabled, while the others keep their scene order.
        Expect("lamp disable", "box disable", "manager disable");

        // A puzzle that blinks switches objects at every beat, and finds its parts by path.
        var box = room.FindChild("shelf/box")!;
        // With this probe off and the other two objects inactive, the loop below triggers no log
        // lines, whose strings would count as garbage.
        box.Require<Probe>().Enabled = false;
        room.FindChild("lamp")!.SetActive(false);
        room.FindChild("shelf/manager")!.SetActive(false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var beat = 0; beat < 10; beat++)
        {
            // The room is off before the loop, so beat 0 switches it on, beat 1 off and so on:
            // each call is a real change.
            room.SetActive(beat % 2 == 0);
            Assert.Same(box, room.FindChild("shelf/box"));
            Assert.Null(room.FindChild("shelf/lamp"));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AHookMaySwitchItsOwnObject()
    {
        LoadScene("{name: a, Probe: {onEnable: self.SetActive(false)}, children: [{name: b, Probe: {}}]}");
        Step();
        // Both objects wake first; then a switches itself off inside its own enable hook, so b is
        // never enabled and the step starts neither.
        Expect("a awake", "b awake", "a enable", "a disable");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheStepAndThenCountsAsAbsence()
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("child", parent).Add<Probe>();
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        parent.Destroy();
        Assert.True(probe.Exists());
        // One second runs past the ping due at 0.5, yet no ping line may appear, because the
        // object is gone after the first step.
        Run(1);
        Expect("child awake", "child enable", "child start", "child disable", "child destroy");
        Assert.False(probe.Exists() || probe.Owner.Exists());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void ASceneChangeSparesSurvivorsAndShuttingDownRunsNoHook()
    {
        LoadScene("[{name: kept, Probe: {}}, {name: lost}]");
        Stage.Roots[0].SurvivesSceneChange = true;
        Files.Add("second.yaml", "name: new");
        SceneLoader.Load("second");
        Step();
        Assert.Equal(["kept", "new"], Stage.Roots.Select(root => root.Name));
        // StageTest disposes the stage again after the test, so a second Dispose has to be
        // harmless.
        Stage.Dispose();
        Expect("kept awake", "kept enable", "kept start");
    }

    [Fact]
    public void AnExceptionEndsOnlyTheCallThatRaisedItAndNamesTheObject()
    {
        LoadScene("{name: room, children: [{name: lamp, Probe: {onUpdate: [Probe.Fail(), Probe.Ping()]}}]}");
        Step();
        Assert.Equal("lamp ping", Lines[^1]);
        Assert.Contains("room/lamp", Assert.Single(Exceptions));
        // Without this, StageTest.Dispose would fail the test for the logged exception.
        Exceptions.Clear();
    }

    [Fact]
    public void ASignalBearsBeingChangedAndRaisedWhileItRuns()
    {
        var (signal, heard) = (new Signal<int>(), new List<string>());
        void First(int value)
        {
            heard.Add($"first {value}");
            signal.RemoveListener(First);
            signal.AddListener(late => heard.Add($"late {late}"));
            signal.Invoke(2);
        }

        signal.AddListener(First);
        signal.AddListener(value => heard.Add($"second {value}"));
        signal.Invoke(1);
        // First removes itself and adds late before raising 2, so the inner call reaches second
        // and late. The outer call then goes on to second but not to late, which was added after
        // it began.
        Assert.Equal(["first 1", "second 2", "late 2", "second 1"], heard);
    }

    [Fact]
    public void ReparentingAppendsAndKeepsTheWorldPose()
    {
        var parent = new SceneObject("parent") { LocalPosition = new(1, 2, 0), LocalAngle = 90, LocalScale = new(2) };
        _ = new SceneObject("sibling", parent);
        var child = new SceneObject("child") { LocalPosition = new(1, 4, 0) };
        child.SetParent(parent);
        // The child lies (0, 2) from its parent; turned back by 90 degrees and halved, that is (1,
        // 0). Its local angle is 0 - 90, read as 270.
        Assert.Equal((1, 270, 0, 0.5f), (child.SiblingIndex, child.LocalAngle, child.Angle, child.LocalScale.X));
        Assert.True(child.LocalPosition.Near(Vector3.UnitX));
        parent.LocalAngle = 0;
        // With the parent unturned, the child is at (1, 2) + 2 * (1, 0) = (3, 2).
        Assert.True(child.Position.Near(new(3, 2, 0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    [InlineData(72)]
    public void WholeTurnsReadExactlyZero(int degrees)
    {
        var dial = new SceneObject("dial");
        for (var turned = 0; turned < 3600; turned += Math.Abs(degrees))
        {
            dial.Rotate(new Vector3(0, 0, degrees));
        }

        // Compared without a tolerance: 3600 turns of one degree may leave no rounding error
        // behind.
        Assert.Equal(0, dial.Angle);
    }

    private void Expect(params string[] lines)
    {
        Assert.Equal(lines, Lines);
        Lines.Clear();
    }
}
