using System.Text.Json.Nodes;
using Quillmere.Device.Analytics;

namespace Quillmere.Tests.Services;

/// <summary>Reads back what the analytics sinks have written.</summary>
internal static class Sinks
{
    public static List<(string Name, JsonNode Parameters)> Events(this EventFile sink) => !File.Exists(sink.Path) ? [] :
    [
        .. File.ReadLines(sink.Path).Select(line => JsonNode.Parse(line)!).Where(entry => entry["event"] is not null)
            .Select(entry => ((string)entry["event"]!, entry["parameters"]!)),
    ];

    public static List<string> Names(this EventFile sink, string prefix) =>
        [.. sink.Events().Select(entry => entry.Name).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    public static string Last(this EventFile sink, string name) => sink.Events().Last(entry => entry.Name == name).Parameters.ToJsonString();

    /// <summary>The numbers of the funnel steps that a room has reported, in the order of their arrival.</summary>
    public static List<int> Steps(this GameRun run, string room) =>
    [
        .. run.Device.Analytics.Funnel.Events().Where(entry => entry.Name == $"details_{room}")
            .Select(entry => int.Parse(((string)entry.Parameters["Step"]!)[..3])),
    ];
}
