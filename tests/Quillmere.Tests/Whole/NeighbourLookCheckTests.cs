/*
 * Gives the check four rooms in sequence and expects a message for each prop that a room has in
 * common with its direct predecessor.
 */
using Quillmere.Tools.Commands;

namespace Quillmere.Tests.Whole;

public sealed class NeighbourLookCheckTests
{
    [Fact]
    public void NamesWhatARoomSharesWithTheRoomJustBeforeIt()
    {
        // The position in this list makes rooms neighbours. D shares two props with C, and both
        // messages are expected by name, door-blue first, though the sets were filled with
        // rug-plum first; cabinet-door is in D alone.
        IReadOnlyList<(string, IReadOnlySet<string>)> rooms =
        [
            ("rooms/A/room", new HashSet<string> { "props/rug-red", "props/door-blue" }),
            ("rooms/B/room", new HashSet<string> { "props/rug-red", "props/door-green" }),
            ("rooms/C/room", new HashSet<string> { "props/rug-plum", "props/door-blue" }),
            ("rooms/D/room", new HashSet<string> { "props/rug-plum", "props/door-blue", "props/cabinet-door" }),
        ];

        // A and C both have the blue door, but another room stands between them.
        Assert.Equal(
        [
            "rooms/B/room: props/rug-red is seen in rooms/A/room too, just before it; give one of them another",
            "rooms/D/room: props/door-blue is seen in rooms/C/room too, just before it; give one of them another",
            "rooms/D/room: props/rug-plum is seen in rooms/C/room too, just before it; give one of them another",
        ], NeighbourLookCheck.SharedByNeighbours(rooms));
    }
}
