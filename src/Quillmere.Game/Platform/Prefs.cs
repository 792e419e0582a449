namespace Quillmere.Game.Platform;

/// <summary>The settings store. A key that is absent, or holds another kind of value, reads as the fallback. The changes of one step are stored together.</summary>
public static class Prefs
{
    private static ISettingsStore Store => Host.Get<ISettingsStore>();

    public static bool HasKey(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    /// <summary>A moment is stored as the decimal text of its binary form.</summary>
    public static DateTime GetDateTime(string key, DateTime fallback) =>
        long.TryParse(GetString(key), out var binary) && (binary & long.MaxValue >> 1) <= DateTime.MaxValue.Ticks
            ? DateTime.FromBinary(binary)
            : fallback;

    public static void SetDateTime(string key, DateTime value) => SetString(key, value.ToBinary().ToString());

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = value;

    public static void SetString(string key, string value) => Store[key] = value;

    /// <summary>A 64-bit integer is kept as two entries, one for each half.</summary>
    public static long GetLong(string key) => (long)GetInt(key + "_highBits") << 32 | (uint)GetInt(key + "_lowBits");

    public static void SetLong(string key, long value)
    {
        SetInt(key + "_lowBits", (int)value);
        SetInt(key + "_highBits", (int)(value >> 32));
    }

    /// <summary>Adds to a counter and returns its new value.</summary>
    public static int Increment(string key, int by = 1)
    {
        SetInt(key, GetInt(key) + by);
        return GetInt(key);
    }

    /// <summary>For what happens once an install: sets a marker, and is true only if it was not there before.</summary>
    public static bool MarkOnce(string key, string value)
    {
        if (HasKey(key))
        {
            return false;
        }

        SetString(key, value);
        return true;
    }

    public static void DeleteKey(string key) => Store[key] = null;

    /// <summary>What is set now will last: see <see cref="ISettingsStore.KeepsChanges"/>.</summary>
    public static bool KeepsChanges => Store.KeepsChanges;

    /// <summary>Stores the changes now, for what must not be lost in mid-step.</summary>
    public static void Save() => Store.Flush();
}
