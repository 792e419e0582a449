/*
 * Steps an object through a list of local positions and wins when it is submitted at the right
 * one. Pressed sends a side button to MoveTo, which updates currentPosition and starts the slide,
 * while submit compares that index, not the object's place, with correctPositionIndex.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Two buttons step an object between stops, and a third accepts the right one.</summary>
public sealed class MoxMoveSubmit : Puzzle
{
    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public SceneObject submitButton = null!;
    public SceneObject moveObject = null!;
    public List<Vector3> positions = [];
    public int correctPositionIndex;
    public int currentPosition;
    public float moveTime;
    public MoxEventSystem correctSubmit = new();
    public MoxEventSystem incorectSubmit = new();
    public MoxEventSystem leftButtonClick = new();
    public MoxEventSystem rightButtonClick = new();

    public MoxMoveSubmit() => canPlay = false;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } key)
        {
            return;
        }

        if (key == rightButton || key == leftButton)
        {
            (key == rightButton ? rightButtonClick : leftButtonClick).InvokeEvents();
            // The button's events have already run, even if MoveTo then refuses the step.
            MoveTo(currentPosition + (key == rightButton ? 1 : -1));
        }
        else if (key == submitButton && currentPosition == correctPositionIndex)
        {
            GameWon();
        }
        else if (key == submitButton)
        {
            // The stop and the flags stay as they are, so the next try continues from here.
            incorectSubmit.InvokeEvents();
        }
    }

    public void GameWon()
    {
        correctSubmit.InvokeEvents();
        canClick = canPlay = false;
        ReportWin();
    }

    private void MoveTo(int stop)
    {
        // Stops do not wrap: with three positions, a step right from 2 asks for 3 and is dropped
        // before input is blocked.
        if (stop >= 0 && stop < positions.Count)
        {
            (currentPosition, canClick) = (stop, false);
            BlockInput();
            Play(Motion.MoveLocal(moveObject, positions[stop], moveTime), Rest);
        }
    }
}
