namespace Quillmere.Game.Platform.Advertising;

/// <summary>How a request for an audio ad went.</summary>
public enum AudioAdRequestResult
{
    Finished,
    NoAdAvailable,
    Failed,
}
