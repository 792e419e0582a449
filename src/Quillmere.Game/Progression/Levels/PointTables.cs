namespace Quillmere.Game.Progression.Levels;

/// <summary>The further the player has come, the more a room is worth and the longer it may take.</summary>
internal static class PointTables
{
    /// <summary>The active room indexes that the tables speak for; from the last one on, a room keeps its own values.</summary>
    public const int Rooms = 149;

    // Each row holds from its room index up to the next row's.
    private static readonly (int From, int Value)[] ZeroPointTimeRows =
    [
        (0, 60), (3, 80), (5, 100), (9, 150), (13, 200), (17, 250), (21, 300), (26, 350), (32, 400), (39, 450),
        (49, 500), (59, 550), (69, 600), (80, 650), (89, 700), (99, 750), (109, 800), (119, 850), (129, 900), (139, 1000),
    ];

    private static readonly (int From, int Value)[] MaxPointAwardedRows =
    [
        (0, 100), (1, 110), (2, 120), (4, 150), (5, 160), (7, 170), (8, 180), (9, 200), (11, 230), (14, 250),
        (17, 280), (20, 320), (23, 360), (26, 400), (29, 450), (33, 500), (37, 550), (41, 600), (45, 650), (49, 700),
        (53, 750), (57, 800), (61, 850), (65, 900), (69, 1000), (75, 1100), (80, 1200), (85, 1300), (90, 1400), (95, 1500),
        (100, 1600), (105, 1700), (110, 1800), (115, 1900), (120, 2000), (125, 2200), (131, 2400), (137, 2600), (143, 2800),
    ];

    /// <summary>Seconds after which a room earns only the least, one entry per active room index.</summary>
    public static int[] ZeroPointTimes() => Expand(ZeroPointTimeRows);

    /// <summary>Points for a very fast finish, one entry per active room index.</summary>
    public static int[] MaxPointAwarded() => Expand(MaxPointAwardedRows);

    private static int[] Expand((int From, int Value)[] rows) =>
        [.. Enumerable.Range(0, Rooms + 1).Select(index => rows.Last(row => row.From <= index).Value)];
}
