/*
 * Fills the label with its line, font and reading direction when it is enabled and again on
 * LocalizeUITexts, skipping the work while the language is the one last shown.
 */
namespace Quillmere.Game.Services.Consent;

/// <summary>Shows one numbered line of the consent texts in the label beside it.</summary>
public sealed class LocalizationObjectController : Component
{
    [Shorthand] public int indexInXml;

    /// <summary>
    /// Starts as NotDefined, which the detection does not return, so the first call fills the
    /// label.
    /// </summary>
    private LocalizationManager.LaguageEnums lastTextLocalizationLanguage;

    public Font? ReturnAppropriateFont() => LocalizationManager.instance.ReturnAppropriateFont();

    public void LocalizeText()
    {
        var language = LocalizationManager.deviceLanguageLocalization;
        if (language == lastTextLocalizationLanguage)
        {
            return;
        }

        var label = Owner.Require<Label>();
        label.Text = LocalizationManager.instance.ReturnLocalizedText(indexInXml);
        label.Font = ReturnAppropriateFont();
        label.RightToLeft = language == LocalizationManager.LaguageEnums.ar;
        lastTextLocalizationLanguage = language;
    }

    protected override void OnEnable()
    {
        LocalizationManager.LocalizeUITexts.AddListener(LocalizeText);
        // A signal raised while this was disabled went unheard, so the language is compared again
        // here.
        LocalizeText();
    }

    protected override void OnDisable() => LocalizationManager.LocalizeUITexts.RemoveListener(LocalizeText);
}
