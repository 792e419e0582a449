using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.TokenSliding;

/// <summary>A token slider that acts a moment after the press, and tells of each selection and slide.</summary>
public sealed class MoxSwapTokensT5 : TokenSlider
{
    private const float PressDelay = 0.1f;

    public bool canStart = true;

    /// <summary>The board has been won.</summary>
    [NotAuthored] public bool finishMinigame;
    public MoxEventSystem onSelect = new();
    public MoxEventSystem onSlide = new();

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        Log.Info("Object clicked ");
        if (TakesTouches)
        {
            Log.Info("Click allowed");
            Play(Wait.Seconds(PressDelay), () => LateCheck(hitObject));
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (releasedObject.Object is { } released)
        {
            Log.Info($"Object released {released.Name}");
        }
    }

    protected override void Start()
    {
        if (canStart)
        {
            InitStart();
        }
    }

    protected override void SlideStarted() => onSlide.InvokeEvents();

    protected override bool Welcomes(Slot slot) => true;

    protected override void Win()
    {
        ReportWin();
        onFinish.InvokeEvents();
        (canClick, finishMinigame) = (false, true);
    }

    private void LateCheck(Hit hit)
    {
        if (TakesTouches)
        {
            // When two entries name the slot, the last one counts.
            slotIndex = slots.FindLastIndex(each => each.slot == hit.Object);
            onSelect.InvokeEvents();
            OnTokenClick(slotIndex);
        }
    }
}
