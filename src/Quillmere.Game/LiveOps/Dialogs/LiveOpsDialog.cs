using Quillmere.Game.Progression.Hints;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>A dialog of the live event. While it shows, hints wait and the back key is its close button.</summary>
public abstract class LiveOpsDialog : BackKeyDialog
{
    public static void Close(DialogIDs id)
    {
        HideBlur();
        UIManager.Close(id);
    }

    /// <summary>The main menu stays open below these dialogs, and keeps its blur.</summary>
    public static void HideBlur()
    {
        if (!UIManager.instance.activeDialogs.Contains(DialogIDs.MainMenu))
        {
            BlurRenderer.instance.IfExists()?.HideBlur();
        }
    }

    public abstract void CloseButton();

    protected override void OnBackKey() => CloseButton();

    protected override void OnEnable()
    {
        HintManager.instance.IfExists()?.StopAndHoldHint(HintManager.HintBlockReason.DialogOpen);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        HintManager.instance.IfExists()?.RemoveBlockReason(HintManager.HintBlockReason.DialogOpen);
        base.OnDisable();
    }
}
