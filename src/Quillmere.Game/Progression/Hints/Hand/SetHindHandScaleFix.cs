/*
 * Sets the local scale of its owner to one of two sizes, either outright or by asking whether the
 * tutorial is guiding at that moment; a later change of guiding shows only after another call.
 */
using Quillmere.Game.Progression.Tutorial;

namespace Quillmere.Game.Progression.Hints.Hand;

/// <summary>The size of a hand, which is larger while the tutorial guides the player.</summary>
public sealed class SetHindHandScaleFix : Component
{
    public Vector3 StandardHintScale = Vector3.One;
    public Vector3 TutorialHintScale = new(2);

    public void SetHandScale() => Owner.LocalScale = MoxTutorialControl.IsGuiding ? TutorialHintScale : StandardHintScale;

    public void ScaleHandForTutorial() => Owner.LocalScale = TutorialHintScale;

    public void ResetHandScale() => Owner.LocalScale = StandardHintScale;

    /// <summary>
    /// Works through the canvas group's alpha, so the object stays active; without a CanvasGroup
    /// nothing happens.
    /// </summary>
    public void SetHandTransparency(bool transparent)
    {
        if (Owner.TryGet<CanvasGroup>(out var group))
        {
            group.Alpha = transparent ? 0 : 1;
            Log.Info($"<color=magenta>HAND ALPHA SET TO {group.Alpha}</color>");
        }
    }
}
