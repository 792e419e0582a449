/*
 * Checks how dialogs open, close and replace one another, and what they do to input, blur, margins
 * and the intro. Most tests load the small canvas in Scene and drive UIManager through its calls,
 * button taps or the back key, then read activeDialogs. Those that need the room behind a dialog
 * launch the campaign, and the last one opens staged dialogs through play.
 */
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.UI;

public sealed class DialogTests
{
    private const DialogIDs First = DialogIDs.PauseDialog;
    private const DialogIDs Second = DialogIDs.CongratulationsDialog;

    /// <summary>
    /// One panel fills several of UIManager's roles. The pause dialog gains a button that closes it
    /// and opens the congratulations, whose back entry leads to the pause dialog again, so the two
    /// form a loop.
    /// </summary>
    private const string Scene = """
        - name: ui
          Canvas: {}
          UIManager: {gameplayBlocker: blocker, middlePanel: middle, blockerPanel: middle, mainPanelAssetBar: middle}
          children:
            - {name: blocker, active: false}
            - name: middle
              RectTransform: stretch
              children:
                - use: kit/ui/dialog
                  with: {id: PauseDialog, title: common.play}
                  change: {panel: {children: [{use: kit/ui/button, with: {name: next, closes: PauseDialog, opens: CongratulationsDialog}}]}}
                - {use: kit/ui/dialog, with: {id: CongratulationsDialog, title: common.ok, back: PauseDialog}}
        - use: scenes/main/text
        """;

    private static UIManager UI => UIManager.instance;

    [Fact]
    public void Buttons_and_the_back_key_lead_from_dialog_to_dialog()
    {
        using var run = GameRun.WithScene(Scene);
        // Naming the dialog twice must still list it once.
        UIManager.Show(First, First);
        Assert.Equal([First], UI.activeDialogs);

        run.Player.Tap("next");
        Assert.Equal([Second], UI.activeDialogs);
        run.Player.Back();
        Assert.Equal([First], UI.activeDialogs);
        Assert.True(UI.gameplayBlocker.ActiveSelf);

        // Both dialogs are built from the same kit, so the path says whose close button is meant.
        run.Player.Tap("PauseDialogRoot/close");
        run.Wait(0.5f);
        // Content is switched off some time after the close, hence the wait; by then neither the
        // blocker nor any dialog's content may be active.
        Assert.False(UI.gameplayBlocker.ActiveSelf || Targets.Named("content").Any(content => content.ActiveSelf));
        Assert.Contains(run.Log, entry => entry.Message == $"unblocking gameplay {First}");
        Assert.Contains(run.Log, entry => entry.Message.StartsWith("UIMANAGER ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_closing_dialog_takes_no_more_clicks()
    {
        using var run = GameRun.WithScene(Scene);
        UIManager.Show(First);
        // The spot is taken while the dialog is still open. A tap there after the close would list
        // the second dialog if the button still reacted.
        var next = run.Player.Aim("next");

        UIManager.Close(First);
        run.Player.Tap(next);

        Assert.Empty(UI.activeDialogs);
    }

    [Fact]
    public void Closing_and_showing_in_one_frame_disables_and_enables_the_content()
    {
        using var run = GameRun.WithScene(Scene);
        UIManager.Show(First);
        // Lets the opening finish before the listeners are added, so that they record just the
        // close and the new show.
        run.Wait(1);
        var (events, hooks) = (run.Find("PauseDialogRoot/content").Require<ActivationEvents>(), "");
        events.onDisable.AddListener(() => hooks += "off ");
        events.onEnable.AddListener(() => hooks += "on");

        UIManager.Close(First);
        UIManager.Show(First);
        run.Wait(1);

        // A close and a show that cancelled each other out would leave this empty, and the
        // content's hooks would not run.
        Assert.Equal("off on", hooks);
    }

    [Fact]
    public void A_back_key_that_went_down_before_the_dialog_came_does_not_close_it()
    {
        using var run = GameRun.WithScene(Scene);
        // The key goes down with no dialog open and comes up with one, and the release alone must
        // not count as a back press.
        run.Stage.Get<InputQueue>().KeyDown(Key.Escape);
        run.Step(2);

        UIManager.Show(First);
        run.Stage.Get<InputQueue>().KeyUp(Key.Escape);
        run.Step(2);

        Assert.Equal([First], UI.activeDialogs);
    }

    [Fact]
    public void The_shop_returns_to_the_dialog_that_it_was_opened_from()
    {
        using var run = GameRun.WithScene(Scene);
        UIManager.Show(Second);
        // Must come before the close: the dialog to return to is the one open at this moment.
        UI.ShopIsOpening(ButtonAction.ShopOpenedFrom.LastOpenedDialog);
        UIManager.Close(Second);
        UIManager.Show(DialogIDs.MainShopDialog);

        UI.CloseShop();

        Assert.Equal([Second], UI.activeDialogs);
    }

    /// <summary>
    /// The same 2050 by 1000 window gets a margin of 112 at SDK level 27 and none at 28, so the
    /// level matters as well as the shape.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 34, 127)]
    [InlineData(2050, 1000, 27, 112)]
    [InlineData(2050, 1000, 28, 0)]
    public void Margins_follow_the_window_there_and_back(int width, int height, int sdk, float margin)
    {
        using var run = GameRun.WithScene(Scene, new RunOptions { BeforeLaunch = launch => launch.Device.Activity.SdkLevel = sdk });

        run.Stage.Resize(width, height);
        run.Step();
        Assert.Equal(margin, UI.middlePanel.OffsetMin.X, tolerance: 0.5f);
        // The right offset is negative because it pulls the edge inwards.
        Assert.Equal(-margin, UI.middlePanel.OffsetMax.X, tolerance: 0.5f);

        // Going back to 1280 by 720 must clear the margin, so it has to be worked out anew on each
        // resize and not just at launch.
        run.Stage.Resize(1280, 720);
        run.Step();
        Assert.Equal(0, UI.middlePanel.OffsetMin.X);
    }

    [Fact]
    public void A_dialog_over_the_room_keeps_touches_from_it_and_leaves_it_sharp_again()
    {
        using var run = Campaign.Launch();

        UIManager.Show(DialogIDs.NoInternetLevelDialog);
        run.Wait(1);
        Assert.True(BlurRenderer.instance.blurActive);
        // Neither the room's door nor the help button may be reachable, so one of them getting
        // through fails the test.
        Assert.False(run.Player.CanTouch("door") || run.Player.CanTouch("help_button"));

        run.Player.Tap("NoInternetLevelDialogRoot/ok");
        run.Wait(1);
        Assert.False(BlurRenderer.instance.blurActive);
        Assert.True(run.Player.CanTouch("door") && run.Player.CanTouch("help_button"));
    }

    [Fact]
    public void The_intro_needs_a_connection_and_ends_at_the_second_tap()
    {
        using var run = Campaign.Launch();
        var intro = UI.introObject!;
        run.Device.Network.Reachability = Reachability.None;
        UI.ActivateIntroObject();
        // Without a connection the intro must stay hidden; a cellular one is enough to show it.
        Assert.False(intro.ActiveSelf);

        run.Device.Network.Reachability = Reachability.Cellular;
        UI.ActivateIntroObject();
        run.Player.Tap("Intro/night");
        // The first tap must leave the intro up, and the second ends it.
        Assert.True(intro.ActiveSelf);
        run.Player.Tap("Intro/night");
        Assert.False(intro.ActiveSelf);
    }

    public static TheoryData<string> Staged => [.. DialogSubject.Staged];

    // The pictures of the dialogs are taken of what a player sees, so the way there must still lead to the dialog, with what it shows.
    [Theory]
    [MemberData(nameof(Staged))]
    public void A_dialog_that_needs_a_state_is_reached_through_play_and_stays(string name)
    {
        // The cast holds because the names come from DialogSubject's own list; a name of another
        // kind of subject would throw here.
        var dialog = (DialogSubject)Subject.Named(name);
        using var run = dialog.Open(new RunOptions());
        // A second of play gives a dialog that opens and then closes by itself the time to vanish.
        run.Wait(1);

        Assert.Contains(dialog.Id, UI.activeDialogs);
    }
}
