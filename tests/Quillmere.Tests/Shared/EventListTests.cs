/*
 * Runs timed event lists and collision events in small scenes and reads their effects back from
 * the game's log. Scene entries call MoxLog on the helper in Managers, and Note writes through
 * that same helper, so words and time marks land in one ordered log. Notes then joins them into a
 * string in which each bar closes a stretch of game time.
 */
namespace Quillmere.Tests.Shared;

public sealed class EventListTests
{
    /// <summary>
    /// The blank line before the closing quotes makes the text end in a newline, so the list items
    /// appended to it start on their own line.
    /// </summary>
    private const string Managers = """
        - {name: Assets, ReactionController: {}, MoxHelper: {}, children: [{name: watched}]}
        - use: scenes/main/cameras
        - use: scenes/main/input

        """;

    private const string Entries = """
        events: [
            {delayTime: 0.5, reactionId: slow, eventToInvoke: Assets.MoxLog(a)},
            {delayTime: 0.2, eventToInvoke: Assets.MoxLog(b)},
            {reactionId: [x, y], eventToInvoke: Assets.MoxLog(c)}]
        """;

    /// <summary>
    /// Entries are written out of time order. Counted separately, c fires at 0 s, b at 0.2 and a at
    /// 0.5, so bars at 0, 0.3 and 0.6 give "x y c | b | slow a |". In a sequence the delays add up:
    /// a at 0.5, then b and c at 0.7, with no reaction ids noted.
    /// </summary>
    [Theory]
    [InlineData("isSequence: false", false, "x y c | b | slow a |")]
    [InlineData("isSequence: true", false, "| | a | b c")]
    [InlineData("obj: watched", true, "x y c | b | slow a |")]
    [InlineData("obj: watched, invokeWhileObjectIsActive: true", true, "x y c | | |")]
    [InlineData("obj: watched, isSequence: true", true, "| | |")]
    public void AListFiresItsEntriesInTime(string settings, bool hideWatched, string expected)
    {
        using var run = GameRun.WithScene(Managers + $"- {{name: list, active: false, MoxOnEnable: {{onEnableEvent: {{{settings}, {Entries}}}}}}}");
        ReactionController.instance.hint.AddListener((id, _) => Note(run, id));
        run.Find("watched").SetActive(!hideWatched);
        run.Find("list").SetActive(true);
        // The list's object is gone before any delay has run out, so later words prove that
        // waiting entries outlive it.
        run.Find("list").DestroyNow();
        for (var i = 0; i < 3; i++)
        {
            Note(run, "|");
            run.Wait(0.3f);
        }

        Assert.Equal(expected, Notes(run));
    }

    [Fact]
    public void EntriesSwitchInputAndCanBeRunByIndex()
    {
        using var run = GameRun.WithScene(Managers + """
            - name: list
              active: false
              MoxOnEnable: [Assets.MoxLog(first), {inputState: Inactive}, {delayTime: 0.1, inputState: Active}]
            """);
        var list = run.Find<MoxOnEnable>().onEnableEvent;
        list.InvokeEvents(1);
        list.InvokeEvents(2);
        // Indexes count from zero, so 3 lies past the last entry and must do nothing.
        list.InvokeEvents(3);
        // The name misleads: this is false while input is Inactive and true while it is Active.
        Assert.False(InputManager.instance.isBlockerActive());
        run.Wait(0.2f);
        Assert.True(InputManager.instance.isBlockerActive());
        Assert.Equal("", Notes(run));
    }

    [Fact]
    public void ARestartedRoomDropsItsWaitingEntriesAndPlaysItsMusicAnew()
    {
        using var run = GameRun.InFixtureRoom("""
            - {use: kit/room, with: {art: rooms/vignette}}
            - {name: trap, label: InteractableAssets, active: false, MoxOnEnable: [{delayTime: 5, inputState: Inactive}]}
            """);
        run.Find("trap").SetActive(true);
        LevelOrder.instance.RestartLevel();
        // Six seconds outlast the trap's five, so an entry that survived the restart would have
        // switched input off by now.
        run.Wait(6);
        Assert.True(InputManager.instance.isBlockerActive());
        Assert.Equal(2, run.Stage.Get<Speakers>().History.Count(name => name == "song_001"));
        Assert.Single(run.Stage.FindAll<AudioSource>(), source => source.IsPlaying);
    }

    /// <summary>
    /// The ball enters first and is the one followed. When the cube leaves, the trigger ignores it,
    /// while the solid collider fires exit and then stays silent for the ball.
    /// </summary>
    [Theory]
    [InlineData(true, "enter | | | exit |")]
    [InlineData(false, "enter | | exit | |")]
    public void ADetectorFollowsOneObjectAndOnlyATriggerChecksWhichOneLeft(bool trigger, string expected)
    {
        using var run = Detector(trigger, "collisionEnterEvents: Assets.MoxLog(enter), collisionExitEvents: Assets.MoxLog(exit)");
        foreach (var (name, x) in new[] { ("ball", 0), ("cube", 0), ("cube", -5), ("ball", 5) })
        {
            run.Find(name).Position = new Vector3(x, 0, 0);
            run.Step(2);
            Note(run, "|");
        }

        Assert.Equal(expected, Notes(run));
    }

    [Fact]
    public void DeactivationInAContactFiresTheExitEntryThatNamesTheOtherObjectAtOnce()
    {
        using var run = Detector(trigger: true, """
            invokeInstantIfObjectDissabled: true, collisionExitEvents: [Assets.MoxLog(any),
                {specificObjects: cube, collisionEvent: Assets.MoxLog(cube), changeSprite: true, objectToChange: ball, newSprite: props/lamp},
                {specificObjects: ball, delayTime: 9, collisionEvent: Assets.MoxLog(ball)}]
            """);
        var detector = run.Find<MoxCollisionDetection>();
        run.Find("ball").Position = Vector3.Zero;
        run.Step(2);
        Assert.True(detector.activeCorrectCollision);
        // The ball is the object in contact, so its entry fires without its nine-second delay; the
        // unnamed entry and the cube's stay silent.
        detector.Owner.SetActive(false);
        Assert.Equal(("ball", false), (Notes(run), detector.activeCorrectCollision));
    }

    private static GameRun Detector(bool trigger, string lists) => GameRun.WithScene(Managers + $$$"""
        - {name: ball, at: [5, 0], BoxCollider: [1, 1], Body: {}}
        - {name: cube, at: [-5, 0], BoxCollider: [1, 1], Body: {}}
        - name: pad
          BoxCollider: {size: [1, 1], isTrigger: {{{(trigger ? "true" : "false")}}}}
          MoxCollisionDetection: {specificInteractions: true, {{{lists}}}}
        """);

    private static void Note(GameRun run, string word) => run.Find<MoxHelper>().MoxLog(word);

    private static string Notes(GameRun run) => string.Join(' ', run.Log
        .Where(line => line.Message.StartsWith("<color=fuchsia>MOX: ", StringComparison.Ordinal))
        .Select(line => line.Message["<color=fuchsia>MOX: ".Length..^"</color>".Length]));
}
