/*
 * Plays a pipe-laying board through the simulated player and checks how a valve's colour spreads,
 * when two valves count as joined, and what a board keeps from its scene at start. The first test
 * builds a room around one red puzzle, drags pieces from piles to cells and counts joins through a
 * listener on the puzzle's own event. The second loads a bare one-cell scene and reads the
 * puzzle's fields with no input at all.
 */
using Quillmere.Game.Puzzles.Boards.PipeLaying;

namespace Quillmere.Tests.Puzzles;

public sealed class PipeLayingTests
{
    [Fact]
    public void ColourCreepsUpAndLeftOneCellAPassSoAJoinLaidFromTheFarEndComesLater()
    {
        using var run = GameRun.InRoom("PuzzleTrial", new RunOptions
        {
            Files =
            {
                ["rooms/PuzzleTrial/level.yaml"] = "use: kit/trial/level\nwith: {name: PuzzleTrial}",
                ["rooms/PuzzleTrial/room.yaml"] = PuzzleSubject.RoomFor("red-pipes"),
                ["puzzles/red-pipes.yaml"] = """
                    params: {name: required}
                    use: puzzles/pipe-laying
                    with:
                      name: $name
                      valves: {20: {colour: red, opens: up}, 24: {colour: red, opens: up}}
                      piles:
                        - {from: up, to: down, art: straight, angle: 90, count: 7}
                        - {from: down, to: right, art: bend, angle: 0, count: 1}
                        - {from: left, to: right, art: straight, angle: 0, count: 3}
                        - {from: down, to: left, art: bend, angle: 270, count: 1}
                    """,
            },
        });
        run.Player.Tap("puzzle_opener");
        run.Wait(1);
        var puzzle = run.Find<MoxTubesPuzzle>();
        var joins = 0;
        // The event list is replaced before the first piece is laid, so that joins starts from
        // zero and this listener hears each join from then on.
        puzzle.twoTubesConnectedRight.events = [new MoxEvent()];
        puzzle.twoTubesConnectedRight.events[0].eventToInvoke.AddListener(() => joins++);
        void Lay(int pile, int cell) => run.Player.Drag(run.Player.Aim($"pile_{pile}"), run.Player.Aim($"cell_{cell}"));

        // The cells form a five-wide grid with valves at 20 and 24. The path climbs the left
        // column, crosses the top row and comes down the right one. Cell 15, which links the path
        // to valve 20, is laid last, so the left side has no colour until then.
        foreach (var (pile, cell) in new[] { (0, 10), (0, 5), (1, 0), (2, 1), (2, 2), (2, 3), (3, 4), (0, 9), (0, 14), (0, 19), (0, 15) })
        {
            Lay(pile, cell);
        }

        var uncoloured = puzzle.slots.Index().Where(each => each.Item.isTaken && each.Item.currentColor == "").Select(each => each.Index);
        Assert.Equal([0, 1, 2, 3, 5], uncoloured);

        // A piece dropped on a valve goes back to its pile, and each return runs one more pass.
        var joinsAfterEachReturn = new List<int> { joins };
        // No new cell is filled here; the drops serve to run further passes. The gap 5, 0, 1, 2, 3
        // is still open after the first return and closed after the second, hence 0, 0, 1.
        for (var round = 0; round < 2; round++)
        {
            Lay(0, 20);
            joinsAfterEachReturn.Add(joins);
        }

        Assert.Equal([0, 0, 1], joinsAfterEachReturn);
        Assert.True(puzzle.colorBlocks[0].isColored);
        Assert.Contains(run.Log, line => line.Message == "Getting from down START 3 4");
        // Pile 0 holds seven pieces and six of them lie on the board (10, 5, 9, 14, 19, 15), so
        // one is left.
        Assert.Contains(run.Log, line => line.Message == "Available 7 Current 1");
    }

    [Fact]
    public void ASceneSetsTheStateOfCellsPilesAndColoursAndThePileButtonsKeepTheirLookAtStart()
    {
        using var run = GameRun.WithScene("""
            - name: board
              MoxTubesPuzzle:
                gridWidthAndHeight: 1
                slots: [{slot: cell, isTaken: true, currentColor: red, slotSideA: up, slotSideB: down}]
                pieces: [{piecesPileClick: pile, pieceSample: cell, availableAmount: 2, currentAmount: 1, sideA: up, sideB: down,
                          currentAmountDigitsHolder: digits, availableAmountDigitsHolder: digits}]
                colorBlocks: [{colorName: red, colorBlockSample: cell, counter: 2, isColored: true}]
              children:
                - {name: cell}
                - {name: pile, active: false}
                - {name: digits, children: [{}, {}, {}]}
            """);
        var puzzle = run.Find<MoxTubesPuzzle>();
        var (cell, pile, colour) = (puzzle.slots[0], puzzle.pieces[0], puzzle.colorBlocks[0]);
        Assert.Equal((true, "red", MoxTubesPuzzle.Sides.up, MoxTubesPuzzle.Sides.down), (cell.isTaken, cell.currentColor, cell.slotSideA, cell.slotSideB));
        // The scene says currentAmount 1 and availableAmount 2, yet 2 is expected: the start
        // refills a pile to its available amount, while the colour's counter and flag stay as the
        // scene set them.
        Assert.Equal((2, 2, true), (pile.currentAmount, colour.counter, colour.isColored));
        Assert.False(run.Find("pile").ActiveSelf);
    }
}
