namespace Quillmere.Game.Room.ZoomZones;

/// <summary>A base for things in a close-up that have to fade with it in a way of their own.</summary>
public class CustomZoomZoneFade : Component
{
    public float fadeSpeed = 0.2f;

    protected float alpha;

    public void FadeIn() => StartRoutine(Fade(0, 1));

    public void FadeOut() => StartRoutine(Fade(1, 0));

    /// <summary>Shows <see cref="alpha"/>.</summary>
    public virtual void SetAlpha()
    {
    }

    private IEnumerator<Wait> Fade(float from, float to)
    {
        for (var time = 0f; time <= fadeSpeed; time += Time.Delta)
        {
            alpha = Scalar.Lerp(from, to, time / fadeSpeed);
            SetAlpha();
            yield return Wait.NextFrame;
        }

        alpha = to;
        SetAlpha();
    }
}
