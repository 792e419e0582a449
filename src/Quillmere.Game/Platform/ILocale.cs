namespace Quillmere.Game.Platform;

/// <summary>The language that the device is set to.</summary>
public interface ILocale
{
    SystemLanguage Language { get; }

    /// <summary>Such as "pt", without a region.</summary>
    string LanguageCode { get; }
}
