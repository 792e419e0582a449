/*
 * Each Update moves the alpha that a subclass exposes through Alpha one step towards FullAlpha or
 * 0. The two Begin methods set both flags and the starting alpha together, and Update clears a
 * flag once its end is reached. A finished fade out then calls FadedOut.
 */
namespace Quillmere.Game.Shared.Fades;

/// <summary>A fade that moves an alpha by a fixed amount in each frame.</summary>
public abstract class SteppingFade : Component
{
    public bool fadeIn;
    public bool fadeOut;
    /// <summary>
    /// Counted per frame, not per second: from 0 to a FullAlpha of 1, steps of 0.03 take 34 frames.
    /// </summary>
    public float fadeSpeed = 0.03f;
    public bool FadeInOnEnable;
    public bool DisableAfterFadeOut;

    protected abstract float Alpha { get; set; }

    protected virtual float FullAlpha => 1;

    protected override void OnEnable()
    {
        if (FadeInOnEnable)
        {
            BeginFadeIn();
        }
    }

    protected override void Update()
    {
        if (fadeIn)
        {
            Alpha = Math.Min(Alpha + fadeSpeed, FullAlpha);
            fadeIn = Alpha < FullAlpha;
        }
        else if (fadeOut)
        {
            Alpha = Math.Max(Alpha - fadeSpeed, 0);
            fadeOut = Alpha > 0;
            if (!fadeOut)
            {
                FadedOut();
            }
        }
    }

    protected virtual void BeginFadeIn() => (fadeIn, fadeOut, Alpha) = (true, false, 0);

    protected void BeginFadeOut() => (fadeIn, fadeOut, Alpha) = (false, true, FullAlpha);

    protected virtual void FadedOut()
    {
        if (DisableAfterFadeOut)
        {
            Owner.SetActive(false);
        }
    }
}
