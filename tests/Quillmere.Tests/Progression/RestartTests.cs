/*
 * Checks that restarting a room brings back its starting state, wherever play had got to. One run
 * records the pointer step by step during a walkthrough; a second run replays ever longer
 * beginnings of that recording, restarts after each and compares a textual snapshot with the one
 * taken at the start. A full replay must then still finish the room. A further test restarts the
 * room while it is still loading.
 */
namespace Quillmere.Tests.Progression;

public sealed class RestartTests
{
    private const string Room = """
        - {use: kit/room, with: {art: rooms/study}}
        - {use: kit/collectable, with: {name: key, at: [-5, -3]}}
        - use: kit/close-up
          with:
            name: lock
            art: props/keypad
            at: [4, 0]
            closedBy: code
            content: [{use: kit/keypad, with: {name: code, code: "11"}}]
        - {use: kit/door}
        """;

    /// <summary>
    /// The door step names key and code in its after list, so Walk picks up the key and types the
    /// code before it drags the key to the door.
    /// </summary>
    private const string Level = """
        use: kit/level
        with:
          name: Replayed
          world: Office01
          steps:
            - {use: kit/tasks/collect, with: {item: key}}
            - {use: kit/tasks/code, with: {keypad: code, in: lock}}
            - {use: kit/tasks/use, with: {item: key, on: door, after: [key, code]}}
            - {use: kit/tasks/exit}
        """;

    private const string Walk = "[tap: key, tap: lock, tap: code_0, tap: code_1, wait: 2, drag: {from: bar/key, to: door}, tap: exit]";

    private static RunOptions Options => new()
    {
        Files = { ["rooms/Replayed/room.yaml"] = Room, ["rooms/Replayed/level.yaml"] = Level, ["rooms/Replayed/walk.yaml"] = Walk },
    };

    /// <summary>
    /// The second value is the gap between restarts: Replayed is stopped after 1, 6, 11 steps and
    /// so on, Office_05_02 after 1, 24, 47.
    /// </summary>
    [Theory]
    [InlineData("Replayed", 5)]
    [InlineData("Office_05_02", 23)]
    public void A_restart_at_any_moment_leaves_nothing_of_the_old_room(string room, int stride)
    {
        var play = RecordWalk(room);
        using var run = GameRun.InRoom(room, Options);
        run.Until(() => Targets.Named("banner_strip").Any(), "the banner, which outlives rooms, is there");
        Restart(run);
        var fresh = Snapshot(run);

        // Letting go of the last press would finish the room.
        var lastPress = play.FindLastIndex(play.FindLastIndex(step => step.Down), step => !step.Down);
        for (var steps = 1; steps < lastPress; steps += stride)
        {
            Replay(run, play[..steps]);
            Restart(run);
            // Except is a set difference, so the message lists only lines that the fresh snapshot
            // lacks; a missing, repeated or reordered line fails the comparison without being
            // named.
            Assert.True(fresh.SequenceEqual(Snapshot(run)), $"after {steps} steps: {string.Join(", ", Snapshot(run).Except(fresh))}");
        }

        var finishes = 0;
        LevelManager.levelFinished.AddListener(() => finishes++);
        Replay(run, play);
        run.Until(() => finishes == 1, "the same touches finish the room");
    }

    [Fact]
    public void A_restart_while_the_room_loads_sets_it_up_once()
    {
        using var run = Campaign.Launch();
        var setUps = 0;
        LevelManager.levelStarted.AddListener(() => setUps++);

        // Each restart cuts off the load begun by the one before, after 0 to 11 steps and then
        // after 60. Of these thirteen restarts and the one in Restart, only the last may raise
        // levelStarted.
        foreach (var steps in Enumerable.Range(0, 12).Append(60))
        {
            LevelOrder.instance.RestartLevel();
            run.Step(steps);
        }

        Restart(run);
        Assert.Equal(1, setUps);
        Assert.Single(Targets.Named("door"));
    }

    private static void Restart(GameRun run)
    {
        LevelOrder.instance.RestartLevel();
        // A replay can stop in the middle of a press, and a button still held would carry over
        // into the restarted room.
        run.Stage.Get<InputQueue>().Release();
        run.Step();
        // The wait ends on either condition, so the assertion after it tells them apart: it fails
        // if isBlockerActive turned true while loadingActive was still set.
        run.Until(() => !Constants.loadingActive || InputManager.instance.isBlockerActive(), "input is back");
        Assert.False(Constants.loadingActive, "input came back behind the loading panel");
        run.Wait(0.5f);
    }

    private static List<string> Snapshot(GameRun run) =>
    [
        .. run.Stage.Roots.SelectMany(root => root.SelfAndDescendants()).Where(each => each.GetInParent<ContentHolder>() is not null)
            .Select(each => $"{each.Path} {each.ActiveSelf}"),
        $"objects {run.Stage.Roots.Sum(root => root.SelfAndDescendants().Count(each => !each.Has<AudioSource>() && !each.Has<MoxEventController>()))}",
        $"reaction listeners {ReactionController.instance.hint.ListenerCount}",
        $"exit listeners {GameplayScreen.instance.exitZoomZoneButton.OnClick.ListenerCount}",
        $"exit button {GameplayScreen.instance.exitZoomZoneButton.Owner.ActiveSelf}",
        $"hand targets {HintHandController.instance.interactableCollections.Count} {HintHandController.instance.inventoryCollections.Count}",
        $"input {InputManager.instance.isBlockerActive()} {InputManager.instance.IsInvoking(nameof(InputManager.EnableInputs))}",
        $"puzzles {InputManager.instance.miniGameInputControllers.Count} {run.Find<HelpDialog>().isMiniGameShown}",
        $"close-up {ZoomZoneController.instance.GetOpenedZoomZoneId()}",
        $"camera {Camera.Main.Owner.Position} {Camera.Main.Size} {CameraMoveController.moveEnabled} {CameraMoveController.zoomEnabled}",
        $"finished {LevelManager.instance.singleLevel!.taskCollection.Count(step => step.isFinished)}",
    ];

    // What the pointer does in each step of the room's walkthrough.
    private static List<(Vector2 At, bool Down)> RecordWalk(string room)
    {
        using var run = GameRun.InRoom(room, Options);
        run.Until(() => Targets.Named("banner_strip").Any(), "the banner, which outlives rooms, is there");
        // Replays start from a restarted room too, so the recording has to begin in the same state
        // for its steps to line up.
        Restart(run);
        var recorder = new SceneObject("recorder").Add<PointerRecorder>();
        new Walkthrough(run, _ => { }).Play(run.Stage.Content.Expand($"rooms/{room}/walk"));
        return recorder.Steps;
    }

    private static void Replay(GameRun run, List<(Vector2 At, bool Down)> play)
    {
        var queue = run.Stage.Get<InputQueue>();
        foreach (var (at, down) in play)
        {
            queue.MovePointer(at);
            // The recording holds the button's state at each step, not its changes, so a press or
            // release is queued only where that state differs from the present one. A button held
            // for ten steps gives one press.
            if (down != Mouse.IsHeld)
            {
                (down ? queue.Press : (Action<MouseButton>)queue.Release)(MouseButton.Primary);
            }

            run.Step();
        }
    }

    private sealed class PointerRecorder : Component
    {
        public List<(Vector2 At, bool Down)> Steps { get; } = [];

        protected override void Update() => Steps.Add((Mouse.Position, Mouse.IsHeld));
    }
}
