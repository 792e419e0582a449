namespace Quillmere.Game.Progression.Hints.Hand;

/// <summary>The values of a hand animator's one parameter.</summary>
public enum HandGesture
{
    None = -1,
    Tap,
    Press,
    Release,
    Hold,
}
