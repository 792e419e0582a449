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

    /// <summary>The whole game's gaps: every board and every component type of the game, against what the game builds and the game's code.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept.GameTypes)]
    public static IEnumerable<string> Gaps(ContentLibrary content, string sourceFolder)
    {
        var code = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        var tree = PlayedTree.Of(content, code);
        var components = typeof(Launcher).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)));
        var boards = content.List("puzzles").Select(path => path.Split('/')[1]).Distinct();
        return UnusedTypes([.. components], tree.Components, code, OutOfPlay.Keys)
            .Select(type => $"the component type {type} stands in nothing that the game builds and is added by no code")
            .Concat(BoardsInNoRoom(boards, tree.RoomFiles).Select(board => $"puzzles/{board} stands in no room of the level order"));
    }

    /// <summary>The names of the types, out of those given, that the game's built objects do not hold and no code adds, less those excused.
    /// A type is in play too when one derived from it is.</summary>
    public static IEnumerable<string> UnusedTypes(IReadOnlyList<Type> types, IEnumerable<Type> built, IEnumerable<string> code, IEnumerable<string> excused)
    {
        var named = built.Select(type => type.Name).ToHashSet(StringComparer.Ordinal);
        named.UnionWith(code.SelectMany(text => Added().Matches(text).Select(match => match.Groups[1].Value)));
        named.UnionWith(excused);
        var inPlay = types.Where(type => named.Contains(type.Name)).ToList();
        return types.Where(type => !inPlay.Exists(used => used.IsAssignableTo(type))).Select(type => type.Name).Distinct().Order(StringComparer.Ordinal);
    }

    /// <summary>The boards whose own file no room instantiates, directly or through another template: a sprite or a clue of a board's
    /// folder is not the board.</summary>
    public static IEnumerable<string> BoardsInNoRoom(IEnumerable<string> boards, IReadOnlyDictionary<string, HashSet<string>> roomFiles)
    {
        var used = roomFiles.Values.SelectMany(files => files).ToHashSet(StringComparer.Ordinal);
        return boards.Where(board => !used.Contains($"puzzles/{board}/{board}.yaml")).Distinct().Order(StringComparer.Ordinal);
    }

    [GeneratedRegex(@"\b(?:Add|Create)<(\w+)>")]
    private static partial Regex Added();
}
