/*
 * Turns a tap into a toggle or a reset. Pressed does nothing while canPlay is false, as the
 * constructor leaves it, then either clears the panel through ResetMG or flips the first matching
 * button. A toggle alone is followed by the IsSolved test, which reads the state just written.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Toggles;

/// <summary>Buttons that flip objects on and off. Won by selecting the right buttons, or by showing just the right objects.</summary>
public sealed class MoxToggleObjects : Puzzle
{
    public ToggleButton[] toggleButtons = [];
    public bool checkToggledObjectsInstedOfButtons;
    public ToggledObject[] correctObjects = [];
    public ResetButton resetButton = new();
    public MoxEventSystem finishEvent = new();
    public MoxEventSystem onClick = new();

    public MoxToggleObjects() => canPlay = false;

    protected override MoxEventSystem FinishEvents => finishEvent;

    /// <summary>
    /// By buttons, an extra selected one does not prevent the win; by objects, a listed one that
    /// shows when it must be hidden does.
    /// </summary>
    private bool IsSolved => checkToggledObjectsInstedOfButtons
        ? Array.TrueForAll(correctObjects, each => each.toggledObject.ActiveSelf == each.isCorrect)
        : Array.TrueForAll(toggleButtons, each => each.selected || !each.isCorrectButton);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || hitObject.IsEmpty)
        {
            return;
        }

        // Entries that share one object each fire onClick, but just the first is toggled.
        var tapped = Array.FindAll(toggleButtons, each => each.toggleButton == hitObject.Object);
        Array.ForEach(tapped, _ => onClick.InvokeEvents());
        if (resetButton.resetButton == hitObject.Object)
        {
            ResetMG();
            resetButton.resetEvent.InvokeEvents();
        }
        else if (tapped is [var first, ..])
        {
            first.Toggle();
            if (IsSolved)
            {
                ReportWin();
                finishEvent.InvokeEvents();
            }
        }
    }

    public void ResetMG()
    {
        foreach (var button in toggleButtons)
        {
            button.selected = false;
            Array.ForEach(button.objectsToToggle, each => each.SetActive(false));
        }
    }
}
