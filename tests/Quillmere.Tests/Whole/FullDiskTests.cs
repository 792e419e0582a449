/*
 * Starts the game as a child process whose data folder is a 2 MB tmpfs, visible only in that
 * process's mount namespace. The tests steer it with lines on its standard input, read its answers
 * line by line, and look at its stored progress through /proc. A filler file takes up the space
 * and deleting it gives the space back. What the game says it holds is compared with what is
 * stored before, during and after the shortage, and at the end it must exit with code 0 and no
 * complaints.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Quillmere.Tests.Whole;

/// <summary>The game in a process of its own, on a data folder in a small file system of its own that fills up while it plays.</summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// Serves as the mount point. The tmpfs covers it only for the game, so files written there do
    /// not appear under this path in the test's own view.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-full-");
    /// <summary>
    /// Filled by a callback handed to the process, hence a collection that accepts additions from
    /// any thread.
    /// </summary>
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
        // The shell takes the folder as $0 and the game's command as $@. Because exec replaces the
        // shell and keeps the process id, game.Id leads to the process that sees the small disk.
        using var game = SessionProcess.Start(smallDisk, folder.FullName, seed: 7, new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero), complaints.Add);
        Assert.Equal("ready", game.Said());

        // Seen through the process, the folder is the small file system.
        var data = $"/proc/{game.Id}/root{folder.FullName}";
        // Taken after "ready" and before the disk fills, so it is the state that the full disk
        // must leave untouched.
        var before = StoredProgress.Read(data);
        var filler = Path.Combine(data, "filler");
        Fill(filler);
        game.StandardInput.WriteLine("go");

        var said = ReadUntil(game, "played");
        Assert.Equal(["told CannotSaveSheet"], said.Where(line => line.StartsWith("told", StringComparison.Ordinal)));
        // The store stands still while the game's own holding moves on, which shows that the
        // session earned something that could not be written.
        Assert.Equal(before, StoredProgress.Read(data));
        var holding = said[^1]["played ".Length..];
        Assert.NotEqual(before.Holding, holding);

        if (whileFull == "quitting")
        {
            game.StandardInput.WriteLine("quit");
            ReadUntil(game, "closed");
            // The game has said "closed" but still runs: the same process is told to go on below.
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

        // What was held at "played" must be what the game keeps and what is stored, also after the
        // attempt to quit or to join the race.
        Assert.Equal(holding, kept);
        Assert.Equal(kept, stored.Holding);
        Assert.NotEqual(before.Rooms, stored.Rooms);
        Assert.Null(stored.Unearned(before));
        game.StandardInput.Close();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.Empty(complaints);
    }

    [Fact]
    public void On_a_disk_already_full_at_launch_nothing_is_sold_or_paid_until_the_settings_can_be_stored_again()
    {
        const string Refused = "toast Nothing can be bought or won until your progress can be saved. Free some disk space.";
        // The filler is written before the game starts. cat ends with an error once the disk is
        // full, so a semicolon and not && leads on to exec.
        string[] fullDisk =
        [
            "unshare", "--user", "--map-root-user", "--mount", "sh", "-c",
            "mount -t tmpfs -o size=2m tmpfs \"$0\" && { cat /dev/zero >\"$0/filler\" 2>/dev/null; exec \"$@\"; }", folder.FullName,
        ];
        using var game = SessionProcess.Start(fullDisk, folder.FullName, seed: 7, new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero), complaints.Add);
        var launched = ReadUntil(game, "ready");
        var data = $"/proc/{game.Id}/root{folder.FullName}";
        Assert.False(File.Exists(Path.Combine(data, "settings.reserve")));
        game.StandardInput.WriteLine("go");

        // The player is told that nothing can be stored, the pack and the free spin are refused with the reason, and the next room, which
        // would have to be downloaded, waits behind the wall that asks for space.
        var said = ReadUntil(game, "played");
        // The prefix "to" catches both "told" and "toast" lines. Launch and play are joined
        // because the notice may come before "ready".
        Assert.Equal(["told CannotSaveSheet", Refused, Refused, "told AdditionalContentClearSpaceDialog"], launched.Concat(said).Where(line => line.StartsWith("to", StringComparison.Ordinal)));
        game.StandardInput.WriteLine("buy");
        Assert.Equal(Refused, game.Said());

        File.Delete(Path.Combine(data, "filler"));
        game.StandardInput.WriteLine("buy");
        var played = Coins(said[^1]);
        var bought = game.Said()!;
        Assert.StartsWith("bought", bought);
        // The refused attempts must have added nothing: the balance is the one at "played" plus
        // exactly one pack.
        Assert.Equal(played + StoredProgress.PackCoins, Coins(bought));
        game.StandardInput.WriteLine("go on");

        var kept = ReadUntil(game, "kept")[^1]["kept ".Length..];
        Assert.Equal(bought["bought ".Length..], kept);
        Assert.Equal(kept, StoredProgress.Read(data).Holding);
        Assert.True(File.Exists(Path.Combine(data, "settings.reserve")), "the disk has room for the reserve again");
        game.StandardInput.Close();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.Empty(complaints);
    }

    /// <summary>
    /// The second word of a "played" or "bought" line is the coin balance, so "bought 250 ..."
    /// would give 250.
    /// </summary>
    private static int Coins(string said) => int.Parse(said.Split(' ')[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes zeros until the file system refuses. Each flush hands the block over at once, so the
    /// error is raised inside the try and not when the file is closed.
    /// </summary>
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

    /// <summary>
    /// Returns the lines up to and including the first that starts with the word, so callers find
    /// the answer in the last element. If the output ends first, it throws with everything said so
    /// far.
    /// </summary>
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
