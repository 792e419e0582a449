using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

/// <summary>Two figures trade places, by two taps or by a drag, until each stands on a place that is right for it.</summary>
public sealed partial class MoxSwapFigures : Puzzle
{
    public SwapType swap;

    /// <summary>Seconds for each world unit of a swap, unless it follows authored curves.</summary>
    public float swapSpeed = 1;

    public float midPointDistance = 1;
    public bool scaleOnSelect;
    public float timeToScale;
    public Vector3 scaleTo = Vector3.One;

    /// <summary>Keeps a dragged figure, a disc of <see cref="ballRadius"/>, inside it.</summary>
    public BoxCollider? bounds;

    public float ballRadius;
    public int addFigureLayerOnDrag = 10;
    public int addFirstFigureLayer;
    public int addSecondFigureLayer;
    public List<Figure> figure = [];
    public List<Bezier> bezier = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onSkip = new();
    public MoxEvent[] onPathStart = [];
    public MoxEvent[] onPathEnd = [];

    private Figure? selected;
    private Vector3 selectedScale;
    private Vector3 selectedPlace;

    protected override MoxEventSystem FinishEvents => onSkip;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || FigureAt(hitObject) is not { } pressed)
        {
            return;
        }

        if (swap == SwapType.Drag)
        {
            (selected, selectedPlace, canClick) = (pressed, pressed.figure.LocalPosition, false);
            pressed.figure.Lift(addFigureLayerOnDrag);
            return;
        }

        onClick.InvokeEvents();
        if (selected is null)
        {
            // A figure that is still shrinking keeps the size that it had before it grew.
            pressed.RestScale = pressed.Scaling is { IsRunning: true } ? pressed.RestScale : pressed.figure.LocalScale;
            (selected, selectedPlace, selectedScale) = (pressed, pressed.figure.LocalPosition, pressed.RestScale);
            ShowChoice(pressed, scaleTo, pressed.onSelect);
        }
        else
        {
            ChooseSecond(selected, pressed);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (swap == SwapType.Drag && selected?.figure is { } dragged)
        {
            var (point, margin) = (ToWorld(position), new Vector2(ballRadius));
            dragged.Position = (bounds is null ? point : Vector2.Clamp(point, bounds.Bounds.Min + margin, bounds.Bounds.Max - margin)).WithZ(dragged.Position.Z);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (swap != SwapType.Drag || selected is not { } dragged)
        {
            return;
        }

        selected = null;
        var collider = dragged.figure.Require<Collider>();
        collider.Enabled = false;
        var target = FigureAt(Hits.At(ToWorld(position)));
        collider.Enabled = true;
        dragged.figure.Lift(-addFigureLayerOnDrag);
        if (target is null)
        {
            (dragged.figure.LocalPosition, canClick) = (selectedPlace, true);
        }
        else
        {
            BlockInput();
            Play(Swap(dragged, target));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (swap == SwapType.Drag && selected?.figure is { } dragged)
        {
            dragged.Lift(-addFigureLayerOnDrag);
            (selected, dragged.LocalPosition, canClick) = (null, selectedPlace, true);
        }
        else if (scaleOnSelect)
        {
            selected?.Scaling?.Stop();
            selected?.figure.LocalScale = selectedScale;
        }
    }

    private static void Run(MoxEvent[] events) => MoxEventController.Instance.InvokeEvents(events);

    private Figure? FigureAt(Hit hit) => figure.Find(each => each.figure == hit.Object);

    private void ShowChoice(Figure chosen, Vector3 scale, MoxEvent[] events)
    {
        if (scaleOnSelect && timeToScale > 0)
        {
            chosen.Scaling?.Stop();
            chosen.Scaling = Play(Motion.Scale(chosen.figure, scale, timeToScale));
        }

        Run(events);
    }

    private void ChooseSecond(Figure first, Figure second)
    {
        selected = null;
        ShowChoice(first, selectedScale, first.onDeselect);
        if (second != first)
        {
            canClick = false;
            BlockInput();
            Run(onPathStart);
            Play(Swap(first, second));
        }
    }

    // Figures share one parent, and move within it, since the close-up may shrink meanwhile.
    private IEnumerator<Wait> Swap(Figure first, Figure second)
    {
        first.figure.Lift(addFirstFigureLayer);
        second.figure.Lift(addSecondFigureLayer);
        var secondPlace = second.figure.LocalPosition;

        // Timed by the world's distance, however small the board is drawn.
        var (distance, localDistance) = (Vector3.Distance(first.figure.Position, second.figure.Position), Vector3.Distance(first.figure.LocalPosition, secondPlace));
        var (time, toLocal) = (distance * swapSpeed, distance > 0 ? localDistance / distance : 1);
        yield return swap == SwapType.Bezier
            ? Together(Wait.For(FollowCurve(first, second, secondPlace)), Wait.For(FollowCurve(second, first, selectedPlace)))
            : Together(Glide(first.figure, secondPlace, time, toLocal), Glide(second.figure, selectedPlace, time, toLocal));
        first.figure.Lift(-addFirstFigureLayer);
        second.figure.Lift(-addSecondFigureLayer);
        Run(onPathEnd);
        (first.currentPosition, second.currentPosition) = (second.currentPosition, first.currentPosition);
        UnblockInput();
        canClick = !figure.TrueForAll(each => each.IsCorrect);
        if (!canClick)
        {
            ReportWin();
        }
    }

    private IEnumerator<Wait> FollowCurve(Figure mover, Figure other, Vector3 end)
    {
        var curve = bezier.First(each => each.bezierStartPos == mover.currentPosition && each.bezierEndPos == other.currentPosition).bezier;
        curve.target = mover.figure;
        curve.Play();
        yield return Wait.Seconds(curve.activeSegment.duration);
        curve.Stop();
        (mover.figure.LocalPosition, mover.figure.LocalScale) = (end, selectedScale);
    }

    private Wait Glide(SceneObject mover, Vector3 end, float time, float toLocal)
    {
        var start = mover.LocalPosition;
        var middle = swap == SwapType.BezierWithMiddlePoint ? start + (end - start).Normalized() * midPointDistance * toLocal : (start + end) / 2;
        return Motion.Over(time, t => mover.LocalPosition = Vectors.Lerp(Vectors.Lerp(start, middle, t), Vectors.Lerp(middle, end, t), t));
    }
}
