/*
 * Tests how room C's bundle is fetched, checked, cached and mounted, and what the player is told
 * when that fails. Bundles come from a local server, from a published folder, or are packed from
 * the run's own files. A catalogue describes the bundle it vouches for, so a test can break the
 * bytes, the description or both. Some tests call the download service directly in an almost empty
 * scene, while others run the whole game and watch its dialogs. Helpers at the end build the zips
 * and publish them.
 */
using System.IO.Compression;
using Quillmere.Device;
using Quillmere.Device.Bundles;
using Quillmere.Tests.Device;
using Quillmere.Tests.Economy.Shop;

namespace Quillmere.Tests.Progression.Downloads;

public sealed class BundleTests
{
    /// <summary>
    /// Inside the zip the entry is just room.yaml; mounting puts it under the room's own folder.
    /// </summary>
    private const string Scene = "rooms/C/room.yaml";

    [Theory]
    [InlineData("cut")]
    [InlineData("altered")]
    [InlineData("longer")]
    [InlineData("no zip")]
    [InlineData("../D/room.yaml")]
    [InlineData("/etc/room.yaml")]
    [InlineData("..\\room.yaml")]
    public void A_bad_bundle_from_a_server_leaves_nothing_behind_and_a_good_one_then_mounts(string fault)
    {
        using var server = new LoopbackServer();
        var good = Zip("room.yaml");
        // For "no zip" and the path cases the catalogue describes the bad bytes themselves, so
        // comparing the two finds nothing and the bundle must be refused for what it contains.
        Publish(server, fault switch { "no zip" => [1, 2, 3], _ when fault.EndsWith(".yaml") => Zip("room.yaml", fault), _ => good });
        // These three swap the bytes after publishing, so they no longer match the catalogue.
        // "altered" inverts one byte and keeps the length, which a check of the size alone would
        // miss.
        server.Files["/C.zip"] = fault switch
        {
            "cut" => good[..^10],
            "altered" => [.. good[..10], (byte)~good[10], .. good[11..]],
            "longer" => [.. good, 0],
            _ => server.Files["/C.zip"],
        };
        using var run = GameRun.WithScene("[]", BundledCampaign.Options("") with { Config = new DeviceConfig { Bundles = server.Address } });

        Assert.False(DownloadC(run));
        Assert.Empty(run.CachedBundles());
        // An entry ../D/room.yaml that was followed out of C's folder would turn up as room D's
        // scene, hence the second check.
        Assert.False(run.Stage.Content.Contains(Scene) || run.Stage.Content.Contains("rooms/D/room.yaml"));

        // The same run tries again, so the earlier failure must not be remembered.
        Publish(server, good);
        Assert.True(DownloadC(run));
        Assert.Equal("from the server", run.Stage.Content.ReadText(Scene));
    }

    [Fact]
    public void A_changed_room_is_packed_and_fetched_anew_and_so_is_a_damaged_copy()
    {
        using var run = GameRun.WithScene("[]", BundledCampaign.Options(""));
        Assert.True(DownloadC(run));
        run.Restart();
        // Nothing left to download means that the cached copy was found and accepted after the
        // restart.
        Assert.Equal(0, SizeOfC(run));

        File.WriteAllText(run.Device.Data.PathOf("bundles/C.zip"), "damaged");
        run.Restart();
        // The damaged copy no longer counts as present, so there is something to download again.
        Assert.True(SizeOfC(run) > 0);
        Assert.True(DownloadC(run));

        // The edited scene makes a different bundle from the cached one. Reading "edited" at the
        // end shows that the old copy was not mounted.
        run.Restart(change: options => options with { Files = new(options.Files) { [Scene] = "edited" } });
        Assert.True(DownloadC(run));
        Assert.Equal("edited", run.Stage.Content.ReadText(Scene));
    }

    [Theory]
    [InlineData("a folder at the bundle")]
    [InlineData("a folder at the catalogue")]
    [InlineData("a cache that cannot be written")]
    public void A_damaged_or_unwritable_cache_is_set_aside_and_the_checked_bundle_mounted_all_the_same(string damage)
    {
        using var run = GameRun.WithScene("[]", BundledCampaign.Options(""));
        var cache = run.Device.Data.PathOf("bundles");
        Directory.CreateDirectory(cache);
        switch (damage)
        {
            case "a folder at the bundle":
                // A folder with something in it stands where the file belongs, so it can be
                // neither read as a file nor simply written over.
                Directory.CreateDirectory(Path.Combine(cache, "C.zip", "inside"));
                break;
            case "a folder at the catalogue":
                Directory.CreateDirectory(Path.Combine(cache, Catalogue.FileName, "inside"));
                break;
            default:
                Directory.Delete(cache, recursive: true);
                // A plain file takes the place of the cache folder, so nothing can be created
                // beneath it.
                File.WriteAllText(cache, "no folder");
                break;
        }

        Assert.True(DownloadC(run));
        Assert.True(run.Stage.Content.Contains(Scene));
        // Only the last case goes without a kept copy and says so in the log; the two misplaced
        // folders cause no such message.
        Assert.Equal(damage == "a cache that cannot be written", run.Log.Any(line => line.Message.Contains("is used without being kept")));
    }

    [Fact]
    public void A_vouched_bundle_that_cannot_be_read_is_named_so_and_not_kept_and_a_mended_one_then_loads()
    {
        using var server = new LoopbackServer();
        // The text is broken YAML in a sound zip with a matching catalogue entry, so the fault
        // shows only when the room is read.
        Publish(server, Zip(["room.yaml"], "[unclosed"));
        // With A and B completed, C is next, and the launch itself goes for its bundle without a
        // tap.
        using var run = new GameRun(BundledCampaign.Options("Completed Completed") with { Config = new DeviceConfig { Bundles = server.Address } });
        run.Until(() => run.Player.CanTouch("RoomUnusableDialogRoot/ok"), "the player hears why the room does not come");

        Assert.Contains($"{server.Address}/C.zip", run.Text("RoomUnusableDialogRoot/message"));
        Assert.DoesNotContain(DialogIDs.NoInternetLevelDialog, UIManager.instance.activeDialogs);
        // A kept copy would match its own catalogue entry and could be taken for good on the next
        // try.
        Assert.Empty(run.CachedBundles());

        Publish(server, Zip(["room.yaml"], "[]"));
        run.Player.Tap("RoomUnusableDialogRoot/ok", "MainMenuRoot/play");
        run.Until(() => Campaign.Loaded == "C" && !Constants.loadingActive, "the mended room loads", seconds: 20);
    }

    // Whatever is wrong with the room's files, the player reaches the menu, hears which file it is, and plays the rooms that are whole.
    [Theory]
    [InlineData("no folder", "published")]
    [InlineData("no catalogue", "catalogue.json")]
    [InlineData("bad catalogue", "catalogue.json")]
    [InlineData("no entry", "catalogue.json")]
    [InlineData("../D/room.yaml", "C.zip")]
    [InlineData("/etc/room.yaml", "C.zip")]
    [InlineData("cut", "C.zip")]
    [InlineData("cut and vouched", "C.zip")]
    [InlineData("[unclosed", "C.zip")]
    [InlineData(" ", "C.zip")]
    public void A_room_whose_files_cannot_be_used_is_named_and_the_others_still_play(string fault, string file)
    {
        var folder = Directory.CreateTempSubdirectory("quillmere-bundles-");
        try
        {
            var published = Path.Combine(folder.FullName, "published");
            Directory.CreateDirectory(published);
            PublishTo(published, fault);
            if (fault == "no folder")
            {
                Directory.Delete(published, recursive: true);
            }

            // Packing is off, so the folder is used with the faults just as they were prepared.
            using var run = new GameRun(BundledCampaign.Options("Completed Completed") with { Config = new DeviceConfig { Bundles = published, PackBundles = false } });
            run.Until(() => run.Player.CanTouch("RoomUnusableDialogRoot/ok"), "the player hears why the room does not open", seconds: 20);

            Assert.Contains(file, run.Text("RoomUnusableDialogRoot/message"));
            Assert.DoesNotContain(DialogIDs.NoInternetLevelDialog, UIManager.instance.activeDialogs);
            // Room A does not come as a bundle, so it must open whatever is wrong with C.
            run.Player.Tap("RoomUnusableDialogRoot/ok", "MainMenuRoot/levels", "Level 1 btn", "ChooseLevelRoot/play");
            run.UntilPlayable();
            Assert.Equal("A", Campaign.Loaded);
            Assert.Contains(DialogIDs.GamePlayMenu, UIManager.instance.activeDialogs);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void PublishTo(string folder, string fault)
    {
        var good = Zip("room.yaml");
        var bundle = fault switch
        {
            "cut" or "cut and vouched" => good[..^10],
            _ when fault.EndsWith(".yaml", StringComparison.Ordinal) => Zip("room.yaml", fault),
            "[unclosed" or " " => Zip(["room.yaml"], fault),
            _ => good,
        };
        File.WriteAllBytes(Path.Combine(folder, "C.zip"), bundle);
        // For "cut" the entry describes the whole zip and the mismatch gives it away. For "cut and
        // vouched" it describes the shortened bytes, so only opening the zip reveals the damage.
        var entries = new Dictionary<string, Catalogue.Entry> { ["C"] = Catalogue.Entry.Of(fault == "cut" ? good : bundle) };
        if (fault == "no entry")
        {
            entries.Clear();
        }

        // The bad catalogue is JSON that breaks off in the middle of a name, unlike "no entry",
        // which is valid but empty.
        File.WriteAllBytes(Path.Combine(folder, Catalogue.FileName), fault == "bad catalogue" ? [.. "{\"bund"u8] : new Catalogue(entries).ToJson());
        if (fault == "no catalogue")
        {
            File.Delete(Path.Combine(folder, Catalogue.FileName));
        }
    }

    private static long SizeOfC(GameRun run)
    {
        var size = Host.Get<IContentBundles>().GetDownloadSize(["C"]);
        // The request gets one step to finish before its result is taken.
        run.Step();
        return size.GetAwaiter().GetResult();
    }

    private static bool DownloadC(GameRun run)
    {
        var download = Host.Get<IContentBundles>().Download(["C"]);
        // Waits for the end, not for success, so that a failed download comes back as false.
        run.Until(() => download.IsDone, "the download ends");
        return download.Succeeded;
    }

    /// <summary>
    /// Replaces bundle and catalogue together, so they agree. A test that wants a mismatch must
    /// change the bundle afterwards.
    /// </summary>
    private static void Publish(LoopbackServer server, byte[] bundle) =>
        (server.Files["/C.zip"], server.Files["/catalogue.json"]) = (bundle, new Catalogue(new() { ["C"] = Catalogue.Entry.Of(bundle) }).ToJson());

    private static byte[] Zip(params string[] names) => Zip(names, "from the server");

    private static byte[] Zip(string[] names, string text)
    {
        using var bytes = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because the zip's directory is
        // written only then.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }
}
