namespace Quillmere.Tests.Puzzles.Boards;

/// <summary>Boards as their authors published them, read from the files beside the tests.</summary>
internal static class Published
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "Puzzles", "Boards", "Published");

    /// <summary>A nonogram in the common text form: its row and column clues as written, 0 for an empty line, and its goal row by row.</summary>
    public static (List<int[]> Rows, List<int[]> Columns, string Goal) Nonogram(string file)
    {
        var sections = new Dictionary<string, List<int[]>> { ["rows"] = [], ["columns"] = [] };
        var (goal, section) = ("", (List<int[]>?)null);
        foreach (var line in File.ReadLines(Path.Combine(Folder, file)).Select(line => line.Trim()))
        {
            if (line.StartsWith("goal ", StringComparison.Ordinal))
            {
                goal = line[5..].Trim('"');
            }
            else if (sections.TryGetValue(line, out var started))
            {
                section = started;
            }
            else if (line.Length == 0 || !char.IsDigit(line[0]))
            {
                section = line.Length == 0 ? section : null;
            }
            else
            {
                section?.Add([.. line.Split(',').Select(int.Parse)]);
            }
        }

        return (sections["rows"], sections["columns"], goal);
    }

    /// <summary>A box-pushing level of the collection, by its title: its rows as written, and its solution in the usual notation.</summary>
    public static (List<string> Map, string Solution) BoxPushingLevel(string title)
    {
        var lines = File.ReadAllLines(Path.Combine(Folder, "box-pushing.xsb"));
        var first = Array.IndexOf(lines, $"; {title}") + 1;
        var map = lines[first..].TakeWhile(line => !line.StartsWith(';')).Where(line => line.Length > 0).ToList();
        var solution = lines[(first + map.Count)..].First(line => line.StartsWith("; solution: ", StringComparison.Ordinal));
        return (map, solution["; solution: ".Length..]);
    }
}
