namespace Quillmere.Game.Puzzles.Boards.TokenSliding;

/// <summary>A token slider with a reset button, which a mini display may mirror.</summary>
public sealed class MoxSwapTokens : TokenSlider
{
    public SceneObject? resetButton;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        Log.Info($"Clicked object is {touched.Name}");
        if (touched == resetButton)
        {
            ResetTokens();
        }
        else
        {
            OnTokenClick(GetSlotIndex(touched));
        }
    }

    protected override void Start()
    {
        if (canPlay)
        {
            InitStart();
        }
    }

    protected override bool Welcomes(Slot slot) => slot.IsCorrect;

    protected override void Win()
    {
        onFinish.InvokeEvents();
        ReportWin();
    }
}
