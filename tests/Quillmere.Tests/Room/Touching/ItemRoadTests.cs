/*
 * Plays a small fixture room in which a key must be collected and then used on the spot "lock",
 * with "vase" as a second spot that refuses it. The tests share two helpers: Collect brings the
 * key into the bar and returns its slot, and Use then moves that slot's item to a named spot in
 * one of three ways. Collect must come first, because Use needs the slot. The outcome is read from
 * the slot: it stays active after a refusal and turns inactive once the item is used.
 */
namespace Quillmere.Tests.Room.Touching;

/// <summary>An item's way from the room into the bar and back onto a drop spot, in the whole game.</summary>
public sealed class ItemRoadTests
{
    private const string Objects = """
        - {use: kit/room, with: {art: rooms/study}}
        - {use: kit/collectable, with: {name: key, art: ui/coin, at: [-3, -2]}}
        - {use: kit/drop-spot, with: {name: lock, art: ui/card, at: [3, 0]}}
        - {use: kit/drop-spot, with: {name: vase, art: ui/card, at: [-6, 0]}}
        """;

    private const string Tasks = """
        - {use: kit/tasks/collect, with: {item: key}}
        - {use: kit/tasks/use, with: {item: key, on: lock, after: [key]}}
        """;

    [Theory]
    [InlineData("pull", false)]
    [InlineData("pull", true)]
    [InlineData("select and tap", false)]
    [InlineData("select and drag from the wall", true)]
    public void AnItemIsRefusedByTheWrongSpotAndUsedUpByTheRightOne(string way, bool touch)
    {
        using var run = GameRun.InFixtureRoom(Objects, Tasks, new RunOptions { Touch = touch });
        var (slot, clicks) = (Collect(run), new List<string>());
        InteractableObjectEvents.instance.interactableClicked.AddListener(each => clicks.Add(each.GetInteractableName()));

        Use(run, slot, "vase", way);
        Assert.True(slot.ActiveSelf);
        Assert.False(run.Find<CollectableObject>().Owner.ActiveSelf);

        Use(run, slot, "lock", way);
        Assert.False(slot.ActiveSelf);
        Assert.All(SingleLevelController.instance.level.taskCollection, step => Assert.True(step.isFinished));
        Assert.DoesNotContain("lock", clicks);
    }

    [Fact]
    public void AnOpenCloseUpHidesTheRoomsSpotsFromADropAndItsExitCanCountAsAClick()
    {
        // The empty first line of this literal supplies the line break between the last entry of
        // Objects and the added one, because a raw string ends without one.
        using var run = GameRun.InFixtureRoom(Objects + """

            - use: kit/close-up
              with:
                name: drawer
                art: ui/card
                at: [0, 3]
                content: [{name: note, InteractableCollection: note, ClickEventObject: {}, MoxInteractableClicked: {}}]
            """, Tasks);
        var (slot, clicks) = (Collect(run), new List<string>());
        run.Player.Tap("drawer");
        run.Wait(1);
        // Listening starts only after the drawer was tapped, so the list can hold just what the
        // exit button causes.
        InteractableObjectEvents.instance.interactableClicked.AddListener(each => clicks.Add(each.GetInteractableName()));

        Use(run, slot, "lock", "pull");
        Assert.True(slot.ActiveSelf);

        run.Player.Tap("exit_button");
        run.Wait(1);
        Assert.Equal(["note"], clicks);

        Use(run, slot, "lock", "pull");
        Assert.False(slot.ActiveSelf);
    }

    [Fact]
    public void AFlightWithNoSpeedStillLands()
    {
        using var run = GameRun.InFixtureRoom(Objects, Tasks);
        // Collect gives the key two seconds to land, so a flight that never ended at speed 0 would
        // fail there.
        run.Find<CollectableObject>().moveSpeed = 0;

        Assert.True(Collect(run).Require<InventoryObjectCollection>().isComplete());
    }

    private static SceneObject Collect(GameRun run)
    {
        var key = run.Find<CollectableObject>().Owner;
        run.Player.Tap(key);
        run.Until(() => !key.ActiveSelf, "the key has landed", seconds: 2);
        return AssetBar.instance.GetAssetInAssetbar("key")!.Owner;
    }

    private static void Use(GameRun run, SceneObject slot, string spot, string way)
    {
        var (player, target) = (run.Player, run.Player.Locate(spot));
        // A refused item may still be selected from the previous call, and then its slot is not
        // tapped a second time.
        if (way != "pull" && AssetBar.instance.selected != slot)
        {
            player.Tap(slot);
        }

        if (way == "select and tap")
        {
            player.Tap(target);
        }
        else
        {
            // A pull starts on the slot itself; the other drag starts at world point (0, 3), away
            // from the bar, and relies on the selection made above.
            player.Drag(way == "pull" ? player.Aim(slot) : Player.OnScreen(new Vector2(0, 3)), target);
        }

        run.Wait(1);
    }
}
