namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>One of a page's three speech bubbles: it stays only on the shape of screen for which it was laid out.</summary>
public sealed class TutorialSpeechBubbleFix : Component
{
    [Shorthand] public speechBubbleAspectRType AspectType;

    public enum speechBubbleAspectRType
    {
        Wide,
        Middle,
        Square,
    }

    protected override void OnEnable() => Owner.SetActive((AspectType, (float)Screen.Width / Screen.Height)
        is (speechBubbleAspectRType.Wide, >= 2)
        or (speechBubbleAspectRType.Middle, > 1.49f and < 2)
        or (speechBubbleAspectRType.Square, < 1.49f));
}
