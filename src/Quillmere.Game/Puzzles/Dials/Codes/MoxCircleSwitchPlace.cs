using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>A holder turns inside a ring of letters and trades its own for the one it points at, until the ring spells a word.</summary>
public sealed class MoxCircleSwitchPlace : Puzzle
{
    public float moveTime;
    public string finalWord = "";
    public SceneObject mainParentObject = null!;
    public SceneObject emptyCircleObject = null!;
    public SceneObject middleCircle = null!;
    public SceneObject switcher = null!;
    public SceneObject moveLeft = null!;
    public SceneObject moveRight = null!;
    public List<Circles> circles = [];
    public int positionCounter;
    public MoxEventSystem completed = new();
    public MoxEventSystem rotateLeft = new();
    public MoxEventSystem rotateRight = new();
    public MoxEventSystem onSwap = new();

    /// <summary>The circle in the holder; at the start, the blank placeholder.</summary>
    [NotAuthored] public Circles emptyCircle = null!;

    /// <summary>The word read from the ring while it is checked; empty otherwise.</summary>
    [NotAuthored] public string solution = "";

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } key)
        {
            return;
        }

        canClick = false;
        BlockInput();
        if (key == moveLeft || key == moveRight)
        {
            positionCounter = Scalar.Wrap(positionCounter + (key == moveLeft ? 1 : -1), circles.Count);
            Play(Motion.TurnBy(middleCircle, CalculateAngle(), moveTime), Rest);
            (key == moveLeft ? rotateLeft : rotateRight).InvokeEvents();
        }
        else if (key == switcher)
        {
            SwitchWithHolder();
            onSwap.InvokeEvents();
        }
        else
        {
            Rest();
        }
    }

    /// <summary>How far the middle circle must turn to point at the chosen ring circle, in degrees.</summary>
    public float CalculateAngle() =>
        Scalar.DeltaAngle(middleCircle.Up.XY().Angle(), (circles[positionCounter].circleTransform.Position - middleCircle.Position).XY().Angle());

    protected override void Start() => emptyCircle = new Circles { circleTransform = emptyCircleObject, circleLetter = "_" };

    private void SwitchWithHolder()
    {
        (circles[positionCounter], emptyCircle) = (emptyCircle, circles[positionCounter]);
        var (placed, taken) = (circles[positionCounter].circleTransform, emptyCircle.circleTransform);
        taken.SetParent(middleCircle);
        placed.SetParent(mainParentObject);
        var glide = Together(
            Motion.Move(placed, taken.Position, moveTime),
            Motion.Move(taken, placed.Position, moveTime),
            Motion.TurnToInWorld(placed, taken.Angle, moveTime),
            Motion.TurnToInWorld(taken, placed.Angle, moveTime));
        Play(glide, CheckIfWin);
    }

    /// <summary>Wins when the ring spells the final word; otherwise takes touches again.</summary>
    public void CheckIfWin()
    {
        solution = string.Concat(circles.Select(static circle => circle.circleLetter));
        canClick = solution != finalWord;
        if (!canClick)
        {
            GameWon();
        }

        UnblockInput();
        solution = "";
    }

    public void GameWon()
    {
        UnblockInput();
        completed.InvokeEvents();
        ReportWin();
    }

    /// <summary>A circle and its letter.</summary>
    public sealed class Circles
    {
        public SceneObject circleTransform = null!;
        public string circleLetter = "";
    }
}
