/*
 * Steps a counter up and down on bound calls and fires the events tied to each change and value. A
 * step makes sure that the start value is loaded, changes the value, then runs the trigger of the
 * value reached. The step down to zero also locks input, fires the completion events and may
 * report the win.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Boards.Counting;

/// <summary>Counts bound calls down from a starting value. Reaching zero completes it, which can win its minigame.</summary>
public sealed class MoxCounter : Puzzle
{
    public bool onCounterFinishMG = true;
    public bool canInteract = true;
    public CounterObject counter = new();
    public bool invokeSkip;

    /// <summary>The start value has been shown.</summary>
    [NotAuthored] public bool startValSet;

    [NotAuthored]
    public bool CanInteract { get => canInteract; set => canInteract = value; }

    /// <summary>
    /// From 2, the first call gives 1 and fires the decrease events and the trigger of 1. The
    /// second gives 0 and adds the lock and completion before the trigger of 0. A third does
    /// nothing, or with canGoOwer repeats the trigger of 0.
    /// </summary>
    public void DecreseCounter()
    {
        // Without this, a call that comes before Awake would count from 0.
        SetStartValue();
        if (!canInteract || (counter.currentCounterValue == 0 && !counter.canGoOwer))
        {
            return;
        }

        if (counter.currentCounterValue > 0)
        {
            counter.currentCounterValue--;
            Fire(counter.OnCounterDecrese);
            if (counter.currentCounterValue == 0)
            {
                LockInput(counter.blockClickOnCounterComplete);
                Fire(counter.OnCounterComplete);
                CompleteCounter();
            }
        }

        FireValueTrigger();
    }

    public void IncreseCounter()
    {
        SetStartValue();
        if (!canInteract)
        {
            return;
        }

        // At the cap the value stays, yet its trigger fires again below.
        if (counter.canGoOwer || counter.currentCounterValue < counter.startingCounterValue)
        {
            counter.currentCounterValue++;
            Fire(counter.OnCounterIncrese);
        }

        FireValueTrigger();
    }

    public void ResetCounter() => counter.currentCounterValue = counter.startingCounterValue;

    /// <summary>
    /// Ignores canInteract and the start value; setting 0 fires its trigger but does not complete
    /// the counter.
    /// </summary>
    public void SetCounterToSpecificValue(int value)
    {
        counter.currentCounterValue = value;
        FireValueTrigger();
    }

    public void CompleteCounter()
    {
        if (Owner.Has<MinigameObject>())
        {
            Log.Info($"MOX: Finished counter on {Owner.Name}");
            if (onCounterFinishMG)
            {
                ReportWin();
            }
        }
    }

    public override void MiniGameSkipped(string miniGameId)
    {
        if (invokeSkip)
        {
            ReportWin();
        }
    }

    public override void FinishMinigame(bool includeEvents)
    {
        if (Owner.Has<MinigameObject>())
        {
            base.FinishMinigame(includeEvents);
        }
    }

    protected override void FireFinishEvents() => Fire(counter.OnCounterComplete);

    protected override void Awake() => SetStartValue();

    protected override void Start() => FireValueTrigger();

    private static void LockInput(float seconds)
    {
        if (seconds > 0)
        {
            InputManager.instance.DisableInputsForDuration(seconds);
        }
    }

    private void SetStartValue()
    {
        if (!startValSet)
        {
            // Loaded once only, so that Awake does not undo steps already counted.
            startValSet = true;
            ResetCounter();
        }
    }

    private void FireValueTrigger()
    {
        // With two entries for one value, only the first fires.
        if (Array.Find(counter.OnSpecificValue, entry => entry.value == counter.currentCounterValue) is { } trigger)
        {
            LockInput(trigger.disableInputForTime);
            Fire(trigger.eventToInvoke);
        }
    }

    private void Fire(EventToInvoke[] entries)
    {
        foreach (var entry in entries)
        {
            // Delays run side by side: with 0, 2 and 0, the first and third entries fire within
            // this call, the second after 2 seconds.
            if (entry.delayTime == 0)
            {
                entry.Fire();
            }
            else
            {
                Play(Wait.Seconds(entry.delayTime), entry.Fire);
            }
        }
    }
}
