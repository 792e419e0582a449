/*
 * Shows or hides the consent screen and wires its controls on start: the two links open their
 * configured addresses, and the accept button calls whatever action its owner has supplied.
 */
namespace Quillmere.Game.Services.Consent;

/// <summary>The game's own consent screen: a text with two links, and a button to accept.</summary>
public sealed class CustomGdprScreenController : Component
{
    public Button _acceptBtn = null!;
    public string _privacy_policy_link = "";
    public string _terms_of_services_link = "";
    public PrivacyPolicyLinkedText _privacyPolicyLinkedText = null!;
    [NotAuthored] public Action? acceptBtnAction;

    public void ActivateScreen() => Owner.SetActive(true);

    public void DeactivateScreen() => Owner.SetActive(false);

    public void OpenPrivacyPolicy() => Host.Get<INativeActivity>().OpenAddress(_privacy_policy_link);

    public void OpenTermsOfServices() => Host.Get<INativeActivity>().OpenAddress(_terms_of_services_link);

    protected override void Start()
    {
        _privacyPolicyLinkedText.privacyPolicyClicked = OpenPrivacyPolicy;
        _privacyPolicyLinkedText.termsOfServicesClicked = OpenTermsOfServices;
        // The lambda reads the field at each click, so the action may be set or replaced after
        // Start; while it is null, a click does nothing.
        _acceptBtn.OnClick.AddListener(() => acceptBtnAction?.Invoke());
    }
}
