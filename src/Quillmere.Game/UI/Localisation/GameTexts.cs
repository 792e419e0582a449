using System.Globalization;

namespace Quillmere.Game.UI.Localisation;

/// <summary>Hands the device the game's lines in the current language.</summary>
public sealed class GameTexts : IGameTexts
{
    public string Line(string key) => Resources.Load<ScriptableText>(key).textData;

    public CultureInfo Culture => ScriptableTextContainer.instance?.Culture ?? CultureInfo.InvariantCulture;
}
