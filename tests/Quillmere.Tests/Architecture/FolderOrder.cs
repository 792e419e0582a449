using System.Text.RegularExpressions;

namespace Quillmere.Tests.Architecture;

/// <summary>
/// Which folder of the game may use which: a ladder of folders, each using only those below it, and the named types that a folder may
/// use above it. Read from the table in the architecture page, so that the page and the code cannot drift apart. A type belongs to the
/// folder that holds its file, whatever its namespace.
/// </summary>
internal sealed partial class FolderOrder(List<string> ladder, ILookup<string, string> exceptions, IReadOnlyDictionary<string, string> folders)
{
    public const string Heading = "## The order of the game's folders";

    /// <summary>Reads the two tables under <see cref="Heading"/>: the ladder, written from the top down, then the exceptions.</summary>
    public static FolderOrder Read(string page, IReadOnlyDictionary<string, string> folders)
    {
        var start = page.IndexOf(Heading, StringComparison.Ordinal);
        var section = start >= 0 ? page[start..] : throw new InvalidOperationException($"The page has no heading '{Heading}'");
        var end = section.IndexOf("\n## ", Heading.Length, StringComparison.Ordinal);
        var tables = Tables(end < 0 ? section : section[..end]);
        var ladder = tables[0].Select(static row => Names(row[0]).Single()).Reverse().ToList();
        var exceptions = tables[1].SelectMany(static row => Names(row[1]).Select(type => (Folder: Names(row[0]).Single(), Type: type)));
        return new FolderOrder(ladder, exceptions.ToLookup(static each => each.Folder, static each => each.Type), folders);
    }

    /// <summary>The folder of a game type: the top folder of the project that holds its file, or an empty name for the project's root.</summary>
    public string FolderOf(TypeUses.Named type) => folders.TryGetValue(type.FullName, out var folder)
        ? folder
        : throw new InvalidOperationException($"{type.FullName} is declared in no source file of the game");

    /// <summary>Each use of one game type by another that the order forbids, and each exception that nothing needs any more.</summary>
    public List<string> Faults(IEnumerable<TypeUses.Use> uses)
    {
        var faults = new List<string>();
        var needed = new HashSet<(string Folder, string Type)>();
        foreach (var (user, used) in uses.Where(static use => use.User.Assembly == use.Used.Assembly && use.User.IsWritten && use.Used.IsWritten))
        {
            var (from, to) = (FolderOf(user), FolderOf(used));
            if (Allows(from, to))
            {
                continue;
            }

            if (exceptions[from].Contains(used.Name))
            {
                needed.Add((from, used.Name));
            }
            else
            {
                faults.Add($"{user.FullName} ({from}) uses {used.FullName} ({to})");
            }
        }

        faults.AddRange(exceptions.SelectMany(static group => group.Select(type => (group.Key, type))).Where(each => !needed.Contains(each))
            .Select(static each => $"{each.Key} needs {each.type} no more: take it out of the table"));
        return [.. faults.Order(StringComparer.Ordinal)];
    }

    private bool Allows(string from, string to)
    {
        return from == to || from.Length == 0 || Place(to) < Place(from);
    }

    private int Place(string folder) => folder.Length == 0
        ? ladder.Count
        : ladder.IndexOf(folder) is var place and >= 0 ? place : throw new InvalidOperationException($"The table has no row for the folder {folder}");

    private static List<List<string[]>> Tables(string text)
    {
        var tables = new List<List<string[]>>();
        List<string[]>? table = null;
        foreach (var line in text.Split('\n').Select(static line => line.Trim()))
        {
            if (!line.StartsWith('|'))
            {
                table = null;
                continue;
            }

            if (table is null)
            {
                tables.Add(table = []); // the header row
                continue;
            }

            if (!line.StartsWith("|-", StringComparison.Ordinal))
            {
                table.Add([.. line.Trim('|').Split('|').Select(static cell => cell.Trim())]);
            }
        }

        return tables;
    }

    private static IEnumerable<string> Names(string cell) => CodeSpan().Matches(cell).Select(static match => match.Groups[1].Value);

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeSpan();
}
