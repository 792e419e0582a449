namespace Quillmere.Game.Shared.Motion;

/// <summary>Routines that move any object, for the caller to start.</summary>
public static class ExtensionMethods
{
    /// <summary>Moves on the real-time clock, so also while the game is paused.</summary>
    public static IEnumerator<Wait> TweenLocal(this SceneObject transform, Vector3 endPosition, float duration)
    {
        var start = transform.LocalPosition;
        for (var time = 0f; time < duration; time += Time.RealDelta)
        {
            transform.LocalPosition = Vectors.Lerp(start, endPosition, time / duration);
            yield return Wait.EndOfFrame;
        }

        transform.LocalPosition = endPosition;
    }
}
