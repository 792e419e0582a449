using Interfaces.Interactable;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Frame;

/// <summary>
/// Runs a list at each tap, so that a board can bind its own buttons without a condition in every room that mounts it.
/// It stands beside a collider and an <see cref="InteractableCollection"/>.
/// </summary>
public sealed class PuzzleButton : ClickableObject
{
    [Shorthand] public MoxEventSystem onClick = new();

    public override void InteractableClicked()
    {
        onClick.InvokeEvents();
        base.InteractableClicked();
    }
}
