using System.Collections.Concurrent;

namespace Quillmere.Tests.Whole;

/// <summary>The game in a process of its own, on a data folder in a small file system of its own that fills up while it plays.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-full-");
    private readonly ConcurrentBag<string> complaints = [];

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("playing on")]
    [InlineData("quitting")]
    [InlineData("joining the race")]
    public void On_a_full_disk_the_player_is_told_once_and_what_they_earn_is_stored_once_there_is_room_again(string whileFull)
    {
        // A mount of its own needs no more rights than a user has, in a namespace of its own.
        string[] smallDisk = ["unshare", "--user", "--map-root-user", "--mount", "sh", "-c", "mount -t tmpfs -o size=2m tmpfs \"$0\" && exec \"$@\"", folder.FullName];
        using var game = SessionProcess.Start(smallDisk, folder.FullName, seed: 7, new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero), complaints.Add);
        Assert.Equal("ready", game.Said());

        // Seen through the process, the folder is the small file system.
        var data = $"/proc/{game.Id}/root{folder.FullName}";
        var before = StoredProgress.Read(data);
        var filler = Path.Combine(data, "filler");
        Fill(filler);
        game.StandardInput.WriteLine("go");

        var said = ReadUntil(game, "played");
        Assert.Equal(["told CannotSaveSheet"], said.Where(line => line.StartsWith("told", StringComparison.Ordinal)));
        Assert.Equal(before, StoredProgress.Read(data));
        var holding = said[^1]["played ".Length..];
        Assert.NotEqual(before.Holding, holding);

        if (whileFull == "quitting")
        {
            game.StandardInput.WriteLine("quit");
            ReadUntil(game, "closed");
            Assert.Equal(before, StoredProgress.Read(data));
        }
        else if (whileFull == "joining the race")
        {
            game.StandardInput.WriteLine("race");
            Assert.Equal("toast The Key Race cannot be stored on this computer just now. The disk may be full.", game.Said());
        }

        File.Delete(filler);
        game.StandardInput.WriteLine("go on");
        var kept = ReadUntil(game, "kept")[^1]["kept ".Length..];
        var stored = StoredProgress.Read(data);

        Assert.Equal(holding, kept);
        Assert.Equal(kept, stored.Holding);
        Assert.NotEqual(before.Rooms, stored.Rooms);
        Assert.Null(stored.Unearned(before));
        game.StandardInput.Close();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.Empty(complaints);
    }

    private static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                file.Write(block);
                file.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    private static List<string> ReadUntil(System.Diagnostics.Process game, string word)
    {
        var said = new List<string>();
        while (game.Said() is { } line)
        {
            said.Add(line);
            if (line.StartsWith(word, StringComparison.Ordinal))
            {
                return said;
            }
        }

        throw new InvalidOperationException($"the game ended before it said {word}: {string.Join(" | ", said)}");
    }
}
