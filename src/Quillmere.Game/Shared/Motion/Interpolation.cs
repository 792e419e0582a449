namespace Quillmere.Game.Shared.Motion;

/// <summary>The common shape of a timed change: one step a frame, the first at once, the last exactly on the end.</summary>
public static class Interpolation
{
    /// <summary>Hands on the progress up to 1 over some seconds of game time; with none, 1 at once.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> apply, Ease ease = Ease.Linear)
    {
        if (seconds <= 0)
        {
            apply(1);
        }

        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            apply(ease.Evaluate(elapsed / seconds));
            yield return Wait.NextFrame;
        }
    }
}
