/*
 * Blends a list of sprites from their recorded start alphas to a target alpha. FadeIn, FadeOut and
 * SetSpriteAlpha go through Prepare, which stops the running fade and rebuilds the list, before a
 * routine calls Blend once a frame. FadeInstant makes the same change in one step. The
 * currentState field tells OnDisable whether a fade in or out was cut short and in which direction
 * to finish it.
 */
namespace Quillmere.Game.Shared.Fades;

/// <summary>Fades the alpha of its object's sprite and, if asked, of every sprite below it.</summary>
public sealed class MoxSpriteFader : Component
{
    public bool fadeChildren = true;
    public bool fadeInactiveChildren;
    public bool disableAfterFadeOut;

    /// <summary>An inactive object jumps to the end of the fade, also when it is deactivated in mid-fade.</summary>
    public bool fadeWhenInactive;

    public float fadeInDuration;
    public float fadeInAlpha = 1;
    public float fadeOutDuration;
    public float fadeOutAlpha;

    [NotAuthored]
    public State currentState = State.Idle;

    /// <summary>
    /// Start alphas are snapshots, and Blend works from them and not from the present alpha: from
    /// 0.5 to a target of 1, a fraction of 0.5 gives 0.75.
    /// </summary>
    private readonly List<Child> children = [];

    public enum State
    {
        FadeIn,
        FadeOut,
        Idle,
    }

    private SpriteRenderer? OwnRenderer => Owner.Get<SpriteRenderer>();

    public void FadeIn(bool startFromCurrentAlpha) => BeginFade(fadeIn: true, startFromCurrentAlpha);

    public void FadeOut(bool startFromCurrentAlpha) => BeginFade(fadeIn: false, startFromCurrentAlpha);

    public void SetFadeInAlpha(float alpha) => fadeInAlpha = alpha;

    public void SetFadeOutAlpha(float alpha) => fadeOutAlpha = alpha;

    /// <summary>Fades from the current alpha: down in <see cref="fadeInDuration"/>, up in <see cref="fadeOutDuration"/>.</summary>
    public void SetSpriteAlpha(float target)
    {
        if (Prepare(startAlpha: null))
        {
            // The object's own sprite decides the duration for the whole list; without one, its
            // alpha counts as 0. This routine leaves currentState at Idle, so it neither
            // deactivates the object at its end nor is completed by OnDisable.
            StartRoutine(FadeToSpecificValue(target, (OwnRenderer?.Alpha ?? 0) > target ? fadeInDuration : fadeOutDuration));
        }
    }

    public void FadeInstant(bool fadeIn)
    {
        // An existing list is reused, so OnDisable finishes the fade on the sprites it began with.
        // Their start alphas do not matter at a fraction of 1.
        if (children.Count == 0)
        {
            CollectChildren(startAlpha: null);
        }

        Blend(fadeIn ? fadeInAlpha : fadeOutAlpha, 1);
        EndFade(fadeIn);
    }

    protected override void OnDisable()
    {
        if (fadeWhenInactive && currentState != State.Idle)
        {
            FadeInstant(currentState == State.FadeIn);
        }
    }

    private void BeginFade(bool fadeIn, bool startFromCurrentAlpha)
    {
        // Null keeps each sprite's present alpha; otherwise a fade-in starts from 0 and a fade-out
        // from 1, whatever fadeOutAlpha and fadeInAlpha are.
        if (!Prepare(startFromCurrentAlpha ? null : fadeIn ? 0 : 1))
        {
            return;
        }

        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(Fade(fadeIn));
        }
        else if (fadeWhenInactive)
        {
            FadeInstant(fadeIn);
        }
    }

    private bool Prepare(float? startAlpha)
    {
        if (OwnRenderer is null && (!fadeChildren || Owner.Children.Count == 0))
        {
            Log.Error($"MOX: MoxSpriteFader doesn't have SpriteRenderer attached! - {Owner.Name}");
            return false;
        }

        StopAllRoutines();
        // A stopped routine does not reach EndFade, so its state is cleared here.
        currentState = State.Idle;
        CollectChildren(startAlpha);
        return true;
    }

    /// <summary>Without a start alpha, each sprite starts from its own.</summary>
    private void CollectChildren(float? startAlpha)
    {
        var renderers = fadeChildren ? Owner.GetAllInChildren<SpriteRenderer>(fadeInactiveChildren) : Owner.GetAll<SpriteRenderer>();
        children.Clear();
        children.AddRange(renderers.Select(renderer => new Child(renderer, startAlpha ?? renderer.Alpha)));
    }

    private IEnumerator<Wait> Fade(bool fadeIn)
    {
        currentState = fadeIn ? State.FadeIn : State.FadeOut;
        yield return Wait.For(fadeIn ? FadeToSpecificValue(fadeInAlpha, fadeInDuration) : FadeToSpecificValue(fadeOutAlpha, fadeOutDuration));
        EndFade(fadeIn);
    }

    private IEnumerator<Wait> FadeToSpecificValue(float target, float duration)
    {
        for (var elapsed = 0f; elapsed <= duration;)
        {
            // Time is added before blending, so the last pass has a fraction above 1 when the
            // duration is positive: a duration of 1 in frames of 0.4 gives 0.4, 0.8 and 1.2. A
            // duration of 0 blends at 1 straight away.
            elapsed += Time.Delta;
            Blend(target, duration > 0 ? elapsed / duration : 1);
            yield return Wait.EndOfFrame;
        }
    }

    private void Blend(float target, float fraction)
    {
        foreach (var (renderer, startAlpha) in children)
        {
            // Sprites destroyed since the list was built are passed over.
            renderer.IfExists()?.Alpha = Scalar.Lerp(startAlpha, target, fraction);
        }
    }

    private void EndFade(bool fadeIn)
    {
        // Must come before the deactivation, which can bring on OnDisable; a state still at
        // FadeOut would make that finish the fade a second time.
        currentState = State.Idle;
        if (!fadeIn && disableAfterFadeOut)
        {
            Owner.SetActive(false);
        }
    }

    private readonly record struct Child(SpriteRenderer SpriteRenderer, float StartAlpha);
}
