namespace Quillmere.Game.Platform;

/// <summary>What the operating system does for the game outside its own scene.</summary>
public interface INativeActivity
{
    /// <summary>The player tapped a notification while the game was already in front; <see cref="GetNotificationClicked"/> names it.</summary>
    event Action? NotificationTapped;

    /// <summary>The version of the system's programming interface. Up to 27, a system may hide a notch without reporting it.</summary>
    int SdkLevel { get; }

    PackageInfo Package { get; }

    /// <summary>The device's model and its name.</summary>
    string DeviceName { get; }

    /// <summary>This is a developer's build.</summary>
    bool IsDebug { get; }

    void ToastMessage(string text);

    /// <summary>Takes the place of a scheduled notification with the same id.</summary>
    void ScheduleNotification(LocalNotification notification, int seconds);

    void CancelNotifications();

    /// <summary>The name of the notification whose tap opened the game. It is told once; after that, and when there is none, "".</summary>
    string GetNotificationClicked();

    bool CheckIsPackageInstalled(string package);

    /// <summary>Answers in a later step, by calling one of its three methods on the object "GDPRController".</summary>
    void RequestGDPRStatus(bool underAge);

    void Share(string text);

    /// <summary>Sends the player to a web page, or to a page of the store.</summary>
    void OpenAddress(string address);
}
