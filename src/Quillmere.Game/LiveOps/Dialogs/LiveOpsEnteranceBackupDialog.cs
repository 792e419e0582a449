using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>The second and last invitation to the event.</summary>
public sealed class LiveOpsEnteranceBackupDialog : LiveOpsDialog
{
    public void OptInLiveOpsEvent()
    {
        FirebaseCustomController.instance!.OptedInLiveOpsEvent();
        CloseButton();
    }

    public override void CloseButton() => Close(DialogIDs.LiveOpsEnteranceBackupDialog);
}
