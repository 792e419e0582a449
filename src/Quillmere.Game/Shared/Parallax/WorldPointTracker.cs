/*
 * Start places the object on the chosen corner and stores that point as the origin. Each Update
 * follows the corner and widens the recorded extremes of its offset from the origin. Only x and y
 * are measured; the z of both extremes stays as it was.
 */
namespace Quillmere.Game.Shared.Parallax;

/// <summary>Keeps its object on a corner of a sprite, and records how far that corner has strayed.</summary>
public sealed class WorldPointTracker : Component
{
    public SpriteRenderer sprite = null!;
    public Corner corner;
    public Vector3 startPosition;
    public Vector3 worldPosition;
    public Vector3 maxMovement;
    public Vector3 minMovement;

    public enum Corner
    {
        top_right,
        top_left,
        bot_right,
        bot_left,
    }

    protected override void Start() => Owner.Position = startPosition = CornerPosition();

    protected override void Update()
    {
        Owner.Position = worldPosition = CornerPosition();
        var moved = (worldPosition - startPosition).XY();
        maxMovement = Vector2.Max(maxMovement.XY(), moved).WithZ(maxMovement.Z);
        minMovement = Vector2.Min(minMovement.XY(), moved).WithZ(minMovement.Z);
    }

    private Vector3 CornerPosition()
    {
        // For top_left the side is (-1, 1): with a world scale of 2 and local bounds of 3 by 1,
        // the corner lies 3 left of and 1 above the sprite's position.
        var side = new Vector2(corner is Corner.top_right or Corner.bot_right ? 1 : -1, corner is Corner.top_right or Corner.top_left ? 1 : -1);
        return sprite.Owner.Position + (side * sprite.Owner.WorldScale.XY() * sprite.LocalBounds.Size / 2).WithZ();
    }
}
