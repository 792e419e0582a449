/*
 * Fetches the publisher's values and answers the game's lookups from them, falling back to the
 * defaults. Fetch only stores what it read; lookups see it after Activate. Until then they use the
 * values activated before, or the defaults.
 */
using System.Text.Json;

namespace Quillmere.Device.Online;

/// <summary>Remote values from the publisher's <c>config.json</c>: one object, whose values are texts, flags or JSON written in place.</summary>
public sealed class DesktopRemoteConfig(IWeb web) : IRemoteConfig
{
    private IReadOnlyDictionary<string, object> defaults = new Dictionary<string, object>();
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    public bool IsAvailable { get; set; } = true;

    /// <summary>What the game holds for each key until the publisher says otherwise.</summary>
    public IReadOnlyDictionary<string, object> Defaults => defaults;

    public Operation<bool> CheckDependencies() => Operation.NextStep(() => IsAvailable);

    public Operation<bool> SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        this.defaults = defaults;
        return Operation.NextStep(() => true);
    }

    public Operation<bool> Fetch()
    {
        var fetch = new Operation<bool>();
        web.GetText(IWeb.Publisher + "config.json").Then(file => fetch.Settle(() =>
        {
            // A failed download or malformed JSON throws before the assignment, so the values
            // fetched earlier stay.
            fetched = Parse(file.GetAwaiter().GetResult());
            return true;
        }));
        return fetch;
    }

    public void Activate() => active = fetched;

    public string GetString(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key)?.ToString() ?? "";

    /// <summary>
    /// A text that is neither true nor false, such as "1", counts as missing and leaves the default
    /// to decide.
    /// </summary>
    public bool GetBool(string key) => bool.TryParse(active.GetValueOrDefault(key), out var flag) ? flag : defaults.GetValueOrDefault(key) is true;

    /// <summary>
    /// A JSON true becomes "True", which GetBool accepts in any case. A JSON null becomes "", which
    /// GetString returns in place of the default.
    /// </summary>
    private static Dictionary<string, string> Parse(string json) =>
        (JsonSerializer.Deserialize(json, DeviceJson.Default.DictionaryStringJsonElement) ?? []).ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
}
