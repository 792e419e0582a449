namespace Quillmere.Game.Shared.Animators;

/// <summary>When enabled, brings its object's animator in step with that of the active object that has a tag.</summary>
public sealed class MoxDuzudSyncAnim : Component
{
    [Shorthand]
    public string referenceObjectTag = "";

    protected override void OnEnable()
    {
        if (Stage.Current.FindAll<Animator>().Find(animator => animator.Owner.Tag == referenceObjectTag) is { } reference)
        {
            Owner.Get<Animator>()?.Seek(reference.NormalizedTime);
        }
    }
}
