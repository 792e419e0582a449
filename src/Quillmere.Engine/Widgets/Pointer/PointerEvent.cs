namespace Quillmere.Engine.Widgets.Pointer;

/// <summary>What the primary button or the first finger did, in screen units.</summary>
/// <param name="Delta">The way since the last event of a drag.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);
