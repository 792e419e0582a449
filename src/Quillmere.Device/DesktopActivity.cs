using Quillmere.Game.Platform;

namespace Quillmere.Device;

/// <summary>What a phone's operating system would do for the game, on a desktop.</summary>
public sealed class DesktopActivity : INativeActivity
{
    private string clickedNotification = "";

    /// <summary>A window hides no notch, so it counts as a recent system.</summary>
    public int SdkLevel { get; set; } = 34;

    /// <summary>The player came to the game by tapping this notification.</summary>
    public void TapNotification(string name) => clickedNotification = name;

    public string GetNotificationClicked() => Interlocked.Exchange(ref clickedNotification, "");
}
