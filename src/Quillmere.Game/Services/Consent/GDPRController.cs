/*
 * Runs the consent flow from waking to the loading of the main scene. Awake wires the screens,
 * stores an assumed age and asks the native activity for the consent status. The answer methods
 * then either continue to the game or present the custom form, which is skipped if it was accepted
 * before. A request that throws takes the custom form path as well, and accepting that form stores
 * the choice and continues.
 */
namespace Quillmere.Game.Services.Consent;

/// <summary>The first scene: asks the device about the player's consent, shows the game's own screen if need be, and opens the game.</summary>
public sealed class GDPRController : Component
{
    public const int age_gate = 13;

    /// <summary>The scene that holds the whole game, which continuing past consent loads.</summary>
    public const string MainScene = "scenes/main";
    private const int AssumedAge = 18;
    private const string prefsKeyCustomGdprFormAccepted = nameof(prefsKeyCustomGdprFormAccepted);
    private const string userAgePrefsKey = nameof(userAgePrefsKey);

    public static GDPRController? instance;
    public static bool wasGdprOrNeutralAgeScreenShown;

    public CustomGdprScreenController _customGdprScreenController = null!;
    public NeutralAgeScreenController _neutralAgeScreenController = null!;
    public SceneObject _loader = null!;

    /// <summary>
    /// Set on construction, so the instance can be reached before Awake has run.
    /// </summary>
    public GDPRController() => instance = this;

    public static int UserAge
    {
        get => Prefs.GetInt(userAgePrefsKey);
        set => Store(userAgePrefsKey, value);
    }

    /// <summary>
    /// Kept in the preferences as 1 or 0; any value other than 1 reads as not accepted.
    /// </summary>
    [NotAuthored]
    public bool customGdprFormAccepted
    {
        get => Prefs.GetInt(prefsKeyCustomGdprFormAccepted) == 1;
        set => Store(prefsKeyCustomGdprFormAccepted, value ? 1 : 0);
    }

    /// <summary>
    /// The limit itself is old enough: 12 is under age, 13 is not.
    /// </summary>
    public static bool IsUserUnderAge() => UserAge < age_gate;

    public void PresentNeutralAgeScreenIfNeeded()
    {
        // Stored before the request, which reads it back through IsUserUnderAge; 18 is over the
        // limit of 13, so the request is made for an adult.
        UserAge = AssumedAge;
        RequestGdprStatus();
    }

    public void UserAgeChoosen(int age)
    {
        Trace($"UserAgeChoosen---> {age}");
        UserAge = age;
        _neutralAgeScreenController.DeactivateScreen();
        RequestGdprStatus();
    }

    public void RequestGdprStatus()
    {
        _loader.SetActive(true);
        Trace("RequestGdprStatus");
        try
        {
            Host.Get<INativeActivity>().RequestGDPRStatus(IsUserUnderAge());
        }
        catch (Exception error)
        {
            // No answer will come, and the game must still start.
            Log.Error($"GDPR_TAG {error.Message}");
            // Only an exception thrown during the call itself lands here. The argument is ignored,
            // so an empty string will do.
            PresentCustomGdprFormIfNeeded("");
        }
    }

    public void PresentCustomGdprFormIfNeeded(string _)
    {
        _loader.SetActive(false);
        if (customGdprFormAccepted)
        {
            Trace("PresentCustomGdprFormIfNeeded allready accepted -> continue to app ");
            ContinueToApp();
            return;
        }

        Trace("PresentCustomGdprFormIfNeeded still not accepted -> present it ");
        // Set only when a form is really presented; the early return above leaves it as it was.
        wasGdprOrNeutralAgeScreenShown = true;
        _customGdprScreenController.ActivateScreen();
    }

    public void GDPRGoogleFormAccepted(string _)
    {
        Trace("GDPRGoogleFormAccepted -> continue to app");
        wasGdprOrNeutralAgeScreenShown = true;
        ContinueToApp();
    }

    public void GDPRGoogleFormNotRequered(string _)
    {
        Trace("GDPRGoogleFormNotRequered -> continue to app");
        ContinueToApp();
    }

    public void CustomGdprAccepted()
    {
        // Saved before the scene is loaded, so the next run finds the acceptance and goes straight
        // on.
        customGdprFormAccepted = true;
        _customGdprScreenController.DeactivateScreen();
        ContinueToApp();
    }

    public void ContinueToApp()
    {
        // Needed again here, because presenting the custom form has switched the loader off.
        _loader.SetActive(true);
        SceneLoader.Load(MainScene);
    }

    /// <summary>Stands in for the answer of a device that has no activity.</summary>
    public IEnumerator<Wait> SimulateGDPRResponce()
    {
        yield return Wait.Seconds(3);
        PresentCustomGdprFormIfNeeded("");
    }

    protected override void Awake()
    {
        _customGdprScreenController.acceptBtnAction = CustomGdprAccepted;
        _customGdprScreenController.DeactivateScreen();
        _neutralAgeScreenController.acceptBtnAction = UserAgeChoosen;
        _neutralAgeScreenController.DeactivateScreen();
        // Must come last: a failing request can activate the consent screen within this very call,
        // and hiding the screens afterwards would leave the player without a form to accept.
        PresentNeutralAgeScreenIfNeeded();
    }

    private static void Trace(string message) => Log.Info("GDPR_TAG " + message);

    private static void Store(string key, int value)
    {
        // Writes to storage at once, so a stored answer does not depend on a later save.
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
