/*
 * Plays rooms built from inline scene text and checks how close-ups open, nest, take input, fit
 * the window, close and reset. Several tests open Nested with Steps through KitRoom.Open and walk
 * in by tapping triggers with LookAt, whose wait lets a close-up grow before the next tap. The
 * outcome is read from found objects and from controllers behind static instances, so a run must
 * be open before they are queried, and its using declaration ends it with the test.
 */
namespace Quillmere.Tests.Room;

public class CloseUpTests
{
    /// <summary>
    /// The panel close-up sits inside the hatch close-up, so its trigger can be reached only after
    /// hatch is opened. The closer entry listens for the lock reaction and closes the whole stack,
    /// whichever depth it was solved at.
    /// </summary>
    private const string Nested = """
        - {use: kit/drop-spot, with: {name: outside, art: props/hatch-cover, at: [-4, 0]}}
        - {use: kit/thing, with: {name: lamp, art: props/lamp, at: [-8.5, 0]}}
        - use: kit/close-up
          with:
            name: hatch
            art: props/hatch
            at: [4, 2]
            content:
              - {use: kit/collectable, with: {name: key, at: [-3, 3]}}
              - use: kit/close-up
                with:
                  name: panel
                  art: props/keypad
                  content:
                    - {use: kit/keypad, with: {name: lock, code: "201"}}
        - {name: closer, label: ActionListeners, ReactionObject: [{reactionId: lock, reactionType: CloseZoomZone, closeAllZoomZones: true}]}
        """;

    /// <summary>
    /// No step names an "after", so the key can be collected and used while the keypad is still
    /// unsolved.
    /// </summary>
    private const string Steps = """
        - {use: kit/tasks/code, with: {keypad: lock, in: panel}}
        - {use: kit/tasks/collect, with: {item: key, in: hatch}}
        - {use: kit/tasks/use, with: {item: key, on: outside}}
        - {use: kit/tasks/tap, with: {thing: lamp}}
        """;

    /// <summary>
    /// Queried afresh at each enumeration, in opening order with the outermost close-up first.
    /// </summary>
    private static IEnumerable<string> OpenZones => ZoomZoneController.instance.zoomZones.Select(zone => zone.zoomZoneId);

    [Fact]
    public void OnlyTheFrontCloseUpTakesTouchesAndDrops()
    {
        using var run = KitRoom.Open(Nested, Steps);
        run.LookAt("hatch");
        run.LookAt("panel");
        Assert.Equal(["hatch", "panel"], OpenZones);
        Assert.Equal("ZoomZone1", run.Find("lock").Require<SpriteRenderer>().SortingLayer);
        // The "or" inside Assert.False demands that all three be false: the lamp in the room, the
        // key in the hatch behind the panel, and camera movement.
        Assert.False(run.Player.CanTouch("lamp") || run.Player.CanTouch("hatch_view/key") || CameraMoveController.moveEnabled);

        run.Player.Back();
        run.Collect("hatch_view/key");
        // Back closed only the panel, so the key can be reached, but its target lies in the room
        // behind hatch. The drop must leave the key in the bar; the same drag works below once
        // hatch is closed.
        run.Player.Drag("bar/key", "outside");
        Assert.Equal(["hatch"], OpenZones);
        Assert.Equal(["key"], KitRoom.BarItems());

        run.LookAt("exit_button");
        run.Player.Drag("bar/key", "outside");
        Assert.Empty(KitRoom.BarItems());
        Assert.True(run.Player.CanTouch("lamp") && CameraMoveController.moveEnabled);
    }

    [Fact]
    public void AKeypadKeepsUpWithQuickTapsAndItsCodeClosesEveryCloseUp()
    {
        using var run = KitRoom.Open(Nested, Steps);
        var raised = KitRoom.RecordReactions();
        run.LookAt("hatch");
        run.LookAt("panel");

        // The taps come with no wait between them. The wheel starts at 0 and comes round after ten
        // symbols, so 12 taps must end on 2; a tap lost during the turning would show another
        // digit.
        run.Player.Tap(Enumerable.Repeat("lock_0", 12));
        run.Wait(2);
        Assert.Equal(["2"], run.Find("lock_0").GetAllInChildren<TextRenderer>().Select(symbol => symbol.Text));
        // The wheels now read 2, 0, 0, which is not the code 201. One tap on the last wheel
        // completes it.
        Assert.Empty(raised);

        run.Player.Tap("lock_2");
        run.Wait(1);
        Assert.Equal(["lock"], raised);
        Assert.Empty(OpenZones);
    }

    [Fact]
    public void AHintLeadsToTheKeypadAndLocksItsOtherWheelsUntilHintsAreHeld()
    {
        using var run = KitRoom.Open(Nested, Steps);
        // A local function rather than a stored list, so each assertion reads the slots as they
        // are at that moment.
        IEnumerable<bool> Unlocked() => run.Find("lock").GetAllInChildren<KeypadSlot>().Select(slot => slot.isActive);

        HintManager.instance.HintButtonClicked();
        foreach (var trigger in new[] { "hatch", "panel" })
        {
            var place = run.Find(trigger).Position.XY();
            // The hand travels over time, so the test waits until it is within 0.1 of the trigger
            // before tapping. The triggers come outermost first, since panel cannot be tapped
            // until hatch is open.
            run.Until(() => Vector2.Distance(HintHandController.instance.Owner.Position.XY(), place) < 0.1f, $"the hand is on {trigger}");
            run.LookAt(trigger);
        }

        Assert.Equal([true, false, false], Unlocked());
        Assert.Equal("hatch", HintManager.instance.moveCameraString);
        HintManager.instance.StopAndHoldHint(HintManager.HintBlockReason.TutorialDisabled);
        // Two taps turn the first wheel from 0 to its digit 2, and afterwards the other wheels
        // must be free again.
        run.Player.Tap("lock_0", "lock_0");
        Assert.Equal([true, true, true], Unlocked());
    }

    [Fact]
    public void ARestartForgetsOpenCloseUpsAndTheBlockOnClosingThem()
    {
        using var run = KitRoom.Open(Nested, Steps);
        run.LookAt("hatch");
        ZoomZoneController.instance.BlockClosingZoomZone(true);
        run.LookAt("exit_button");
        Assert.Equal(["hatch"], OpenZones);
        // Tap does not wait as Collect does, so the restart comes straight after the key is
        // tapped, and the bar must still end up empty.
        run.Player.Tap("hatch_view/key");

        run.RestartRoom();
        Assert.Empty(OpenZones);
        Assert.Empty(KitRoom.BarItems());
        // Opening and closing once more shows that the block is gone: had it outlived the restart,
        // hatch would stay open as it did above.
        run.LookAt("hatch");
        run.LookAt("exit_button");
        Assert.Empty(OpenZones);
    }

    [Theory]
    [InlineData("lock")]
    [InlineData(null)]
    public void AStepThatClosesACloseUpClosesTheOnesOpenInsideItFirst(string? innerClosedBy)
    {
        // Three dollar signs make only triple braces interpolate, which leaves the single and
        // double braces of the YAML as plain text.
        var room = $$$"""
            - use: kit/close-up
              with:
                name: hatch
                art: props/hatch
                closedBy: lock
                content:
                  - use: kit/close-up
                    with: {name: panel, art: props/keypad, closedBy: {{{innerClosedBy ?? "~"}}}, content: [{use: kit/keypad, with: {name: lock, code: "201"}}]}
            """;
        using var run = KitRoom.Open(room, "- {use: kit/tasks/code, with: {keypad: lock, in: panel}}");
        run.LookAt("hatch");
        run.LookAt("panel");

        run.Player.Tap("lock_0", "lock_0", "lock_2");
        run.Wait(3);
        Assert.Empty(OpenZones);
    }

    /// <summary>
    /// The cases close in on the ratio where the scale changes: 972/720 is 1.35 and gives 0.75,
    /// while 973/720 and 1000/740, both about 1.351, give 1.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 0.75f)]
    [InlineData(972, 720, 0.75f)]
    [InlineData(973, 720, 1)]
    [InlineData(974, 720, 1)]
    [InlineData(980, 720, 1)]
    [InlineData(1000, 720, 1)]
    [InlineData(1000, 740, 1)]
    [InlineData(1010, 720, 1)]
    [InlineData(1152, 720, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1680, 720, 1)]
    public void ACloseUpGrowsToTheMiddleOfTheWorldAndItsFrameStandsClearOfTheBarButtonsAndBanner(int width, int height, float scale)
    {
        using var run = KitRoom.Open(Nested, Steps, new RunOptions { Size = (width, height) });
        // The camera is set to x 3 and the hatch trigger stands at (4, 2), yet the close-up must
        // settle at the world's zero point.
        CameraMoveController.instance.SetCameraPosition(new Vector3(3, 0, -10));
        run.LookAt("hatch");
        run.Wait(1);
        AssertFitted(run, scale);
    }

    // A player may give the window another shape while a close-up is open: it fits the new one as if it had been opened there.
    [Theory]
    [InlineData(1680, 960, 0.75f)]
    [InlineData(960, 1680, 1)]
    [InlineData(960, 1280, 1)]
    public void AnOpenCloseUpFitsAWindowGivenAnotherShape(int width, int resized, float scale)
    {
        using var run = KitRoom.Open(Nested, Steps, new RunOptions { Size = (width, 720) });
        run.LookAt("hatch");
        run.Wait(1);
        run.Stage.Resize(resized, 720);
        run.Wait(0.5f);
        AssertFitted(run, scale);
    }

    /// <summary>
    /// Expects hatch to be open and done growing. Depth is left out of the position check, and the
    /// scale is compared to three decimals.
    /// </summary>
    private static void AssertFitted(GameRun run, float scale)
    {
        var view = run.Find("hatch_view");
        Assert.True(view.Position.XY().WithZ(0).Near(Vector3.Zero), $"the close-up stands at {view.Position}");
        Assert.Equal(scale, view.LocalScale.X, 3);

        var frame = run.Find("hatch_view/frame").Require<SpriteRenderer>().Bounds;
        // Takes 15 points, five across by three up, as fractions of the frame's size added to its
        // lower corner; those at half height also probe the inside.
        var rim = from x in new[] { 0, 0.25f, 0.5f, 0.75f, 1 } from y in new[] { 0, 0.5f, 1 } select frame.Min + (frame.Size * new Vector2(x, y));
        // A point with no widget gives null, which fails the pattern and counts as clear. The exit
        // button is let through because it belongs on the frame's corner.
        var covered = rim.Where(point => Canvas.TargetAt(Player.OnScreen(point)) is { Name: not "exit_button" }).ToList();
        Assert.True(covered.Count == 0, $"widgets lie over the frame at {string.Join(", ", covered)}");

        var corner = new Vector2(frame.Max.X, frame.Max.Y);
        // The allowed distance shrinks with the close-up: 0.6 at full scale, 0.45 at 0.75.
        Assert.InRange(Vector2.Distance(run.Find("exit_button").Position.XY(), corner), 0, 0.6f * scale);
    }

    [Fact]
    public void ACloseUpShrinksBackToTheScaleItsSceneGives()
    {
        using var run = KitRoom.Open("""
            - {use: kit/thing, with: {name: lamp, art: props/lamp, at: [-8.5, 0]}}
            - {use: kit/trigger, with: {name: note, art: items/crumpled-paper, at: [3, 0]}}
            - {use: kit/zone, with: {name: note}, ZoomZoneClickObject: {zeroFix: 0.02}}
            """, "- {use: kit/tasks/tap, with: {thing: lamp}}");
        run.LookAt("note");
        run.LookAt("exit_button");
        run.Wait(1);

        Assert.Empty(OpenZones);
        // Four decimals are needed to tell 0.02 from a view that shrank to nothing.
        Assert.Equal(0.02f, run.Find("note_view").LocalScale.X, 4);
    }

    [Fact]
    public void A_hint_looking_for_a_close_up_passes_over_a_trigger_that_has_gone()
    {
        // A room that goes leaves its triggers behind in the way to each close-up until the next room is set up.
        using var run = GameRun.InRoom("Office_17_01");
        run.Find("picture").DestroyNow();

        // A name that matches nothing gives the search no early end, so it has to get past the
        // destroyed trigger.
        Assert.Equal(ZoomZoneController.NoZone, ZoomZoneController.instance.GetParentName("nowhere"));
        Assert.Equal("cabinet", ZoomZoneController.instance.GetParentName("cabinet"));
    }

    [Fact]
    public void A_close_up_with_a_beating_puzzle_makes_no_garbage_while_it_is_open_or_after_it_closed()
    {
        using var run = KitRoom.Open("""
            - {use: kit/thing, with: {name: lamp, art: props/lamp, at: [-8.5, 0]}}
            - {use: kit/close-up, with: {name: panel, art: props/keypad, at: [4, 0], content: [{use: puzzles/signal-gems, with: {name: gems, beat: 0.5}}]}}
            """, "- {use: kit/tasks/tap, with: {thing: lamp}}");
        run.LookAt("panel");
        // Lets the opening and the first beats do their allocating before the measurement starts.
        run.Wait(2);
        Assert.Equal(0, AllocatedWhile(() => run.Wait(3)));

        // Its gems go on changing at every beat once it is closed.
        run.LookAt("exit_button");
        run.Wait(2);
        Assert.Equal(0, AllocatedWhile(() => run.Wait(3)));
    }

    /// <summary>
    /// Counts bytes allocated on the calling thread only, as a running total that a collection does
    /// not lower. The delegate is created before the first reading, so it does not count itself.
    /// </summary>
    private static long AllocatedWhile(Action play)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        play();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
