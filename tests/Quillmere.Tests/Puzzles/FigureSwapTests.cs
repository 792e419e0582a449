/*
 * Drives the swapping boards through a simulated player and checks where pieces stand during and
 * after a move. A test opens either a named puzzle or a small YAML fixture room, takes the
 * positions, sizes or colours it needs, taps or drags, and then lets the game run until it rests.
 * The fixture rooms serve to change what the ready puzzles fix, such as the board's scale or the
 * pieces of the mini-panel. Values to compare with must be read before the first tap, since the
 * pieces themselves move.
 */
using Quillmere.Game.Puzzles.Boards.Swapping;

namespace Quillmere.Tests.Puzzles;

public sealed class FigureSwapTests
{
    // The first link swaps the second gem of wheel 0 with the fourth of wheel 1; a turn asked for meanwhile is refused, and the hub's turn
    // moves every list on by one.
    [Fact]
    public void ATurnAskedForWhileGemsAreSwappedIsRefusedAndATurnMovesEveryListOn()
    {
        using var run = Subject.Named("petal-wheels").Open(new RunOptions());
        var puzzle = run.Find<MoxTilesSwapMinigame>();
        string Order() => string.Join(" ", puzzle.group.Select(wheel => string.Concat(wheel.group.Select(gem => gem.color))));
        Assert.Equal("ybrr ybry brby", Order());

        run.Player.Tap("link_0");
        // The turn is asked for by a direct call, not a tap, so the refusal has to come from
        // RotateCircles itself while clickBlocked is set.
        Assert.True(puzzle.clickBlocked);
        puzzle.RotateCircles();
        run.Player.AwaitRest();
        Assert.Equal(("yyrr ybrb brby", false), (Order(), puzzle.clickBlocked));

        run.Player.Tap("hub");
        run.Player.AwaitRest();
        Assert.Equal("ryyr bybr ybrb", Order());
    }

    [Fact]
    public void AFigureChosenAgainWhileItShrinksEndsAtItsOwnSize()
    {
        using var run = Subject.Named("moon-phases").Open(new RunOptions());
        var moon = run.Find<MoxSwapFigures>().figure[0].figure;
        var size = moon.LocalScale;
        run.Player.Tap(moon);
        // The point is worked out once, so that the next two taps follow at the same spot without
        // aiming again at a figure that is changing size. Four taps in all choose, release, choose
        // and release the moon, so it must end at the size it began with.
        var point = run.Player.Aim(moon);
        run.Player.Tap(point);
        run.Player.Tap(point);
        run.Player.Tap(moon);
        run.Player.AwaitRest();
        Assert.Equal(size, moon.LocalScale);
    }

    [Fact]
    public void ADraggedFigureGoesBackWhenTheBoardIsHidden()
    {
        using var run = Subject.Named("tangled-gems").Open(new RunOptions());
        var (board, gem) = (run.Find("puzzle"), run.Find<MoxSwapFigures>().figure[0].figure);
        (Vector3, int) Pose() => (gem.LocalPosition, gem.GetInChildren<SpriteRenderer>()!.Order);

        var home = Pose();
        run.Player.Press(run.Player.Aim(gem));
        run.Player.MoveTo(Screen.Size / 2);
        // The board is hidden in mid-drag and the button is let go only while it is inactive, so
        // the pose compared later is not the outcome of an ordinary drop.
        board.SetActive(false);
        run.Player.Release();
        board.SetActive(true);
        Assert.Equal(home, Pose());
    }

    [Fact]
    public void AMiniPanelWithoutAPiecesLikenessHidesWhatItShowedThere()
    {
        using var run = GameRun.InFixtureRoom("""
            - use: puzzles/flying-tiles
              with: {name: puzzle}
              label: InteractableAssets
              MoxPuzzle: {minipanelPieces: [{repeat: 9, unless: $(i == 4), value: tile_$(i)_small}]}
            """);
        // The list above skips i = 4, so tile_4 has no likeness, though an object named
        // tile_4_small does exist in the room. It must be hidden, and the slot that falls to
        // tile_4 must stay empty.
        var (stale, moved) = (run.Find("tile_4_small"), run.Find("tile_7_small"));
        run.Player.Tap("tile_4", "tile_7");
        run.Player.AwaitRest();
        Assert.False(stale.ActiveSelf);
        Assert.Equal(["tile_7_small"], run.Find("small_slots/#0").Children.Select(piece => piece.Name));
        Assert.Empty(run.Find("small_slots/#1").Children);
    }

    [Fact]
    public void ASwapOnABoardDrawnSmallTakesTheTimeOfItsWorldDistance()
    {
        using var run = GameRun.InFixtureRoom("- {use: puzzles/moon-phases, with: {name: puzzle}, label: InteractableAssets, scale: 0.5}");
        var (puzzle, first, second) = (run.Find<MoxSwapFigures>(), run.Find("figure_1"), run.Find("figure_2"));
        // Despite its name, swapSpeed is seconds per unit of distance: a larger value makes a
        // slower swap. At scale 0.5 a time taken from local distance would be twice as long and
        // miss the range below.
        var seconds = Vector3.Distance(first.Position, second.Position) * puzzle.swapSpeed;
        run.Player.Tap("figure_1", "figure_2");
        var steps = 0;
        // The limit of 600 steps makes a swap that never ends fail the assertion instead of
        // hanging the run.
        for (; puzzle.IsMoving && steps < 600; steps++)
        {
            run.Step();
        }

        Assert.InRange(steps, seconds * Clock.StepsPerSecond - 4, seconds * Clock.StepsPerSecond + 1);
    }

    [Fact]
    public void SwappedTilesFlyOnRandomCurvesAtTheBoardsScale()
    {
        using var run = GameRun.InFixtureRoom("- {use: puzzles/flying-tiles, with: {name: puzzle}, label: InteractableAssets, scale: 0.5}");
        var (first, second) = (run.Find("tile_4"), run.Find("tile_7"));
        var (scale, firstHome, secondHome) = (first.WorldScale, first.Position, second.Position);
        run.Player.Tap("tile_4", "tile_7");
        // This stops the game in mid-flight, while the curve objects still exist and the tiles'
        // scale could be seen to jump.
        run.Wait(0.15f);
        Assert.True(run.Find("Bezier tile_4").Exists() && run.Find("Bezier tile_7").Exists());
        Assert.True(first.WorldScale.Near(scale) && second.WorldScale.Near(scale));
        run.Player.AwaitRest();
        Assert.True(first.Position.Near(secondHome) && second.Position.Near(firstHome));
    }

    [Fact]
    public void LensesSlideStraightAlongTheirRailAtAnEvenPace()
    {
        using var run = Subject.Named("lens-rail").Open(new RunOptions());
        var (smallest, largest) = (run.Find("figure_1"), run.Find("figure_2"));
        var (from, to) = (smallest.Position, largest.Position);
        var seconds = Vector3.Distance(from, to) * run.Find<MoxSwapFigures>().swapSpeed;
        run.Player.Tap("figure_1", "figure_2");
        var marks = new List<Vector3>();
        // The wait stands in the loop's step, so the marks are taken at the start, at a quarter
        // and at half of the slide. An even pace makes the two gaps between them equal.
        for (var mark = 0; mark < 3; mark++, run.Wait(seconds / 4))
        {
            marks.Add(smallest.Position);
        }

        Assert.All(marks, mark => Assert.Equal(from.Y, mark.Y, 3));
        Assert.Equal(marks[1].X - marks[0].X, marks[2].X - marks[1].X, 2);
        run.Player.AwaitRest();
        Assert.True(smallest.Position.Near(to) && largest.Position.Near(from));
    }
}
