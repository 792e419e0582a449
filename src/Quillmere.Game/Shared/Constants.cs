namespace Quillmere.Game.Shared;

/// <summary>Switches and state of the current run that distant components share. None of it is saved.</summary>
public static class Constants
{
    /// <summary>The address of a player who has no picture.</summary>
    public const string DefaultAvatarUrl = "https://example.invalid/no-picture.png";

    /// <summary>What store product ids end in on the other mobile platform.</summary>
    public const string iOSinappkeySuffix = ".quillmere";

    private const string MyIdKey = "MyID";

    public static bool nativeFullscreenShown;
    public static bool loadingActive;

    public static bool tutorialEnabled = true;
    public static bool testLocalNotifications = true;
    public static bool notificationsEnabled = true;
    public static int freeCoinsNotifLimit = 200;
    public static bool saveDialogActive;

    /// <summary>The save slot that is about to be replaced, or -1.</summary>
    public static int tempActiveSlot = -1;

    // Remote configuration overwrites these.
    public static bool tutorialEnableDisableButtonEnabled;
    public static bool userIsChurn;
    public static bool cheatEnabled;
    public static bool show_backup_dialog_only_on_level_done;
    public static string missOutOrLoseIt = "miss_out";
    public static int oneHintPrice = 100;

    // The live event.
    public static LiveOpsWorkdayEventState liveOpsWorkdayEventState = LiveOpsWorkdayEventState.Undetermined;
    public static long serverOffsetTimespan;
    public static int LiveOpsKeyVariable = 1;
    public static int LiveOpsScore;
    public static int LiveOpsOffsetTime = 2;
    public static DateTime LiveOpsEventStartTime;
    public static DateTime LiveOpsEventEndTime;
    public static CustomEventStructuresLiveOps? liveOpsTimerEvent;
    public static LiveOpsAvatarTextureReady? liveOpsAvatarTextureReady;
    public static bool liveOpsTimerInitialized;
    public static bool liveOpsAvatarTextureReadyInitialized;
    public static bool foundPlayerinLiveOpsLeaderboard;
    public static bool showLiveOpsFinishedDialog;
    public static string myPlayerName = "Player";
    public static string myAvatarUrl = DefaultAvatarUrl;

    public enum LiveOpsWorkdayEventState
    {
        CanStart,
        InProgress,
        ShouldPickUpReward,
        Finished,
        Undetermined,
    }

    /// <summary>The identifier of this install, made on first use.</summary>
    public static string GetMyID()
    {
        if (!Prefs.HasKey(MyIdKey))
        {
            var id = Guid.NewGuid().ToString();
            Log.Info($"<color=cyan>GUID : {id}</color>");
            Prefs.SetString(MyIdKey, id);
        }

        return Prefs.GetString(MyIdKey);
    }

    public static DateTime ReturnCurrentDateTime() => Time.UtcNow;

    public static void InitializeLiveOpsTimerEvent() => (liveOpsTimerEvent, liveOpsTimerInitialized) = (new(), true);

    public static void InitializeLiveOpsAvatarTextureReadyEvent() =>
        (liveOpsAvatarTextureReady, liveOpsAvatarTextureReadyInitialized) = (new(), true);

    /// <summary>Carries the seconds left, whether the event is running and whether it has finished.</summary>
    public sealed class CustomEventStructuresLiveOps : Signal<int, bool, bool>;

    /// <summary>Carries a player's identifier and picture.</summary>
    public sealed class LiveOpsAvatarTextureReady : Signal<string, Sprite>;
}
