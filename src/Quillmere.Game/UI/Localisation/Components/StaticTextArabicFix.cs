namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>Gives its displayed form to a rich text that is Arabic in every language.</summary>
public sealed class StaticTextArabicFix : Component
{
    protected override void Start()
    {
        if (Owner.Get<IText>() is { Rich: true } text)
        {
            text.Text = ArabicText.Shape(text.Text);
        }
    }
}
