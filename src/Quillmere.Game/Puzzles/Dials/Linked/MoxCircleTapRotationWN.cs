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
        if (!TakesTouches || CircleOf(circleToRotate) is not { } tapped)
        {
            UnblockInput();
            return;
        }

        canClick = false;
        onClick.InvokeEvents();
        onRotate.InvokeEvents();
        var linked = tapped.neighbour.Select(link => Turn(CircleOf(link.neighbour)!, link.neighbourRotation));
        Play(Together(linked.Append(Turn(tapped, tapped.tapRotation)).Select(turn => Wait.For(turn))), WinCheck);
    }

    protected override void Start()
    {
        foreach (var each in circle)
        {
            each.tapRotation %= 360;
            each.circle.LocalAngle = each.currentAngle;
        }
    }

    private static IEnumerator<Wait> Turn(CircleAngle turning, float degrees)
    {
        yield return Motion.TurnTo(turning.circle, turning.circle.LocalAngle + degrees, MathF.Abs(degrees / turning.degreePerSec));
        turning.currentAngle = Scalar.Repeat(turning.currentAngle + degrees, 360);
        (turning.IsCorrect ? turning.onCorrect : turning.onWrong).InvokeEvents();
    }

    private CircleAngle? CircleOf(SceneObject piece) => circle.Find(each => each.circle == piece);

    private void WinCheck()
    {
        UnblockInput();
        canClick = !circle.TrueForAll(each => each.IsCorrect);
        if (!canClick)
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

        internal bool IsCorrect => currentAngle == correctAngle;
    }

    /// <summary>Another of the circles, and how far it turns with the tapped one.</summary>
    public sealed class Neighbour
    {
        public float neighbourRotation;
        public SceneObject neighbour = null!;
    }
}
