using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Dropping;

/// <summary>A record and what it plays. Only the delays and listeners of its events are used.</summary>
public sealed class VinylObject
{
    public SceneObject vinyl = null!;
    public MoxEvent[] vinylEvent = [];
}
