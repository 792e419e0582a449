/*
 * Builds the consent text by putting two linked phrases in the places marked in its body line, and
 * turns a tap on either link into a call of the matching action. The text is built in Start and
 * again on LocalizeUITexts. The ids written into the links are the ones that OnPointerClick
 * compares, so both sides use the same constants.
 */
namespace Quillmere.Game.Services.Consent;

/// <summary>The consent text, in which the privacy policy and the terms can be tapped.</summary>
public sealed class PrivacyPolicyLinkedText : Component, IPointerClickHandler
{
    private const string PrivacyLink = "privacy_policy_id";
    private const string TermsLink = "terms_of_services_id";
    /// <summary>
    /// These are positions in the language file, counted from zero, so every language must keep the
    /// same order.
    /// </summary>
    private const int BodyLine = 0;
    private const int PrivacyLine = 2;
    private const int TermsLine = 3;

    [NotAuthored] public Action? privacyPolicyClicked;
    [NotAuthored] public Action? termsOfServicesClicked;

    private Label Label => Owner.Require<Label>();

    public void SetupAppropriateLocalization()
    {
        var texts = LocalizationManager.instance;
        Label.Text = texts.ReturnLocalizedText(BodyLine)
            .Replace("{{TERMS_OF_USE}}", Link(TermsLink, texts.ReturnLocalizedText(TermsLine)))
            .Replace("{{PRIVACY_POLICY}}", Link(PrivacyLink, texts.ReturnLocalizedText(PrivacyLine)));
        Label.Font = texts.ReturnAppropriateFont();
    }

    /// <summary>
    /// A tap outside both links, or on one whose action is not set, does nothing more than log.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        Log.Info("OnPointerClick fired");
        (Label.LinkAt(pointer.Position) switch { PrivacyLink => privacyPolicyClicked, TermsLink => termsOfServicesClicked, _ => null })?.Invoke();
    }

    protected override void Start() => SetupAppropriateLocalization();

    protected override void OnEnable() => LocalizationManager.LocalizeUITexts.AddListener(SetupAppropriateLocalization);

    protected override void OnDisable() => LocalizationManager.LocalizeUITexts.RemoveListener(SetupAppropriateLocalization);

    private static string Link(string id, string text) => $"<#80ff80><link=\"{id}\"><u>{text}</u></link></color >";
}
