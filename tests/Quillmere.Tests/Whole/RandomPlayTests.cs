/*
 * Each row marks a share of the rooms as passed, plays the first part of the current room's
 * walkthrough, lets RandomPlayer loose, and then restarts the room and plays its walkthrough to
 * the end. ReturnToTheRoom links these phases, because each may leave another screen on top and a
 * walkthrough needs the room open. The checks made between moves throw PlayException just as a
 * failed step does, so one handler reports them all with the latest moves.
 */
using Quillmere.Device.Sheets;
using Quillmere.Tests.Economy.Shop;

namespace Quillmere.Tests.Whole;

/// <summary>Whatever a player does to the whole game, nothing breaks, nothing is lost, and the room can still be finished.</summary>
public sealed class RandomPlayTests
{
    private const int Moves = 300;
    private const int LongestStray = 75;
    private const int LessonRooms = 4;

    // What leads on towards a room; anything else is left by the back key.
    private static readonly string[] WaysOn =
    [
        "finish_ad", "LoadingPanel/continue", "LevelDoneRoot/miss_out", "LevelDoneRoot/continue", "collect", "join",
        "MainMenuRoot/play", "ChooseLevelRoot/play", "close", "stop",
    ];

    // A lesson is given once, and the walkthroughs of the first rooms go through it.
    private static readonly string[] LessonTargets = ["page_", "zoom_hand", HudButtons.Help, "hint"];

    private static bool IsLessonOn => Shopper.Shown.Contains(DialogIDs.TutorialDialog);

    private static List<SingleLevel> Rooms => LevelOrder.instance.defaultLevels;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 2)]
    [InlineData(46, 6)]
    [InlineData(49, 7)]
    [InlineData(52, 8)]
    [InlineData(56, 5)]
    [InlineData(60, 3)]
    [InlineData(62, 9)]
    [InlineData(65, 10)]
    [InlineData(90, 4)]
    public void Random_play_breaks_nothing(int percentOfRoomsPassed, int seed)
    {
        // The row's seed also feeds the player and the share of the walkthrough, so a row repeats
        // the same random choices.
        using var run = new GameRun(new RunOptions { Seed = seed, Interstitials = true, StartsAt = LiveOps.Race.Wednesday });
        run.UntilSettled();
        if (percentOfRoomsPassed > 0)
        {
            // Multiplying before dividing matters in whole numbers: 46 percent of 50 rooms is 2300
            // / 100 = 23, whereas 46 / 100 would already be 0.
            ReturnAfterPassing(run, Rooms.Count * percentOfRoomsPassed / 100);
        }

        var player = new RandomPlayer(run, seed);
        try
        {
            // Chance alone seldom gets as far as a room's puzzles.
            ReturnToTheRoom(run);
            Walk(run, share: new Random(seed).NextSingle());
            PlayAtRandom(run, player);
            FinishTheRoom(run);
        }
        catch (PlayException error)
        {
            Assert.Fail($"{error.Message}\nin {LevelManager.instance.singleLevel?.levelName}, showing [{string.Join(", ", UIManager.instance.activeDialogs)}], "
                + $"after {player.Moves.Count} moves: {string.Join("; ", player.Moves.TakeLast(15))}");
        }
    }

    /// <summary>
    /// Any state other than these two counts as passed, not just Completed, so a change among the
    /// other states is not taken for a loss.
    /// </summary>
    private static bool IsDone(SingleLevel room) => room.levelState is not (SingleLevel.LevelState.Locked or SingleLevel.LevelState.Active);

    /// <summary>
    /// Matches only a step with a single entry whose target begins with one of the lesson prefixes,
    /// as page_2 would with page_, and only while the started room's index is 0 to 3.
    /// </summary>
    private static bool IsOfLesson(Node step) => LevelOrder.instance.startedLevelIndex < LessonRooms
        && step is NodeMap { Entries: [(_, Word target)] } && Array.Exists(LessonTargets, target.Text.StartsWith);

    private static void ReturnAfterPassing(GameRun run, int count)
    {
        Rooms[..count].ForEach(room => room.SetLevelState(SingleLevel.LevelState.Completed));
        run.Restart();
        ReturnToTheRoom(run);
        // Indexes start at 0, so with the first 10 rooms passed the active one must be at index
        // 10.
        Assert.Equal(count, LevelOrder.instance.activeLevelIndex);
    }

    private static void PlayAtRandom(GameRun run, RandomPlayer player)
    {
        List<string> done = [];
        for (var move = 1; move <= Moves; move++)
        {
            player.Move();
            // Returns after moves 75, 150, 225 and 300, so that the player does not spend the
            // whole run in menus far from a room.
            if (move % LongestStray == 0)
            {
                ReturnToTheRoom(run);
            }

            // One negative balance is enough to match; a null wallet matches none of these
            // patterns.
            if (Shopper.Wallet is { coinsBalance: < 0 } or { hintsBalance: < 0 } or { freeHintsBalance: < 0 } or { skipsBalance: < 0 })
            {
                throw new PlayException($"a balance is negative: {Shopper.Wallet.GetJson()}");
            }

            // Just after a launch the rooms' states have not been read yet.
            if (LevelOrder.instance.finalLevels.Count > 0)
            {
                var now = Rooms.FindAll(IsDone).ConvertAll(room => room.levelName);
                // Compares with the rooms passed at the last look: if A and B were passed and now
                // only A is, B is reported. Otherwise the new list becomes the one to compare
                // with.
                done = done.Except(now).FirstOrDefault() is { } lost ? throw new PlayException($"{lost} is no longer passed") : now;
            }
        }
    }

    private static void FinishTheRoom(GameRun run)
    {
        // The random player may have left the window at another size, so the starting size is
        // restored before the walkthrough is played.
        run.Stage.Resize(run.Options.Size.Width, run.Options.Size.Height);
        ReturnToTheRoom(run);
        if (!IsLessonOn && run.Player.CanTouch("settings_button"))
        {
            run.Tap("settings_button", "SettingsDialogRoot/restart", "ResetLevelDialogRoot/yes");
        }
        else
        {
            // A lesson keeps the menu shut.
            run.Restart();
        }

        // Neither restarting the room nor relaunching the game is sure to end in the open room,
        // which Walk relies on.
        ReturnToTheRoom(run);
        Walk(run, share: 1);
        run.Until(() => Shopper.Shown.Contains(DialogIDs.LevelDone), "the room is done");
    }

    private static void Walk(GameRun run, float share)
    {
        var room = LevelManager.instance.singleLevel!.levelName;
        var walkthrough = new Walkthrough(run, _ => { });
        walkthrough.Stepped += () => run.Wait(0.8f);
        run.Wait(2);
        var walk = run.Stage.Content.Expand($"rooms/{room}/walk");
        // The list is made before the first step is played, so whether a lesson is on is judged
        // once, at the start. Without one, steps that touch lesson controls would have nothing to
        // act on.
        var steps = walk.AsList().Where(step => IsLessonOn || !IsOfLesson(step)).ToList();
        // The cast rounds down: 10 steps with a share of 0.37 play the first 3, and a share of 1
        // plays them all.
        walkthrough.Play(new NodeList(walk.Line, steps[..(int)(steps.Count * share)]));
    }

    private static void ReturnToTheRoom(GameRun run)
    {
        for (var turn = 0; turn < 40; turn++)
        {
            run.Wait(2);
            var covered = run.Stage.Get<SheetStack>().Top is not null;
            // The "or" belongs to the list pattern, so all three conditions must hold: no sheet on
            // top, no loading, and either no dialog or the tutorial alone.
            if (!covered && !Constants.loadingActive && Shopper.Shown is [] or [DialogIDs.TutorialDialog])
            {
                return;
            }

            // Find takes the first name in WaysOn that can be touched, so the order of that array
            // is the order of preference.
            if (Array.Find(WaysOn, run.Player.CanTouch) is { } button)
            {
                run.Player.Tap(button);
            }
            else if (covered || Shopper.Shown is [not DialogIDs.LevelDone, ..])
            {
                // Back is pressed only when a sheet or a dialog other than LevelDone is in the
                // way. During loading, or on LevelDone before its buttons can be touched, the turn
                // just passes and the next one waits again.
                run.Player.Back();
            }
        }

        throw new PlayException("no way leads back to the room");
    }
}
