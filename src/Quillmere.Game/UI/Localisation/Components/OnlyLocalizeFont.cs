namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>Gives the standard font to a plain text whose words are not localised.</summary>
public sealed class OnlyLocalizeFont : Component
{
    protected override void OnEnable()
    {
        if (Owner.Get<IText>() is { Rich: false } text)
        {
            LanguageManager.instance.IfExists()?.sTextContainer.GiveStandardFont(text);
        }
    }
}
