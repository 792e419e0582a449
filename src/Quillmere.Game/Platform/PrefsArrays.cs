namespace Quillmere.Game.Platform;

/// <summary>What does not fit one entry of the settings store: lists of texts and 64-bit integers.</summary>
public static class PrefsArrays
{
    private const byte TextArrayCode = 3;

    public static long GetLong(string key) => ((long)Prefs.GetInt(key + "_highBits") << 32) | (uint)Prefs.GetInt(key + "_lowBits");

    public static void SetLong(string key, long value)
    {
        Prefs.SetInt(key + "_lowBits", unchecked((int)value));
        Prefs.SetInt(key + "_highBits", (int)(value >> 32));
    }

    /// <summary>Stores a Base64 header (type code, lengths), a bar, and the texts. False if one is longer than 255.</summary>
    public static bool SetTexts(string key, IReadOnlyList<string> texts)
    {
        if (texts.Any(text => text.Length > byte.MaxValue))
        {
            return false;
        }

        byte[] header = [TextArrayCode, .. texts.Select(text => (byte)text.Length)];
        Prefs.SetString(key, $"{Convert.ToBase64String(header)}|{string.Concat(texts)}");
        return true;
    }

    /// <summary>Empty when the entry is absent or damaged.</summary>
    public static List<string> GetTexts(string key)
    {
        var parts = Prefs.GetString(key).Split('|', 2);
        var header = new byte[parts[0].Length];
        if (parts is not [var code, var body] || !Convert.TryFromBase64String(code, header, out var size) || size == 0 || header[0] != TextArrayCode)
        {
            return [];
        }

        var (texts, start) = (new List<string>(), 0);
        foreach (var length in header.AsSpan(1, size - 1))
        {
            if (start + length > body.Length)
            {
                return [];
            }

            texts.Add(body.Substring(start, length));
            start += length;
        }

        return texts;
    }
}
