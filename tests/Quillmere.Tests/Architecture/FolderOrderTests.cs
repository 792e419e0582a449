using Quillmere.Device;
using Quillmere.Game;

namespace Quillmere.Tests.Architecture;

/// <summary>The game's folders keep the order that the architecture page gives, and the device reaches the game only through its platform.</summary>
public sealed class FolderOrderTests
{
    private static readonly string Page = File.ReadAllText(Path.Combine(DeviceConfig.GameFolder, "docs", "architecture.md"));
    private static readonly Lazy<List<TypeUses.Use>> Game = new(() => TypeUses.Of(typeof(Launcher).Assembly));
    private static readonly Lazy<List<TypeUses.Use>> Device = new(() => TypeUses.Of(typeof(DesktopDevice).Assembly));

    [Fact]
    public void EveryUseInTheGameFollowsTheTable()
    {
        var faults = FolderOrder.Read(Page).Faults(Game.Value);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheDeviceUsesOnlyThePlatformOfTheGame()
    {
        var game = typeof(Launcher).Assembly.GetName().Name;
        var faults = Device.Value.Where(use => use.Used.Assembly == game && use.Used.IsWritten
            && FolderOrder.FolderOf(use.Used) != "Platform").Select(static use => $"{use.User.FullName} uses {use.Used.FullName}").ToList();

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
        Assert.True(Game.Value.Concat(Device.Value).Any(use => use.User.FullName == user && use.Used.FullName == used), $"{user} uses {used} in {where}");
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
