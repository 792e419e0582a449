namespace Quillmere.Game.Shared.Fades;

/// <summary>Fades its object's image in and out; a fade that is reversed goes on from where it stood.</summary>
public sealed class ImageFade : Component
{
    public float secondsToFade;

    /// <summary>From 0 to 255.</summary>
    public float maxAlpha;

    private Routine? tempCoroutine;

    /// <summary>How far the fade has come, in seconds.</summary>
    private float lerpValue;

    public void FadeIn() => Begin(Fade(fadeIn: true));

    public void FadeOut() => Begin(Fade(fadeIn: false));

    public void StopFadeCorotuine() => tempCoroutine?.Stop();

    public void SetImageAlpha(float alpha) => Owner.Require<Image>().Alpha = alpha;

    public float GetMaxAlpha() => maxAlpha / 255;

    private void Begin(IEnumerator<Wait> fade)
    {
        StopFadeCorotuine();
        tempCoroutine = StartRoutine(fade);
    }

    private IEnumerator<Wait> Fade(bool fadeIn)
    {
        while (fadeIn ? lerpValue <= secondsToFade : lerpValue > 0)
        {
            SetImageAlpha(Scalar.Lerp(0, GetMaxAlpha(), Scalar.InverseLerp(0, secondsToFade, lerpValue)));
            lerpValue += fadeIn ? Time.Delta : -Time.Delta;
            yield return Wait.NextFrame;
        }

        SetImageAlpha(fadeIn ? GetMaxAlpha() : 0);
    }
}
