/*
 * Checks that settings stored in one step survive a kill, even with settings.json damaged, and
 * that DataFolder refuses folders it cannot hold for itself. The refusals are also passed to
 * RefusalTexts, which needs the exact path that each one names.
 */
using Quillmere.Device;
using Quillmere.Device.Storage;

namespace Quillmere.Tests.Device;

public sealed class SettingsStoreTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("{\"cut\": ")]
    [InlineData("[1]")]
    public void WhatAStepStoredOutlivesAKillAndADamagedFile(string? damage)
    {
        using var run = GameRun.WithScene("[]");
        Prefs.SetInt("count", 3);
        Prefs.SetFloat("whole", 2);
        Prefs.SetString("text", "ä\"1");
        // The step is what stores the three values; the kill afterwards gives no other chance to
        // save.
        run.Step();
        var file = run.Device.Data.PathOf("settings.json");
        if (damage is not null)
        {
            File.WriteAllText(file, damage);
        }

        run.Restart(kill: true);
        Assert.Equal((3, 2f, "ä\"1"), (Prefs.GetInt("count"), Prefs.GetFloat("whole"), Prefs.GetString("text")));
        // A file is set aside only if it was damaged, so the null case must leave none behind.
        Assert.Equal(damage is not null, File.Exists(file + ".damaged"));
    }

    [Fact]
    public void AFolderThatIsInUseOrIsNoFolderIsRefused()
    {
        using var run = GameRun.WithScene("[]");
        // The running game still holds this folder, so a second DataFolder on it must fail.
        Assert.Contains("Another copy", Assert.Throws<DeviceException>(() => new DataFolder(run.Device.Data.Root)).Message);
        Assert.Contains("cannot be written", Assert.Throws<DeviceException>(() => new DataFolder(run.Device.Data.PathOf("lock/inside"))).Message);
        var other = Directory.CreateDirectory(run.Device.Data.PathOf("other/lock")).Parent!.FullName;
        Assert.Contains("a folder named lock", Assert.Throws<DeviceException>(() => new DataFolder(other)).Message);
        RefusalTexts.AreTold(Assert.Throws<DeviceException>(() => new DataFolder(other)), Path.Combine(other, "lock"));
        RefusalTexts.AreTold(Assert.Throws<DeviceException>(() => new DataFolder(run.Device.Data.Root)), run.Device.Data.Root);

        var looped = Directory.CreateDirectory(run.Device.Data.PathOf("looped")).FullName;
        // A link to itself can never be opened. That failure must not be mistaken for a lock held
        // by another copy of the game.
        File.CreateSymbolicLink(Path.Combine(looped, "lock"), Path.Combine(looped, "lock"));
        var refusal = Assert.Throws<DeviceException>(() => new DataFolder(looped));
        Assert.DoesNotContain("Another copy", refusal.Message);
        Assert.Contains(Path.Combine(looped, "lock"), refusal.Message);
        RefusalTexts.AreTold(refusal, Path.Combine(looped, "lock"));
    }
}
