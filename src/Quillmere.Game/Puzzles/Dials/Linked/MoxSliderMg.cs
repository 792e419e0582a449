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

    /// <summary>A handle is held.</summary>
    [NotAuthored] public bool isDragging;

    /// <summary>Handles may be dragged; cleared by the win.</summary>
    [NotAuthored] public bool canDrag = true;

    /// <summary>The place of the held handle; -1 when a press hit none.</summary>
    [NotAuthored] public int selectedSliderId = -1;

    /// <summary>The step that the last drag came to.</summary>
    [NotAuthored] public int numInt;

    protected override MoxEventSystem FinishEvents => onFinish;

    private int LastStep => maxValue - 1;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || isDragging || !canDrag || hitObject.Object is not { } touched || (selectedSliderId = SliderIndex(touched)) < 0)
        {
            return;
        }

        onSliderClick.InvokeEvents();
        isDragging = true;
        ResetStartValue(selectedSliderId);
    }

    public override void Holding(Vector2 position)
    {
        if (!isDragging || !canDrag)
        {
            return;
        }

        var handle = slider[selectedSliderId];
        var along = handle.FractionAt(ToWorld(position));
        if (along >= 0)
        {
            Drag(selectedSliderId, Scalar.Clamp01(along));
        }
        else if (handle.Value > 0)
        {
            (handle.currentIntValue, handle.Value) = (0, 0);
            SetNeighbors(selectedSliderId);
            ResetStartValue(selectedSliderId);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        // A won board keeps its handle held, and takes no more releases.
        if (isDragging && canDrag)
        {
            BlockInput();
            isDragging = WinCheck();
        }
    }

    /// <summary>The handle on that object, or -1.</summary>
    public int SliderIndex(SceneObject piece) => slider.FindIndex(handle => handle.slider == piece);

    /// <summary>Moves the handles linked to a handle by as much of their rails as it has moved since its start value.</summary>
    public void SetNeighbors(int index)
    {
        var handle = slider[index];
        var shift = handle.Value - handle.StartValue;
        var reachedAnEnd = false;
        foreach (var link in handle.neighbor)
        {
            var linked = slider[link.listIndex];
            linked.Value = Scalar.Clamp01(linked.StartValue + (link.reverseDirection ? -shift : shift));
            reachedAnEnd |= linked.Value is 0 or 1;
        }

        // The link slips while a handle is held back by the end of its rail.
        if (reachedAnEnd)
        {
            ResetStartValue(index);
        }
    }

    /// <summary>A handle and those linked to it take where they stand as their start values.</summary>
    public void ResetStartValue(int index)
    {
        slider[index].SetStartValue();
        slider[index].neighbor.ForEach(link => slider[link.listIndex].SetStartValue());
    }

    public void ResetSliders()
    {
        SetSlidersPosition();
        WinCheck();
    }

    public void SetSlidersPosition() =>
        slider.ForEach(handle => (handle.currentIntValue, handle.Value) = (Scalar.RoundToInt(handle.startValue * LastStep), handle.startValue));

    /// <summary>Runs each handle's event when it turns right or wrong; true when all stand right, which wins.</summary>
    public bool WinCheck()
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
        if (!slider.TrueForAll(handle => IsCorrect(handle, handle.Value)))
        {
            return false;
        }

        onFinish.InvokeEvents();
        canDrag = false;
        ReportWin();
        return true;
    }

    // Measured before anything can ask a handle for its value.
    protected override void Awake() =>
        slider.ForEach(static handle => handle.minMaxDist = Vector3.Distance(handle.maxPosition.LocalPosition, handle.minPosition.LocalPosition));

    // The handles start where the scene put them; only a reset moves them to their start values.
    protected override void Start()
    {
        foreach (var handle in slider)
        {
            (handle.currentIntValue, handle.previousValue) = (Scalar.RoundToInt(handle.Value * LastStep), handle.Value);
            handle.neighbor.ForEach(link => link.listIndex = SliderIndex(link.neighbor) is >= 0 and var found ? found : link.listIndex);
        }
    }

    private void Drag(int index, float along)
    {
        var (handle, step) = (slider[index], numInt = Scalar.RoundToInt(along * LastStep));
        if (isInt ? step != handle.currentIntValue : !Scalar.Approximately(along, handle.Value))
        {
            onValueChange.InvokeEvents();
        }

        (handle.currentIntValue, handle.Value) = (step, isInt ? (float)step / LastStep : along);
        SetNeighbors(index);
        if (handle.Value == 1)
        {
            ResetStartValue(index);
        }
    }

    private bool IsCorrect(Slider handle, float value) =>
        isInt ? handle.currentIntValue == handle.correctVal : value >= handle.correctValue.min && value <= handle.correctValue.max;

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

        /// <summary>The step that the handle stands at.</summary>
        [NotAuthored] public int currentIntValue;

        /// <summary>The handle's value at the last check.</summary>
        [NotAuthored] public float previousValue;

        /// <summary>The rail's length, measured at the start.</summary>
        [NotAuthored] public float minMaxDist;

        /// <summary>The value from which a link measures its shift.</summary>
        [NotAuthored] public float StartValue { get; set; }

        /// <summary>From 0 at the minimum end to 1 at the other.</summary>
        internal float Value
        {
            get => Vector3.Distance(slider.LocalPosition, minPosition.LocalPosition) / minMaxDist;
            set => slider.LocalPosition = Vectors.Lerp(minPosition.LocalPosition, maxPosition.LocalPosition, value);
        }

        public void SetStartValue() => StartValue = Value;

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

        /// <summary>The linked handle's place in the list, found at the start.</summary>
        [NotAuthored] public int listIndex;
    }
}
