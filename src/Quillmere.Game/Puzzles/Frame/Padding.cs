namespace Quillmere.Game.Puzzles.Frame;

/// <summary>Margins inside a sprite, in world units.</summary>
public sealed class Padding
{
    public float top;
    public float bottom;
    public float left;
    public float right;

    public Vector2 Total => new(left + right, top + bottom);
}
