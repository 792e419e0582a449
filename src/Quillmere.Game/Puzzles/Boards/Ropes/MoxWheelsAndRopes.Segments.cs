namespace Quillmere.Game.Puzzles.Boards.Ropes;

public sealed partial class MoxWheelsAndRopes
{
    public SceneObject ropeContainer = null!;

    /// <summary>The model of a segment: two wheel spacings wide, its pivot on the left, and empty for half a spacing at each end.</summary>
    public SceneObject rope = null!;

    public int ropeOrder = 50;
    public int ropePlacedOrder = 15;

    private SceneObject? dangling;
    private int ropeint;

    private float Spacing => defaultTokenToSpawn!.Require<SpriteRenderer>().LocalBounds.Width + MathF.Abs(padding.right);

    /// <summary>Lays a path's segments anew.</summary>
    private void Tie(RopePath path)
    {
        path.Segments.ForEach(static segment => segment.Destroy());
        path.Segments.Clear();
        foreach (var (from, to) in path.Runs())
        {
            path.Segments.Add(CreateRope(path.Colour, ropePlacedOrder));
            DrawRope(path.Segments[^1], from, to.Position.XY(), float.PositiveInfinity);
        }

        path.Animate();
    }

    private void Dangle(RopePath path, Vector2 finger) =>
        DrawRope(dangling ??= CreateRope(path.Colour, ropeOrder), path.Wheels[^1].Owner, finger, maxSpacings: 1);

    private SceneObject CreateRope(SpecialWheel colour, int order)
    {
        var anchor = new SceneObject($"Rope {ropeint++}", ropeContainer);
        var sprite = rope.Copy(anchor).Require<SpriteRenderer>();
        (sprite.Color, sprite.Order) = (colour.ropeColor, order);
        sprite.Owner.LocalPosition = new Vector3(-Spacing / 2, 0, 0);
        sprite.Owner.SetActive(true);
        return anchor;
    }

    private void DrawRope(SceneObject anchor, SceneObject from, Vector2 to, float maxSpacings)
    {
        anchor.Position = from.Position;
        var reach = ropeContainer.ToLocal(to.WithZ()).XY() - anchor.LocalPosition.XY();
        var model = rope.Require<SpriteRenderer>().LocalBounds;
        anchor.LocalAngle = reach.Angle();
        anchor.Children[0].Require<SpriteRenderer>().Size =
            new Vector2(model.Width / 2 * (1 + MathF.Min(reach.Length() / Spacing, maxSpacings)), model.Height);
    }
}
