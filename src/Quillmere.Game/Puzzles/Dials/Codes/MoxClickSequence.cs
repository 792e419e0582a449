using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Each object must be tapped its own number of times. The counts are judged at a set total, or by a submit button.</summary>
public sealed class MoxClickSequence : Puzzle
{
    /// <summary>Wrong counts are cleared when the total reaches <see cref="resetClickAmmount"/>.</summary>
    public bool checkWinAfterClick;

    public int resetClickAmmount;
    public MoxEventSystem onResetEvent = new();
    public List<ClickObjects> clickObjects = [];
    public SceneObject? submitButton;
    public MoxEventSystem submitButtonClickEvent = new();
    public float submitButtonClickEventDuration;
    public SceneObject clickObjectsParentFolder = null!;
    public MoxEventSystem completed = new();

    /// <summary>Taps on the click objects since the last reset.</summary>
    [NotAuthored] public int currentAmmountOfClicks;

    public MoxClickSequence() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } key)
        {
            return;
        }

        if (key.IsInside(clickObjectsParentFolder))
        {
            IncreaseClick(GetButtonIndex(key));
        }

        if (key == submitButton)
        {
            SubmitCheckWin();
        }
    }

    public void SubmitCheckWin()
    {
        submitButtonClickEvent.InvokeEvents();
        BlockClickFor(submitButtonClickEventDuration);
        if (!TryWin())
        {
            ClearCounts();
        }
    }

    public void ResetHandle()
    {
        ClearCounts();
        onResetEvent.InvokeEvents();
    }

    /// <summary>The click object of that button; anything else in the folder counts for the first.</summary>
    public int GetButtonIndex(SceneObject button) => Math.Max(0, clickObjects.FindIndex(each => each.button == button));

    public void IncreaseClick(int index)
    {
        var tapped = clickObjects[index];
        tapped.currentClickAmount++;
        tapped.onClickEvenet.InvokeEvents();
        BlockClickFor(tapped.onClickEventDuration);
        currentAmmountOfClicks++;
        ChecWinAfterClick();
    }

    /// <summary>Once the taps reach their number, wins if each object has its count, or starts over if the board says so.</summary>
    public void ChecWinAfterClick()
    {
        if (currentAmmountOfClicks == resetClickAmmount && !TryWin() && checkWinAfterClick)
        {
            currentAmmountOfClicks = 0;
            ResetHandle();
        }
    }

    private bool TryWin()
    {
        if (clickObjects.Exists(static each => each.currentClickAmount != each.correctClickAmount))
        {
            return false;
        }

        canPlay = false;
        completed.InvokeEvents();
        ReportWin();
        return true;
    }

    private void ClearCounts() => clickObjects.ForEach(static each => each.currentClickAmount = 0);

    private void BlockClickFor(float seconds)
    {
        canClick = false;
        BlockInput();
        Play(Wait.Seconds(seconds), Rest);
    }

    /// <summary>An object and the taps it needs.</summary>
    public sealed class ClickObjects
    {
        public SceneObject button = null!;
        public int correctClickAmount;
        public MoxEventSystem onClickEvenet = new();
        public float onClickEventDuration;

        [NotAuthored] public int currentClickAmount;
    }
}
