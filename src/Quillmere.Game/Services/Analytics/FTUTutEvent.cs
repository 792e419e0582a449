/*
 * Sends analytics whenever its object is enabled and the event hub exists: the named event for
 * first-time users only, and a funnel step for one particular name.
 */
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Services.Analytics;

/// <summary>Reports that a new player has been shown its object.</summary>
public sealed class FTUTutEvent : Component
{
    [Shorthand] public string event_on_enable = "ftu";

    protected override void OnEnable()
    {
        if (EventLoggingController.instance.IfExists() is not { } hub)
        {
            return;
        }

        if (UIManager.instance.IfExists() is { firstTimeUser: true })
        {
            hub.LogujFirebase(event_on_enable);
        }

        // Stands outside the first-time check, so returning players send this step too.
        if (event_on_enable.Equals("ftu1_step_6_tut_1_imp", StringComparison.OrdinalIgnoreCase))
        {
            hub.LogFlurrySteps("details_Office_19_6", "001_tut_1_imp");
        }
    }
}
