using Quillmere.Game.Room.Input;

namespace Quillmere.Game.UI.Dialogs;

/// <summary>A dialog's own component that answers the back key itself, from its showing to the request to close it.</summary>
public abstract class BackKeyDialog : Component
{
    protected abstract void OnBackKey();

    protected override void OnEnable() => InputManager.instance.systemBackButton.AddListener(BackKeyPressed);

    protected override void OnDisable() => InputManager.instance.systemBackButton.RemoveListener(BackKeyPressed);

    // The content is still enabled while it eases out.
    private void BackKeyPressed()
    {
        if (Owner.GetInParent<DialogInstance>() is not { dialogShown: false })
        {
            OnBackKey();
        }
    }
}
