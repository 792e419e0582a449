/*
 * The hand is pointed either directly, through the dialog, or by triggering a hint that RepeatHint
 * renews. Such hints pass TakeOverHints first, which cancels the room's own schedule and stops
 * when the tutorial is finished or off. RepeatHintAfter replaces any running repeat, so only one
 * is active, and StopPointing ends it along with the hand.
 */
using Quillmere.Game.Room.Reactions;
using static Quillmere.Game.Progression.Hints.HintManager;

namespace Quillmere.Game.Progression.Tutorial;

// How the tutorial points: with the hand on one object, or with free hints that repeat.
public sealed partial class MoxTutorialControl
{
    private const float RepeatSeconds = 5;

    public void ShowHintHand(SceneObject target)
    {
        // Dialog is used here and Teacher below: the dialog learns the target even while the
        // tutorial is off, but the hand is not shown then.
        Dialog?.SetTempGO(target, ui: false);
        Teacher?.ShowTutorialHand(target, ui: false);
    }

    public void ShowHintHand(string dummyName) => Teacher?.ShowTutorialHand(dummyName);

    public void ShowHelpButtonHint() => Teacher?.ShowHelpButtonHint();

    public void ShowSkipButtonHint() => Teacher?.ShowSkipButtonHint();

    public void HitHintButton(bool repeat)
    {
        if (TakeOverHints())
        {
            Hints?.TutorialHintButtonClicked();
            if (repeat)
            {
                Log.Info("<color=white>INVOKE REPEAT HINT HitHintButton</color>");
                // The first hint was given just above, so the repeat starts a full interval later.
                RepeatHintAfter(RepeatSeconds);
            }
        }
    }

    public void HintForNextTask(bool repeat)
    {
        if (!repeat)
        {
            HitHintButton(repeat: false);
        }
        else if (TakeOverHints())
        {
            // No hint is given directly here; the timer gives the first one without delay.
            RepeatHintAfter(0);
        }
    }

    public void HitHintButtonWithDelay(float delay)
    {
        if (Constants.tutorialEnabled)
        {
            // A newer delay replaces the pending one instead of adding a second hint.
            StopRoutine(nameof(HintAfter));
            StartRoutine(HintAfter(delay));
        }
    }

    public void DisableHintUntilPencilFinished()
    {
        Log.Info("<color=white>DISABLE HINT UNTIL PENCIL FINISHED</color>");
        StopPointing();
        // The hold lasts until HintAfter, ReleaseHolds or OnDisable removes it.
        Hints?.StopAndHoldHint(HintBlockReason.Default);
    }

    public void HideHintHand()
    {
        // This ignores the tutorial switch, so the hand can also be hidden while the tutorial is
        // off.
        if (!IsTutorialOnLevelFinished())
        {
            StopPointing();
        }
    }

    public void KeyPadTutorialEnable() => HideHintHand();

    /// <summary>Drops the room's own next hint; false when the tutorial has none to give in its place.</summary>
    private bool TakeOverHints()
    {
        // The room's hint is cancelled even when the result is false.
        ReactionController.instance.CancelSchedule();
        return !IsTutorialFinished();
    }

    private void StopPointing()
    {
        CancelInvoke(nameof(RepeatHint));
        Hand?.StopHint();
    }

    private void RepeatHintAfter(float delay)
    {
        CancelInvoke(nameof(RepeatHint));
        InvokeRepeating(nameof(RepeatHint), delay, RepeatSeconds);
    }

    private void RepeatHint()
    {
        Log.Info("<color=white>REPEAT HINT</color>");
        // Checked on each tick, since the tutorial can finish or be switched off while the timer
        // runs.
        if (!IsTutorialFinished())
        {
            Hints?.TutorialHintButtonClicked();
        }
    }

    /// <summary>
    /// Invoke calls a method by name without arguments, so this one supplies the argument.
    /// </summary>
    private void PaperOpenedHint() => HitHintButton(repeat: true);

    private IEnumerator<Wait> HintAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        // The hold has to go before the hint is asked for.
        Hints?.RemoveBlockReason(HintBlockReason.Default);
        HitHintButton(repeat: true);
    }
}
