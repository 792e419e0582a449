/*
 * Carries out the show and close requests that UIManager raises for one dialog. Every instance
 * hears each request from Start to OnDestroy and drops those for another id or for the state it is
 * already in. An accepted request updates UIManager's record of open dialogs and its gameplay
 * block, then plays the sound and animates or switches the content. The back key goes through the
 * same UIManager events rather than calling CloseDialog directly.
 */
using Ads;
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.Room.Inventory;

namespace Quillmere.Game.UI.Dialogs;

/// <summary>
/// The always-active root of one dialog. Its first child carries the animator, and that one's first child is the content,
/// which is active only while the dialog is on screen.
/// </summary>
public sealed class DialogInstance : Component
{
    [Shorthand] public DialogIDs dialogInstanceId;

    /// <summary>The back key closes this dialog, and then shows <see cref="openDialogsOnClose"/>.</summary>
    public bool controlEscapeButton = true;

    public DialogIDs[] openDialogsOnClose = [];
    public bool playAnimation = true;
    public bool UseBlur;
    public bool blockGameplay = true;
    public bool playOpenSound = true;
    public bool playCloseSound = true;
    [NotAuthored] public bool dialogShown;

    private bool didStartEscape;

    /// <summary>
    /// Both are found by position, so the first child at each level must stay first.
    /// </summary>
    private SceneObject Panel => Owner.Children[0];
    private SceneObject Content => Panel.Children[0];

    public void ShowDialog(DialogIDs id)
    {
        if (id != dialogInstanceId || dialogShown)
        {
            return;
        }

        Log.Info($"ShowDialog: {id}");
        // Precedes OpenedDialog so that its listeners already find dialogShown true.
        SetShown(true);
        UIManager.instance.OpenedDialog(id);
        PlaySound(playOpenSound, SoundItem.DialogOpen);
        // UIManager keeps a set of blocking ids and frees the room when the last one leaves, so
        // this flag must not change while the dialog is open.
        if (blockGameplay)
        {
            UIManager.instance.BlockGameplay(id);
        }

        Present(ShowTrigger());
        SetBlur();
    }

    public void CloseDialog(DialogIDs id)
    {
        if (id != dialogInstanceId || !dialogShown)
        {
            return;
        }

        UIManager.instance.ClosedDialog(id);
        if (blockGameplay)
        {
            Log.Info($"unblocking gameplay {id}");
            UIManager.instance.UnblockGameplay(id);
        }

        // Must come before Present, which without animation sets the content active or inactive
        // from dialogShown.
        SetShown(false);
        PlaySound(playCloseSound, SoundItem.DialogClose);
        Present("CloseDialog");
    }

    protected override void Start()
    {
        UIManager.instance.IfExists()?.showDialog.AddListener(ShowDialog);
        UIManager.instance.IfExists()?.closeDialog.AddListener(CloseDialog);
    }

    protected override void OnDestroy()
    {
        UIManager.instance.IfExists()?.showDialog.RemoveListener(ShowDialog);
        UIManager.instance.IfExists()?.closeDialog.RemoveListener(CloseDialog);
    }

    // A press counts only if it began while the dialog was shown.
    protected override void Update()
    {
        if (!dialogShown)
        {
            return;
        }

        // The press is remembered across frames because the dialog acts on release. If that
        // release closes one dialog and opens another, the new one has seen no press of its own
        // and stays open.
        didStartEscape |= Keyboard.WentDown(Key.Escape);
        if (didStartEscape && Keyboard.WentUp(Key.Escape))
        {
            didStartEscape = false;
            if (controlEscapeButton && !Constants.nativeFullscreenShown)
            {
                UIManager.Close(dialogInstanceId);
                UIManager.Show(openDialogsOnClose);
            }
        }
    }

    private static void PlaySound(bool wanted, SoundItem sound)
    {
        if (wanted)
        {
            SoundManager.instance.IfExists()?.PlaySound(sound);
        }
    }

    // The content stays on screen while it eases out, but must take no more clicks.
    private void SetShown(bool shown)
    {
        (dialogShown, didStartEscape) = (shown, false);
        Owner.Get<CanvasGroup>()?.BlocksTouches = shown;
    }

    private string ShowTrigger()
    {
        if (dialogInstanceId != DialogIDs.LevelDone)
        {
            return "ShowDialog";
        }

        // Comparing with true makes a missing controller count as no leaderboard.
        if (LiveOpsController.instance.IfExists()?.CanShowLevelDoneLeaderboardDialog() != true)
        {
            return "ShowDialogNoLB";
        }

        Log.Error("LEVEL DONE LIVE OPS ACTIVE");
        return "ShowDialogWithLB";
    }

    /// <summary>
    /// With animation on, only the trigger is set here, and the content's active state is left
    /// alone.
    /// </summary>
    private void Present(string trigger)
    {
        if (playAnimation)
        {
            Panel.Require<Animator>().SetTrigger(trigger);
        }
        else
        {
            Content.SetActive(dialogShown);
        }
    }

    /// <summary>
    /// Runs on showing only, so the dialog shown last decides the blur; closing leaves it as it is
    /// until something such as UIManager.RevealRoom lifts it.
    /// </summary>
    private void SetBlur()
    {
        if (UseBlur)
        {
            BlurRenderer.instance.IfExists()?.ShowBlur();
        }
        else
        {
            BlurRenderer.instance.IfExists()?.HideBlur();
        }
    }
}
