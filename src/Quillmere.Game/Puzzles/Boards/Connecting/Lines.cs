namespace Quillmere.Game.Puzzles.Boards.Connecting;

/// <summary>Lays copies of a line sprite between pieces.</summary>
internal static class Lines
{
    /// <summary>An active copy half way between two objects, and the step from the first to the second within its parent.</summary>
    public static (SpriteRenderer Line, Vector2 Span) Between(SceneObject from, SceneObject to, SceneObject model, SceneObject parent)
    {
        var (a, b) = (parent.ToLocal(from.Position), parent.ToLocal(to.Position));
        var line = model.Copy(parent);
        line.LocalPosition = (a + b) / 2;
        line.SetActive(true);
        return (line.Require<SpriteRenderer>(), (b - a).XY());
    }
}
