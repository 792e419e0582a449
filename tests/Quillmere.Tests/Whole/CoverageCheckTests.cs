/*
 * Tests the check that finds content and component types the game never uses. Its rules for types
 * and boards are first tried on small made-up inputs. The whole check then runs over the game's
 * content with one room edited, and must report the gap that the edit leaves. The last test
 * searches the room files for types listed as out of play.
 */
using System.Text.RegularExpressions;
using Quillmere.Device;
using Quillmere.Tools.Commands;

namespace Quillmere.Tests.Whole;

public sealed class CoverageCheckTests
{
    [Fact]
    public void NamesTheComponentTypesThatNothingPutsIntoPlay()
    {
        Type[] types = [typeof(Lamp), typeof(Crate), typeof(Lid), typeof(RedLid), typeof(Probe), typeof(Gauge)];
        Type[] built = [typeof(Lamp), typeof(RedLid)];
        // Adding a type in code counts as putting it into play, while Get only looks one up. So
        // Gauge passes and Crate does not.
        string[] code = ["owner.Add<Gauge>(gauge => gauge.Level = 1);", "var crate = owner.Get<Crate>();"];

        // Lamp is built, Lid counts through the built RedLid that derives from it, and Probe is
        // excused, which leaves Crate alone.
        var unused = CoverageCheck.UnusedTypes(types, built, code, excused: [nameof(Probe)]);

        Assert.Equal([nameof(Crate)], unused);
    }

    [Fact]
    public void NamesTheBoardsThatNoRoomHolds()
    {
        var rooms = new Dictionary<string, HashSet<string>>
        {
            ["Office_01_01"] = ["rooms/Office_01_01/room.yaml", "kit/cabinet.yaml", "puzzles/gem-square/gem-square.yaml"],
            ["Office_01_02"] = ["rooms/Office_01_02/room.yaml", "puzzles/vault-wheel/clue.yaml"],
        };

        // A board counts as placed by its own file, as gem-square/gem-square.yaml does. The room
        // that holds only the clue of vault-wheel does not hold the board.
        var unplaced = CoverageCheck.BoardsInNoRoom(["gem-square", "vault-wheel"], rooms);

        Assert.Equal(["vault-wheel"], unplaced);
    }

    // Each is a room as it would be after a careless edit: the check must see what the game would build, not the words of the file.
    // The last puts an object named like the type where the type was.
    [Theory]
    [InlineData("rooms/Office_05_02/room", @"content:\n      - \{use: puzzles/box-pushing, with: \{name: crates\}\}\n", "content: []\n",
        "puzzles/box-pushing stands in no room")]
    [InlineData("rooms/Office_25_02/room", @"content: \[\{use: puzzles/vault-wheel, with: \{name: vault, showsClue: false\}\}\]", "content: []",
        "puzzles/vault-wheel stands in no room")]
    [InlineData("rooms/Office_13_01/room", @"  OnEnterExitInteractable: .*\n(  DraggableOnDropObject: .*\n  children:\n)", "$1    - {name: OnEnterExitInteractable}\n",
        "the component type OnEnterExitInteractable stands in nothing")]
    public void AGapLeftInARoomFailsTheCheck(string file, string written, string edited, string mistake)
    {
        var content = GameContent.Open();
        var room = content.ReadText(file + ".yaml");
        // Regex.Replace returns its input unchanged when nothing matches, so a pattern that no
        // longer fits the room is reported here and not as a missing gap further down.
        Assert.Matches(written, room);
        var fixture = new MemoryFiles();
        fixture.Add(file + ".yaml", Regex.Replace(room, written, edited));
        // The edited copy has the same path as the room, and it is mounted before the stage is
        // built on this content.
        content.Mount(fixture);
        using var stage = new Stage(new StageOptions { Content = content });
        stage.Get<Host>().Provide<IGameTexts>(new GameTexts());

        var gaps = CoverageCheck.Gaps(content, Path.Combine(GameContent.Folder, "..", "src")).ToList();

        // Only the start of the message is compared, and other gaps may stand beside the expected
        // one.
        Assert.Contains(gaps, gap => gap.StartsWith(mistake, StringComparison.Ordinal));
    }

    [Fact]
    public void No_room_holds_a_type_that_is_out_of_play()
    {
        using var run = new GameRun();
        var content = run.Stage.Content;

        // Searches the text as written in the room file, where a type shows as "Type:", "Type 2:"
        // or "Type.". A mere mention such as "name: Type}" does not match, and the word boundary
        // keeps out longer names that end in the type's name.
        var held = from room in content.Names("rooms", ".yaml")
                   let text = content.ReadText($"rooms/{room}.yaml")
                   from type in CoverageCheck.OutOfPlay.Keys
                   where Regex.IsMatch(text, $@"\b{type}(:| \d*:|\.)")
                   select $"{room}: {type}";

        Assert.Empty(held);
    }

    private sealed class Lamp : Component;

    private sealed class Crate : Component;

    /// <summary>
    /// Left unsealed and never listed as built, so that it can be reached only through RedLid.
    /// </summary>
    private class Lid : Component;

    private sealed class RedLid : Lid;

    private sealed class Probe : Component;

    private sealed class Gauge : Component;
}
