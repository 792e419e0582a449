namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>A dialog of the live event. While it shows, hints wait and the back key is its close button.</summary>
public abstract class LiveOpsDialog : Component
{
    public static void Close(DialogIDs id)
    {
        BlurRenderer.instance.IfExists()?.HideBlur();
        UIManager.Close(id);
    }

    public abstract void CloseButton();

    protected override void OnEnable()
    {
        HintManager.instance.IfExists()?.StopAndHoldHint(HintManager.HintBlockReason.DialogOpen);
        InputManager.instance.systemBackButton.AddListener(CloseButton);
    }

    protected override void OnDisable()
    {
        HintManager.instance.IfExists()?.RemoveBlockReason(HintManager.HintBlockReason.DialogOpen);
        InputManager.instance.systemBackButton.RemoveListener(CloseButton);
    }
}
