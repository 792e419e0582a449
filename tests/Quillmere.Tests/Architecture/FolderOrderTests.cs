/*
 * Checks which types of the game and the device use which others against the tables on the
 * architecture page. Uses come from two readings: TypeUses decodes the built assemblies, and
 * SourceUses reads the game's source. The lazy fields hold these readings, so the tests share one
 * pass over each. Two tests judge the real code and one compares namespaces with folders; the
 * others try the readers and the checker on known uses and small made-up inputs.
 */
using Quillmere.Device;
using Quillmere.Game;

namespace Quillmere.Tests.Architecture;

/// <summary>The game's folders keep the order that the architecture page gives, and the device reaches the game only through its platform.</summary>
public sealed class FolderOrderTests
{
    private static readonly string Page = File.ReadAllText(Path.Combine(DeviceConfig.GameFolder, "docs", "architecture.md"));
    private static readonly string GameName = typeof(Launcher).Assembly.GetName().Name!;
    private static readonly string GameSource = Path.Combine(DeviceConfig.GameFolder, "src", "Quillmere.Game");
    private static readonly Lazy<SourceUses.Reading> Source = new(() => SourceUses.OfProject(GameSource, GameName));
    /// <summary>
    /// Use is a record struct, equal by value, so Union merges a use that both readings found. The
    /// assembly adds types that the source never names, such as an inferred one, and the source
    /// adds constants that the compiler has copied in as plain values.
    /// </summary>
    private static readonly Lazy<List<TypeUses.Use>> Game = new(() => [.. TypeUses.Of(typeof(Launcher).Assembly).Union(Source.Value.Uses)]);
    private static readonly Lazy<List<TypeUses.Use>> Device = new(() => TypeUses.Of(typeof(DesktopDevice).Assembly));

    [Fact]
    public void EveryUseInTheGameFollowsTheTable()
    {
        var faults = FolderOrder.Read(Page, Source.Value.Folders).Faults(Game.Value);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheDeviceUsesOnlyThePlatformOfTheGame()
    {
        var order = FolderOrder.Read(Page, Source.Value.Folders);
        // A fault needs three things: the used type is the game's, it is not one that the compiler
        // made, and its folder is not Platform. Uses of the runtime, of packages and of the
        // device's own types drop out at the first.
        var faults = Device.Value.Where(use => use.Used.Assembly == GameName && use.Used.IsWritten
            && order.FolderOf(use.Used) != "Platform").Select(static use => $"{use.User.FullName} uses {use.Used.FullName}").ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("the base type", "Quillmere.Game.Room.Minigames.MinigameObject", "Interfaces.Interactable.InteractableObject")]
    [InlineData("an interface", "Quillmere.Game.UI.Localisation.GameTexts", "Quillmere.Game.Platform.IGameTexts")]
    [InlineData("a field", "Quillmere.Game.UI.Localisation.LanguageManager", "GameDetails.GameDetails")]
    [InlineData("the item type of a field's list", "Quillmere.Game.Room.Input.InputManager", "Quillmere.Game.Room.Input.MiniGameInputController")]
    [InlineData("a manager's instance in a method", "Quillmere.Game.Room.Keypads.Keypad", "Quillmere.Game.Progression.Hints.Hand.HintHandController")]
    [InlineData("an extension method called", "Quillmere.Game.Room.Reactions.ReactionObject", "Quillmere.Game.Room.Reactions.ReactionSounds")]
    [InlineData("a caught exception", "Quillmere.Game.UI.Localisation.TextCatalog", "YamlDotNet.Core.YamlException")]
    [InlineData("a type argument of a call", "Quillmere.Device.Games.Screens.GamesText", "Quillmere.Game.Platform.IGameTexts")]
    [InlineData("a nested type's call, as its outer type's", "Quillmere.Device.Store.StoreCatalogue", "Quillmere.Game.Platform.Host")]
    public void TheReaderSeesAUseIn(string where, string user, string used)
    {
        // Full names alone are compared, so the rows need no assembly names. The device's list is
        // searched too, because some rows have a device type as the user.
        Assert.True(Game.Value.Concat(Device.Value).Any(use => use.User.FullName == user && use.Used.FullName == used), $"{user} uses {used} in {where}");
    }

    /// <summary>The compiler writes these into the assembly as bare numbers and strings, so only the source shows them.</summary>
    [Fact]
    public void TheSourceShowsTheUsesThatTheAssemblyHides()
    {
        var probe = SourceUses.Parse("""
            namespace Quillmere.Game.Shared.Probe;

            public static class Upward
            {
                public static string Zone() => Quillmere.Game.Room.ZoomZones.ZoomZoneController.NoZone;

                public static float Far(float distance) => distance * Interfaces.Interactable.ClickableObject.minMagnitude;

                public static int Kind() => (int)Quillmere.Game.Room.Reactions.AnimationToPerform.AnimParameterType.Trigger;

                public static int Largest(int bytes = Quillmere.Game.Progression.Saves.SnapshotFormat.LargestBytes) => bytes;

                public static bool Rated() => Prefs.HasKey(Quillmere.Game.UI.Dialogs.MenuKeys.GameRated);

                public static System.Type Sound() => typeof(Audio.Fake3dAudioSource); // kept namespace, same folder: allowed
            }
            """, "Shared/Probe.cs");
        // An empty name matches no file, so no assembly is left out: unlike the game's own source,
        // the probe is compiled against the built game.
        var references = SourceUses.References(except: "").Append(Microsoft.CodeAnalysis.MetadataReference.CreateFromFile(typeof(Launcher).Assembly.Location));
        var reading = SourceUses.Of([probe], GameName, references);
        // This is a copy, since Source is shared with the other tests and must not gain the
        // probe's type.
        var folders = new Dictionary<string, string>(Source.Value.Folders) { ["Quillmere.Game.Shared.Probe.Upward"] = "Shared" };

        // The probe uses few types, so exceptions in the page's table can look unused here and be
        // reported as stale. The prefix keeps only the probe's own faults.
        var faults = FolderOrder.Read(Page, folders).Faults(reading.Uses).Where(static fault => fault.StartsWith("Quillmere.Game.Shared.Probe", StringComparison.Ordinal));

        // The nested enum is reported under AnimationToPerform, its outermost type, and
        // Fake3dAudioSource is absent because it lies in Shared like the probe. The order of the
        // faults counts in this comparison.
        Assert.Equal([
            "Quillmere.Game.Shared.Probe.Upward (Shared) uses Interfaces.Interactable.ClickableObject (Room)",
            "Quillmere.Game.Shared.Probe.Upward (Shared) uses Quillmere.Game.Progression.Saves.SnapshotFormat (Progression)",
            "Quillmere.Game.Shared.Probe.Upward (Shared) uses Quillmere.Game.Room.Reactions.AnimationToPerform (Room)",
            "Quillmere.Game.Shared.Probe.Upward (Shared) uses Quillmere.Game.Room.ZoomZones.ZoomZoneController (Room)",
            "Quillmere.Game.Shared.Probe.Upward (Shared) uses Quillmere.Game.UI.Dialogs.MenuKeys (UI)",
        ], faults);
    }

    [Fact]
    public void NamespacesFollowFoldersBarThoseThatTheNamesPageLists()
    {
        var names = File.ReadAllText(Path.Combine(DeviceConfig.GameFolder, "docs", "names.md"));
        var row = names.Split('\n').Single(static line => line.StartsWith("| namespaces ", StringComparison.Ordinal));
        // The row starts with a bar, so Split gives an empty piece at 0 and the first cell at 1.
        // Only names in backticks within that cell count.
        var listed = System.Text.RegularExpressions.Regex.Matches(row.Split('|')[1], "`([^`]+)`").Select(static match => match.Groups[1].Value).ToHashSet();
        var kept = Source.Value.Folders.Keys.Select(static type => new TypeUses.Named(GameName, type).Namespace)
            .Where(static space => !space.StartsWith(GameName, StringComparison.Ordinal)).ToHashSet();

        // Quillmere.Game.Room.Keypads.Keypad is cut to Room, Keypads and Keypad, and Room must be
        // its folder. Quillmere.Game.Launcher leaves a single part and is passed over, as its
        // namespace names no folder.
        var astray = Source.Value.Folders.Where(static each => each.Key.StartsWith(GameName + ".", StringComparison.Ordinal)
                && each.Key[(GameName.Length + 1)..].Split('.') is var parts && parts.Length > 1 && parts[0] != each.Value)
            .Select(static each => $"{each.Key} lies in the folder {each.Value}, not in the one its namespace names");

        // The difference is taken both ways, so a namespace missing from the page fails, and so
        // does a listed one that the code no longer has.
        Assert.Equal([], kept.Except(listed).Select(static space => $"{space} is kept in the code, not on the page")
            .Concat(listed.Except(kept).Select(static space => $"{space} is on the page, not in the code")).Concat(astray).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheCheckerFindsAnUpwardUseAndAStaleException()
    {
        var folders = new Dictionary<string, string>
        {
            ["Quillmere.Game.Room.Keypads.Keypad"] = "Room",
            ["Quillmere.Game.Shared.Motion.Waver"] = "Shared",
            ["Quillmere.Game.Shared.Events.MoxEvent"] = "Shared",
            ["Quillmere.Game.Room.Input.InputManager"] = "Room",
            ["Quillmere.Game.Shared.Sound.SoundManager"] = "Shared",
            ["Quillmere.Game.Room.Reactions.ReactionObject"] = "Room",
            ["Quillmere.Game.Launcher"] = "",
        };
        var order = FolderOrder.Read("""
            ## The order of the game's folders

            | folder | holds |
            |---|---|
            | `Room` | the room |
            | `Shared` | anything |

            | folder | may also use | why |
            |---|---|---|
            | `Shared` | `InputManager`, `AssetBar` | a reason |
            """, folders);
        TypeUses.Use Use(string user, string used) => new(new("Game", user), new("Game", used));

        // Room stands above Shared in the table, so Keypad may use Waver. MoxEvent's upward use is
        // excused by the InputManager entry, SoundManager's is not, and Launcher, at the root, may
        // use Room. Nothing here uses AssetBar, so that entry is reported as stale.
        var faults = order.Faults([
            Use("Quillmere.Game.Room.Keypads.Keypad", "Quillmere.Game.Shared.Motion.Waver"),
            Use("Quillmere.Game.Shared.Events.MoxEvent", "Quillmere.Game.Room.Input.InputManager"),
            Use("Quillmere.Game.Shared.Sound.SoundManager", "Quillmere.Game.Room.Reactions.ReactionObject"),
            Use("Quillmere.Game.Launcher", "Quillmere.Game.Room.Keypads.Keypad"),
        ]);

        Assert.Equal([
            "Quillmere.Game.Shared.Sound.SoundManager (Shared) uses Quillmere.Game.Room.Reactions.ReactionObject (Room)",
            "Shared needs AssetBar no more: take it out of the table",
        ], faults);
    }
}
