/*
 * Complete is the way forward: it refuses invalid or repeated steps, lets Record apply the side
 * effects, then chooses the next step. That choice depends on what the player has already done
 * with the paper and on whether the tutorial is on. When the switch is toggled, TutorialToggle
 * either stops the pointing or has Resume point again at whatever currentStep asks for. The step
 * is static and outlives the room, while the flags belong to this component.
 */
using static Quillmere.Game.Progression.Hints.HintManager;
using static Quillmere.Game.Progression.Tutorial.MoxTutorialControl.TutorialSteps;

namespace Quillmere.Game.Progression.Tutorial;

// The steps of all four rooms, and what the hand does at each when the tutorial is switched back on.
public sealed partial class MoxTutorialControl
{
    public const string LeverDummy = "lever_01";
    public const string TableDummy = "table_slide";

    /// <summary>Never reset: a completed step always sets the one after it, so this falls into place in whichever room the player is.</summary>
    public static TutorialSteps currentStep;

    /// <summary>
    /// Can be set by PencilPickedUp alone, without completing a step, whereas pencil_pickup is set
    /// only by Record and marks that step as a repeat.
    /// </summary>
    private bool pencil_picked;
    private bool pencil_pickup;
    private bool paper_pickup;
    private bool paper_straightened;
    /// <summary>
    /// Set once the pencil has been used; until then, closing the paper leads back to opening it.
    /// </summary>
    private bool paper_zoom_zone_finished;
    /// <summary>
    /// Remembers that the third door was passed with the tutorial off, so that ResumeHelpLesson can
    /// make up for the skipped page.
    /// </summary>
    private bool fourth_level_dialog_skipped;

    /// <summary>
    /// The order carries meaning: the next step is found by adding 1, ranges are compared, and
    /// scene data refers to steps by position. A step inserted in the middle shifts the numbers of
    /// those after it.
    /// </summary>
    public enum TutorialSteps
    {
        level_01_step_01_dialog_1,
        level_01_step_02_dialog_2,
        level_01_step_03_lever,
        level_01_step_04_door,
        level_02_step_01_table,
        level_02_step_02_painting,
        level_02_step_03_door,
        level_03_step_01_dialog,
        level_03_step_02_crowbar_pickup,
        level_03_step_03_crowbar_use,
        level_03_step_04_door,
        level_04_step_01_dialog,
        level_04_step_02_help,
        level_04_step_03_pencil_pickup,
        level_04_step_04_paper_pickup,
        level_04_step_05_paper_zoom_zone_open,
        level_04_step_06_paper_straightened,
        level_04_step_07_pencil_use,
        level_04_step_08_close_zoom_zone,
        level_04_step_09_keypad,
        level_04_step_10_door,
        finish,
    }

    /// <summary>
    /// DialogCheck waits for one of these steps before it shows the room's page.
    /// </summary>
    private static bool StepOpensWithPage => currentStep
        is level_01_step_01_dialog_1 or level_02_step_01_table or level_03_step_01_dialog or level_04_step_01_dialog or level_04_step_08_close_zoom_zone;

    public bool GetPickedPencil() => pencil_picked;

    public void PencilPickedUp() => pencil_picked = true;

    /// <summary>
    /// Stays at finish once there.
    /// </summary>
    public void NextTutorialStep() => currentStep = currentStep < finish ? currentStep + 1 : finish;

    /// <summary>For scene data, which counts the steps from 1.</summary>
    public void TutorialStepDone(int n) => Complete((TutorialSteps)(n - 1));

    public void ClickedHintButton()
    {
        // At other steps a click on the hint button doesn't advance the tutorial.
        if (currentStep == level_04_step_02_help)
        {
            Complete(currentStep);
        }
    }

    public void Complete(TutorialSteps step)
    {
        // Without this, taking the pencil again at the keypad step would send the player back to
        // the paper pickup.
        var isRepeat = (step == level_04_step_03_pencil_pickup && pencil_pickup) || (step == level_04_step_04_paper_pickup && paper_pickup);
        // Scene data with number 0 arrives here as -1 and is refused, as is finish, which has
        // nothing after it.
        if (step is < level_01_step_01_dialog_1 or >= finish || isRepeat)
        {
            return;
        }

        Record(step);
        // The next step follows from the completed one, not from currentStep, so progress may jump
        // or go back. Passing the third door with the tutorial off skips the dialog. Opening paper
        // already straightened goes straight to the pencil. Closing it before the pencil is used
        // returns to opening it.
        currentStep = step switch
        {
            level_03_step_04_door when !Constants.tutorialEnabled => level_04_step_02_help,
            level_04_step_05_paper_zoom_zone_open when paper_straightened => level_04_step_07_pencil_use,
            level_04_step_08_close_zoom_zone when !paper_zoom_zone_finished => level_04_step_05_paper_zoom_zone_open,
            _ => step + 1,
        };
    }

    private static void ReleaseHolds()
    {
        Hints?.RemoveBlockReason(HintBlockReason.Default);
        Hints?.RemoveBlockReason(HintBlockReason.TutorialDisabled);
    }

    private void Record(TutorialSteps step)
    {
        switch (step)
        {
            case level_03_step_04_door:
                // Only ever turns the flag on; ResumeHelpLesson clears it.
                fourth_level_dialog_skipped |= !Constants.tutorialEnabled;
                break;
            case level_04_step_03_pencil_pickup:
                pencil_pickup = pencil_picked = true;
                break;
            case level_04_step_04_paper_pickup:
                paper_pickup = true;
                break;
            case level_04_step_05_paper_zoom_zone_open when paper_straightened:
                // The old hint stops at once, and a new repeating one starts after 5 seconds.
                StopPointing();
                Invoke(nameof(PaperOpenedHint), RepeatSeconds);
                break;
            case level_04_step_06_paper_straightened:
                paper_straightened = true;
                // Only the repeat ends here; a hand already showing is not stopped.
                CancelInvoke(nameof(RepeatHint));
                break;
            case level_04_step_07_pencil_use:
                paper_zoom_zone_finished = true;
                break;
            case level_04_step_10_door:
                ReleaseHolds();
                break;
        }
    }

    /// <summary>
    /// The event's argument is ignored in favour of the constant that the rest of the tutorial
    /// reads.
    /// </summary>
    private void TutorialToggle(bool _)
    {
        if (Constants.tutorialEnabled)
        {
            Resume();
        }
        else
        {
            StopPointing();
        }
    }

    private void Resume()
    {
        // The steps named as dialogs, and finish, have no case: there is nothing to point at.
        switch (currentStep)
        {
            case level_01_step_03_lever:
                ShowHintHand(LeverDummy);
                break;
            case level_02_step_01_table:
                ShowHintHand(TableDummy);
                break;
            case level_01_step_04_door or level_02_step_02_painting or level_02_step_03_door or level_03_step_04_door:
                Teacher?.ShowTutorialHandTempGO();
                break;
            case level_03_step_02_crowbar_pickup:
                HintForNextTask(repeat: true);
                break;
            case level_03_step_03_crowbar_use:
                HitHintButton(repeat: true);
                break;
            case level_04_step_02_help:
                ResumeHelpLesson();
                break;
            case level_04_step_03_pencil_pickup or level_04_step_04_paper_pickup:
                // Hints are allowed first, so that the one requested next can appear.
                Hints?.AllowHint();
                HitHintButton(repeat: true);
                break;
            case >= level_04_step_05_paper_zoom_zone_open and < finish:
                ResumeAfterCloseUp();
                break;
        }
    }

    private void ResumeHelpLesson()
    {
        if (fourth_level_dialog_skipped)
        {
            fourth_level_dialog_skipped = false;
            // Completes the third door again, now with the tutorial on: the step becomes
            // level_04_step_01_dialog instead of the help step, and DialogCheck may show the page.
            // The flag is cleared first and Record leaves it so.
            Complete(level_03_step_04_door);
        }
        else
        {
            Dialog?.SetTutorialUiStep(1);
            Dialog?.ShowSkipButtonHint();
        }
    }

    private void ResumeAfterCloseUp()
    {
        if (currentStep == level_04_step_05_paper_zoom_zone_open)
        {
            StopPointing();
        }

        // Lifts what LeavePlayerAlone or the pencil lesson may have held, before any hint is asked
        // for.
        ReleaseHolds();
        Hints?.AllowHint();
        // Opening the paper, the keypad and the door get a repeating hint; for the three steps
        // between, only the holds are lifted.
        if (currentStep is level_04_step_05_paper_zoom_zone_open or >= level_04_step_09_keypad)
        {
            HitHintButton(repeat: true);
        }
    }
}
