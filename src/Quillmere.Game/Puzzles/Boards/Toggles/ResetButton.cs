using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Toggles;

/// <summary>The optional button that clears a panel of toggles.</summary>
public sealed class ResetButton
{
    public SceneObject? resetButton;
    public MoxEventSystem resetEvent = new();
}
