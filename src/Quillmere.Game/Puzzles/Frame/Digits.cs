namespace Quillmere.Game.Puzzles.Frame;

/// <summary>A place that shows one digit: child n of its container is the picture of digit n.</summary>
internal static class Digits
{
    public const int None = -1;

    public static int ShownIn(SceneObject container) => container.Children.FirstOrDefault(static child => child.ActiveSelf)?.SiblingIndex ?? None;

    public static void Show(SceneObject container, int digit) => Show(container.Children, digit);

    public static void Show(IReadOnlyList<SceneObject> pictures, int digit)
    {
        for (var i = 0; i < pictures.Count; i++)
        {
            pictures[i].SetActive(i == digit);
        }
    }

    public static void Draw(SpriteRenderer target, SceneObject pictures, int digit) =>
        target.Sprite = pictures.Children[digit].Require<SpriteRenderer>().Sprite;
}
