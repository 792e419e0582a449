using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.UI.Localisation;

/// <summary>One line of text in the current language. Scene files name it by its key: <c>settings.title</c>.</summary>
public sealed class ScriptableText : ILoadable<ScriptableText>
{
    /// <summary>The line's position in every language file.</summary>
    public int numberInXML;

    public string textData = "";
    public float size = 1;
    public string originalTextData = "";

    private readonly List<LocalizeMe> listeners = [];

    public static ScriptableText Load(ContentLibrary content, string name) => TextCatalog.Of(content).Line(name);

    public void LocalizeAsset(string text)
    {
        textData = text;
        Refresh();
    }

    public void Refresh()
    {
        // A listener's event may switch other listeners on or off.
        foreach (var listener in listeners.ToArray())
        {
            listener.IfExists()?.RefreshMe();
        }
    }

    public void RegisterNewListener(LocalizeMe listener) => listeners.Add(listener);

    public void DeleteListener(LocalizeMe listener) => listeners.Remove(listener);

    public void SetData(int number, string text) => (numberInXML, textData) = (number, text);

    public void SaveOriginal() => originalTextData = textData;

    public void ResetData() => LocalizeAsset(originalTextData);
}
