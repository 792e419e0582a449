namespace Quillmere.Game.UI.Fitting;

/// <summary>Moves its object back to x = 0 whenever it is shown, as a list that was scrolled sideways needs.</summary>
public sealed class ResetPositionOnEnable : Component
{
    protected override void OnEnable() => Owner.LocalPosition = Owner.LocalPosition with { X = 0 };
}
