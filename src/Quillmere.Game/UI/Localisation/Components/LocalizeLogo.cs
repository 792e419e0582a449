namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>Swaps the picture beside it for that of the chosen language, if there is one.</summary>
public sealed class LocalizeLogo : Component
{
    [Shorthand]
    public List<Logo> logos = [];

    protected override void OnEnable()
    {
        if (logos.Find(each => each.language.Name == Languages.Chosen) is not { } logo)
        {
            return;
        }

        if (Owner.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = logo.image;
        }
        else
        {
            Owner.Get<Image>()?.Sprite = logo.image;
        }
    }
}
