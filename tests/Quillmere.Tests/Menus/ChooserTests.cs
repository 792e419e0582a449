/*
 * Checks what the room chooser lets a player pick, where it opens, and how it scrolls. The tests
 * launch a game of a given size, go in through the "levels" button, and read the caption, button
 * positions and scroll value from the running scene. The active room sets the starting caption and
 * the part of the grid in view. Positions are only worth reading once scrolling has come to rest,
 * which the inherited tap helper waits for.
 */
using Quillmere.Tests.Progression;
using static Quillmere.Game.UI.Dialogs.DialogIDs;

namespace Quillmere.Tests.Menus;

public sealed class ChooserTests : MenuTest
{
    private const string Caption = "ChooseLevelRoot/play/caption";

    private float Scrolled => Run.Find<MoxChoseLevelButtonsActions>().Target.Value;

    [Fact]
    public void OnlyUnlockedRoomsCanBePickedAndPlayed()
    {
        // Rooms 1 to 10 are completed, 11 is active and 12 to 14 are locked, so the tap on 12 must
        // leave the caption at 11.
        Launch(rooms: 14, active: 11);
        Tap("levels", "Level 12 btn");
        Assert.Equal("Level 11", TextOf(Caption));
        Assert.False(Sees("ChooseLevelRoot/arrows"));
        Tap("Level 1 btn", "Level 3 btn");
        Assert.Equal("Level 3", TextOf(Caption));
        // The picked button is the one drawn larger than its normal scale. Comparing the whole
        // list also proves that the earlier pick has shrunk back.
        Assert.Equal(["Level 3 btn"], Run.Find("ChooseLevelRoot/grid").Children.Where(each => each.LocalScale.X > 1).Select(each => each.Name));

        Back();
        Assert.Equal([MainMenu], Open);
        // A pick that was not played is forgotten when the chooser closes, so it opens at the
        // active room again.
        Tap("levels");
        Assert.Equal("Level 11", TextOf(Caption));
        Tap("Level 3 btn", "play");
        Assert.Equal([GamePlayMenu], Open);
        Assert.Equal(("R3", false), (Campaign.Loaded, BlurRenderer.instance.blurActive));
    }

    [Theory]
    [InlineData(45, 12, 1280)]
    [InlineData(45, 25, 1280)]
    [InlineData(45, 45, 1280)]
    [InlineData(45, 45, 960)]
    [InlineData(64, 40, 1280)]
    [InlineData(64, 64, 1280)]
    [InlineData(64, 64, 960)]
    [InlineData(64, 64, 1680)]
    public void ItOpensWithTheActiveRoomWhollyInView(int rooms, int active, int width)
    {
        Launch(rooms, active, width: width);
        Tap("levels");
        AssertInView(active);
    }

    // At rest at its start, the view ends in a gap between two columns: no room's button is cut at its edge.
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void TheChooserCutsNoColumnInHalf(int width)
    {
        Launch(rooms: 64, width: width);
        Tap("levels");
        Settle();
        var view = Run.Find("ChooseLevelRoot/view");
        var edge = view.Require<RectTransform>().Rect.Width / 2;
        // A button counts as 100 units to either side of its centre. With an edge at 500, a centre
        // at 450 is cut (350 to 550), while one at 380 ends at 480 and is whole.
        var cut = Run.Find("ChooseLevelRoot/grid").Children.Select(button => view.ToLocal(button.Position).X)
            .Where(x => MathF.Abs(x) + 100 > edge && MathF.Abs(x) - 100 < edge);
        Assert.Empty(cut);
    }

    [Fact]
    public void ThreeArrowTapsReachTheLastOfALongList()
    {
        Launch(rooms: 64);
        Tap("levels", "arrows/right", "arrows/right", "arrows/right");
        Settle();
        Assert.Equal(1, Scrolled);
        AssertInView(64);
    }

    [Fact]
    public void ArrowsAndDraggingScrollTheGridWithoutPickingARoom()
    {
        Launch(rooms: 45, active: 12);
        Tap("levels", "arrows/left");
        Assert.Equal(0, Scrolled);
        // Two steps right and one back leave a single step, about a third of the way.
        Tap("arrows/right", "arrows/right", "arrows/left");
        Assert.Equal(0.34f, Scrolled, 0.01f);

        // The drag starts on an unlocked button, so a release mistaken for a tap would change the
        // caption from Level 12.
        var from = Run.Player.Aim("Level 11 btn");
        Run.Player.Drag(from, from + new Vector2(900, 0));
        Settle();
        Assert.Equal((0, "Level 12"), (Scrolled, TextOf(Caption)));
    }

    [Fact]
    public void TheButtonsFollowAListThatGotShorter()
    {
        Launch(rooms: 6);
        Tap("levels", "close");
        LevelOrder.instance.finalLevels.RemoveRange(4, 2);
        Tap("levels");
        Assert.Equal(4, Run.Find("ChooseLevelRoot/grid").Children.Count);
    }

    private void AssertInView(int room)
    {
        var view = Run.Find("ChooseLevelRoot/view");
        // The centre must lie 120 units inside the edge, which leaves 20 spare beyond the button's
        // half width of 100.
        var reach = (view.Require<RectTransform>().Rect.Width / 2) - 120;
        Assert.InRange(view.ToLocal(Run.Find($"Level {room} btn").Position).X, -reach, reach);
    }
}
