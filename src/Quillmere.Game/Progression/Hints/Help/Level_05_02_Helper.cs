/*
 * Watches for idleness while a puzzle is open and has the tutorial's hand shown when a timer runs
 * out. Update starts and cancels that timer, and ShownDialog ends the whole watch, storing a key
 * so that later runs of the room skip it.
 */
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Hints.Help;

/// <summary>In the first room with a puzzle: points an idle player at the help button, until that has been seen or the room is done.</summary>
public sealed class Level_05_02_Helper : Component
{
    private const string ShownKey = "level_05_02_help_hand_shown";
    private const float IdleSeconds = 5;

    private bool didshowminigame;
    private bool didshowhand;
    private bool didjustshowhand;

    public void ShowHelpHand()
    {
        didjustshowhand = true;
        MoxTutorialDialog.instance.IfExists()?.ShowHelpHandLevel_05_02();
    }

    protected override void OnEnable() => didshowhand |= Prefs.HasKey(ShownKey);

    protected override void Start() => UIManager.instance.showDialog.AddListener(ShownDialog);

    protected override void OnDestroy() => UIManager.instance.IfExists()?.showDialog.RemoveListener(ShownDialog);

    protected override void Update()
    {
        if (didshowhand)
        {
            return;
        }

        var wasOpen = didshowminigame;
        didshowminigame = MinigameController.instance.IsMiniGameActive();
        // Opening the puzzle or letting go of the mouse starts the wait afresh. The old timer is
        // cancelled first, or several would be pending and an early one could fire too soon.
        if (didshowminigame && (!wasOpen || Mouse.WentUp))
        {
            CancelInvoke();
            Invoke(nameof(ShowHelpHand), IdleSeconds);
        }
        else if (wasOpen && (!didshowminigame || Mouse.WentDown))
        {
            CancelInvoke();
        }
    }

    private void ShownDialog(DialogIDs id)
    {
        // The help dialog counts only after the hand has been shown; finishing the room counts
        // either way.
        if (id == DialogIDs.LevelDone || (id == DialogIDs.HelpDialog && didjustshowhand))
        {
            // Only the key's presence is read, so the text stored is irrelevant.
            Prefs.SetString(ShownKey, "asd");
            CancelInvoke();
            MoxTutorialDialog.instance.IfExists()?.StopHelpHandLevel_05_02();
            didshowhand = true;
        }
    }
}
