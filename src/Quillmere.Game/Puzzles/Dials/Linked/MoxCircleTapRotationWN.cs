using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Linked;

/// <summary>Circles that turn a step at a tap and take their linked circles along. Won when each stands exactly at its angle.</summary>
public sealed class MoxCircleTapRotationWN : Puzzle
{
    /// <summary>Presses turn the circles; otherwise only bound calls of <see cref="RotateCircle"/> do.</summary>
    public bool isUsingSelfController;

    public List<CircleAngle> circle = [];
    public MoxEventSystem onCompleted = new();
    public MoxEventSystem onClick = new();
    public MoxEventSystem onRotate = new();

    /// <summary>No turn is running, and the circles are not yet all right.</summary>
    [NotAuthored] public bool canRotate = true;

    /// <summary>One entry for each turn of the last tap, set when that turn has ended.</summary>
    [NotAuthored] public List<bool> rotationCheck = [];

    /// <summary>The place of the circle tapped last.</summary>
    [NotAuthored] public int parentCircleId;

    protected override MoxEventSystem FinishEvents => onCompleted;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (isUsingSelfController && hitObject.Object is { } touched)
        {
            BlockInput();
            RotateCircle(touched);
        }
    }

    public void RotateCircle(SceneObject circleToRotate)
    {
        if (!canRotate || !canPlay || CircleOf(circleToRotate) is not { } tapped)
        {
            UnblockInput();
            return;
        }

        (canRotate, rotationCheck, parentCircleId) = (false, [], circle.IndexOf(tapped));
        onClick.InvokeEvents();
        onRotate.InvokeEvents();
        Play(Turn(tapped, tapped.tapRotation));
        tapped.neighbour.ForEach(link => Play(Turn(CircleOf(link.neighbour)!, link.neighbourRotation)));
        Play(WinCheck());
    }

    protected override void Start()
    {
        foreach (var each in circle)
        {
            each.tapRotation %= 360;
            each.originalAngle = each.currentAngle;
            each.circle.LocalAngle = each.currentAngle;
        }
    }

    private IEnumerator<Wait> Turn(CircleAngle turning, float degrees)
    {
        var check = rotationCheck.Count;
        rotationCheck.Add(false);
        yield return Motion.TurnTo(turning.circle, turning.circle.LocalAngle + degrees, MathF.Abs(degrees / turning.degreePerSec));
        turning.currentAngle = Scalar.Repeat(turning.currentAngle + degrees, 360);
        (turning.IsCorrect ? turning.onCorrect : turning.onWrong).InvokeEvents();
        rotationCheck[check] = true;
    }

    private CircleAngle? CircleOf(SceneObject piece) => circle.Find(each => each.circle == piece);

    // The circles are judged only when every turn of the tap has ended.
    private IEnumerator<Wait> WinCheck()
    {
        while (rotationCheck.Contains(false))
        {
            yield return Wait.NextFrame;
        }

        UnblockInput();
        canRotate = !circle.TrueForAll(each => each.IsCorrect);
        if (!canRotate)
        {
            onCompleted.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One circle. Its angles are compared exactly, so they should be whole degrees or halves.</summary>
    public sealed class CircleAngle
    {
        public SceneObject circle = null!;
        public float tapRotation;
        public float correctAngle;
        public float currentAngle;
        public float degreePerSec;
        public List<Neighbour> neighbour = [];
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onWrong = new();

        /// <summary>The angle that the circle started at.</summary>
        [NotAuthored] public float originalAngle;

        internal bool IsCorrect => currentAngle == correctAngle;
    }

    /// <summary>Another of the circles, and how far it turns with the tapped one.</summary>
    public sealed class Neighbour
    {
        public float neighbourRotation;
        public SceneObject neighbour = null!;
    }
}
