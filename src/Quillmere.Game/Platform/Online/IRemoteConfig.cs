namespace Quillmere.Game.Platform.Online;

/// <summary>Values that the publisher can change without a new version of the game.</summary>
public interface IRemoteConfig
{
    /// <summary>Whether the service can be used on this device.</summary>
    Operation<bool> CheckDependencies();

    /// <summary>The values, texts or flags, of the keys that the publisher leaves alone.</summary>
    Operation<bool> SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Gets the publisher's values, which count once they are activated. It fails if they do not come in time.</summary>
    Operation<bool> Fetch();

    void Activate();

    /// <summary>"" for a key without a value.</summary>
    string GetString(string key);

    /// <summary>A value that is no flag counts as absent.</summary>
    bool GetBool(string key);
}
