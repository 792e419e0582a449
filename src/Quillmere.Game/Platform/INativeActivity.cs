namespace Quillmere.Game.Platform;

/// <summary>What the operating system does for the game outside its own scene.</summary>
public interface INativeActivity
{
    /// <summary>The version of the system's programming interface. Up to 27, a system may hide a notch without reporting it.</summary>
    int SdkLevel { get; }

    /// <summary>The name of the notification whose tap opened the game. It is told once; after that, and when there is none, "".</summary>
    string GetNotificationClicked();
}
