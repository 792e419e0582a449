/*
 * Plays a loaded room to its end through the help button alone, and throws when the hints stop
 * leading anywhere. Each round of Play waits until help can be pressed, takes it, and compares a
 * text snapshot of the room's state from before and after. Taking help means skipping the puzzle
 * where that button can be touched, and otherwise following the hint's hand.
 */
using Economy.Inventory;
using Quillmere.Game.Progression.Tutorial;

namespace Quillmere.Tools.Walks;

/// <summary>Plays a room by its hints alone: asks for one, does what the hand shows, and skips each puzzle.</summary>
public sealed class HintWalk(GameRun run, Action<string> takePicture)
{
    private const int MostHints = 300;
    private const int MostInVain = 6;
    private const float HandPatience = 6;

    /// <summary>
    /// Read once at construction, so the room must already be loaded by then.
    /// </summary>
    private readonly SingleLevel level = LevelManager.instance.singleLevel!;

    private bool IsCompleted => level.levelState is SingleLevel.LevelState.Completed or SingleLevel.LevelState.FinalFinished;

    /// <summary>Changes whenever a touch has achieved something.</summary>
    private string Progress => string.Join(' ', [
        ZoomZoneController.instance.GetOpenedZoomZoneId(),
        .. level.taskCollection.SelectMany(each => each.tasks).SelectMany(task => task.conditions).Select(each => $"{each.completed}{each.amount}"),
        .. run.Stage.FindAll<KeypadSlot>().Select(wheel => $"{wheel.currentIndex}"),
    ]);

    /// <summary>A player who is past the tutorial and never runs out of hints or skips.</summary>
    public static RunOptions Prepare(RunOptions options) => options with
    {
        BeforeLaunch = launching =>
        {
            // The caller's own hook goes first, so the values written below win over the same ones
            // set there.
            options.BeforeLaunch?.Invoke(launching);
            Array.ForEach(TutorialKeys.All, key => Prefs.SetInt(key, 1));
            new UserInventory { hintsBalance = 99, skipsBalance = 99 }.SaveInventory();
        },
    };

    public void Play()
    {
        var follower = new HandFollower(run);
        follower.Seen += () => takePicture("hint");
        for (var (hints, inVain) = (0, 0); AwaitHelpButton(); hints++)
        {
            var before = Progress;
            TakeHelp(follower);
            run.Wait(1);
            inVain = Progress == before ? inVain + 1 : 0;
            // The sixth help in a row without a change gives up; one change sets the count back to
            // 0. As hints starts at 0, the other limit strikes in round 301.
            if (inVain == MostInVain || hints == MostHints)
            {
                var next = level.taskCollection.FirstOrDefault(each => each is { isActive: true, isFinished: false, skipHint: false });
                throw new PlayException($"hints do not lead past the step '{next?.taskCollectionName}'");
            }
        }
    }

    /// <summary>False once the room is completed.</summary>
    private bool AwaitHelpButton()
    {
        // Completion also ends the wait, because a finished room need not offer the button again.
        run.Until(() => IsCompleted || (Player.IsRoomAtRest && run.Player.CanTouch(HudButtons.Help)), "the help button can be pressed", 30);
        return !IsCompleted;
    }

    private void TakeHelp(HandFollower follower)
    {
        run.Player.Tap(HudButtons.Help);
        run.Wait(0.4f);
        // The room may complete between the tap and here, and then there is no hint left to take.
        if (IsCompleted)
        {
            return;
        }

        if (run.Player.CanTouch(HudButtons.SkipPuzzle))
        {
            run.Player.Tap(HudButtons.SkipPuzzle);
            return;
        }

        run.Player.Tap(HudButtons.Hint);
        if (!follower.Follow(HandPatience))
        {
            Shake();
        }
    }

    // The one thing that the hand cannot show.
    private void Shake()
    {
        run.Player.Press(Screen.SafeArea.Center);
        run.Player.Wiggle();
        run.Player.Release();
    }
}
