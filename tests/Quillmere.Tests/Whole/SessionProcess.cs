using System.Diagnostics;

namespace Quillmere.Tests.Whole;

/// <summary>The game in a process of its own, playing the tools' scripted session on a data folder, and talking with the test through its standard streams.</summary>
internal static class SessionProcess
{
    /// <summary>The command, if any, comes before the game's, which it is to run.</summary>
    public static Process Start(string[] within, string folder, int seed, DateTimeOffset clock, Action<string> complained)
    {
        string[] game = ["dotnet", typeof(GameRun).Assembly.Location, "session", folder, "--seed", $"{seed}", "--at", clock.ToString("O")];
        string[] command = [.. within, .. game];
        var start = new ProcessStartInfo(command[0]) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        command[1..].ToList().ForEach(start.ArgumentList.Add);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } said)
            {
                complained(said);
            }
        };
        process.BeginErrorReadLine();
        return process;
    }
}
