namespace Quillmere.Game.Puzzles.Frame;

/// <summary>A finger's hold on something that turns: the piece keeps the angle to the finger that it had at the press.</summary>
public readonly struct Grip(SceneObject piece, Vector2 pressedAt)
{
    private readonly float lead = piece.Angle - Bearing(piece, pressedAt);

    public SceneObject Piece => piece;

    /// <summary>The piece's angle in the world for a finger at this place on the screen.</summary>
    public float AngleAt(Vector2 position) => lead + Bearing(piece, position);

    public void Follow(Vector2 position) => piece.Angle = AngleAt(position);

    private static float Bearing(SceneObject centre, Vector2 position) => (Camera.Main.ScreenToWorld(position) - centre.Position.XY()).Angle();
}
