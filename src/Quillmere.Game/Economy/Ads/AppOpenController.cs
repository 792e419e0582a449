using Quillmere.Game.Economy.Store;
using Quillmere.Game.Progression.Tutorial;

namespace Ads;

/// <summary>Shows an ad when the player comes back to the game after some time away.</summary>
public sealed class AppOpenController : Component
{
    private const float LeastSecondsAway = 120;

    /// <summary>Set by every full-screen ad: the return from one is no return to the game.</summary>
    public static bool skipNextAppOpenOnResume;

    private float timeOfLeave;

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            timeOfLeave = Time.RealSeconds;
        }
        else if (!MyIAPManager.instance.Exists())
        {
            Log.Info("IAPManager.instance - NULL");
        }
        else if (!MyIAPManager.instance.purchaseInProgress && !MoxTutorialControl.IsGuiding)
        {
            CameBack();
        }
    }

    private void CameBack()
    {
        if (skipNextAppOpenOnResume || Time.RealSeconds - timeOfLeave < LeastSecondsAway)
        {
            skipNextAppOpenOnResume = false;
        }
        else if (AdsManager.instance.IsAppOpenAvailable(AdPlacementSettings.Location.Resume))
        {
            AdsManager.instance.ShowAppOpen(AdPlacementSettings.Location.Resume);
        }
        else
        {
            AdsManager.instance.RequestAppOpen(AdPlacementSettings.Location.Resume);
        }
    }
}
