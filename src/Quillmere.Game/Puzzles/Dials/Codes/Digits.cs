namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>A place that shows one digit: child n of its container is the picture of digit n.</summary>
internal static class Digits
{
    public const int None = -1;

    public static int ShownIn(SceneObject container) => container.Children.FirstOrDefault(static child => child.ActiveSelf)?.SiblingIndex ?? None;

    public static void Show(SceneObject container, int digit)
    {
        for (var i = 0; i < container.Children.Count; i++)
        {
            container.Children[i].SetActive(i == digit);
        }
    }

    public static void Draw(SpriteRenderer target, SceneObject pictures, int digit) =>
        target.Sprite = pictures.Children[digit].Require<SpriteRenderer>().Sprite;
}
