namespace Quillmere.Game.Platform.Advertising;

/// <summary>How an audio ad ended.</summary>
public enum AudioAdPlaybackResult
{
    Finished,
    Skipped,
    Stopped,
}
