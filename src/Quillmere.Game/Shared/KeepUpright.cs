namespace Quillmere.Game.Shared;

/// <summary>Keeps its object upright on the screen however its parents turn, as the faces of the wheel's fields, whose numbers would read otherwise upside down.</summary>
public sealed class KeepUpright : Component
{
    // After this step's animation has turned the parents.
    protected override void LateUpdate() => Owner.Angle = 0;
}
