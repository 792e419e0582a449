using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Room.Reactions;

namespace Quillmere.Game.Puzzles.Frame;

/// <summary>What all puzzles share: the two gates for a touch, one way to make a move, one way to block input and one way to report a win.</summary>
public abstract class Puzzle : MiniGameInputController
{
    /// <summary>The puzzle may be played. One that waits for its room to say so clears this in its constructor.</summary>
    public bool canPlay = true;

    /// <summary>No move is running and the puzzle is not won.</summary>
    protected bool canClick = true;

    private readonly List<Routine> moves = [];
    private bool holdsInput;

    [NotAuthored]
    public virtual bool CanPlay { get => canPlay; set => canPlay = value; }

    /// <summary>A move that was started with <see cref="Play(IEnumerator{Wait})"/> has not ended yet.</summary>
    public bool IsMoving => moves.Exists(static move => move.IsRunning);

    protected bool TakesTouches => canPlay && canClick;

    /// <summary>The list that <see cref="FinishMinigame"/> fires, if the puzzle has one.</summary>
    protected virtual MoxEventSystem? FinishEvents => null;

    /// <summary>Ends the open minigame from outside, as a skip does.</summary>
    public virtual void FinishMinigame(bool includeEvents)
    {
        if (!MinigameController.instance.IsMiniGameActive())
        {
            return;
        }

        if (includeEvents)
        {
            FireFinishEvents();
        }

        MinigameController.instance.Finish();
    }

    protected static Vector2 ToWorld(Vector2 screenPosition) => Camera.Main.ScreenToWorld(screenPosition);

    /// <summary>The direction from an object to the finger, in degrees.</summary>
    protected static float FingerAngle(SceneObject centre, Vector2 screenPosition) => (ToWorld(screenPosition) - centre.Position.XY()).Angle();

    protected static void Raise(params IEnumerable<string> reactionIds)
    {
        foreach (var id in reactionIds)
        {
            ReactionController.instance.InvokeReaction(id, ReactionObject.CompletionType.Normal);
        }
    }

    protected virtual void FireFinishEvents()
    {
        if (FinishEvents is { } events)
        {
            events.InvokeEvents();
        }
        else
        {
            Log.Info("<color=yellow>Nije bio moguc poziv Finish eventa.</color>");
        }
    }

    /// <summary>Makes this puzzle's minigame the current one and finishes it.</summary>
    protected void ReportWin()
    {
        if (Owner.TryGet<MinigameObject>(out var minigame))
        {
            MinigameController.instance.SetEndFinish(minigame);
        }
    }

    /// <summary>
    /// Runs a move. It goes on to its end, with its win test, even if the close-up is closed meanwhile, so it must not wait for anything that
    /// stops with the close-up. What runs for as long as the puzzle shows is a plain routine, started in the enable hook.
    /// </summary>
    protected Routine Play(IEnumerator<Wait> move)
    {
        moves.RemoveAll(static over => !over.IsRunning);
        var routine = MinigameController.instance.StartRoutine(move);
        moves.Add(routine);
        return routine;
    }

    /// <summary>Runs one motion or wait as a move, and then a closing step.</summary>
    protected Routine Play(Wait motion, Action? then = null)
    {
        return Play(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return motion;
            then?.Invoke();
        }
    }

    /// <summary>Starts several motions side by side; the result waits for the last of them.</summary>
    protected Wait Together(params IEnumerable<Wait> motions)
    {
        var running = motions.Select(motion => Play(motion)).ToList();
        return Wait.Until(() => !running.Exists(static motion => motion.IsRunning));
    }

    protected void StopMoves() => moves.ForEach(static move => move.Stop());

    /// <summary>Switches the whole room's input off. A finger that is down is released before this returns.</summary>
    protected void BlockInput()
    {
        if (IsActiveAndEnabled)
        {
            holdsInput = true;
            InputManager.instance.DisableInputs();
        }
    }

    protected void UnblockInput()
    {
        // Once the puzzle is hidden, a block that stands is someone else's.
        if (holdsInput || IsActiveAndEnabled)
        {
            holdsInput = false;
            InputManager.instance.EnableInputs();
        }
    }

    /// <summary>Ends a move that did not win: the room and the puzzle take touches again.</summary>
    protected void Rest()
    {
        UnblockInput();
        canClick = true;
    }

    protected void BlockInputFor(float seconds)
    {
        BlockInput();
        Play(Wait.Seconds(seconds), UnblockInput);
    }

    /// <summary>
    /// The input manager's own timed block: it cuts short every timed block that is still waiting, and input comes back after the time
    /// even if the puzzle is hidden meanwhile.
    /// </summary>
    protected void BlockInputForDuration(float seconds)
    {
        if (IsActiveAndEnabled)
        {
            InputManager.instance.DisableInputsForDuration(seconds);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // While a room loads, the loading panel gives input back when it is done.
        holdsInput &= !Constants.loadingActive;
        UnblockInput();
    }

    protected override void OnDestroy() => StopMoves();
}
