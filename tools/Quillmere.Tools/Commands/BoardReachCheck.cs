using Quillmere.Game.Puzzles.Boards.BoxPushing;
using Quillmere.Game.Puzzles.Boards.Nonogram;

namespace Quillmere.Tools.Commands;

/// <summary>
/// Opens each room's box-pushing and nonogram boards on a squarish, a wide and a very wide screen, and finds those whose cells a finger cannot
/// touch: smaller than a fingertip at 1:1, and still smaller when the board is zoomed in as far as the wheel takes it.
/// </summary>
internal static class BoardReachCheck
{
    private static readonly (int Width, int Height)[] Shapes = [(960, 720), (1280, 720), (1680, 720)];
    private static readonly string[] Boards = ["use: puzzles/nonogram", "use: puzzles/box-pushing"];

    private const int MostNotches = 40;

    public static List<string> Measure(ContentLibrary content) =>
        [.. content.Names("", ".yaml").Where(file => file.Split('/') is ["rooms", _, "room"] && Boards.Any(content.ReadText(file + ".yaml").Contains))
            .SelectMany(file => Shapes.SelectMany(shape => Faults(file.Split('/')[1], shape)))];

    private static List<string> Faults(string room, (int Width, int Height) shape)
    {
        using var run = GameRun.InRoom(room, new RunOptions { Size = shape });
        return [.. Stage.Current.FindAll<MiniGameInputController>(includeInactive: true).Where(board => board is MoxSokoban or MoxPicrossMinigame)
            .Select(board => Fault(run, board, shape)).OfType<string>()];
    }

    private static string? Fault(GameRun run, MiniGameInputController board, (int Width, int Height) shape)
    {
        if (board.Owner.GetInParent<ZoomZoneClickObject>() is not { } zone)
        {
            return null;
        }

        ZoomZoneController.instance.FindZoomZoneAndOpen(zone.zoomZoneId, zone.Owner.Position, closeOthers: false);
        run.Player.AwaitRest();
        var cell = SmallestCell(board);
        for (var notch = 0; cell < BoardZoom.TouchSize - 0.5f && notch < MostNotches; notch++)
        {
            run.Player.Scroll(Targets.Centre(board.Owner), 1);
            run.Step(8);
            cell = SmallestCell(board);
        }

        ZoomZoneController.instance.CloseLastZoomZone(true);
        run.Player.AwaitRest();
        return cell >= BoardZoom.TouchSize - 0.5f ? null
            : $"{board.Owner.Path}: a cell is {cell:0} units across at {shape.Width}x{shape.Height}, even zoomed in, less than {BoardZoom.TouchSize}";
    }

    /// <summary>The least edge, on the screen, of a cell that the player taps.</summary>
    private static float SmallestCell(MiniGameInputController board) => Cells(board).Select(cell => cell.Bounds)
        .Select(bounds => Player.OnScreen(bounds.Max) - Player.OnScreen(bounds.Min)).Select(size => MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)))
        .DefaultIfEmpty(float.MaxValue).Min();

    private static IEnumerable<Collider> Cells(MiniGameInputController board) => board switch
    {
        MoxSokoban boxes => boxes.field.Where(field => field.IsFree).Select(field => field.field!.Get<Collider>()).OfType<Collider>(),
        _ => board.Owner.Children.Where(child => child.Name.StartsWith('[')).Select(child => child.Get<Collider>()).OfType<Collider>(),
    };
}
