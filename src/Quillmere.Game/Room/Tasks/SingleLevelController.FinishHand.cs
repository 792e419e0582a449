using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.UI.Dialogs;

namespace Interfaces;

// When only the exit is left and the player idles, the hand points at it now and then, free of charge.
public sealed partial class SingleLevelController
{
    private const float FinishHandPause = 8;
    private const float FinishHandDuration = 2;

    private bool finishHandActive;

    private static bool PlayerIsInRoom => UIManager.instance.Exists() && UIManager.instance.IsInGamePlay() && !Constants.loadingActive;

    public void ShowFinishHand()
    {
        if (finishHandActive || HintManager.instance.CheckIfTutorialLevel())
        {
            return;
        }

        finishHandActive = true;
        StartRoutine(FinishHand());
    }

    public void ResetFinishHand()
    {
        finishHandActive = false;
        StopRoutine(nameof(FinishHand));
        HintHandController.instance.IfExists()?.StopHint();
    }

    private void RefreshFinishHand()
    {
        if (HintManager.instance.Exists() && HintManager.instance.IsFinishLevelNext())
        {
            ShowFinishHand();
        }
        else if (finishHandActive)
        {
            ResetFinishHand();
        }
    }

    private IEnumerator<Wait> FinishHand()
    {
        while (finishHandActive)
        {
            yield return Wait.Seconds(FinishHandPause);
            if (MinigameController.instance.IsMiniGameActive())
            {
                finishHandActive = false;
            }
            else if (PlayerIsInRoom)
            {
                HintManager.instance.ShowUnasked();
                yield return Wait.Seconds(FinishHandDuration);
                HintHandController.instance.IfExists()?.StopHint();
            }
            else
            {
                ResetFinishHand();
            }
        }
    }
}
