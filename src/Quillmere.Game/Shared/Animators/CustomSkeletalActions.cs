/*
 * Hides slots by clearing their sprites, and restores them from copies taken in Start. editParts
 * and attachments run in parallel: the place of a name in the first finds its sprite in the
 * second. Permanently disabled slots are cleared again in each LateUpdate, which also undoes a
 * restore.
 */
namespace Quillmere.Game.Shared.Animators;

/// <summary>Hides and restores parts of its object's skeleton, and plays its animations by name.</summary>
public sealed class CustomSkeletalActions : Component, IValidated
{
    /// <summary>The slots that can be restored after they were hidden.</summary>
    public List<string> editParts = [];

    public List<string> disableOnStartParts = [];

    private readonly List<Sprite?> attachments = [];
    private readonly List<SpriteRenderer> permanentlyDisabled = [];

    private SkeletalAnimation Skeleton => Owner.Require<SkeletalAnimation>();

    public void EnableSlot(string nameOfSlot)
    {
        Log.Info($"EnableSlot: {nameOfSlot}");
        // A name outside editParts gives -1, and before Start there are no copies yet; in both
        // cases the slot stays as it is.
        if (editParts.IndexOf(nameOfSlot) is >= 0 and var index && index < attachments.Count)
        {
            Restore(index);
        }
    }

    public void EnableAll()
    {
        Log.Info("EnableAll skeletal slots: ");
        for (var i = 0; i < attachments.Count; i++)
        {
            Restore(i);
        }
    }

    /// <summary>
    /// Lasts until something sets the sprite again, be it a restore or an animation.
    /// </summary>
    public void DisableSlot(string nameOfSlot)
    {
        Log.Info($"DisableSlot: {nameOfSlot}");
        Skeleton.Slot(nameOfSlot).Sprite = null;
    }

    /// <summary>Keeps the slot hidden, even where an animation fills it.</summary>
    public void DisablePermanently(string nameOfSlot)
    {
        DisableSlot(nameOfSlot);
        permanentlyDisabled.Add(Skeleton.Slot(nameOfSlot));
    }

    public void PlayAnimation(string anim) => Skeleton.PlayCustomSkeletalAnimation(
        fadeIn: false, fadeSpeed: 0, fadeOutAfter: 0, startFromFrame: 0, disableAfterFadeOut: false,
        loopValue: true, playOnAwakeValue: true, anim, skinName: "", MaskInteraction.None, timeScaleValue: 1);

    void IValidated.Validate()
    {
        var skeleton = Owner.Get<SkeletalAnimation>() ?? throw new ContentException($"{Owner.Name} needs a {nameof(SkeletalAnimation)}");
        editParts.Concat(disableOnStartParts).ToList().ForEach(name => skeleton.Slot(name));
    }

    protected override void Start()
    {
        // Copied before the next line clears anything: a slot in both lists would otherwise be
        // remembered as empty and could not be restored.
        attachments.AddRange(editParts.Select(name => Skeleton.Slot(name).Sprite));
        disableOnStartParts.ForEach(name => Skeleton.Slot(name).Sprite = null);
    }

    // Late, so that it comes after the animation.
    protected override void LateUpdate() => permanentlyDisabled.ForEach(static slot => slot.Sprite = null);

    private void Restore(int index) => Skeleton.Slot(editParts[index]).Sprite = attachments[index];
}
