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

    private Grip? grip;
    private int currentSequence;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && hitObject.Object is { } touched && rotationObjects.Contains(touched))
        {
            grip = new Grip(touched, position);
            OnDragStart.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position)
    {
        if (TakesTouches)
        {
            grip?.Follow(position);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (TakesTouches)
        {
            grip = null;
            onDragFinish.InvokeEvents();
            CheckWin();
        }
    }

    protected override void FireFinishEvents()
    {
        rotationSequences.ElementAtOrDefault(currentSequence)?.completedEvent.InvokeEvents();
        completedMinigame.InvokeEvents();
    }

    private bool IsPlaced(Rotations target) =>
        eachObjectOneCorrectRotation ? target.IsShownBy(target.correctObject!) : rotationObjects.Exists(target.IsShownBy);

    private void CheckWin()
    {
        var stage = rotationSequences[currentSequence];
        if (!stage.rotations.TrueForAll(IsPlaced))
        {
            return;
        }

        stage.completedEvent.InvokeEvents();
        if (++currentSequence == rotationSequences.Count)
        {
            canClick = false;
            completedMinigame.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One stage.</summary>
    public sealed class RotationSequences
    {
        public List<Rotations> rotations = [];
        public MoxEventSystem completedEvent = new();
    }

    /// <summary>One angle, in the world, that a stage asks for.</summary>
    public sealed class Rotations
    {
        public float correctRotation;
        public float correctAngleOffset;
        public SceneObject? correctObject;

        internal bool IsShownBy(SceneObject hand) => Scalar.AngleApart(hand.Angle, correctRotation) < correctAngleOffset;
    }
}
