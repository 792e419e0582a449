/*
 * Copies the angle of the named slot to the target in LateUpdate, after the animation has moved
 * the slot, and does nothing while either is missing.
 */
namespace Quillmere.Game.Shared.Animators;

/// <summary>Turns another object with one slot of its object's skeleton.</summary>
public sealed class AttachToSkeletalCustom : Component
{
    public string slotName = "";
    public SceneObject? target;

    private SpriteRenderer? original;

    protected override void Start() => original = Owner.Require<SkeletalAnimation>().Slot(slotName);

    protected override void LateUpdate()
    {
        if (target.Exists() && original.Exists())
        {
            target.Angle = original.Owner.Angle;
        }
    }
}
