using Quillmere.Device;
using Quillmere.Game;

namespace Quillmere.Tests.Architecture;

/// <summary>The game's folders keep the order that the architecture page gives, and the device reaches the game only through its platform.</summary>
public sealed class FolderOrderTests
{
    private static readonly string Page = File.ReadAllText(Path.Combine(DeviceConfig.GameFolder, "docs", "architecture.md"));

    [Fact]
    public void EveryUseInTheGameFollowsTheTable()
    {
        var faults = FolderOrder.Read(Page).Faults(TypeUses.Of(typeof(Launcher).Assembly));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheDeviceUsesOnlyThePlatformOfTheGame()
    {
        var game = typeof(Launcher).Assembly.GetName().Name;
        var faults = TypeUses.Of(typeof(DesktopDevice).Assembly).Where(use => use.Used.Assembly == game && use.Used.IsWritten
            && FolderOrder.FolderOf(use.Used) != "Platform").Select(static use => $"{use.User.FullName} uses {use.Used.FullName}").ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheCheckerFindsAnUpwardUseAndAStaleException()
    {
        var order = FolderOrder.Read("""
            ## The order of the game's folders

            | folder | holds |
            |---|---|
            | `Room` | the room |
            | `Shared` | anything |

            | folder | may also use | why |
            |---|---|---|
            | `Shared` | `InputManager`, `AssetBar` | a reason |
            """);
        TypeUses.Use Use(string user, string used) => new(new("Game", user), new("Game", used));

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
