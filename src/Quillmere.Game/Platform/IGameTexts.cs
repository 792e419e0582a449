using System.Globalization;

namespace Quillmere.Game.Platform;

/// <summary>The game's own texts in the player's language, for the screens that the device draws itself (sheets, toasts, banners).</summary>
public interface IGameTexts
{
    /// <summary>The line with this key, such as <c>store.coins</c>; an unknown key is a content error.</summary>
    string Line(string key);

    /// <summary>How the player's language writes numbers, such as a price's decimal mark.</summary>
    CultureInfo Culture { get; }
}
