/*
 * Reads the version from the installed package and keeps the first one seen in the settings, so
 * that old installations can be told from new ones. Awake has to fill CURRENT_VERSION before
 * SetVersionStarted stores it, and the comparisons need both.
 */
namespace Quillmere.Game.Services;

/// <summary>Knows the game's version, and remembers the one that was first installed.</summary>
public sealed class VersionController : Component
{
    private const string StartVersionKey = "start_version";

    public static int CURRENT_VERSION;

    /// <summary>This run is the installation's first.</summary>
    public static bool FIRST_ENTER;

    public static int GetCurrentVersion() => Host.Get<INativeActivity>().Package.VersionCode;

    public static string GetCurrentVersionName() => Host.Get<INativeActivity>().Package.VersionName;

    public static void SetVersionStarted()
    {
        // The key survives updates, so later runs keep the first version and leave FIRST_ENTER
        // false.
        if (!Prefs.HasKey(StartVersionKey))
        {
            FIRST_ENTER = true;
            Prefs.SetInt(StartVersionKey, CURRENT_VERSION);
        }
    }

    public static int GetStartVersion() => Prefs.GetInt(StartVersionKey);

    public static bool IsStartVersionAfterInclude(int version) => GetStartVersion() >= version;

    public static bool IsStartVersionBeforeExclude(int version) => GetStartVersion() < version;

    /// <summary>
    /// Compares with the first installed version, not with the store's newest.
    /// </summary>
    public static bool IsLatestVersion() => CURRENT_VERSION == GetStartVersion();

    protected override void Awake()
    {
        CURRENT_VERSION = GetCurrentVersion();
        SetVersionStarted();
        Owner.SurvivesSceneChange = true;
    }
}
