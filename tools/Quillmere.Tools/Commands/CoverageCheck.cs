using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Quillmere.Game;

namespace Quillmere.Tools.Commands;

/// <summary>Finds the game's component types that nothing puts into play and the boards that no room holds,
/// so that no part of the game is left where a player can never meet it.</summary>
public static partial class CoverageCheck
{
    /// <summary>Component types that cannot be in play on this computer, each with its reason.</summary>
    public static readonly IReadOnlyDictionary<string, string> OutOfPlay = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["CustomAppleGameCenterController"] = "the games service of another platform, which the desktop game does not start",
        ["CustomZoomZoneFade"] = "a base for things that fade with a close-up, which draws nothing of its own",
        ["HintController"] = "an authoring aid that writes the room's next condition to the log",
        ["MiniGameFinisher"] = "a target for a puzzle's end that has nothing left to do, since the puzzle closes itself",
        ["MoxMinigameBlue"] = "a stand-in for a puzzle that wins as soon as it is told to, with nothing for the player to do",
        ["MoxMinigameRed"] = "a stand-in for a puzzle that wins as soon as it is told to, with nothing for the player to do",
        ["MoxPitcherEditor"] = "an authoring aid that fills pitchers while a board is drawn up, never while it is played",
        ["SwipeObject"] = "takes a swipe and makes nothing of it: what a swipe should do is left open",
        ["TestButton"] = "a developer's test screen that reports when a button is switched off",
        ["TestLocalization"] = "a developer's test screen that lists every text in upper case to show what a font lacks",
    };

    /// <summary>The whole game's gaps: every board and every component type of the game, against the content and the game's code.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept.GameTypes)]
    public static IEnumerable<string> Gaps(ContentLibrary content, string sourceFolder)
    {
        var files = content.Names("", ".yaml").ToDictionary(name => name, name => content.ReadText(name + ".yaml"));
        var code = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText);
        var components = typeof(Launcher).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)));
        var boards = content.List("puzzles").Select(path => path.Split('/')[1]).Distinct();
        return UnusedTypes([.. components], files.Values, code, OutOfPlay.Keys)
            .Select(type => $"the component type {type} is named by no content file and added by no code")
            .Concat(BoardsInNoRoom(boards, files).Select(board => $"puzzles/{board} stands in no room"));
    }

    /// <summary>The names of the types, out of those given, that no content text names and no code adds, less those excused.
    /// A type is in play too when one derived from it is.</summary>
    public static IEnumerable<string> UnusedTypes(IReadOnlyList<Type> types, IEnumerable<string> contentTexts, IEnumerable<string> code, IEnumerable<string> excused)
    {
        var named = contentTexts.SelectMany(text => Word().Matches(Comment().Replace(text, "")).Select(match => match.Value)).ToHashSet(StringComparer.Ordinal);
        named.UnionWith(code.SelectMany(text => Added().Matches(text).Select(match => match.Groups[1].Value)));
        named.UnionWith(excused);
        var inPlay = types.Where(type => named.Contains(type.Name)).ToList();
        return types.Where(type => !inPlay.Exists(used => used.IsAssignableTo(type))).Select(type => type.Name).Distinct().Order(StringComparer.Ordinal);
    }

    /// <summary>The boards that no room's file uses, directly or through a part of the room.</summary>
    public static IEnumerable<string> BoardsInNoRoom(IEnumerable<string> boards, IReadOnlyDictionary<string, string> contentFiles)
    {
        var used = contentFiles.Where(file => InRoom(file.Key))
            .SelectMany(file => Used().Matches(file.Value).Select(match => match.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
        return boards.Where(board => !used.Contains(board)).Distinct().Order(StringComparer.Ordinal);
    }

    // A room's walk plays a board's walk but holds no board.
    private static bool InRoom(string file) => file.StartsWith("rooms/", StringComparison.Ordinal) && !file.EndsWith("/walk", StringComparison.Ordinal);

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    // A comment names nothing that plays; a colour or a sprite's part has its '#' inside a word or quotes.
    [GeneratedRegex(@"(?:^|(?<=\s))#.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\b(?:Add|Create)<(\w+)>")]
    private static partial Regex Added();

    [GeneratedRegex(@"\bpuzzles/([\w-]+)")]
    private static partial Regex Used();
}
