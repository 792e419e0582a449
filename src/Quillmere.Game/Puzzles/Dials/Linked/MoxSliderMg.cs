using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Linked;

/// <summary>Handles on rails; a dragged one takes its linked handles along. Won when all stand right at a release.</summary>
public sealed class MoxSliderMg : Puzzle
{
    /// <summary>The handles stop at <see cref="maxValue"/> places. A linked handle's step changes only when it is dragged itself.</summary>
    public bool isInt;

    public int maxValue = 1;
    public List<Slider> slider = [];
    public MoxEventSystem onSliderClick = new();
    public MoxEventSystem onValueChange = new();
    public MoxEventSystem onFinish = new();

    private Slider? held;

    protected override MoxEventSystem FinishEvents => onFinish;

    private int LastStep => maxValue - 1;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && held is null && HandleOf(hitObject.Object) is { } handle)
        {
            onSliderClick.InvokeEvents();
            held = handle;
            ResetStartValue(handle);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (held is not { } handle || !canClick)
        {
            return;
        }

        var along = handle.FractionAt(ToWorld(position));
        if (along >= 0)
        {
            Drag(handle, Scalar.Clamp01(along));
        }
        else if (handle.Value > 0)
        {
            (handle.step, handle.Value) = (0, 0);
            SetNeighbors(handle);
            ResetStartValue(handle);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (held is not null && canClick)
        {
            held = null;
            WinCheck();
        }
    }

    public void ResetSliders()
    {
        SetSlidersPosition();
        WinCheck();
    }

    public void SetSlidersPosition() =>
        slider.ForEach(handle => (handle.step, handle.Value) = (Scalar.RoundToInt(handle.startValue * LastStep), handle.startValue));

    // The handles start where the scene put them; only a reset moves them to their start values.
    protected override void Start() => slider.ForEach(handle => (handle.step, handle.previousValue) = (Scalar.RoundToInt(handle.Value * LastStep), handle.Value));

    private Slider? HandleOf(SceneObject? piece) => slider.Find(handle => handle.slider == piece);

    private void Drag(Slider handle, float along)
    {
        var step = Scalar.RoundToInt(along * LastStep);
        if (isInt ? step != handle.step : !Scalar.Approximately(along, handle.Value))
        {
            onValueChange.InvokeEvents();
        }

        (handle.step, handle.Value) = (step, isInt ? (float)step / LastStep : along);
        SetNeighbors(handle);
        if (handle.Value == 1)
        {
            ResetStartValue(handle);
        }
    }

    private void SetNeighbors(Slider handle)
    {
        var shift = handle.Value - handle.reference;
        var reachedAnEnd = false;
        foreach (var link in handle.neighbor)
        {
            var linked = HandleOf(link.neighbor)!;
            linked.Value = linked.reference + (link.reverseDirection ? -shift : shift);
            reachedAnEnd |= linked.Value is 0 or 1;
        }

        // The link slips while a handle is held back by the end of its rail.
        if (reachedAnEnd)
        {
            ResetStartValue(handle);
        }
    }

    private void ResetStartValue(Slider handle)
    {
        foreach (var each in handle.neighbor.Select(link => HandleOf(link.neighbor)!).Append(handle))
        {
            each.reference = each.Value;
        }
    }

    private bool IsCorrect(Slider handle, float value) =>
        isInt ? handle.step == handle.correctVal : value >= handle.correctValue.min && value <= handle.correctValue.max;

    private void WinCheck()
    {
        foreach (var handle in slider)
        {
            var isCorrect = IsCorrect(handle, handle.Value);
            if (isCorrect != IsCorrect(handle, handle.previousValue))
            {
                (isCorrect ? handle.onCorrectEvent : handle.onWrongEvent).InvokeEvents();
            }

            handle.previousValue = handle.Value;
        }

        UnblockInput();
        if (slider.TrueForAll(handle => IsCorrect(handle, handle.Value)))
        {
            onFinish.InvokeEvents();
            canClick = false;
            ReportWin();
        }
    }

    /// <summary>One handle. The ends of its rail are its siblings.</summary>
    public sealed class Slider
    {
        public SceneObject slider = null!;
        public float startValue;
        public List<Neighbor> neighbor = [];
        public SceneObject maxPosition = null!;
        public SceneObject minPosition = null!;
        public CorrectRange correctValue = new();
        public int correctVal;
        public MoxEventSystem onCorrectEvent = new();
        public MoxEventSystem onWrongEvent = new();

        internal int step;
        internal float previousValue;

        /// <summary>The value from which a link measures its shift.</summary>
        internal float reference;

        /// <summary>From 0 at the minimum end to 1 at the other.</summary>
        internal float Value
        {
            get => Vector3.Distance(slider.LocalPosition, minPosition.LocalPosition)
                / Vector3.Distance(maxPosition.LocalPosition, minPosition.LocalPosition);
            set => slider.LocalPosition = Vectors.Lerp(minPosition.LocalPosition, maxPosition.LocalPosition, value);
        }

        internal float FractionAt(Vector2 point)
        {
            var rail = (maxPosition.Position - minPosition.Position).XY();
            return Vector2.Dot(point - minPosition.Position.XY(), rail) / rail.LengthSquared();
        }
    }

    /// <summary>The values that count as right, bounds included.</summary>
    public sealed class CorrectRange
    {
        public float max;
        public float min;
    }

    /// <summary>Another of the handles, which moves with the dragged one.</summary>
    public sealed class Neighbor
    {
        [Shorthand] public SceneObject neighbor = null!;
        public bool reverseDirection;
    }
}
