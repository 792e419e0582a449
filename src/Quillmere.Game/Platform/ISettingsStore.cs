namespace Quillmere.Game.Platform;

/// <summary>The player's lasting state: integers, floats and texts by key. Game code uses it through <see cref="Prefs"/>.</summary>
public interface ISettingsStore
{
    /// <summary>An <c>int</c>, a <c>float</c> or a <c>string</c>; null when the key is absent, and set to null to delete it.</summary>
    object? this[string key] { get; set; }

    /// <summary>
    /// False while the changes can be made to last nowhere, as on a disk that was already full when the game started: they would go with the
    /// process. It holds again once they can.
    /// </summary>
    bool KeepsChanges { get; }

    /// <summary>Makes all changes so far last, whatever happens to the process afterwards.</summary>
    void Flush();
}
