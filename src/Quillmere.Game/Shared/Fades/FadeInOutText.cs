namespace Quillmere.Game.Shared.Fades;

/// <summary>Fades its object's label; the outline fades with the text.</summary>
public sealed class FadeInOutText : SteppingFade
{
    protected override float Alpha { get => Owner.Require<Label>().Alpha; set => Owner.Require<Label>().Alpha = value; }

    public void FadeInText() => BeginFadeIn();

    public void FadeOutText() => BeginFadeOut();
}
