namespace Quillmere.Tests.Puzzles.Boards;

public sealed class BoardZoomTests
{
    private static readonly (int Width, int Height)[] Shapes = [(960, 720), (1280, 720), (1680, 720)];

    // A big board can be zoomed until a cell is big enough to touch, and panned no further than its own edges.
    [Theory]
    [InlineData("nonogram", 25, 25, 960, 720)]
    [InlineData("nonogram", 25, 25, 1680, 720)]
    [InlineData("box-pushing", 30, 17, 960, 720)]
    [InlineData("box-pushing", 30, 17, 1280, 720)]
    [InlineData("box-pushing", 16, 10, 1680, 720)]
    public void ABigBoardZoomsUntilEveryCellFitsAFingerAndStopsAtItsEdges(string kind, int columns, int rows, int width, int height)
    {
        using var run = InCloseUp(Board(kind, columns, rows), width, height);
        var board = run.Find("puzzle").Require<BoardZoom>();
        Assert.InRange(board.CellOnScreen, 1, BoardZoom.TouchSize - 1);
        Assert.True(run.Find("zoom_hint").ActiveSelf, "the gesture is shown on a board too small to touch");

        var frame = board.FrameOnScreen;
        for (var notch = 0; notch < 30; notch++)
        {
            run.Player.Scroll(frame.Center, 1);
            run.Step(8);
        }

        Assert.InRange(board.CellOnScreen * board.Zoom, BoardZoom.TouchSize, 2 * BoardZoom.TouchSize);
        Assert.False(run.Find("zoom_hint").ActiveSelf);

        // A drag beside the frame pans the board, far past its edge; its edge stops at the frame's.
        var beside = new Vector2(frame.Min.X - 30, frame.Center.Y);
        for (var drag = 0; drag < 12; drag++)
        {
            run.Player.Drag(beside, beside + new Vector2(150, -150), beside + new Vector2(300, -300));
        }

        Assert.Equal(frame.Min.X, BoardOnScreen(board).Min.X, 1);
        Assert.Equal(frame.Max.Y, BoardOnScreen(board).Max.Y, 1);
    }

    // The room's own nonogram is big enough to touch at 1:1 on every shape, so the wheel does not zoom it.
    [Fact]
    public void TheRoomsNonogramNeedsNoZoom()
    {
        foreach (var (width, height) in Shapes)
        {
            using var run = InCloseUp("{use: puzzles/nonogram, with: {name: puzzle}}", width, height);
            var board = run.Find("puzzle").Require<BoardZoom>();
            Assert.True(board.CellOnScreen >= BoardZoom.TouchSize, $"a cell is {board.CellOnScreen} units at {width}x{height}");
            run.Player.Scroll(board.FrameOnScreen.Center, 3);
            run.Step(10);
            Assert.Equal(1, board.Zoom);
            Assert.False(run.Find("zoom_hint").ActiveSelf);
        }
    }

    // Unzoomed, a big board takes a tap as it did, with the mouse or a finger: the press fills the cell.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapAtOneToOnePlays(bool touch)
    {
        using var run = InCloseUp(Board("nonogram", 25, 25), touch: touch);
        var cell = run.Find("[3,4]").Require<SpriteRenderer>();
        var empty = cell.Sprite;
        run.Player.Tap(Player.OnScreen(cell.Owner.Position.XY()));
        Assert.Equal(1, run.Find("puzzle").Require<BoardZoom>().Zoom);
        Assert.NotEqual(empty, cell.Sprite);
    }

    // On a touch screen two fingers spread on the board zoom it in without walking the dolly to the first, and pinched together zoom it out
    // to 1:1 again.
    [Fact]
    public void TwoFingersZoomABigBoard()
    {
        using var run = InCloseUp(Board("box-pushing", 30, 17), touch: true);
        var board = run.Find("puzzle").Require<BoardZoom>();
        var queue = run.Stage.Get<InputQueue>();
        var centre = board.FrameOnScreen.Center;
        void Pinch(float from, float to)
        {
            queue.FingerDown(0, centre - new Vector2(from, 0));
            run.Step();
            queue.FingerDown(1, centre + new Vector2(from, 0));
            run.Step();
            for (var step = 1; step <= 20; step++)
            {
                var spread = from + (to - from) * step / 20;
                queue.MoveFinger(0, centre - new Vector2(spread, 0));
                queue.MoveFinger(1, centre + new Vector2(spread, 0));
                run.Step();
            }

            queue.FingerUp(1);
            run.Step();
            queue.FingerUp(0);
            run.Step(3);
        }

        Pinch(50, 400);
        Assert.True(board.Zoom > 2, $"the board is zoomed {board.Zoom} times");
        Assert.Equal("dolly", run.Find("field_1_1").Children[0].Name);
        Assert.Equal(centre, board.FrameOnScreen.Center);
        Pinch(400, 20);
        Assert.Equal(1, board.Zoom);
    }

    /// <summary>A game whose room holds one close-up with the board in it, open.</summary>
    internal static GameRun InCloseUp(string board, int width = 1280, int height = 720, bool touch = false)
    {
        var run = GameRun.InFixtureRoom(
            $"- {{use: kit/close-up, with: {{name: opener, art: props/safe, at: [-1.5, -3.8], closedBy: puzzle, content: [{board}]}}}}",
            options: new RunOptions { Size = (width, height), Touch = touch });
        run.Player.Tap("opener");
        run.Player.AwaitRest();
        run.Step(2);
        return run;
    }

    /// <summary>Fails the run at a release on the board while its cells are smaller on the screen than a finger.</summary>
    internal static void CheckEveryTouchFitsAFinger(GameRun run)
    {
        var board = run.Find("puzzle").Require<BoardZoom>();
        run.Player.Released += () => Assert.True(
            board.CellOnScreen * board.Zoom >= BoardZoom.TouchSize - 0.5f || !board.FrameOnScreen.Contains(run.Player.Pointer),
            $"a touch at {run.Player.Pointer} on cells of {board.CellOnScreen * board.Zoom} units");
    }

    private static string Board(string kind, int columns, int rows) => kind == "nonogram"
        ? $"{{use: puzzles/nonogram, with: {{name: puzzle, rows: [{Full(columns, rows)}], columns: [{Full(rows, columns)}]}}}}"
        : $"{{use: puzzles/box-pushing, with: {{name: puzzle, map: [{string.Join(", ", Warehouse(columns, rows).Select(line => $"\"{line}\""))}]}}}}";

    private static string Full(int length, int count) => string.Join(", ", Enumerable.Repeat($"[{length}]", count));

    // Walls about an empty floor, with the dolly, a crate and a plate in the corner.
    private static IEnumerable<string> Warehouse(int columns, int rows) => Enumerable.Range(0, rows).Select(row =>
        row == 0 || row == rows - 1 ? new string('#', columns)
        : row == 1 ? "#@ $ ." + new string(' ', columns - 7) + "#"
        : "#" + new string(' ', columns - 2) + "#");

    private static Rect BoardOnScreen(BoardZoom board)
    {
        var (low, high) = (board.Owner.ToWorld((-board.frame / 2).WithZ()), board.Owner.ToWorld((board.frame / 2).WithZ()));
        var (a, b) = (Player.OnScreen(low.XY()), Player.OnScreen(high.XY()));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
