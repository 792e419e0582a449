namespace Quillmere.Game.Puzzles.Frame;

/// <summary>
/// A piece's motions, for a move to yield. Each takes its first step in the frame in which it begins, from where the piece is then,
/// and its last step lands exactly on the target.
/// </summary>
public static class Motion
{
    /// <summary>Calls back once a frame with the fraction of the duration that has passed, ending on 1.</summary>
    public static Wait Over(float duration, Action<float> apply) => Between(() => 0f, duration, (_, t) => apply(t));

    public static Wait Move(SceneObject piece, Vector3 target, float duration) =>
        Between(() => piece.Position, duration, (from, t) => piece.Position = Vectors.Lerp(from, target, t));

    public static Wait MoveLocal(SceneObject piece, Vector3 target, float duration) =>
        Between(() => piece.LocalPosition, duration, (from, t) => piece.LocalPosition = Vectors.Lerp(from, target, t));

    /// <summary>Puts a piece into another slot and slides it to that slot's origin.</summary>
    public static Wait MoveInto(SceneObject piece, SceneObject slot, float duration)
    {
        piece.SetParent(slot);
        return MoveLocal(piece, Vector3.Zero, duration);
    }

    public static Wait MoveAtSpeed(SceneObject piece, Vector3 target, float unitsPerSecond) =>
        Move(piece, target, Vector3.Distance(piece.Position, target) / unitsPerSecond);

    /// <summary>Turns the short way to an angle within the parent.</summary>
    public static Wait TurnTo(SceneObject piece, float angle, float duration) =>
        Between(() => piece.LocalAngle, duration, (from, t) => piece.LocalAngle = Scalar.LerpAngle(from, angle, t));

    public static Wait TurnToInWorld(SceneObject piece, float angle, float duration) =>
        Between(() => piece.Angle, duration, (from, t) => piece.Angle = Scalar.LerpAngle(from, angle, t));

    public static Wait TurnBy(SceneObject piece, float degrees, float duration) =>
        Between(() => piece.LocalAngle, duration, (from, t) => piece.LocalAngle = from + degrees * t);

    public static Wait Scale(SceneObject piece, Vector3 target, float duration) =>
        Between(() => piece.LocalScale, duration, (from, t) => piece.LocalScale = Vectors.Lerp(from, target, t));

    public static Wait Tint(SpriteRenderer sprite, Color target, float duration) =>
        Between(() => sprite.Color, duration, (from, t) => sprite.Color = Color.Lerp(from, target, t));

    private static Wait Between<T>(Func<T> start, float duration, Action<T, float> apply)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            var (from, elapsed) = (start(), 0f);
            do
            {
                elapsed += Time.Delta;
                apply(from, Scalar.Clamp01(elapsed / duration));
                yield return Wait.NextFrame;
            }
            while (elapsed < duration);
        }
    }
}
