using System.Globalization;

namespace Quillmere.Game.Platform.Games;

/// <summary>The length of a player's name, which comes from the account or from other players and may be of any length.</summary>
public static class PlayerNames
{
    /// <summary>Letters as a reader counts them: a letter with its marks, or an emoji, is one.</summary>
    public const int Longest = 32;

    /// <summary>The name cut to <see cref="Longest"/> letters, with an ellipsis where it was cut.</summary>
    public static string Fit(string name)
    {
        var letters = new StringInfo(name);
        return letters.LengthInTextElements <= Longest ? name : letters.SubstringByTextElements(0, Longest - 1).TrimEnd() + "…";
    }
}
