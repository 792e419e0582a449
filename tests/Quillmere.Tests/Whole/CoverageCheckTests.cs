using System.Text.RegularExpressions;
using Quillmere.Tools.Commands;

namespace Quillmere.Tests.Whole;

public sealed class CoverageCheckTests
{
    [Fact]
    public void NamesTheComponentTypesThatNothingPutsIntoPlay()
    {
        Type[] types = [typeof(Lamp), typeof(Crate), typeof(Lid), typeof(RedLid), typeof(Probe), typeof(Gauge)];
        string[] content = ["- name: lamp\n  Lamp: {}   # Crate is still to come", "- onClick: RedLid.Open"];
        string[] code = ["owner.Add<Gauge>(gauge => gauge.Level = 1);", "var crate = owner.Get<Crate>();"];

        var unused = CoverageCheck.UnusedTypes(types, content, code, excused: [nameof(Probe)]);

        Assert.Equal([nameof(Crate)], unused);
    }

    [Fact]
    public void NamesTheBoardsThatNoRoomHolds()
    {
        var files = new Dictionary<string, string>
        {
            ["rooms/Office_01_01/room"] = "- {use: kit/cabinet, with: {content: [{use: puzzles/gem-square}]}}",
            ["rooms/Office_01_01/walk"] = "- use: puzzles/nonogram/walk",
            ["rooms/Office_01_01/parts/desk"] = "- use: puzzles/tally-dial",
            ["dialogs/help"] = "- use: puzzles/magic-square",
        };

        var unplaced = CoverageCheck.BoardsInNoRoom(["gem-square", "nonogram", "tally-dial", "magic-square"], files);

        Assert.Equal(["magic-square", "nonogram"], unplaced);
    }

    [Fact]
    public void No_room_holds_a_type_that_is_out_of_play()
    {
        using var run = new GameRun();
        var content = run.Stage.Content;

        var held = from room in content.Names("rooms", ".yaml")
                   let text = content.ReadText($"rooms/{room}.yaml")
                   from type in CoverageCheck.OutOfPlay.Keys
                   where Regex.IsMatch(text, $@"\b{type}(:| \d*:|\.)")
                   select $"{room}: {type}";

        Assert.Empty(held);
    }

    private sealed class Lamp : Component;

    private sealed class Crate : Component;

    private class Lid : Component;

    private sealed class RedLid : Lid;

    private sealed class Probe : Component;

    private sealed class Gauge : Component;
}
