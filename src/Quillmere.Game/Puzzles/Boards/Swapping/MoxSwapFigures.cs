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

    /// <summary>The figure chosen first, or dragged, until its swap has ended; -1 for none.</summary>
    [NotAuthored] public int selectedFigureId = -1;

    /// <summary>A press may act: no swap or drag runs and the board is not won.</summary>
    [NotAuthored] public bool canSwitch = true;

    /// <summary>The chosen figure's size before it grew.</summary>
    [NotAuthored] public Vector3 selectedObjScale;

    /// <summary>Where the chosen figure stood in its parent when it was chosen or picked up.</summary>
    [NotAuthored] public Vector3 selectedFigurePos;

    private Routine? swapping;

    protected override MoxEventSystem FinishEvents => onSkip;

    private Figure? Selected => selectedFigureId >= 0 ? figure[selectedFigureId] : null;

    private bool Dragging => swap == SwapType.Drag && Selected is not null && swapping is not { IsRunning: true };

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || !canSwitch || GetFigureId(hitObject.Object) is var figureId && figureId < 0)
        {
            return;
        }

        if (swap == SwapType.Drag)
        {
            (selectedFigureId, selectedFigurePos, canSwitch) = (figureId, figure[figureId].figure.LocalPosition, false);
            figure[figureId].figure.Lift(addFigureLayerOnDrag);
            return;
        }

        onClick.InvokeEvents();
        SelectFigure(figureId);
    }

    public override void Holding(Vector2 position)
    {
        if (Dragging && Selected!.figure is var dragged)
        {
            var (point, margin) = (ToWorld(position), new Vector2(ballRadius));
            dragged.Position = (bounds is null ? point : Vector2.Clamp(point, bounds.Bounds.Min + margin, bounds.Bounds.Max - margin)).WithZ(dragged.Position.Z);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (Dragging)
        {
            OnRelease(position);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Dragging && Selected!.figure is var dragged)
        {
            dragged.Lift(-addFigureLayerOnDrag);
            (selectedFigureId, dragged.LocalPosition, canSwitch) = (-1, selectedFigurePos, true);
        }
        else if (scaleOnSelect && swapping is not { IsRunning: true } && Selected is { } chosen)
        {
            chosen.Scaling?.Stop();
            chosen.figure.LocalScale = selectedObjScale;
        }
    }

    private int GetFigureId(SceneObject? touched) => touched is null ? -1 : figure.FindIndex(each => each.figure == touched);

    private int GetBezierId(int from, int to) => bezier.FindIndex(each => each.bezierStartPos == from && each.bezierEndPos == to);

    private bool IsCorrect(int id) => figure[id] is var one && (one.currentPosition == one.correctPosition || one.additionalCorrectPosition.Contains(one.currentPosition));

    private static void Run(MoxEvent[] events) => MoxEventController.Instance.InvokeEvents(events);

    /// <summary>The first tap chooses a figure, a second tap on it lets it go, and a tap on another swaps the two.</summary>
    private void SelectFigure(int figureId)
    {
        var pressed = figure[figureId];
        if (Selected is not { } first)
        {
            // A figure that is still shrinking keeps the size that it had before it grew.
            pressed.RestScale = pressed.Scaling is { IsRunning: true } ? pressed.RestScale : pressed.figure.LocalScale;
            (selectedFigureId, selectedFigurePos, selectedObjScale) = (figureId, pressed.figure.LocalPosition, pressed.RestScale);
            ShowChoice(pressed, scaleTo, pressed.onSelect);
            return;
        }

        ShowChoice(first, selectedObjScale, first.onDeselect);
        if (pressed == first)
        {
            selectedFigureId = -1;
            return;
        }

        canSwitch = false;
        BlockInput();
        Run(onPathStart);
        Swap(figureId);
    }

    private void ShowChoice(Figure chosen, Vector3 scale, MoxEvent[] events)
    {
        if (scaleOnSelect && timeToScale > 0)
        {
            chosen.Scaling?.Stop();
            chosen.Scaling = Play(Motion.Scale(chosen.figure, scale, timeToScale));
        }

        Run(events);
    }

    /// <summary>A dragged figure dropped on another swaps with it, and anywhere else jumps back.</summary>
    private void OnRelease(Vector2 position)
    {
        var dragged = Selected!.figure;
        var collider = dragged.Require<Collider>();
        collider.Enabled = false;
        var target = GetFigureId(Hits.At(ToWorld(position)).Object);
        collider.Enabled = true;
        dragged.Lift(-addFigureLayerOnDrag);
        if (target < 0)
        {
            (dragged.LocalPosition, selectedFigureId, canSwitch) = (selectedFigurePos, -1, true);
            return;
        }

        BlockInput();
        Swap(target);
    }

    private void Swap(int figureId) => swapping = Play(SwapCo(Selected!, figure[figureId]));

    // Figures share one parent, and move within it, since the close-up may shrink meanwhile.
    private IEnumerator<Wait> SwapCo(Figure first, Figure second)
    {
        first.figure.Lift(addFirstFigureLayer);
        second.figure.Lift(addSecondFigureLayer);
        var secondPlace = second.figure.LocalPosition;

        // Timed by the world's distance, however small the board is drawn.
        var (distance, localDistance) = (Vector3.Distance(first.figure.Position, second.figure.Position), Vector3.Distance(first.figure.LocalPosition, secondPlace));
        var (time, toLocal) = (distance * swapSpeed, distance > 0 ? localDistance / distance : 1);
        yield return swap == SwapType.Bezier
            ? Together(Wait.For(FollowCurve(first, second, secondPlace)), Wait.For(FollowCurve(second, first, selectedFigurePos)))
            : Together(Glide(first.figure, secondPlace, time, toLocal), Glide(second.figure, selectedFigurePos, time, toLocal));
        first.figure.Lift(-addFirstFigureLayer);
        second.figure.Lift(-addSecondFigureLayer);
        Run(onPathEnd);
        (first.currentPosition, second.currentPosition, selectedFigureId) = (second.currentPosition, first.currentPosition, -1);
        WinCheck();
    }

    /// <summary>Input comes back; the board is won, and takes no press again, once every figure stands where it belongs.</summary>
    private void WinCheck()
    {
        UnblockInput();
        canSwitch = !Enumerable.Range(0, figure.Count).All(IsCorrect);
        if (!canSwitch)
        {
            ReportWin();
        }
    }

    private IEnumerator<Wait> FollowCurve(Figure mover, Figure other, Vector3 end)
    {
        var curve = bezier[GetBezierId(mover.currentPosition, other.currentPosition)].bezier;
        curve.target = mover.figure;
        curve.Play();
        yield return Wait.Seconds(curve.activeSegment.duration);
        curve.Stop();
        (mover.figure.LocalPosition, mover.figure.LocalScale) = (end, selectedObjScale);
    }

    private Wait Glide(SceneObject mover, Vector3 end, float time, float toLocal)
    {
        var start = mover.LocalPosition;
        var middle = start + (end - start).Normalized() * midPointDistance * toLocal;
        return Motion.Over(time, t => mover.LocalPosition = GetProgressPosition(start, middle, end, t));
    }

    /// <summary>With a middle point the figure speeds up or slows down along its line, and may pass its end and come back; else it goes evenly.</summary>
    private Vector3 GetProgressPosition(Vector3 start, Vector3 midPoint, Vector3 end, float percent) => swap == SwapType.BezierWithMiddlePoint
        ? Vectors.Lerp(Vectors.Lerp(start, midPoint, percent), Vectors.Lerp(midPoint, end, percent), percent)
        : Vectors.Lerp(start, end, percent);
}
