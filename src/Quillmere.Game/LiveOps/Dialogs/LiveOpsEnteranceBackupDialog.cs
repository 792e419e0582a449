using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>The second and last invitation to the event.</summary>
public sealed class LiveOpsEnteranceBackupDialog : LiveOpsDialog
{
    /// <summary>The player joined from this second invitation.</summary>
    [NotAuthored]
    public bool optIn;

    public void OptInLiveOpsEvent()
    {
        FirebaseCustomController.instance!.OptedInLiveOpsEvent();
        optIn = true;
        CloseButton();
    }

    public override void CloseButton() => Close(DialogIDs.LiveOpsEnteranceBackupDialog);
}
