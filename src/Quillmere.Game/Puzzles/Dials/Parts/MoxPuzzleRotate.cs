/*
 * Turns a picked part by one step and completes the minigame once all parts stand at angle 0.
 * EnableMinigame has to run first, as it sets the step, lifts the block and connects the parts.
 * Each turn then holds the block until it has ended and the parts are checked.
 */
using Interfaces.Interactable;
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Parts;

/// <summary>Each chosen part turns by one segment; all must stand upright.</summary>
public sealed class MoxPuzzleRotate : ReactionDrivenPuzzle
{
    public int rotationSegments = 8;
    public float rotationDuration = 0.25f;
    public List<ClickEventObject> parts = [];
    public MoxEventSystem onSelect = new();
    public MoxEventSystem onSwap = new();

    /// <summary>
    /// Static, so a turn in one instance holds up picks in all of them.
    /// </summary>
    private static bool blocking;
    /// <summary>The degrees of one turn, set when the puzzle is set up.</summary>
    [NotAuthored] public float angle;

    protected override int LastPaddedNumber => 9;

    protected override string FinishedNote => "MOX: Finished minigame puzzle rotate.";

    public override void EnableMinigame()
    {
        // Whole-number division: 8 segments give 45 degrees, and 0 would throw.
        angle = 360 / rotationSegments;
        blocking = false;
        Connect(parts);
    }

    public void DisableMinigame() => blocking = true;

    public override void SelectPart(int index) => SelectPart(parts[index].Owner);

    public void SelectPart(SceneObject part)
    {
        if (!blocking)
        {
            onSelect.InvokeEvents();
            Play(RotateAnimation(part));
            CheckWin();
        }
    }

    private IEnumerator<Wait> RotateAnimation(SceneObject part)
    {
        blocking = true;
        // Rounding stops small errors adding up over turns: 44.98 plus 45 aims at 90.
        var (start, target) = (part.Angle, MathF.Round(part.Angle + angle));
        onSwap.InvokeEvents();
        yield return Motion.Over(rotationDuration, t => part.Angle = Scalar.Lerp(start, target, t));
        CheckWin();
        blocking = false;
    }

    private void CheckWin()
    {
        if (parts.TrueForAll(static part => StandsAt(part.Owner, 0)))
        {
            CompleteMinigame();
        }
    }
}
