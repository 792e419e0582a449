/*
 * Runs a lock of symbols that are solved by turning and then merging. A press goes to a turn of
 * one symbol's pieces, a turn of its wheel, or a merge, and each of these closes canClick so that
 * no second motion starts meanwhile. Symbols are judged only in the middle of a merge; those found
 * right leave Unsolved, and so drop out of later turns and merges. Start must have noted the
 * resting places of the pieces before the first merge, as parting returns them there.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Fitting;

/// <summary>
/// Symbols in pieces, each on a wheel. A merge draws the pieces together, and a symbol whose wheel and pieces stand right stays whole.
/// It reports no win: bind <see cref="Puzzle.FinishMinigame"/> or use <see cref="reactionOnFinish"/>.
/// </summary>
public sealed class MoxPuzzleLock : Puzzle
{
    private const float MergedPause = 0.25f;

    /// <summary>
    /// The correct angle must be reachable in these steps: from 0, steps of 60 pass 60, 120 and so
    /// on to 300, but never 90.
    /// </summary>
    public float angleToRotateCircle = 60;
    public float timeToRotateCircle;
    public float angleToRotateSelf = 45;
    public float timeToRotateSelf;
    public SceneObject buttonMergeAll = null!;
    public float timeToMerge;
    public float mergeButtonAngleRotation = 90;
    public List<Symbol> symbol = [];
    public List<string> reactionOnFinish = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onMergePress = new();
    public MoxEventSystem onRotateCirclePress = new();
    public MoxEventSystem onRotateSelfPress = new();
    public MoxEventSystem onFinish = new();

    public MoxPuzzleLock() => canPlay = false;

    protected override MoxEventSystem FinishEvents => onFinish;

    /// <summary>
    /// Evaluated afresh at each use, so a symbol marked correct during a merge is already missing
    /// when the pieces part.
    /// </summary>
    private IEnumerable<Symbol> Unsolved => symbol.Where(each => !each.isCorrect);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || hitObject.Object is not { } touched)
        {
            return;
        }

        var id = symbol.FindIndex(each => each.rotateAroundSelfBtn == touched || each.rotateCircleBtn == touched);
        if (id < 0 && touched != buttonMergeAll)
        {
            return;
        }

        // Fires before Turn looks at the symbol, so a button of a solved symbol still raises this
        // event although nothing turns.
        onClick.InvokeEvents();
        if (id < 0)
        {
            Merge();
        }
        else if (touched == symbol[id].rotateAroundSelfBtn)
        {
            RotateSelf(id);
        }
        else
        {
            RotateCircle(id);
        }
    }

    public void RotateSelf(int id) =>
        Turn(symbol[id], symbol[id].piece.Select(each => each.piece), angleToRotateSelf, timeToRotateSelf, onRotateSelfPress);

    public void RotateCircle(int id) =>
        Turn(symbol[id], [symbol[id].symbolToRotate], angleToRotateCircle, timeToRotateCircle, onRotateCirclePress);

    public void Merge()
    {
        if (canClick)
        {
            onMergePress.InvokeEvents();
            BlockInput();
            canClick = false;
            Play(Wait.For(MergeAndPart()), WinCheck);
        }
    }

    protected override void Start() => symbol.ForEach(each => each.piece.ForEach(part => part.startLocalPos = part.piece.LocalPosition));

    /// <summary>
    /// Rounding absorbs the small error of a finished turn, and the remainder folds a full circle:
    /// 359.8 becomes 360, then 0. The comparison is exact, so a target of 360 or 22.5 never
    /// matches.
    /// </summary>
    private static bool StandsAt(SceneObject part, float angle) => Scalar.RoundToInt(part.LocalAngle) % 360 == angle;

    private void Turn(Symbol turned, IEnumerable<SceneObject> parts, float degrees, float duration, MoxEventSystem events)
    {
        if (canClick && !turned.isCorrect)
        {
            BlockInput();
            canClick = false;
            events.InvokeEvents();
            Play(Together(parts.Select(part => Motion.TurnTo(part, part.LocalAngle + degrees, duration))), Rest);
        }
    }

    private IEnumerator<Wait> MergeAndPart()
    {
        // Read before the button moves, so that both passes share one base and the second ends
        // where the first began.
        var restAngle = buttonMergeAll.LocalAngle;
        yield return Motion.Over(timeToMerge, t => ShowMerge(restAngle, t));
        foreach (var each in Unsolved)
        {
            // The first piece is read once the wheel fits, so a symbol needs at least one piece.
            if (StandsAt(each.symbolToRotate, each.correctAngle) && StandsAt(each.piece[0].piece, each.piece[0].correctAngle))
            {
                each.isCorrect = true;
                each.onCorrect.InvokeEvents();
            }
        }

        yield return Wait.Seconds(MergedPause);
        // Runs the same blend backwards for the unsolved symbols only; solved ones get no more
        // updates and stay drawn together at zero.
        yield return Motion.Over(timeToMerge, t => ShowMerge(restAngle, 1 - t));
    }

    private void ShowMerge(float restAngle, float merged)
    {
        buttonMergeAll.LocalAngle = Scalar.LerpAngle(restAngle, restAngle + mergeButtonAngleRotation, merged);
        foreach (var part in Unsolved.SelectMany(each => each.piece))
        {
            part.piece.LocalPosition = Vectors.Lerp(part.startLocalPos, Vector3.Zero, merged);
        }
    }

    private void WinCheck()
    {
        // Clicks reopen only while a symbol is unsolved. With the last one solved canClick stays
        // false, so the finish cannot be raised by another merge. An empty list finishes at the
        // first merge.
        canClick = Unsolved.Any();
        if (!canClick)
        {
            Raise(reactionOnFinish);
            onFinish.InvokeEvents();
        }

        // Needed on both outcomes, to match the BlockInput in Merge.
        UnblockInput();
    }

    /// <summary>One symbol: its wheel, its pieces and the two buttons that turn them. Angles are whole degrees in [0, 360).</summary>
    public sealed class Symbol
    {
        public SceneObject rotateAroundSelfBtn = null!;
        public SceneObject rotateCircleBtn = null!;
        public SceneObject symbolToRotate = null!;
        public float correctAngle;
        public List<SymbolPiece> piece = [];
        public MoxEventSystem onCorrect = new();
        public bool isCorrect;
    }

    /// <summary>One piece. They all turn together, so only the first one's angle is tested.</summary>
    public sealed class SymbolPiece
    {
        [Shorthand] public SceneObject piece = null!;
        public float correctAngle;

        internal Vector3 startLocalPos;
    }
}
