/*
 * Runs one routine from OnEnable, chosen by morphType: SwapImages toggles this object's own
 * sprite, and CrossFadeWith fades this object and morphingObject against each other through pairs
 * of Fade routines. Colliders are switched along with the looks, which limits when a press can
 * reach OnMouseDown and start onClickEvent. OnDisable stops the routines and puts the colours
 * back, so that a cross-fade begins with the first look again at the next enabling.
 */
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Helpers;

/// <summary>
/// Keeps changing its look, by swapping two sprites or by cross-fading with another object. It can be pressed in its first look only.
/// </summary>
public sealed class Morph : Component, IMouseListener, IValidated
{
    private static readonly Color Invisible = Color.White.WithAlpha(0);

    public MorphType morphType;
    public Sprite? image;
    public Sprite? morphImage;
    public SceneObject? morphingObject;

    /// <summary>The first wait of a cross-fade is drawn from one to five seconds.</summary>
    public bool startAtRandom;

    public MoxEvent? onClickEvent;

    /// <summary>The seconds for which each look stays.</summary>
    public float morphDuration = 5;

    /// <summary>
    /// Swapped images use all of it for their dip; a cross-fade gives half to each Fade, so 0.5
    /// means 0.25 seconds.
    /// </summary>
    public float morphFadeDuration = 0.5f;

    public enum MorphType
    {
        images,
        objects,
    }

    public void SetInteractable(bool interactable) => SetPressable(Owner, interactable);

    public void Destroy()
    {
        if (morphType == MorphType.objects)
        {
            DestroyMorph();
            Owner.Destroy();
        }
    }

    public void DestroyMorph()
    {
        if (morphType == MorphType.objects)
        {
            morphingObject.IfExists()?.Destroy();
        }
    }

    void IMouseListener.OnMouseDown()
    {
        if (onClickEvent is not null)
        {
            // The routine belongs to this component, so disabling it drops a click event that is
            // still waiting out its delay.
            StartRoutine(onClickEvent.InvokeDelayed());
        }
    }

    void IValidated.Validate()
    {
        if (morphType == MorphType.images && !Owner.Has<SpriteRenderer>())
        {
            throw new ContentException($"{Owner.Name} needs a {nameof(SpriteRenderer)} to swap images");
        }
    }

    protected override void OnEnable()
    {
        if (morphType == MorphType.images)
        {
            Log.Info($"Start morphing{Owner.Name}");
            StartRoutine(SwapImages(Owner.Require<SpriteRenderer>()));
        }
        else if (morphingObject.Exists())
        {
            StartRoutine(CrossFadeWith(morphingObject));
        }
        else
        {
            Log.Info("MOX;Please assign valid morphing object");
        }
    }

    protected override void OnDisable()
    {
        // Stopping comes first, so that no running fade can write over the colours set below.
        StopAllRoutines();
        Owner.GetAllInChildren<SpriteRenderer>().ForEach(sprite => sprite.Color = Color.White);
        morphingObject.IfExists()?.GetAllInChildren<SpriteRenderer>().ForEach(sprite => sprite.Color = Invisible);
    }

    private static void SetPressable(SceneObject look, bool pressable) => look.Get<Collider>()?.Enabled = pressable;

    private IEnumerator<Wait> SwapImages(SpriteRenderer sprite)
    {
        while (true)
        {
            // A fade out and a fade in pull at the colour together, which makes the new image dip and recover.
            // An instant swap needs no dip, and so allocates nothing while the object keeps changing.
            if (morphFadeDuration > 0)
            {
                var (faded, opaque) = (sprite.Color.WithAlpha(0), sprite.Color.WithAlpha(1));
                // Each step starts from the colour the last one left. A step at t = 0.5 from alpha
                // 1 goes half way to 0, then half way from 0.5 to 1, and gives 0.75; at t = 1 the
                // result is opaque.
                StartRoutine(Interpolation.Over(morphFadeDuration, t => sprite.Color = Color.Lerp(Color.Lerp(sprite.Color, faded, t), opaque, t)));
            }

            // The sprite shown now decides: image gives way to morphImage, and anything else to
            // image. The first swap comes at once on enabling.
            var toFirst = sprite.Sprite != image;
            SetInteractable(toFirst);
            sprite.Sprite = toFirst ? image : morphImage;
            yield return Wait.RealSeconds(morphDuration);
        }
    }

    private IEnumerator<Wait> CrossFadeWith(SceneObject other)
    {
        other.GetInChildren<SpriteRenderer>()?.Color = Invisible;
        SetPressable(other, false);
        yield return Wait.RealSeconds(TakeFirstWait());

        var (shown, hidden) = (Owner, other);
        while (other.Exists())
        {
            StartRoutine(Fade(shown, fadeIn: false));
            StartRoutine(Fade(hidden, fadeIn: true));
            (shown, hidden) = (hidden, shown);
            // Waits at least as long as a fade, so that rounds do not overlap: a morphFadeDuration
            // of 12 waits 6 seconds even if morphDuration is 5.
            yield return Wait.Seconds(MathF.Max(morphDuration, morphFadeDuration / 2));
            if (!other.ActiveSelf)
            {
                yield break;
            }
        }
    }

    private float TakeFirstWait()
    {
        if (!startAtRandom)
        {
            return morphDuration;
        }

        // Used up here, so that later enablings wait for morphDuration.
        startAtRandom = false;
        var wait = Rng.Range(1f, 5f);
        Log.Info($"Random start: {wait}");
        return wait;
    }

    private IEnumerator<Wait> Fade(SceneObject look, bool fadeIn)
    {
        SetPressable(look, false);
        if (look.GetInChildren<SpriteRenderer>() is { } main)
        {
            main.Color = fadeIn ? Invisible : main.Color;
            var end = main.Color.WithAlpha(fadeIn ? 1 : 0);
            var parts = main.Owner.Children.Select(child => child.GetInChildren<SpriteRenderer>())
                .OfType<SpriteRenderer>().Append(main).ToList();
            // The start alpha is the opposite of the end alpha, so alpha follows t alone: at t =
            // 0.25 it is 0.25 fading in and 0.75 fading out. The parts also take on the main
            // sprite's tint.
            yield return Wait.For(Interpolation.Over(
                morphFadeDuration / 2, t => parts.ForEach(part => part.Color = Color.Lerp(part.Color.WithAlpha(1 - end.A), end, t))));
        }

        if (fadeIn)
        {
            // Comes only after the fade has ended, or at once for a look without a sprite.
            SetPressable(look, true);
        }
    }
}
