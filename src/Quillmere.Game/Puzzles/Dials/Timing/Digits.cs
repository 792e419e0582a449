namespace Quillmere.Game.Puzzles.Dials.Timing;

internal static class Digits
{
    /// <summary>Leaves only one of a digit's faces on.</summary>
    public static void Show(IReadOnlyList<SceneObject> faces, int value)
    {
        for (var face = 0; face < faces.Count; face++)
        {
            faces[face].SetActive(face == value);
        }
    }
}
