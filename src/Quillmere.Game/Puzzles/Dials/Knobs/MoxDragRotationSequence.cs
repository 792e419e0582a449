using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Knobs;

/// <summary>Hands that are turned freely through a chain of stages, each a set of angles. A release completes one stage at most.</summary>
public sealed class MoxDragRotationSequence : Puzzle
{
    /// <summary>Each angle must be shown by its own object; otherwise any will do.</summary>
    public bool eachObjectOneCorrectRotation;

    public List<SceneObject> rotationObjects = [];
    public List<RotationSequences> rotationSequences = [];
    public MoxEventSystem completedMinigame = new();
    public MoxEventSystem OnDragStart = new();
    public MoxEventSystem onDragFinish = new();

    /// <summary>Set by the release that completes the last stage, cleared by every release that does not.</summary>
    [NotAuthored]
    public bool isWon;

    /// <summary>An object is held and turns with the finger.</summary>
    [NotAuthored]
    public bool objectHolding;

    [NotAuthored]
    public SceneObject? selectedObject;

    /// <summary>The finger's angle around the held object as it was pressed; 0 once it is let go.</summary>
    [NotAuthored]
    public float offsetAngle;

    /// <summary>The stage that the next release tests.</summary>
    [NotAuthored]
    public int currentSequence;

    /// <summary>The object's angle at the press.</summary>
    [NotAuthored] public float startRot;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && hitObject.Object is { } touched && rotationObjects.Contains(touched))
        {
            selectedObject = touched;
            SetToMouseRotation(position);
            objectHolding = true;
            OnDragStart.InvokeEvents();
        }
    }

    /// <summary>Notes the held object's angle and the finger's angle around it.</summary>
    public void SetToMouseRotation(Vector2 position)
    {
        if (selectedObject is { } held)
        {
            (startRot, offsetAngle) = (held.Angle, FingerAngle(held, position));
        }
    }

    public override void Holding(Vector2 position)
    {
        if (TakesTouches && objectHolding)
        {
            RotatateOnDrag(position);
        }
    }

    /// <summary>Turns the held object with the finger, keeping the angle between them that it had when pressed.</summary>
    public void RotatateOnDrag(Vector2 position)
    {
        if (selectedObject is { } held)
        {
            held.Angle = startRot + FingerAngle(held, position) - offsetAngle;
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (TakesTouches)
        {
            (objectHolding, selectedObject, offsetAngle) = (false, null, 0);
            onDragFinish.InvokeEvents();
            if (eachObjectOneCorrectRotation)
            {
                CheckWinEachObject();
            }
            else
            {
                CheckWin();
            }
        }
    }

    /// <summary>Completes the current stage when any of the objects shows each of its angles; the last stage wins.</summary>
    public void CheckWin() => CheckStage(target => rotationObjects.Exists(target.IsShownBy));

    /// <summary>Completes the current stage when each of its angles is shown by its own object; the last stage wins.</summary>
    public void CheckWinEachObject() => CheckStage(target => target.correctObject.Exists() && target.IsShownBy(target.correctObject));

    /// <summary>Clears what a stage knew of its angles before they are looked at again.</summary>
    public void CurrentNotPlaced(int stage) => rotationSequences[stage].rotations.ForEach(static target => target.isPlaced = false);

    public bool IsSequenceCorrect(int stage) => rotationSequences[stage].rotations.TrueForAll(static target => target.isPlaced);

    public void FinishGame()
    {
        completedMinigame.InvokeEvents();
        ReportWin();
    }

    protected override void FireFinishEvents()
    {
        rotationSequences.ElementAtOrDefault(currentSequence)?.completedEvent.InvokeEvents();
        completedMinigame.InvokeEvents();
    }

    private void CheckStage(Predicate<Rotations> isShown)
    {
        for (var stage = 0; stage < rotationSequences.Count; stage++)
        {
            CurrentNotPlaced(stage);
            rotationSequences[stage].rotations.ForEach(target => target.isPlaced = isShown(target));
        }

        if (rotationSequences.ElementAtOrDefault(currentSequence) is not { } current)
        {
            return;
        }

        current.isComplete = IsSequenceCorrect(currentSequence);
        if (current.isComplete)
        {
            current.completedEvent.InvokeEvents();
            currentSequence++;
        }

        isWon = rotationSequences[^1].isComplete;
        if (isWon)
        {
            canClick = false;
            FinishGame();
        }
    }

    /// <summary>One stage.</summary>
    public sealed class RotationSequences
    {
        public List<Rotations> rotations = [];
        public MoxEventSystem completedEvent = new();

        [NotAuthored]
        public bool isComplete;
    }

    /// <summary>One angle, in the world, that a stage asks for.</summary>
    public sealed class Rotations
    {
        public float correctRotation;
        public float correctAngleOffset;
        public SceneObject? correctObject;

        /// <summary>An object showed this angle at the last release.</summary>
        [NotAuthored]
        public bool isPlaced;

        internal bool IsShownBy(SceneObject hand) => Scalar.AngleApart(hand.Angle, correctRotation) < correctAngleOffset;
    }
}
