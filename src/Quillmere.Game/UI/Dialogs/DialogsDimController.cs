namespace Quillmere.Game.UI.Dialogs;

/// <summary>The layer that darkens the room behind dialogs.</summary>
public sealed class DialogsDimController : Component
{
    public static DialogsDimController instance = null!;

    public void ShowDim() => Owner.Require<Animator>().SetTrigger("ShowDim");

    public void HideDim() => Owner.Require<Animator>().SetTrigger("HideDim");

    protected override void Awake() => instance = this;
}
