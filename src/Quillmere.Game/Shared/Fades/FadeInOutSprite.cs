namespace Quillmere.Game.Shared.Fades;

/// <summary>Fades its object's sprite, and can switch the object's box collider along with it.</summary>
public sealed class FadeInOutSprite : SteppingFade
{
    /// <summary>The collider is enabled as the fade-in begins.</summary>
    public bool ActivateColliderAfterFadeIn;

    public bool DeactivateColliderAfterFadeOut;

    protected override float Alpha { get => Owner.Require<SpriteRenderer>().Alpha; set => Owner.Require<SpriteRenderer>().Alpha = value; }

    public void FadeInSprite() => BeginFadeIn();

    public void FadeOutSprite() => BeginFadeOut();

    protected override void BeginFadeIn()
    {
        base.BeginFadeIn();
        if (ActivateColliderAfterFadeIn)
        {
            Owner.Require<BoxCollider>().Enabled = true;
        }
    }

    protected override void FadedOut()
    {
        base.FadedOut();
        if (DeactivateColliderAfterFadeOut)
        {
            Owner.Require<BoxCollider>().Enabled = false;
        }
    }
}
