namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>A placeholder in a line of text, and what takes its place.</summary>
public sealed class ReplaceText
{
    [Shorthand]
    public string code = "";

    public string replaceText = "";

    public string Fill(string text) => code == "" ? text : text.Replace(code, replaceText);
}
