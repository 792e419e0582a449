using System.Diagnostics;

namespace Quillmere.Tests.Whole;

/// <summary>The game in a process of its own, playing the tools' scripted session on a data folder, and talking with the test through its standard streams.</summary>
internal static class SessionProcess
{
    // Far more than a session takes, even on a busy machine: a game that says nothing for so long has hung.
    private static readonly TimeSpan Silence = TimeSpan.FromMinutes(1);

    /// <summary>The next line that the game says; null once it has ended.</summary>
    /// <exception cref="TimeoutException">It said nothing for a minute, and has been ended.</exception>
    public static string? Said(this Process game)
    {
        try
        {
            return game.StandardOutput.ReadLineAsync().WaitAsync(Silence).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
            game.Kill(entireProcessTree: true);
            throw;
        }
    }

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
