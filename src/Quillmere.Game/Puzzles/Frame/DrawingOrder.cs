namespace Quillmere.Game.Puzzles.Frame;

/// <summary>Lifts a piece over the others while it moves.</summary>
public static class DrawingOrder
{
    /// <summary>Adds to the order of all that is drawn on the piece and below it; a negative amount puts it back.</summary>
    public static void Lift(this SceneObject piece, int orders) =>
        piece.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.Order += orders);
}
