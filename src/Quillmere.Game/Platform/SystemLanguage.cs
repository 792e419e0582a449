namespace Quillmere.Game.Platform;

/// <summary>The language that a device is set to. Those that the game does not tell apart are <see cref="Unknown"/>.</summary>
public enum SystemLanguage
{
    Arabic = 1,
    Chinese = 6,
    Czech = 7,
    Danish = 8,
    Dutch = 9,
    English = 10,
    French = 14,
    German = 15,
    Hungarian = 18,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Norwegian = 26,
    Polish = 27,
    Portuguese = 28,
    Romanian = 29,
    Russian = 30,
    SerboCroatian = 31,
    Slovak = 32,
    Spanish = 34,
    Swedish = 35,
    Thai = 36,
    Turkish = 37,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
