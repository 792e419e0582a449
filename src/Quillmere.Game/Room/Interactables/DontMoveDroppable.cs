namespace Quillmere.Game.Room.Interactables;

/// <summary>Marks an object that is hidden where it was dropped, instead of being moved out of the room first.</summary>
public sealed class DontMoveDroppable : Component;
