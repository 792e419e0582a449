namespace Quillmere.Game.UI.Localisation.Components;

/// <summary>The picture that stands for a logo in one language.</summary>
public sealed class Logo
{
    public Sprite image = null!;
    public LanguagesSO language = null!;
}
