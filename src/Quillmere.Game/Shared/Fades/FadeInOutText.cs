namespace Quillmere.Game.Shared.Fades;

/// <summary>Fades its object's label; the outline fades with the text.</summary>
public sealed class FadeInOutText : SteppingFade
{
    /// <summary>The object's own label.</summary>
    [NotAuthored]
    public Label? objectsText;

    // A fade may be asked of an object that has never been active.
    private Label Text => objectsText ??= Owner.Require<Label>();

    protected override float Alpha { get => Text.Alpha; set => Text.Alpha = value; }

    public void FadeInText() => BeginFadeIn();

    public void FadeOutText() => BeginFadeOut();
}
