namespace Quillmere.Game.Platform;

/// <summary>What the game shows now, for the notices that the device lays over it.</summary>
public interface IGameScreen
{
    /// <summary>A dialog with a title stands over the room or the menu: a notice at the top of the screen would cover it.</summary>
    bool ShowsDialog { get; }
}
