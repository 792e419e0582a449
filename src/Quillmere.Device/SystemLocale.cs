/*
 * Splits a locale name at hyphens, underscores and dots once, at construction, and maps its parts
 * to a SystemLanguage, keeping the bare language code beside it.
 */
using Quillmere.Game.Platform;

namespace Quillmere.Device;

/// <summary>The language of a locale's name, such as "de-AT" or "zh_TW".</summary>
public sealed class SystemLocale(string name) : ILocale
{
    /// <summary>
    /// The order of the arms matters: "zh_TW.UTF-8" splits into zh, TW, UTF and 8 and is
    /// Traditional, "zh-CN" falls to the second arm as Simplified, and a lone "zh" has no second
    /// part, so LanguageOf gives Chinese.
    /// </summary>
    public SystemLanguage Language { get; } = name.Split('-', '_', '.') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", _, ..] => SystemLanguage.ChineseSimplified,
        var parts => LanguageOf(parts[0]),
    };

    /// <summary>
    /// Kept even when Language is Unknown; "de-AT" gives "de".
    /// </summary>
    public string LanguageCode { get; } = name.Split('-', '_', '.')[0];

    /// <summary>
    /// Matching is case-sensitive, so "DE" is Unknown, as is a code not listed.
    /// </summary>
    private static SystemLanguage LanguageOf(string code) => code switch
    {
        "ar" => SystemLanguage.Arabic,
        "cs" => SystemLanguage.Czech,
        "da" => SystemLanguage.Danish,
        "de" => SystemLanguage.German,
        "en" => SystemLanguage.English,
        "es" => SystemLanguage.Spanish,
        "fr" => SystemLanguage.French,
        "hu" => SystemLanguage.Hungarian,
        "id" => SystemLanguage.Indonesian,
        "it" => SystemLanguage.Italian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "nb" or "nn" or "no" => SystemLanguage.Norwegian,
        "nl" => SystemLanguage.Dutch,
        "pl" => SystemLanguage.Polish,
        "pt" => SystemLanguage.Portuguese,
        "ro" => SystemLanguage.Romanian,
        "ru" => SystemLanguage.Russian,
        "sk" => SystemLanguage.Slovak,
        "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
        "sv" => SystemLanguage.Swedish,
        "th" => SystemLanguage.Thai,
        "tr" => SystemLanguage.Turkish,
        "vi" => SystemLanguage.Vietnamese,
        "zh" => SystemLanguage.Chinese,
        _ => SystemLanguage.Unknown,
    };
}
