/*
 * Puts the text and scale that LanguageControllerNew holds for a tag onto the Label of the same
 * owner. While enabled, the component is on the controller's listener list, so a change of
 * language runs Refresh, which sets the scale and then passes the raw text to Localize. The raw
 * text is kept, so a new placeholder value is always filled into the unfilled text and not into an
 * earlier result.
 */
using System.Globalization;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.UI.Localisation.Tagged;

/// <summary>Shows a tagged text in the label beside it, at the scale that its language asks for.</summary>
public sealed class LocalizedText : Component
{
    [Shorthand] public string xmlTag = "";
    [NotAuthored] public string finalText = "";
    public CaseChange changeCase;
    public ReplaceText[] replaceTexts = [];

    private string originalText = "";

    public enum CaseChange
    {
        NO_CHANGE,
        TO_UPPERCASE,
        TO_LOWERCASE,
    }

    public void Localize(string text)
    {
        var label = Owner.Require<Label>();
        label.Font = LanguageControllerNew.instance.IfExists()?.CurrentFont ?? label.Font;
        originalText = text;
        // Each placeholder works on the result of the one before it, and the case change comes
        // last, so it covers the filled-in values too.
        text = replaceTexts.Aggregate(text, (filled, placeholder) => placeholder.Fill(filled));
        label.Text = finalText = changeCase switch
        {
            CaseChange.TO_UPPERCASE => text.ToUpper(),
            CaseChange.TO_LOWERCASE => text.ToLower(),
            _ => text,
        };
    }

    public void SetReplaceText(int index, string text)
    {
        replaceTexts[index].replaceText = text;
        Localize(originalText);
    }

    public void SetReplaceText(int index, int number) => SetReplaceText(index, number.ToString());

    public void SetReplaceText(string[] texts)
    {
        // Zip ends with the shorter side: surplus texts are ignored, and placeholders without a
        // text keep the value they had.
        foreach (var (placeholder, text) in replaceTexts.Zip(texts))
        {
            placeholder.replaceText = text;
        }

        Localize(originalText);
    }

    public void SetReplaceText(int[] numbers) => SetReplaceText(Array.ConvertAll(numbers, number => number.ToString()));

    public void ChangeTag(string tag)
    {
        xmlTag = tag;
        Refresh();
    }

    public void SetScale(string scale)
    {
        // Read with the invariant culture, so "1.5" means one and a half whatever the device's own
        // decimal mark.
        var factor = float.Parse(scale, CultureInfo.InvariantCulture);
        Owner.LocalScale = new Vector3(factor, factor, 1);
    }

    public void Refresh()
    {
        if (LanguageControllerNew.instance.IfExists() is { } controller && xmlTag != "")
        {
            SetScale(controller.ReturnScaleAttribute(xmlTag));
            Localize(controller.ReturnInnerText(xmlTag));
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        LanguageControllerNew.AddListener(this);
    }

    protected override void OnDisable() => LanguageControllerNew.RemoveListener(this);
}
