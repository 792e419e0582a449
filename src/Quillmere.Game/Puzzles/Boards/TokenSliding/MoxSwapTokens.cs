/*
 * Turns a press into either a full reset or a slide of the pressed slot's token; the base class
 * does the moving and calls back into Welcomes and Win once the slide has ended.
 */
namespace Quillmere.Game.Puzzles.Boards.TokenSliding;

/// <summary>A token slider with a reset button, which a mini display may mirror.</summary>
public sealed class MoxSwapTokens : TokenSlider
{
    public SceneObject? resetButton;

    /// <summary>Where the mini display's sliding token comes to rest: its slot's centre.</summary>
    [NotAuthored] public Vector3 minidisplayLocalPosition;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        Log.Info($"Clicked object is {touched.Name}");
        // A press on neither the button nor a slot sets slotIndex to -1 and moves nothing.
        if (touched == resetButton)
        {
            ResetTokens();
        }
        else if ((slotIndex = GetSlotIndex(touched)) >= 0)
        {
            OnTokenClick(slotIndex);
        }
    }

    protected override void Start()
    {
        if (canPlay)
        {
            InitStart();
            (canSwitch, localPosition, minidisplayLocalPosition) = (true, Vector3.Zero, Vector3.Zero);
        }
    }

    protected override Vector3 MiniTarget => minidisplayLocalPosition;

    protected override void OnEnable()
    {
        base.OnEnable();
        minidisplayLocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The arrival list fires only if the slot's first child bears its correct token's name; a
    /// wrong token slides in without it.
    /// </summary>
    protected override bool Welcomes(Slot slot) => slot.IsCorrect;

    protected override void Win()
    {
        onFinish.InvokeEvents();
        ReportWin();
    }
}
