/*
 * Checks where the pointing hand leads, what holds it back and what a hint costs. Many tests open
 * a small room from two texts, objects and tasks, and ask for a hint through the help and hint
 * buttons. A HandFollower then does what the hand shows and answers false if no hand appears
 * within the given seconds. The outcome is read from the finished steps, from the wallet and from
 * the count of hints spent on the room, all of which live in shared managers of the open run.
 */
using Quillmere.Tests.Room;
using static Quillmere.Game.Progression.Hints.HintManager;

namespace Quillmere.Tests.Progression.Hints;

public sealed class HintTests
{
    private const string Things = """
        - {use: kit/thing, with: {name: mug, art: props/mug, at: [-4, 0]}}
        - {use: kit/thing, with: {name: globe, art: props/globe, at: [-2, 0]}}
        - {use: kit/collectable, with: {name: key, at: [-3, 2]}}
        - {use: kit/door}
        """;

    /// <summary>
    /// Mug and globe share group 0 and the key stands alone in group 1, so one paid hint should
    /// cover two tasks and a second one the last.
    /// </summary>
    private const string Steps = """
        - {use: kit/tasks/tap, with: {thing: mug}, hintGroup: 0}
        - {use: kit/tasks/tap, with: {thing: globe}, hintGroup: 0}
        - {use: kit/tasks/collect, with: {item: key}, hintGroup: 1}
        """;

    /// <summary>
    /// Evaluated at each use, so a test gets the wallet of its own run and not one kept from an
    /// earlier run.
    /// </summary>
    private static UserInventory Wallet => EconomyManager.instance.inventory;
    private static int HintsSpent => EconomyManager.instance.numberOfHintsOnLevel;

    [Fact]
    public void One_hint_pays_for_its_whole_group_and_no_further()
    {
        using var run = KitRoom.Open(Things, Steps);
        var follower = new HandFollower(run);
        // Nothing has been asked for yet, so no hand may show; this also proves that the hands
        // below come from the hint.
        Assert.False(follower.Follow(4));

        run.Player.Tap(HudButtons.Help, HudButtons.Hint);
        Assert.True(follower.Follow(4));
        run.Wait(2.1f);
        Assert.True(follower.Follow(4));
        run.Wait(3);
        // Group 0 is finished here. A hand now would mean that the first hint leads on into the
        // key's group for free.
        Assert.False(follower.Follow(4));
        Assert.Equal(["mug", "globe"], Finished());
        Assert.Equal(1, HintsSpent);

        // The hint is asked for twice in a row, yet the count of spent hints rises just from 1 to
        // 2: asking again while a hint is in play costs nothing.
        run.Player.Tap(HudButtons.Help, HudButtons.Hint, HudButtons.Help, HudButtons.Hint);
        Assert.True(follower.Follow(4));
        Assert.Equal(["mug", "globe", "key"], Finished());
        Assert.Equal((2, 0, 1), (HintsSpent, Wallet.freeHintsBalance, Wallet.hintsBalance));
    }

    [Fact]
    public void The_hand_that_points_at_the_exit_of_an_idle_room_costs_nothing()
    {
        // With the key collected and used below, the exit is the one task left, and that is where
        // an idle player is shown the hand.
        using var run = KitRoom.Open(Things, "[{use: kit/tasks/collect, with: {item: key}}, {use: kit/tasks/use, with: {item: key, on: door}}, {use: kit/tasks/exit}]");
        run.Collect("key");
        run.Player.Drag("bar/key", "door");
        (Wallet.freeHintsBalance, Wallet.hintsBalance) = (1, 2);

        // Waiting for the hand to go before waiting for it again makes sure that two separate
        // showings are seen, not one long one.
        foreach (var time in new[] { "first", "second" })
        {
            run.Until(() => HandFollower.Showing is not null, $"the hand points at the exit a {time} time");
            run.Until(() => HandFollower.Showing is null, "the hand goes again");
        }

        Assert.Equal((0, 1, 2), (HintsSpent, Wallet.freeHintsBalance, Wallet.hintsBalance));
    }

    [Fact]
    public void A_hint_that_is_held_shows_when_the_last_hold_goes_and_is_paid_once()
    {
        using var run = KitRoom.Open(Things, Steps);
        var hints = HintManager.instance;
        // Each reason is set twice and removed once. For TutorialDisabled one removal is enough,
        // but DialogOpen is counted, so one of its two holds is left over and keeps the hint back
        // until it is removed further down.
        foreach (var reason in new[] { HintBlockReason.DialogOpen, HintBlockReason.TutorialDisabled })
        {
            hints.StopAndHoldHint(reason);
            hints.StopAndHoldHint(reason);
            hints.RemoveBlockReason(reason);
        }

        run.Player.Tap(HudButtons.Help, HudButtons.Hint);
        // The help dialog releases its own hold when it closes, so what stops the hand here is the
        // hold left from the loop.
        Assert.False(new HandFollower(run).Follow(5));

        hints.RemoveBlockReason(HintBlockReason.DialogOpen);
        Assert.True(new HandFollower(run).Follow(2));
        Assert.Equal(["mug"], Finished());
        // The hint was asked for while it was held, and showing it later must not charge a second
        // time.
        Assert.Equal(1, HintsSpent);
    }

    [Fact]
    public void A_hand_that_is_stopped_in_mid_drag_stays_away()
    {
        using var run = KitRoom.Open(Things, "[{use: kit/tasks/collect, with: {item: key}}, {use: kit/tasks/use, with: {item: key, on: door}}]");
        run.Collect("key");
        run.Player.Tap(HudButtons.Help, HudButtons.Hint);
        run.Until(() => HandFollower.Showing is not null, "the hand presses the key");
        // Long enough for the hand to get from pressing the key into the drag towards the door.
        run.Wait(1.5f);

        HintHandController.instance.StopHint();
        // A movement that had survived the stop would bring the hand back into view during these
        // two seconds.
        run.Wait(2);
        // The room's objects lie within a few units of the centre, so an x beyond 100 means that
        // the hand is parked out of sight.
        Assert.True(HintHandController.instance.Owner.Position.X > 100);
    }

    /// <summary>
    /// An empty balance turns a card into its "_missing" variant. Inside a puzzle the hint card
    /// gives way altogether and the skip card becomes the one for the minigame.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, "hint skip_level")]
    [InlineData(0, 0, false, "hint_missing skip_level_missing")]
    [InlineData(1, 1, true, "skip_minigame")]
    [InlineData(1, 0, true, "skip_minigame_missing")]
    public void The_help_dialog_offers_what_the_wallet_holds(int hints, int skips, bool inPuzzle, string offers)
    {
        using var run = KitRoom.Open("- {use: kit/close-up, with: {name: safe, art: props/safe, content: [{name: puzzle, MinigameObject: {}}]}}");
        (Wallet.hintsBalance, Wallet.skipsBalance) = (hints, skips);
        if (inPuzzle)
        {
            run.LookAt("safe");
        }

        run.Player.Tap(HudButtons.Help);
        run.Wait(0.5f);
        // Cards are compared in their order under the parent, and a card that is hidden or covered
        // does not count because it cannot be touched.
        Assert.Equal(offers.Split(' '), run.Find("HelpDialogRoot/offers").Children.Select(card => card.Name).Where(run.Player.CanTouch));
    }

    /// <summary>
    /// Without a collection of that name a tap zooms in and a drag does not. One with completeIndex
    /// 0 lets even a drag zoom, while a further one with completeIndex 2 prevents the zoom, even
    /// for a tap.
    /// </summary>
    [Theory]
    [InlineData("", false, true)]
    [InlineData("", true, false)]
    [InlineData("0", true, true)]
    [InlineData("0 2", false, false)]
    public void The_camera_closes_in_for_a_hint_unless_a_bar_item_of_that_name_still_waits_for_parts(string completeIndices, bool isDrag, bool zooms)
    {
        using var run = KitRoom.Open(Things, Steps);
        var hand = HintHandController.instance;
        foreach (var index in completeIndices.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var item = new SceneObject("lens");
            item.SetActive(false);
            hand.inventoryCollections.Add(item.Add<InventoryObjectCollection>(lens => (lens.interactableName, lens.completeIndex) = ("lens", int.Parse(index))));
        }

        Assert.Equal(zooms, hand.isZoomable("lens", isDrag));
    }

    [Fact]
    public void A_hint_for_an_unknown_kind_of_condition_fails_without_leaving_a_hint_in_play()
    {
        using var run = KitRoom.Open(Things, Steps);
        var hand = HintHandController.instance;

        // The cast makes a value that ShowHint has no case for. Besides throwing, it must not
        // leave the hint marked as active, or the hand would count as busy from then on.
        Assert.Throws<ArgumentOutOfRangeException>(() => hand.ShowHint((ConditionEvent)42, ["mug"]));
        Assert.False(hand.isHintActive());
    }

    [Fact]
    public void A_skip_passes_the_room()
    {
        using var run = Campaign.Launch();
        run.Player.Tap(HudButtons.Help, "skip_level");
        Assert.StartsWith("A:Skipped B:Active", Campaign.States);
        Assert.Equal(0, Wallet.skipsBalance);
    }

    /// <summary>
    /// The four sides form a ring. From 1 to 4 is one step to the left and from 4 to 1 one step to
    /// the right; from 1 to 3 is two steps either way, and right is taken. On the wanted side the
    /// hand goes to the lid itself.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "left")]
    [InlineData(1, 3, "right")]
    [InlineData(4, 1, "right")]
    [InlineData(2, 2, "lid")]
    public void On_a_box_the_hand_takes_the_shorter_way_round(int shown, int wanted, string target)
    {
        // The repeat index starts at 0, hence the i + 1 that makes just the shown side active. The
        // reaction "turn" runs before the hint and compares that side with the wanted one, which
        // decides between an arrow and the lid.
        using var run = KitRoom.Open($$"""
            - name: box
              label: InteractableAssets
              MoxBoxHintSystem: [{repeat: 4, boxSide: side_$i, arrows: [{arrowDirection: LEFT, arrow: left}, {arrowDirection: RIGHT, arrow: right}]}]
              ReactionObject: [{reactionId: turn, completionType: BeforeHint, reactionType: Event, multiEvent: MoxBoxHintSystem.CheckIfOnRightSide({{wanted}})}]
              children:
                - {repeat: 4, name: side_$i, active: $(i + 1 == {{shown}})}
                - {name: left, at: [-2, 0]}
                - {name: right, at: [2, 0]}
                - {use: kit/thing, with: {name: lid, art: props/clock} }
            """, "[{use: kit/tasks/step, with: {name: lid, conditions: [{conditionEvent: Clicked, interactableNames: lid, reactionID: turn}]}}]");

        run.Player.Tap(HudButtons.Help, HudButtons.Hint);
        run.Until(() => HandFollower.Showing is not null, "the hand taps");
        // The three targets differ in x, so the height of the hand need not be compared.
        Assert.Equal(run.Find($"box/{target}").Position.X, HandFollower.Showing!.Position.X, 0.01f);
    }

    [Fact]
    public void The_authors_tracker_follows_the_hint_groups_condition_by_condition()
    {
        using var run = KitRoom.Open(Things + "\n- {name: tracker, label: ActionListeners, HintController: {}}", Steps);
        var tracker = run.Find<HintController>();
        // Reads the log anew at each call, so clearing the log starts a fresh account for the
        // second half.
        string Followed() => string.Join(" | ", run.Log.Select(line => line.Message).Where(message => message.StartsWith("HINT ", StringComparison.Ordinal)));

        tracker.ShowHint();
        run.Player.Tap("mug", "globe");
        // A group is announced with its names joined by arrows, and then each condition is
        // reported as it is met.
        Assert.Equal("HINT ShowHint | HINT mug-->globe | HINT mug, mug: Clicked mug | HINT globe, globe: Clicked globe", Followed());

        // The room's content starts before the room is named, yet the tracker knows its last group.
        run.Log.Clear();
        tracker.ShowHint();
        run.Collect("key");
        // No group is left by now, so this call reports that all tasks are done instead of naming
        // one.
        tracker.ShowHint();
        Assert.Equal("HINT ShowHint | HINT key | HINT key, key: Collected key | HINT ShowHint | HINT All tasks are done", Followed());
    }

    [Fact]
    public void A_code_inside_a_puzzle_is_hinted_one_place_at_a_time()
    {
        using var run = KitRoom.Open("""
            - name: safe
              label: InteractableAssets
              BoxCollider: [4, 3]
              InteractableCollection: {interactableName: safe}
              MinigameObject: {isInScene: true, registerOnEnable: true, keypadHint: true, keypadSlots: [first, second]}
              children: [{name: first, at: [-1, 0]}, {name: second, at: [1, 0]}]
            """, "[{use: kit/tasks/solve, with: {puzzle: safe}}]");
        var safe = run.Find("safe").Require<MinigameObject>();
        // Null while no hand shows, which lets the last check tell "no hand" from "a hand
        // elsewhere".
        float? Tapped() => HandFollower.Showing?.Position.X;

        bool TapsOn(string place) => Tapped() is { } x && Math.Abs(x - run.Find($"safe/{place}").Position.X) < 0.01f;

        run.Player.Tap(HudButtons.Help, HudButtons.Hint);
        run.Until(() => TapsOn("first"), "the hand taps the first place");
        safe.SetStepDone(0, true);
        run.Until(() => TapsOn("second"), "the hand moves on to the second");
        // The hand may repeat its tap, but for three seconds it must not return to the place that
        // is already done.
        Assert.False(run.TryUntil(() => TapsOn("first"), 3));

        safe.SetStepDone(1, true);
        // With both places done nothing is left to point at, so the hand has to stay away.
        Assert.False(run.TryUntil(() => Tapped() is not null, 3));
    }

    [Fact]
    public void An_idle_player_at_the_first_puzzle_is_shown_the_help_button_once()
    {
        using var run = GameRun.InRoom("Office_05_02");
        OpenPuzzle();
        run.Wait(3);
        // The tap has to restart the idle clock. The hand comes between 4.5 and 6.5 seconds after
        // it; counted from before the three seconds of waiting it would come too early and break
        // the next check.
        run.Player.Tap("reset");
        Assert.False(new HandFollower(run).Follow(4.5f));
        // Following the hand presses the help button, which is why the help dialog has to be
        // closed afterwards.
        Assert.True(new HandFollower(run).Follow(2));
        run.Player.Tap("HelpDialogRoot/close");
        Assert.False(new HandFollower(run).Follow(8));

        // The hand is shown once for good, not once per visit, so a restarted room must stay quiet
        // too.
        run.RestartRoom();
        OpenPuzzle();
        Assert.False(new HandFollower(run).Follow(8));

        void OpenPuzzle()
        {
            run.Collect("books", "spatula");
            run.Player.Drag("bar/spatula", "cover");
            run.LookAt("console_02_va");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Hints_lead_through_everything_that_the_kit_can_make(int width, int height)
    {
        // The things depend on each other: the hammer turns the pencil into the screwdriver, which
        // is used on the hatch's screw, and the key for the door needs the bow from the room and
        // the bit from the hatch. The six spares lie in a row from x = -9 to -2.5.
        const string Objects = """
            - {use: kit/room, with: {art: rooms/study}}
            - {repeat: 6, use: kit/collectable, with: {name: spare_$i, art: items/battery, at: [$(i * 1.3 - 9), -5]}}
            - {use: kit/part, with: {name: bow, art: items/key, at: [-9, 3]}}
            - {use: kit/item-in-parts, with: {name: key, parts: [bow, bit]}}
            - {use: kit/collectable, with: {name: hammer, at: [8, -5]}}
            - use: kit/crafting
              with:
                name: pencil
                at: [8, 3]
                makes: screwdriver
                content: [{use: kit/drop-spot, with: {name: tip, art: items/pencil, scale: 3}}]
            - use: kit/close-up
              with:
                name: hatch
                art: props/hatch
                at: [-5, 1]
                content:
                  - {use: kit/part, with: {name: bit, art: items/key, at: [-4, 0]}}
                  - {use: kit/drop-spot, with: {name: screw, art: props/screw, scale: 4, at: [0, 3]}}
                  - {use: kit/close-up, with: {name: pad, art: props/keypad, closedBy: lock, content: [{use: kit/keypad, with: {name: lock, code: "20"}}]}}
            - {use: kit/collectable, with: {name: scissors, at: [4, -5]}, StayingInTimeObject: {}}
            - {name: steam, label: InteractableAssets, at: [5, 0], BoxCollider: {size: 2, isTrigger: true}, InteractableCollection: steam, DropSpotObject: {}}
            - {use: kit/thing, with: {name: jar, art: props/jars, at: [5, 3]}, ShakeObject: {}}
            - {use: kit/door}
            """;
        // Tasks follow those dependencies, so hints taken in this order never ask for an item
        // before it can be had.
        const string Tasks = """
            - {use: kit/tasks/collect, with: {item: hammer}}
            - {repeat: 6, use: kit/tasks/collect, with: {item: spare_$i}}
            - {use: kit/tasks/collect, with: {item: bow}}
            - {use: kit/tasks/collect, with: {item: pencil}}
            - {use: kit/tasks/use, with: {item: hammer, on: tip, in: pencil}}
            - {use: kit/tasks/code, with: {keypad: lock, in: pad}}
            - {use: kit/tasks/use, with: {item: screwdriver, on: screw, in: hatch}}
            - {use: kit/tasks/collect, with: {item: bit, in: hatch}}
            - {use: kit/tasks/collect, with: {item: scissors}}
            - {use: kit/tasks/step, with: {name: stay, conditions: [{conditionEvent: StayInTime, interactableNames: [scissors, steam]}]}}
            - {use: kit/tasks/step, with: {name: shake, conditions: [{conditionEvent: Shaken, interactableNames: [jar]}]}}
            - {use: kit/tasks/use, with: {item: key, on: door}}
            - {use: kit/tasks/exit}
            """;
        using var run = GameRun.InFixtureRoom(Objects, Tasks, HintWalk.Prepare(new RunOptions { Size = (width, height) }));

        new HintWalk(run, _ => { }).Play();
        // Shaking stands near the end of the list, just before the key and the exit, so finding it
        // done shows that the walk did not stop early.
        Assert.Contains("shake", Finished());
    }

    /// <summary>
    /// Names come in the order of the task list, not in the order in which they were finished. A
    /// room must be loaded.
    /// </summary>
    private static List<string> Finished() =>
        [.. LevelManager.instance.singleLevel!.taskCollection.Where(step => step.isFinished).Select(step => step.taskCollectionName)];

    /// <summary>
    /// ActiveFree swaps the balance for the free sign on the hint button but leaves the balance on
    /// the skip button. Inactive turns those two off and hides both signs, while the minigame skip
    /// stays usable with its balance.
    /// </summary>
    [Theory]
    [InlineData("HintButton", "ActiveStandard", "on balance")]
    [InlineData("HintButton", "ActiveFree", "on free")]
    [InlineData("HintButton", "Inactive", "off")]
    [InlineData("SkipButton", "ActiveFree", "on balance")]
    [InlineData("SkipButton", "Inactive", "off")]
    [InlineData("SkipMinigameButton", "Inactive", "on balance")]
    public void A_help_button_shows_its_balance_or_that_it_is_free_and_only_a_hint_can_be_free(string type, string state, string look)
    {
        using var run = GameRun.WithScene($$"""
            - name: button
              Button: {}
              HelpDialogButtonFix: {buttonType: {{type}}, BalanceHolder: balance, FreeHolder: free}
              children: [{name: balance}, {name: free, active: false}]
            """);

        run.Find<HelpDialogButtonFix>().SetButton(Enum.Parse<HelpDialogButtonFix.HelpDialogButtonState>(state));

        var shown = new[] { "balance", "free" }.Where(name => run.Find(name).ActiveSelf);
        // Joins the button's state with the names of the visible signs, for example "on free", or
        // just "off" when neither shows.
        Assert.Equal(look, string.Join(' ', [run.Find<Button>().Interactable ? "on" : "off", .. shown]));
    }
}
