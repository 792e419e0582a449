/*
 * Plays small kit rooms and checks the inventory bar: collecting, selecting, dragging, using up,
 * counting parts, crafting and scrolling. Each test passes objects and steps to KitRoom.Open, acts
 * through run.Player or Collect, and compares KitRoom.BarItems, which lists the active slots in
 * bar order, with what should remain. Where the order of events matters, RecordReactions is called
 * before the actions under test, since it hears only what is raised afterwards.
 */
namespace Quillmere.Tests.Room;

public class InventoryTests
{
    /// <summary>
    /// The blank last line makes the text end in a line break, so that tests can append further
    /// entries with a plus.
    /// </summary>
    private const string Spots = """
        - {use: kit/drop-spot, with: {name: left, art: props/hatch-cover, at: [-4, 2]}}
        - {use: kit/drop-spot, with: {name: middle, art: props/hatch-cover, at: [0, 2]}}
        - {use: kit/drop-spot, with: {name: right, art: props/hatch-cover, at: [4, 2]}}

        """;

    [Fact]
    public void AnItemIsCollectedOnlyWhenItsStepIsOpenAndThenOpensTheDoor()
    {
        using var run = KitRoom.Open("""
            - use: kit/door
            - {use: kit/thing, with: {name: books, art: props/books-short, at: [5, 0]}}
            - {use: kit/collectable, with: {name: key, at: [-5, 0]}}
            """, """
            - {use: kit/tasks/tap, with: {thing: books}}
            - {use: kit/tasks/collect, with: {item: key, after: books}}
            - {use: kit/tasks/use, with: {item: key, on: door}}
            - use: kit/tasks/exit
            """);
        // The level is held from the start, so its final state is read from the same object that
        // was played.
        var (level, raised) = (SingleLevelController.instance.level, KitRoom.RecordReactions());

        // The key's step waits for books, so this first tap must neither fill the bar nor raise a
        // reaction; the recorded list below accordingly begins with books.
        run.Collect("key");
        Assert.Empty(KitRoom.BarItems());
        // Collect only taps and waits, so it serves for things that are not items too. Books opens
        // the key's step, the key goes to the bar, and the bare tap on the door is refused because
        // the key has not been used on it.
        run.Collect("books", "key", "door");
        Assert.Equal(["key"], KitRoom.BarItems());
        Assert.False(run.Player.CanTouch("exit"));

        run.Player.Drag("bar/key", "door");
        run.Player.Tap("exit");
        Assert.Empty(KitRoom.BarItems());
        Assert.Equal(["books", "key", "door_refused", "door", "Finish level"], raised);
        Assert.Equal(SingleLevel.LevelState.FinalFinished, level.levelState);
    }

    [Fact]
    public void SceneDataPutsAnItemInTheBarTakesItOutAndSwitchesAGroupOfColliders()
    {
        // The helper object listens for the bell's reaction and calls both methods named in
        // multiEvent. Its child "bare" has no collider, so switching the group has to pass over it
        // and still reach "right".
        using var run = KitRoom.Open("""
            - {use: kit/thing, with: {name: bell, art: props/clock, at: [-4, 0]}}
            - {use: kit/collectable, with: {name: key, at: [4, 0]}}
            - name: helper
              label: ActionListeners
              MoxHelper: {}
              MoxGroupColliderStateControl: {}
              ReactionObject: [{reactionId: bell, reactionType: Event, multiEvent: [MoxHelper.AddToAssetbar(key), MoxGroupColliderStateControl.ColliderGroupState(false)]}]
              children:
                - {name: left, BoxCollider: [1, 1]}
                - {name: bare}
                - {name: right, BoxCollider: [1, 1], CircleCollider: 1}
            """, "- {use: kit/tasks/tap, with: {thing: bell}}");
        IEnumerable<bool> Switched() => new[] { "left", "right" }.Select(name => run.Find($"helper/{name}").Require<Collider>().Enabled);
        Assert.Equal([true, true], Switched());

        run.Player.Tap("bell");
        run.Wait(1.5f);
        Assert.Equal(["key"], KitRoom.BarItems());
        Assert.Equal([false, false], Switched());
        // "right" carries two colliders, and only the box, the one that Require finds in the check
        // above, is switched off; the circle stays on.
        Assert.True(run.Find("helper/right").Require<CircleCollider>().Enabled);

        // The key is the only item, so the first active slot is its own. The method is given the
        // slot object, not the item's name.
        run.Find<MoxHelper>().RemoveFromAssetbar(AssetBar.instance.ContentObj.Children.First(slot => slot.ActiveSelf));
        Assert.Empty(KitRoom.BarItems());
    }

    [Fact]
    public void OnlyGoodDropsOfTheFlowUseAnItemUp()
    {
        // The hammer has two uses. The step for "right" waits for "left", and "middle" is only a
        // condition outside the flow, so just the drops on left and then right may count.
        using var run = KitRoom.Open(Spots + "- {use: kit/collectable, with: {name: hammer, at: [0, -3], uses: 2}}", """
            - {use: kit/tasks/collect, with: {item: hammer}}
            - use: kit/tasks/use
              with: {item: hammer, on: left}
              nonFlowConditions: [{conditionEvent: DroppedOn, interactableNames: [hammer, middle], reactionID: dent}]
            - {use: kit/tasks/use, with: {item: hammer, on: right, after: left}}
            """);
        run.Collect("hammer");
        var raised = KitRoom.RecordReactions();

        foreach (var spot in new[] { "right", "middle", "left" })
        {
            run.Player.Drag("bar/hammer", spot);
            // It holds after each drop for a different reason: right is refused, middle raises
            // dent without spending a use, and left spends the first of two.
            Assert.Equal(["hammer"], KitRoom.BarItems());
        }

        // The drag left the hammer selected, so a tap on the spot uses it too. The first drop, too early, was refused.
        run.Player.Tap("right");
        Assert.Equal(["right_refused", "dent", "left", "right"], raised);
        Assert.Empty(KitRoom.BarItems());
        // Spending the last use must also clear the selection, or it would point to an item that
        // has left the bar.
        Assert.Null(AssetBar.instance.selected);
    }

    [Fact]
    public void TapsMoveTheSelectionAndAShortPullTakesNothingOut()
    {
        // In a repeat, i counts from 0, so the key is placed at x 0 and the pencil at x 2.
        using var run = KitRoom.Open("- {repeat: [key, pencil], use: kit/collectable, with: {name: $item, at: [$(i * 2), 0]}}", """
            - {repeat: [key, pencil], use: kit/tasks/collect, with: {item: $item}}
            - tasks: [{conditions: [{conditionEvent: Deselected, interactableNames: [key], reactionID: put_down}]}]
            """);
        run.Collect("key", "pencil");
        var raised = KitRoom.RecordReactions();

        // The second tap moves the selection, which deselects the key and raises put_down once. A
        // further tap on the selected pencil clears the selection altogether.
        run.Player.Tap("bar/key", "bar/pencil");
        Assert.Equal(run.Find("bar/pencil"), AssetBar.instance.selected);
        Assert.Equal(["put_down"], raised);
        run.Player.Tap("bar/pencil");
        Assert.Null(AssetBar.instance.selected);

        // The slot's screen point is taken once, before the press, so both moves below are
        // measured from the same start. The object watched is the key's counterpart among the
        // interactables, not its picture in the bar.
        var (slot, key) = (run.Player.Aim("bar/key"), AssetBar.instance.GetAssetInInteractables("key")!.Owner);
        run.Player.Press(slot);
        // The pull that takes an item out lies between 90 and 110: at 90 the key is still hidden,
        // at 110 it appears, and letting go over nothing hides it again.
        run.Player.MoveTo(slot - new Vector2(90, 0));
        Assert.False(key.ActiveSelf);
        run.Player.MoveTo(slot - new Vector2(110, 0));
        Assert.True(key.ActiveSelf);
        run.Player.Release();
        Assert.False(key.ActiveSelf);
    }

    [Fact]
    public void AnItemMadeRoomForGoesLastUnlessItIsTheProductOfCrafting()
    {
        using var run = KitRoom.Open(
            "- {repeat: [key, pencil, battery], use: kit/collectable, with: {name: $item, at: [$(i * 2), 0]}}",
            "- {repeat: [key, pencil, battery], use: kit/tasks/collect, with: {item: $item}}");
        run.Collect("key", "pencil", "battery");
        var (bar, key) = (AssetBar.instance, run.Find("bar/key"));

        // With craftingObj true the pencil keeps its middle place. With false the key moves from
        // first to last and the others close up.
        bar.ActivateAssetInAssetBar(run.Find("bar/pencil"), craftingObj: true);
        Assert.Equal(["key", "pencil", "battery"], KitRoom.BarItems());
        bar.ActivateAssetInAssetBar(key, craftingObj: false);
        Assert.Equal(["pencil", "battery", "key"], KitRoom.BarItems());
        // The bar also remembers the item activated last.
        Assert.Equal(key, bar.assetInAssetBar?.Owner);
    }

    [Fact]
    public void AnItemInPartsCountsThemAndIsUsableOnlyWhenWhole()
    {
        using var run = KitRoom.Open(Spots + """
            - {use: kit/item-in-parts, with: {name: crowbar, parts: [a, b, c]}}
            - {repeat: [a, b, c], use: kit/part, with: {name: $item, art: items/crowbar, at: [$(i * 2), -3]}}
            """, """
            - {repeat: [a, b, c], use: kit/tasks/collect, with: {item: $item}}
            - {use: kit/tasks/use, with: {item: crowbar, on: left}}
            """);

        // The middle part comes first to show that the count does not depend on the order of
        // collecting. One part already puts the crowbar in the bar, but a drop at 1/3 must leave
        // it there; only at 3/3 is it used up.
        run.Collect("b");
        run.Player.Drag("bar/crowbar", "left");
        Assert.Equal(["crowbar"], KitRoom.BarItems());
        Assert.Equal("1/3", run.Find("crowbar_slot/amount").Require<Label>().Text);

        run.Collect("c", "a");
        Assert.Equal("3/3", run.Find("crowbar_slot/amount").Require<Label>().Text);
        run.Player.Drag("bar/crowbar", "left");
        Assert.Empty(KitRoom.BarItems());
    }

    [Fact]
    public void APartHasThePlaceOfItsParentInTheBar()
    {
        // The key is collected first to fill the place ahead, so the crowbar stands at 2. A first
        // place could not show as clearly that the part reports its parent's position.
        using var run = KitRoom.Open(Spots + """
            - {use: kit/collectable, with: {name: key, at: [-6, -3]}}
            - {use: kit/item-in-parts, with: {name: crowbar, parts: [a, b]}}
            - {repeat: [a, b], use: kit/part, with: {name: $item, art: items/crowbar, at: [$(i * 2), -3]}}
            """, """
            - {use: kit/tasks/collect, with: {item: key}}
            - {repeat: [a, b], use: kit/tasks/collect, with: {item: $item}}
            """);
        run.Collect("key", "a");

        var items = run.Stage.FindAll<InventoryObjectCollection>();
        // The part is looked up by name across the stage; Single makes the test fail if there is
        // none or more than one.
        var (bar, part) = (AssetBar.instance, items.Single(item => item.interactableName == "a"));
        Assert.Equal((2, 2), (bar.GetAssetbarPositionID(part.GetParent()!.Owner), bar.GetAssetbarPositionID(part.Owner)));
    }

    [Fact]
    public void CraftingPutsTheProductInThePlaceOfItsBase()
    {
        // The card is both an item and a close-up holding two drop spots, chip and strip. Once
        // both have been filled, as needs: 2 asks, it turns into the key.
        using var run = KitRoom.Open("""
            - use: kit/crafting
              with:
                name: card
                art: items/key-card
                needs: 2
                makes: key
                content: [{repeat: [chip, strip], use: kit/drop-spot, with: {name: $item, area: [2, 2], at: [$(i * 3), 0]}}]
            - {repeat: [battery, pencil], use: kit/collectable, with: {name: $item, at: [$(i * 2), -3]}}
            - {use: kit/clue, with: {name: note, art: items/crumpled-paper, at: [-3, 0], content: []}}
            - {use: kit/drop-spot, with: {name: lock, area: [2, 2], at: [4, 2]}}
            """, """
            - {repeat: [card, battery, pencil, note], use: kit/tasks/collect, with: {item: $item}}
            - {use: kit/tasks/use, with: {item: battery, on: chip, in: card}}
            - {use: kit/tasks/use, with: {item: pencil, on: strip, in: card}}
            - {use: kit/tasks/use, with: {item: key, on: lock}}
            """);
        var zones = ZoomZoneController.instance;
        // The card is collected second, with items on both sides, so that its place can be told
        // from the ends of the bar.
        run.Collect("battery", "card", "note", "pencil");

        // One item's close-up gives way to another's.
        run.LookAt("bar/note");
        run.LookAt("bar/card");
        Assert.Equal(["card"], zones.zoomZones.Select(zone => zone.zoomZoneId));

        run.Player.Drag("bar/battery", "chip");
        run.Wait(2);
        // The battery was used up ahead of the card, which moves the card to the front. The
        // unfinished card stays in the bar and its close-up stays open for the pencil.
        Assert.Equal(["card", "note", "pencil"], KitRoom.BarItems());
        run.Player.Drag("bar/pencil", "strip");
        run.Wait(2);
        // The key stands before the note, in the card's place, instead of being added at the end.
        // Finishing also closes the close-up, which leaves the lock in the room free for the next
        // drag.
        Assert.Equal(["key", "note"], KitRoom.BarItems());
        Assert.False(zones.isSomethingOpened());

        run.Player.Drag("bar/key", "lock");
        Assert.Equal(["note"], KitRoom.BarItems());
    }

    [Fact]
    public void AFullBarScrollsToANewItemAndByArrowOrFinger()
    {
        using var run = KitRoom.Open(
            "- {repeat: 7, use: kit/collectable, with: {name: key$i, art: items/key, at: [$(i * 2 - 7), 0]}}",
            "- {repeat: 7, use: kit/tasks/collect, with: {item: key$i}}");
        // Touchability stands in for visibility: an item scrolled out of the bar's window cannot
        // be touched. The query runs again at each use.
        IEnumerable<int> InView() => Enumerable.Range(0, 7).Where(i => run.Player.CanTouch($"bar/key{i}"));

        run.Collect(Enumerable.Range(0, 7).Select(i => $"key{i}"));
        // The window holds five of the seven items and has followed the newest, key6, to the end.
        Assert.Equal([2, 3, 4, 5, 6], InView());
        Assert.Contains(run.Log, line => line.Message == "DONE MOVING UP");

        run.LookAt("ArrowUp");
        Assert.Equal([1, 2, 3, 4, 5], InView());
        // Seven items with five in view leave two steps of scrolling, so one step back from the
        // end is halfway, 0.5.
        Assert.Contains(run.Log, line => line.Message == "ArrowUp: 0.5");

        var slot = run.Player.Aim("bar/key2");
        // A pull of 400 along the bar scrolls it to its start. Unlike a sideways pull, it must not
        // take out or select the item under the finger.
        run.Player.Drag(slot, slot - new Vector2(0, 400));
        Assert.Equal([0, 1, 2, 3, 4], InView());
        Assert.Null(AssetBar.instance.selected);
    }
}
