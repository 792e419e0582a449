/*
 * Shows the intro only when a network is reachable, and hides it after IntroSeconds or on the
 * second tap, whichever comes first. ToggleSkipIntroButton handles both taps, with skipIntroActive
 * remembering the first. CloseIntro only logs the skip for a first-time user and hides nothing.
 */
using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.UI.Dialogs;

// The intro panel: it runs for a while, and a first tap offers to skip it.
public sealed partial class UIManager
{
    private const float IntroSeconds = 25;

    public SceneObject? introObject;
    public Animator? skipIntroAnimator;

    private bool skipIntroActive;

    public void ActivateIntroObject()
    {
        if (Host.Get<INetwork>().Reachability != Reachability.None)
        {
            introObject.IfExists()?.SetActive(true);
            Invoke(nameof(DeactivateIntroObject), IntroSeconds);
        }
    }

    public void DeactivateIntroObject()
    {
        skipIntroActive = false;
        // Without this, the timer of an intro skipped early would still run and could cut short
        // one started soon after.
        CancelInvoke(nameof(DeactivateIntroObject));
        introObject.IfExists()?.SetActive(false);
    }

    public void ToggleSkipIntroButton()
    {
        if (skipIntroActive)
        {
            DeactivateIntroObject();
        }
        else
        {
            skipIntroActive = true;
        }

        skipIntroAnimator.IfExists()?.SetBool("ShowSkip", true);
    }

    public void CloseIntro()
    {
        if (firstTimeUser)
        {
            EventLoggingController.instance.IfExists()?.LogujFirebase("ftu1_step_2_intro_video_skip_click");
        }
    }
}
