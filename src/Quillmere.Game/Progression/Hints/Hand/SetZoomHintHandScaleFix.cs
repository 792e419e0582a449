using Quillmere.Game.Progression.Tutorial;

namespace Quillmere.Game.Progression.Hints.Hand;

/// <summary>Sizes the hand that demonstrates zooming, each time it appears.</summary>
public sealed class SetZoomHintHandScaleFix : Component
{
    protected override void OnEnable() => Owner.LocalScale = MoxTutorialControl.IsGuiding ? new(3, 3, 1) : new(1.5f, 1.5f, 1);
}
