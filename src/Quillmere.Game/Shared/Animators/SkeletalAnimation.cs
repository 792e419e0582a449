namespace Quillmere.Game.Shared.Animators;

/// <summary>The skeletal player as reactions use it: one call sets it up and starts it, from a frame and with fades.</summary>
public sealed class SkeletalAnimation : SkeletalPlayer
{
    private const float FramesPerSecond = 30;

    /// <summary>Activates the object and shows the first pose at once. Fades step by <paramref name="fadeSpeed"/> a frame.</summary>
    public void PlayCustomSkeletalAnimation(
        bool fadeIn,
        float fadeSpeed,
        float fadeOutAfter,
        float startFromFrame,
        bool disableAfterFadeOut,
        bool loopValue,
        bool playOnAwakeValue,
        string animationName,
        string skinName,
        MaskInteraction mask,
        float timeScaleValue)
    {
        ClearState();
        Owner.SetActive(true);
        (TimeScale, MaskInteraction, AnimationName, Skin) = (timeScaleValue, mask, animationName, skinName);
        (Loop, PlayOnAwake) = (loopValue, playOnAwakeValue);
        StartFromFrame(startFromFrame);
        if (fadeIn)
        {
            StartRoutine(FadeIn(fadeSpeed));
        }

        if (fadeOutAfter > 0)
        {
            StartRoutine(FadeOut(fadeOutAfter, fadeSpeed, disableAfterFadeOut));
        }
    }

    public void StartFromFrame(float frame)
    {
        Alpha = 1;
        SetAnimation(AnimationName, Loop, frame / FramesPerSecond);
    }

    public IEnumerator<Wait> FadeIn(float fadeSpeed)
    {
        Alpha = 0;
        yield return Wait.For(FadeTo(1, fadeSpeed));
    }

    public IEnumerator<Wait> FadeOut(float fadeAfter, float fadeSpeed, bool disableAfterFadeOut)
    {
        yield return Wait.Seconds(fadeAfter);
        yield return Wait.For(FadeTo(0, fadeSpeed));
        Owner.SetActive(!disableAfterFadeOut);
    }

    public float CurrentAnimationLenght() => AnimationLenght(AnimationName);

    /// <summary>In seconds; 0 when there is no such animation.</summary>
    public float AnimationLenght(string animationName) => Animations.GetValueOrDefault(animationName)?.Length ?? 0;

    private IEnumerator<Wait> FadeTo(float target, float step)
    {
        while (Alpha != target)
        {
            // The slack keeps rounding errors from costing a further frame.
            Alpha = MathF.Abs(target - Alpha) < step + 1e-5f ? target : Scalar.MoveTowards(Alpha, target, step);
            yield return Wait.NextFrame;
        }
    }
}
