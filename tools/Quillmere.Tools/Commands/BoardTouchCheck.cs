namespace Quillmere.Tools.Commands;

/// <summary>Finds a piece of a board that is too small for a fingertip: each board is opened in its close-up on every shape of screen that the
/// game is made for, and every collider that the close-up holds is measured across its narrowest side.</summary>
internal static class BoardTouchCheck
{
    /// <summary>Screen units, of the 1242 of the screen's height.</summary>
    private const float Fingertip = 100;

    /// <summary>Pieces with a collider that a finger never presses, by board: each only meets other pieces.</summary>
    private static readonly Dictionary<string, string[]> Untouched = new(StringComparer.Ordinal)
    {
        ["gear-train"] = ["colliderHelper"],      // where the teeth of two cogs meet
        ["gear-works"] = ["colliderHelper"],
        ["magnet-maze"] = ["finish", "object", "puzzle"], // the goal, the ball that the magnets draw, and the board that keeps it in
        ["ratchet-dial"] = ["finger_stop"],        // the stop that the dial turns against
    };

    /// <summary>Boards whose cells may be zoomed in to, which <see cref="BoardReachCheck"/> measures so; only their reset button is measured here.</summary>
    private static readonly string[] ZoomedIn = ["nonogram", "box-pushing"];

    public static IEnumerable<string> Measure(IEnumerable<string> boards) =>
        boards.SelectMany(board => TextCheck.Shapes.SelectMany(shape => Measure(board, shape)));

    private static List<string> Measure(string board, (string Name, int Width, int Height) shape)
    {
        using var run = new PuzzleSubject(board).Open(new RunOptions { Size = (shape.Width, shape.Height) });
        return [.. Stage.Current.FindAll<Collider>()
            .Where(collider => collider.Enabled && collider.Owner.GetInParent<ZoomZoneClickObject>() is not null)
            .Where(collider => !Untouched.TryGetValue(board, out var pieces) || !pieces.Contains(collider.Owner.Name))
            .Where(collider => !ZoomedIn.Contains(board) || collider.Owner.Name == "reset")
            .Select(collider => (collider.Owner.Path, Size: Across(collider)))
            .Where(piece => piece.Size is > 0 and < Fingertip - 0.5f)
            .Select(piece => $"puzzles/{board}: {piece.Path} is {piece.Size:0} units across at {shape.Name}, less than {Fingertip}")
            .Distinct()];
    }

    // The narrowest side of the collider's shape, in screen units; 0 for a shape of no size, which nothing can touch.
    private static float Across(Collider collider)
    {
        var scale = collider.Owner.WorldScale.XY();
        var size = collider switch
        {
            BoxCollider box => box.Size * scale,
            CircleCollider circle => new Vector2(2 * circle.Radius) * scale,
            _ => collider.Bounds.Size,
        };
        var units = Camera.Main.WorldToScreen(Vector2.Abs(size)) - Camera.Main.WorldToScreen(Vector2.Zero);
        return MathF.Min(MathF.Abs(units.X), MathF.Abs(units.Y));
    }
}
