/*
 * Gives the check three room folders and an order that lists two of them the other way round, and
 * expects only the unlisted room to be named.
 */
using Quillmere.Tools.Commands;

namespace Quillmere.Tests.Whole;

public sealed class LevelOrderCheckTests
{
    [Fact]
    public void NamesTheRoomsThatStandInNoOrder()
    {
        var gaps = LevelOrderCheck.RoomsInNoOrder(
            ["rooms/Office_01_01/level", "rooms/Office_01_02/level", "rooms/Office_02_01/level"], ["rooms/Office_02_01/level", "rooms/Office_01_01/level"]);

        Assert.Equal(["rooms/Office_01_02/level: the room stands in no level order; add it to settings/level-order.yaml"], gaps);
    }
}
