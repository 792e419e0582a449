/*
 * Mounts one puzzle in a small generated room and plays it in several ways, each in a fresh game.
 * Prepare supplies the room's files and Reach taps the opener, so a trial begins with the close-up
 * asked for. The walk and reopen trials must end with the puzzle won, the skip trial with the
 * close-up and minigame gone. The random trial only has to get through its touches without an
 * exception.
 */
namespace Quillmere.Tools.Walks;

/// <summary>A folder of <c>content/puzzles</c>, mounted in a room of its own and put through its walkthrough and three common trials.</summary>
public sealed class PuzzleSubject(string name) : Subject(name)
{
    private const string Room = "PuzzleTrial";
    private const string Opener = "puzzle_opener";
    private const int SolverSeeds = 4;
    private const int RandomTouches = 300;

    public override string Kind => "puzzle";

    /// <summary>
    /// A walk that uses a solver runs with seeds 1 to 4, named "walk", "seed 2", "seed 3" and "seed
    /// 4"; any other runs once, as "walk".
    /// </summary>
    public override IEnumerable<Trial> Trials =>
    [
        .. Enumerable.Range(1, IsRandom ? SolverSeeds : 1).Select(seed => new Trial(seed == 1 ? "walk" : $"seed {seed}", Walk, seed)),
        new Trial("skip", Skip),
        new Trial("reopen", Reopen),
        new Trial("random touches", TouchAtRandom),
    ];

    private static bool IsWon => Conditions(ConditionEvent.CompleteMiniGame).Any(condition => condition.completed);

    private static bool IsOpen => ZoomZoneController.instance.GetOpenedZoomZoneId() != "default";

    private string WalkFile => $"puzzles/{Name}/walk";

    /// <summary>
    /// Searches the walk file's text before it is expanded, so the step has to be written in that
    /// file itself to count.
    /// </summary>
    private bool IsRandom => Quillmere.Device.GameContent.Open().ReadText(WalkFile + ".yaml").Contains("solve:");

    /// <summary>
    /// Doubled braces come out as single ones: for "pipes" the second line reads "with: {puzzle:
    /// puzzles/pipes, opener: puzzle_opener}".
    /// </summary>
    public static string RoomFor(string puzzle) => $"- use: kit/trial/room\n  with: {{puzzle: puzzles/{puzzle}, opener: {Opener}}}";

    protected override RunOptions Prepare(RunOptions options) => options with
    {
        Room = Room,
        Files = new(options.Files)
        {
            [$"rooms/{Room}/level.yaml"] = $"use: kit/trial/level\nwith: {{name: {Room}}}",
            [$"rooms/{Room}/room.yaml"] = RoomFor(Name),
        },
    };

    protected override void Reach(GameRun run) => run.Player.Tap(Opener);

    private static IEnumerable<TaskCondition> Conditions(ConditionEvent kind) => LevelManager.instance.singleLevel!.taskCollection
        .SelectMany(collection => collection.tasks).SelectMany(task => task.conditions).Where(condition => condition.conditionEvent == kind);

    private static void AwaitEnd(GameRun run)
    {
        run.Until(() => !IsOpen, "the close-up closes");
        run.Until(() => !MinigameController.instance.IsMiniGameActive(), "the minigame is over");
        run.Player.AwaitRest();
    }

    private static void Skip(GameRun run, Action<string> takePicture)
    {
        run.Player.Tap(HudButtons.Help, HudButtons.SkipPuzzle);
        AwaitEnd(run);
    }

    private static void TouchAtRandom(GameRun run, Action<string> takePicture)
    {
        // The fixed seed repeats the same draws in each run, so a failure can be played again.
        var random = new Random(7);
        // With pieces to touch, four picks in five land within 25 of a piece's centre on either
        // axis; the rest fall anywhere from -4.5 to 4.5 around the middle.
        Vector2 Somewhere() => ActiveColliders() is { Count: > 0 } pieces && random.Next(5) > 0
            ? Targets.Centre(pieces[random.Next(pieces.Count)].Owner) + new Vector2(random.Next(-25, 25), random.Next(-25, 25))
            : Player.OnScreen(new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 9);

        for (var touch = 0; touch < RandomTouches && !IsWon; touch++)
        {
            // An earlier touch may have closed the close-up, and the touches are meant for the
            // puzzle.
            if (!IsOpen)
            {
                run.Player.Tap(Opener);
            }

            if (Somewhere() is var point && Targets.IsOpen(point))
            {
                run.Player.Press(point);
                // One press in three becomes a drag of under a third of a second.
                if (random.Next(3) == 0)
                {
                    run.Player.MoveTo(Somewhere(), random.NextSingle() / 3);
                }

                run.Player.Release();
            }

            run.Step(random.Next(20));
        }

        run.Player.AwaitRest();
    }

    private static List<Collider> ActiveColliders() => [.. Stage.Current.FindAll<Collider>().Where(collider =>
        collider.Enabled && collider.Owner.GetInParent<ZoomZoneClickObject>() is not null && collider.Bounds.Width < 14)];

    private void Walk(GameRun run, Action<string> takePicture)
    {
        new Walkthrough(run, takePicture).Play(run.Stage.Content.Expand(WalkFile));
        run.Until(() => IsWon, "the puzzle is won");
        run.Wait(0.5f);
        takePicture("won");
        AwaitEnd(run);
    }

    // The close-up is closed just after the first touch, while that move runs, and opened again; the rest of the walkthrough must still win.
    private void Reopen(GameRun run, Action<string> takePicture)
    {
        var steps = run.Stage.Content.Expand(WalkFile);
        // Aimed before play starts, so that the handler can tap at once while the first move is
        // still running.
        var closer = run.Player.Aim(HudButtons.CloseUpExit);
        run.Player.Released += CloseAndReopen;
        new Walkthrough(run, takePicture).Play(steps);
        run.Until(() => IsWon, "the puzzle is won after its close-up was closed in mid-move");

        void CloseAndReopen()
        {
            // Unsubscribes before its own taps, so that a release they raise cannot start it
            // again.
            run.Player.Released -= CloseAndReopen;
            // The condition itself taps, so the exit is pressed again at each check until the
            // close-up is gone.
            run.Until(() => { run.Player.Tap(closer); return !IsOpen; }, "the close-up closes");
            run.Player.Tap(Opener);
            run.Wait(1);
        }
    }
}
