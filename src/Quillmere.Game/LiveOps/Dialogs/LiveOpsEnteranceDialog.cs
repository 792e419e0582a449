using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>Invites the player to the event. Declining brings a second invitation.</summary>
public sealed class LiveOpsEnteranceDialog : LiveOpsDialog
{
    public void OptInLiveOpsEvent()
    {
        FirebaseCustomController.instance!.OptedInLiveOpsEvent();
        Close(DialogIDs.LiveOpsEnteranceDialog);
    }

    public override void CloseButton()
    {
        Close(DialogIDs.LiveOpsEnteranceDialog);
        UIManager.Show(DialogIDs.LiveOpsEnteranceBackupDialog);
    }
}
