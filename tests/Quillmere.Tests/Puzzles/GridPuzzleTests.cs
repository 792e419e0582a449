using Quillmere.Game.Puzzles.Boards.LatinSquare;
using Quillmere.Game.Puzzles.Boards.Nonogram;
using Quillmere.Game.Puzzles.Boards.Pouring;
using Quillmere.Game.Puzzles.Boards.SlidingTiles;

namespace Quillmere.Tests.Puzzles;

public sealed class GridPuzzleTests
{
    [Theory]
    [InlineData("1 3 2 21 4", "11 2 4 21 11")]
    [InlineData("3 1 4 1 5", "11 11 13 111 21")]
    public void TheNonogramSolverSatisfiesEveryClue(string rows, string columns)
    {
        var grid = new GridShape(5, 5);
        var cells = NonogramSolver.Solve(Clues(rows), Clues(columns))!;
        string Runs(IEnumerable<int> line) => string.Concat(
            string.Concat(line.Select(cell => cells[cell] ? '#' : ' ')).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(run => run.Length));

        Assert.Equal(rows.Split(' '), Enumerable.Range(0, 5).Select(row => Runs(grid.CellsOfRow(row))));
        Assert.Equal(columns.Split(' '), Enumerable.Range(0, 5).Select(column => Runs(grid.CellsOfColumn(column))));
        Assert.Null(NonogramSolver.Solve(Clues("2 1"), Clues("1 1")));
    }

    [Fact]
    public void TheWinningTapOfANonogramLeavesItsLinesAsTheyWere()
    {
        // The column of the gap and the row both go over their totals, and the tap that clears the gap again wins.
        using var run = GameRun.InFixtureRoom("- {use: puzzles/nonogram, with: {name: puzzle, rows: [[1]], columns: [[1], []]}, label: InteractableAssets}");
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        run.Player.Tap("[0,1]", "[0,0]");
        Assert.True(run.Find("row_0/over").ActiveSelf && run.Find("column_1/over").ActiveSelf);
        run.Player.Tap("[0,1]");
        Assert.True(won && run.Find("row_0/over").ActiveSelf && run.Find("column_1/over").ActiveSelf);
    }

    // Row 1 column 11 and row 11 column 1 are different fields; a crate or the dolly may start on a plate.
    [Theory]
    [InlineData("            |         @$.|            |            |            |            |            |            |            |            |            ", "field_1_10")]
    [InlineData("+$ |   ", "field_0_2 field_0_1")]
    [InlineData("*@$. ", "field_0_2")]
    public void ABoxPushingMapPlaysAsItIsDrawn(string map, string taps)
    {
        var rows = map.Split('|');
        using var run = GameRun.InFixtureRoom($"- {{use: puzzles/box-pushing, with: {{name: puzzle, map: ['{string.Join("', '", rows)}']}}, label: InteractableAssets}}");
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        run.Player.Tap(taps.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        run.Player.AwaitRest();

        var plates = rows.SelectMany((line, row) => line.Select((item, column) => (item, row, column))).Where(each => ".*+".Contains(each.item));
        Assert.All(plates, each => Assert.Equal("crate", run.Find($"field_{each.row}_{each.column}").Children[0].Name));
        Assert.True(won || taps.Length == 0);
    }

    [Fact]
    public void ALatinSquareIsNeverDealtSolved()
    {
        // With two cells free, half of all deals would be the solution.
        using var run = GameRun.WithScene("""
            - repeat: 20
              MoxSudoku: {numbersContainer: models, slotsContainer: cells, useRandomFixedSlots: false, showAllRandomized: true,
                fixedSlots: [{number: 0}, {number: 1, col: 1}], lampsVertical: [top, bottom]}
              children: [{name: models, children: [repeat: 2]}, {name: cells, children: [repeat: 4]}, {name: top}, {name: bottom}]
            """);
        Assert.All(run.Stage.FindAll<MoxSudoku>(), puzzle => Assert.Equal([true, false], puzzle.lampsVertical.Select(lamp => lamp.lamp1!.ActiveSelf)));
    }

    [Fact]
    public void ALatinSquareWhoseGivensAllowNoSquareSaysSoAndDealsNothing()
    {
        using var run = GameRun.WithScene("""
            - MoxSudoku: {numbersContainer: models, slotsContainer: cells, useRandomFixedSlots: false, fixedSlots: [{number: 0}, {number: 0, col: 1}]}
              children: [{name: models, children: [repeat: 2]}, {name: cells, children: [repeat: 4]}]
            """);
        Assert.Contains((LogLevel.Info, "MOX: Can't find solution."), run.Log);
        Assert.All(run.Find("cells").Children, cell => Assert.Empty(cell.Children));
    }

    [Theory]
    [InlineData("LockedIndex(0, 1)")]
    [InlineData("SetNumber(models)")]
    [InlineData("WinCheck()")]
    [InlineData("WinCheckMulti()")]
    public void ASceneCanBindWhatALatinSquareOffers(string binding)
    {
        using var run = GameRun.WithScene($$"""
            - name: board
              MoxSudoku: {numbersContainer: models, slotsContainer: cells, fixedSlots: [{number: 0}]}
              PuzzleButton: [board.MoxSudoku.{{binding}}]
              children: [{name: models, children: [repeat: 2]}, {name: cells, children: [repeat: 4]}]
            """);
        Assert.True(run.Find("board").Exists());
    }

    // Cell 0 is given as 0, so the square is 0 1 / 1 0 and the three free cells are dealt 1, 1 and 0 in some order that is not the square.
    [Fact]
    public void ALatinSquareKeepsItsSquareAndItsBoardByRowAndColumnAndADragSwapsThem()
    {
        using var run = GameRun.InFixtureRoom("""
            - name: board
              label: InteractableAssets
              MoxSudoku: {numbersContainer: models, slotsContainer: cells, useRandomFixedSlots: false, showAllRandomized: true, fixedSlots: [{number: 0}]}
              children:
                - {name: models, active: false, children: [{repeat: 2, name: kind_$i, SpriteRenderer: {sprite: ui/disc, size: [1, 1]}}]}
                - name: cells
                  children: [{repeat: {rows: 2, columns: 2}, name: cell_$row$column, at: [$(column * 1.5), $(-row * 1.5)], BoxCollider: [1.4, 1.4]}]
            """);
        var puzzle = run.Find<MoxSudoku>();
        int[] Shown() => [.. puzzle.currentNumbersOrder.Cast<int>()];
        string[] Kinds() => [.. puzzle.slots.Select(cell => cell.Children[0].Name)];
        Assert.Equal((2, 2, 2, 2), (puzzle.row, puzzle.coll, puzzle.numbersList.Count, puzzle.lampsHorizontal.Length));
        Assert.Equal([0, 1, 1, 0], puzzle.correctNumbersOrder.Cast<int>());
        Assert.Equal(Shown().Select(kind => $"kind_{kind}(Clone)"), Kinds());
        Assert.NotEqual([0, 1, 1, 0], Shown());

        // The 0 that stands on a free cell is dragged onto cell 3.
        var from = Array.LastIndexOf(Shown(), 0);
        var before = Shown();
        run.Player.Drag(run.Player.Aim(puzzle.slots[from]), Targets.Centre(puzzle.slots[3]));
        run.Player.AwaitRest();
        (before[from], before[3]) = (before[3], before[from]);
        Assert.Equal((from, 3), (puzzle.selectedIndex, puzzle.newIndex));
        Assert.Equal(before, Shown());
        Assert.Equal(Shown().Select(kind => $"kind_{kind}(Clone)"), Kinds());
        Assert.Equal(Shown().SequenceEqual([0, 1, 1, 0]), !puzzle.canSwap);
    }

    // With a mini-panel, an object that is no number once took its place among its siblings as its value, and the mini-panel had no model for it.
    [Fact]
    public void ALatinSquareAskedToDealWhatIsNoNumberSaysSoAndDealsNothing()
    {
        using var run = GameRun.WithScene("""
            - name: board
              MoxSudoku: {numbersContainer: models, slotsContainer: cells, useRandomFixedSlots: false, haveMinipanel: true, mpNumbersContainer: small_models, mpSlotsContainer: small_cells}
              children:
                - {name: models, children: [repeat: 2]}
                - {name: cells, children: [repeat: 4]}
                - {name: small_models, children: [repeat: 2]}
                - {name: small_cells, children: [repeat: 4]}
                - {repeat: 3}
                - {name: stray}
            """);
        var puzzle = run.Find<MoxSudoku>();
        puzzle.selectedSlot = puzzle.slots[0];
        puzzle.SetNumber(run.Find("board/stray"));
        Assert.Contains(run.Log, line => line.Level == LogLevel.Error && line.Message.Contains("is not one of the numbers"));
        Assert.Empty(puzzle.slots[0].Children);
    }

    [Fact]
    public void ABlockDraggedOntoASlotThatCannotTakeItStaysAndTheCaddyKeepsItsBlockedCells()
    {
        using var run = Subject.Named("gem-caddy").Open(new RunOptions());
        var puzzle = run.Find<MoxEmptySlotPuzzle>();
        Assert.Equal([5, 11], Enumerable.Range(0, puzzle.puzzleSlot.Count).Where(cell => puzzle.puzzleSlot[cell].inactive));
        Assert.Same(puzzle.puzzleSlot[6], puzzle.puzzleSlotGrid[1, 2]);

        // A block beside another that is full; the way there crosses no other slot.
        var (from, away) = Enumerable.Range(0, puzzle.puzzleSlot.Count).SelectMany(puzzle.grid.Neighbours, (cell, other) => (cell, other))
            .First(pair => puzzle.puzzleSlot[pair.cell].Block is not null && puzzle.puzzleSlot[pair.other].Block is not null);
        var block = puzzle.puzzleSlot[from].Block!;
        run.Player.Drag(run.Player.Aim(puzzle.puzzleSlot[from].slotPosition), Targets.Centre(puzzle.puzzleSlot[away].slotPosition));
        run.Player.AwaitRest();
        Assert.Contains((LogLevel.Info, "Can't accept"), run.Log);
        Assert.Equal((puzzle.puzzleSlot[from].slotPosition, 1f), (block.Parent, block.Require<SpriteRenderer>().Alpha));
    }

    // The lining is 9.8 by 7.4 with 0.15 all round and 0.1 between slots, so its four columns and three rows of slots are each 2.3 across.
    [Fact]
    public void TheCaddyIsMeasuredForItsPuzzleAndAHeldBlockIsHalfSeenUntilItIsLetGo()
    {
        using var run = Subject.Named("gem-caddy").Open(new RunOptions());
        var (puzzle, maker) = (run.Find<MoxEmptySlotPuzzle>(), run.Find<MoxEmptySlotPuzzleGridGenerator>());
        Assert.Same(puzzle, maker.puzzleScriptMain);
        Assert.Equal((9.8f, 7.4f), (maker.backgroundWidth, maker.backgroundHeight));
        Assert.Equal(2.3f, maker.slotSpriteSizeX * maker.SpriteScaleX, 3);
        Assert.Equal(2.3f, maker.slotSpriteSizeY * maker.SpriteScaleY, 3);

        var slot = puzzle.puzzleSlot.First(each => each.Block is not null);
        run.Player.Press(run.Player.Aim(slot.slotPosition));
        Assert.Equal((slot.slotPosition, 0.5f), (puzzle.selectedObject, puzzle.selectedPieceColor.A));
        run.Player.Release();
        Assert.Equal((null, 1f), (puzzle.selectedObject, slot.Block!.Require<SpriteRenderer>().Alpha));
        Assert.False(puzzle.won);
    }

    [Fact]
    public void TubesAreGeneratedWithTheirPiecesBottomFirst()
    {
        using var run = GameRun.WithScene("""
            - MoxTubesMinigame:
                spawnParent: rack
                tubeSample: tube
                tubesDistance: 1
                padding: {left: 0.5, right: 0.5, bottom: 1}
                tubeObjects: [{objectSample: red, colorName: r}, {objectSample: blue, colorName: b}]
                tubes: [{colorNames: ["", "", ""]}, {colorNames: ["", r, b]}, {colorNames: [r, "", b]}]
              children: [{name: rack}, {name: tube, SpriteRenderer: {size: [2, 8]}}, {repeat: [red, blue], name: $item, SpriteRenderer: {size: [2, 2]}}]
            """);
        run.Find<MoxTubesMinigame>().Generate();
        Assert.Equal(
            [("blue(Clone)", new Vector3(4, 1.5f, 0)), ("red(Clone)", new Vector3(4, 2.5f, 0))],
            run.Find("rack/#1").Children.Select(piece => (piece.Name, piece.Position)));
        Assert.Equal(
            [("blue(Clone)", new Vector3(7, 1.5f, 0)), ("red(Clone)", new Vector3(7, 3.5f, 0))],
            run.Find("rack/#2").Children.Select(piece => (piece.Name, piece.Position)));
    }

    private static int[][] Clues(string text) => [.. text.Split(' ').Select(clue => clue.Select(digit => digit - '0').ToArray())];
}
