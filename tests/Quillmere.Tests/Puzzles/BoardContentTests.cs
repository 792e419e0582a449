/*
 * Holds the puzzle boards to what rooms and players rely on: bad boards are refused with a reason,
 * the fields and methods that scenes name can be set and bound, and the finished boards log and
 * look as they should. The first tests build small YAML scenes from their inline data and let
 * GameRun load them, so that loading is itself the check. The later ones open boards by name, then
 * play one through its walk or inspect its sprites. Each test starts its own run and disposes of
 * it, so no state passes between them.
 */
using Quillmere.Game.Puzzles.Dials.Parts;

namespace Quillmere.Tests.Puzzles;

public sealed class BoardContentTests
{
    // Boards that could not be played as they are drawn are refused when they load, with the reason.
    [Theory]
    [InlineData("MoxTubesPuzzle: {pieces: [{sideA: left, sideB: left}]}", "a pipe needs two different sides, not left and left")]
    [InlineData("MoxTubesPuzzle: {pieces: [{sideA: up}]}", "a pipe needs two different sides, not up and none")]
    [InlineData("MoxPicrossMinigame: {rowNumbers: [[2], [1]], colNumbers: [[1], [1]]}", "the row clues fill 3 cells and the column clues 2")]
    [InlineData("MoxPicrossMinigame: {rowNumbers: [[1, 1], [1]], colNumbers: [[2], [1]]}", "the clue [1, 1] of row 0 needs 3 cells, and the line has 2")]
    [InlineData("MoxPicrossMinigame: {rowNumbers: [[1, 0]], colNumbers: [[1], []]}", "the clue [1, 0] of row 0 has a block shorter than 1; an empty line is [] or [0]")]
    [InlineData("MoxPicrossMinigame: {rowNumbers: [repeat: 26], colNumbers: [[]]}", "a nonogram has from 1 to 25 rows and columns, not 26 by 1")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: ['@ k']}}", "unknown Type 'k'")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: ['@..', '$  ']}}", "the board has more plates (2) than crates (1)")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: ['@$.@']}}", "a second dolly stands at row 0, column 3")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: [' $.']}}", "the board has no dolly")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: ['#####', '#@$.#', '# #', '#####']}}", "the walls are open at row 2, column 3, where a row ends short")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: ['@$.#.$']}}", "the dolly can never reach the plate at row 0, column 4")]
    [InlineData("{use: puzzles/box-pushing, with: {name: p, map: ['@* ']}}", "every plate holds a crate already when the board opens")]
    public void ABoardThatCannotBePlayedIsRefused(string board, string problem)
    {
        // The fragment becomes one entry of the scene's list, so it may be a bare component or a
        // whole flow mapping. ThrowsAny accepts any exception type, as it is the message that
        // counts. The reasons can be worked out from the data: the clue [1, 1] needs two blocks
        // and a gap, so 3 cells, where two columns give 2. In the map '@$.#.$' the wall at column
        // 3 cuts the dolly off from the plate at column 4. Rows and columns count from 0.
        var error = Assert.ThrowsAny<Exception>(() => GameRun.WithScene($"- {board}").Dispose());
        // Only a part of the message has to match, so the loader may put a place or other context
        // around the reason.
        Assert.Contains(problem, error.Message);
    }

    // A mistake in what a room gives a board's template is told at one of the room's lines that give it, not at the template's.
    [Theory]
    [InlineData("puzzles/box-pushing", "map: ['@..', '$  ']", "the board has more plates (2) than crates (1)")]
    [InlineData("puzzles/box-pushing", "map: ['@$.', '#.$#']", "the walls are open at row 0, column 3")]
    [InlineData("puzzles/nonogram", "rows: [[2], [1]]|columns: [[1], [1]]", "the row clues fill 3 cells and the column clues 2")]
    [InlineData("puzzles/nonogram", "rows: [[1], [1]]|columns: [[1], [1]]", "the clues of this nonogram have more than one solution")]
    public void AMistakeInABoardIsToldWhereTheRoomGivesIt(string template, string given, string problem)
    {
        // Each "|" in the given text starts a new line, indented by four spaces to stand level
        // with "name" under "with". A different indent would change the YAML's structure or make
        // it unreadable.
        var room = $"""
            - use: {template}
              label: InteractableAssets
              with:
                name: p
                {given.Replace("|", "\n    ", StringComparison.Ordinal)}
            """;
        // ValidatesDeeply is set in BeforeLaunch so that it is in force before the game launches.
        // The last case shows a fault that plain sums do not reveal: with every clue 1 on a board
        // of 2 by 2, the clues add up, yet either diagonal solves it.
        var error = Assert.ThrowsAny<Exception>(
            () => GameRun.InFixtureRoom(room, options: new RunOptions { BeforeLaunch = run => run.Stage.Options.Content.ValidatesDeeply = true }).Dispose());
        var lines = Enumerable.Range(5, given.Split('|').Length).Select(line => $"rooms/{GameRun.FixtureRoom}/room.yaml:{line}: {problem}");
        // The message's own Contains serves as the test on each candidate, so it is enough that
        // one of the expected places is named.
        Assert.Contains(lines, error.Message.Contains);
    }

    // What a room's scene may set on a board, by the names that the boards promise.
    [Theory]
    [InlineData("MoxVisitOnce: {token: board, neighbor: [{dot: board, neighbor: [{neighbor: board, connectingLine: board, defaultState: true}]}]}")]
    [InlineData("MoxWireDots: {dotObjectsParent: board, samplePrefabs: [{color: red, dotObject: board, isSelected: true}]}")]
    [InlineData("SpriteRenderer: {}, MoxWheelsAndRopesWheel: {markedID: 1, nextWheel: board, previousWheel: board, rope: board, ropeParent: board}")]
    [InlineData("MoxWheelsAndRopes: {selectedSpecialWheel: -1, startWheel: ~, currentWheel: ~, canReset: true, isDragging: false, specialsToSpawn: [{spinDegree: 3, index: 0, isConnected: false}]}")]
    [InlineData("MoxGridNeighbourSwap: {row: [{column: [{selectableObject: {selectable: board, glow: board, nowHolding: a / b, correctCombination: a / b, positionInGrid: [0, 0]}}]}]}")]
    [InlineData("MoxTokenTableMover: {backField: board, columnNum: 4, fieldPath: [{path: board, left: true}], fields: [{row: 0, field: [{field: board, pathId: 1, zRotation: 90}]}]}, children: [{}, {}]")]
    [InlineData("MoxHanoiMinigame: {slotContainer: [{slotName: left, slot: [{name: first, slot: board}]}]}")]
    [InlineData("MoxCogGear: {innerA: 1, outerA: 2, isTouchingOutter: true, isTouchingInner: true, rotationGiverScript: board, neighbours: [board]}")]
    [InlineData("MoxMathSwap: {coll: 2, slot: [{slot: board, index: {row: 0, col: 0}}, board]}")]
    [InlineData("MoxTokenSwap: {tokens: [{slot: board, isEmpty: true}]}")]
    [InlineData("MoxMatrixSlide: {matrixWidth: 1, fields: [{field: board, inactive: true, dontOccupie: true}]}")]
    [InlineData("MoxTubesMinigame: {tubeWidth: 1.8, objectWidth: 1, objectHeight: 1, objectScaleX: 1, objectScaleY: 0.9, scaleFactor: 0.9}")]
    public void ASceneCanSetWhatABoardOffers(string board)
    {
        // The text is spliced in unparsed, so a case can add sibling keys such as children or a
        // SpriteRenderer beside the board's component. Wherever a field needs an object, the cases
        // name the board itself, which spares them further objects in the scene.
        using var run = GameRun.WithScene($"- {{name: board, {board}}}");
        // The proof is that the scene loads with these names and shapes of value; the values
        // themselves are not read back.
        Assert.True(run.Find("board").Exists());
    }

    // What a room's scene may bind on a board, by the names that the boards promise.
    [Theory]
    [InlineData("MoxWheelsAndRopes.ReleasedOn(wheel)")]
    [InlineData("MoxWheelsAndRopes.CanConnect([0, 1])")]
    [InlineData("MoxWheelsAndRopes.DestroyRope()")]
    [InlineData("MoxWheelsAndRopes.Spin()")]
    [InlineData("MoxWheelsAndRopes.StopSpin(0)")]
    [InlineData("MoxWheelsAndRopes.GetSpecialColor(0)")]
    [InlineData("MoxWheelsAndRopes.GetSpecialMarkedSprite(0)")]
    [InlineData("MoxWheelsAndRopes.ResetMG()")]
    [InlineData("MoxNumbersDisplay.Win()")]
    [InlineData("MoxNumbersDisplay.SetNumber(0)")]
    [InlineData("MoxNumbersDisplay.CheckCombination(0)")]
    [InlineData("MoxNumbersPassword.GetButtonId(board)")]
    [InlineData("MoxNumbersPassword.GetCorrectNumber(0, 1)")]
    [InlineData("MoxEndlessNumberCombination.GetNumberId(key)")]
    [InlineData("MoxBoxNumbersMg.WinCheck()")]
    [InlineData("MoxAdditionPairs.ButtonCheck(key)")]
    [InlineData("MoxAdditionPairs.CheckWin()")]
    [InlineData("MoxTokensOrderMinigame.GetSegment(board, wheel)")]
    [InlineData("MoxLampLetterSequence.WinCheck()")]
    [InlineData("MoxHookMg.HookId(board)")]
    [InlineData("MoxHookMg.IsLocked(0)")]
    [InlineData("MoxEnergyBarDivision.GetArrowIndex(board)")]
    [InlineData("MoxEnergyBarDivision.GetBarIndex(board)")]
    [InlineData("MoxSliderMg.SliderIndex(board)")]
    [InlineData("MoxSliderMg.SetNeighbors(0)")]
    [InlineData("MoxSliderMg.ResetStartValue(0)")]
    [InlineData("MoxMathSwap.GetSlotID(board)")]
    [InlineData("MoxMathSwap.GetTokenID(wheel)")]
    [InlineData("MoxMathSwap.GetBezierID(board, wheel)")]
    [InlineData("MoxTubesPuzzle.GetPieceIndex(board)")]
    [InlineData("MoxTubesPuzzle.GetSlotIndex(board)")]
    [InlineData("MoxTubesPuzzle.GetColorIndex(red)")]
    [InlineData("MoxTubesPuzzle.CheckPiecesAmount(0)")]
    [InlineData("MoxTubesPuzzle.UpdatePilesDigits()")]
    [InlineData("MoxTubesPuzzle.GetColorFromNeighbour()")]
    [InlineData("MoxTubesPuzzle.GetFromLeft(0, 0)")]
    [InlineData("MoxTubesPuzzle.CheckConnection(red, 0, 0, 0)")]
    [InlineData("MoxTubesPuzzle.TurnOnSpecificColor(red)")]
    [InlineData("MoxTubesPuzzle.StarEndPipesGetNeighbourColor()")]
    [InlineData("MoxTubesPuzzle.RestarColorCounters()")]
    [InlineData("MoxTubesPuzzle.SetUpStartPieces()")]
    [InlineData("MoxTubesPuzzle.DisableAllChildren(board)")]
    [InlineData("MoxWireDots.DeleteArrow()", "{dotObjectsParent: board}")]
    [InlineData("MoxWireDots.CheckActiveList()", "{dotObjectsParent: board}")]
    [InlineData("MoxWireDots.RotateArrowTowards(board)", "{dotObjectsParent: board}")]
    [InlineData("MoxWireDots.CheckSelectedObject(board)", "{dotObjectsParent: board}")]
    [InlineData("MoxWireDots.FindMinMax([2, 1])", "{dotObjectsParent: board}")]
    [InlineData("MoxMinigamePairs.Check()")]
    [InlineData("MoxHanoiMinigame.GetNeighborSlotId(0, board)")]
    [InlineData("MoxCogGearController.CheckWin()")]
    [InlineData("MoxCogGearController.CheckIfCanPlace()")]
    [InlineData("MoxCogGearController.CheckForAll()")]
    [InlineData("MoxCogGearController.ChangeScrewState(true)")]
    [InlineData("MoxDragRotationWN.WinCheck()")]
    [InlineData("MoxDragRotationWN.AllHaveSameRot(0)")]
    [InlineData("MoxDragRotationWN.RotateNeighbours(30)")]
    [InlineData("MoxDragRotation.RotateRight()", "{circle: board}")]
    [InlineData("MoxDragRotation.RotateLeft()", "{circle: board}")]
    [InlineData("MoxDragRotation.RotateCircle(board, true)", "{circle: board}")]
    [InlineData("MoxDragRotation.WinCheck()", "{circle: board}")]
    [InlineData("MoxDragRotation.CompleteMinigame()", "{circle: board}")]
    [InlineData("MoxDragRotationWithLock.Win()")]
    [InlineData("MoxDragRotationSequence.CheckWin()")]
    [InlineData("MoxDragRotationSequence.CheckWinEachObject()")]
    [InlineData("MoxDragRotationSequence.CurrentNotPlaced(0)")]
    [InlineData("MoxDragRotationSequence.IsSequenceCorrect(0)")]
    [InlineData("MoxDragRotationSequence.FinishGame()")]
    [InlineData("MoxMoveRotateObjectPuzzle.CheckIfNeighbour(board)")]
    [InlineData("MoxMoveRotateObjectPuzzle.FindSlotIndex(board)")]
    [InlineData("MoxMoveRotateObjectPuzzle.CheckWin()")]
    [InlineData("MoxDragPuzzleOffset.GetPieceIndex(board)")]
    [InlineData("MoxDragPuzzleOffset.Rotate180()")]
    [InlineData("MoxDragPuzzleOffset.CheckWin()")]
    [InlineData("MoxEnergyBarDivision.ButtonEffect(board)")]
    [InlineData("MoxEnergyBarDivision.ClickFadeOut(board)")]
    [InlineData("MoxEnergyBarDivision.DistributeEnergy()")]
    [InlineData("MoxEnergyBarDivision.CheckWin()")]
    [InlineData("MoxEnergyBarDivision.BlockClickFor(1)")]
    [InlineData("MoxTubesMinigame.FindTopObject(board)")]
    [InlineData("MoxTubesMinigame.SetObjectPositions()")]
    [InlineData("MoxTubesMinigame.GenerateTubes()")]
    [InlineData("MoxTubesMinigame.GenerateObjects()")]
    [InlineData("MoxTapSequence.SequenceIndex(board)")]
    [InlineData("MoxTapSequenceSimple.SequenceIndex(board)")]
    [InlineData("MoxTapSequenceSimple.ClickableIndex(board)")]
    [InlineData("MoxTapSequenceExtended.SequenceIndex(board)")]
    [InlineData("MoxTapSequenceExtended.InvokeClickedEvents()")]
    [InlineData("MoxTapSequenceExtended.WinCheck()")]
    [InlineData("MoxClickSequence.GetButtonIndex(board)")]
    [InlineData("MoxClickSequence.IncreaseClick(0)")]
    [InlineData("MoxClickSequence.ChecWinAfterClick()")]
    [InlineData("MoxCircleSwitchPlace.CalculateAngle()")]
    [InlineData("MoxCircleSwitchPlace.CheckIfWin()")]
    [InlineData("MoxCircleSwitchPlace.GameWon()")]
    [InlineData("MoxSliderCode.FindNearTransform()", "{handle: key}")]
    [InlineData("MoxSliderCode.CheckWin()", "{handle: key}")]
    [InlineData("MoxJoystickCode.CodeChange(2)")]
    [InlineData("MoxJoystickCode.CheckIfWin()")]
    [InlineData("MoxJoystickCode.IsWon()")]
    [InlineData("MoxSlotRotationPuzzle.CheckClickedSlot(board)")]
    [InlineData("MoxSlotRotationPuzzle.GetIndex(board)")]
    [InlineData("MoxSlotRotationPuzzle.CheckAlternative()")]
    [InlineData("MoxSlotRotationPuzzle.CheckIfCorrectRotation()")]
    [InlineData("MoxSlotRotationPuzzle.CheckWin()")]
    [InlineData("MoxBoxRotation.MoveLeft()")]
    [InlineData("MoxBoxRotation.MoveRight()")]
    [InlineData("MoxBoxRotation.TurnOffSlots()")]
    [InlineData("MoxBoxRotation.TurnOnSlots()")]
    [InlineData("MoxBoxRotation.CheckObject(board)")]
    [InlineData("MoxBoxRotation.CheckWin()")]
    [InlineData("MoxTapRotateSubmit.SubmitSymbol()")]
    [InlineData("MoxTapRotateSubmit.CheckWin()")]
    [InlineData("MoxMoveSubmit.GameWon()")]
    [InlineData("MoxWorldDirections.GetIndexOfSlot(board)", "{token: key}")]
    [InlineData("MoxStopwatch.GetStartButtonIndex(board)")]
    [InlineData("MoxStopwatch.CheckIfDone(0)")]
    [InlineData("MoxStopwatch.SetActiveAllDigitsFalse(0)")]
    [InlineData("MoxStopwatch.CheckWin()")]
    [InlineData("MoxPowerBar.DisableAllBars()", "{barObjectsParent: key}")]
    [InlineData("MoxDartsClick.StartIfCan()")]
    [InlineData("MoxFlipperClick.CheckClickPoint()", "{pointer: key}")]
    public void ASceneCanBindWhatABoardOffers(string binding, string fields = "{}")
    {
        // The component to put on the object is the part before the first dot:
        // "MoxSliderMg.SetNeighbors(0)" gives "MoxSliderMg".
        var board = binding.Split('.')[0];
        // Three dollar signs make three braces the mark for a value, so the single braces of the
        // YAML stay as they are. The extra objects are there for the bindings to name: "wheel" and
        // "key" appear as arguments, and "key" also fills fields such as handle, token and
        // pointer. Renaming one of them breaks the cases that refer to it. A case passes its own
        // fields where the default of none will not do.
        using var run = GameRun.WithScene($$$"""
            - name: board
              {{{board}}}: {{{fields}}}
              PuzzleButton:
                - board.{{{binding}}}
            - name: ropes
              MoxWheelsAndRopes: {}
              children: [{name: wheel, SpriteRenderer: {}, MoxWheelsAndRopesWheel: {wheelsMgController: ropes}}]
            - {name: key, BoxCollider: 1}
            """);
        // The button is not pressed here, so what is tested is that the binding's name and
        // arguments are accepted at load, not what the method does.
        Assert.True(run.Find("board").Exists());
    }

    // What a board tells the developer log while its walk plays it, and at which level.
    [Theory]
    [InlineData("ribbon-inlay", "Info|MOX: Finished minigame puzzle rotate.")]
    [InlineData("seeking-needles", "Info|MOX: Finished minigame rotate.")]
    [InlineData("glaze-samples", "Error|MOX: SELECTED 3", "Info|MOX: Finished minigame swap.")]
    [InlineData("gem-channels", "Info|Clicked object is socket_0", "Info|Clicked object is reset")]
    [InlineData("orrery", "Info|Selected ringed", "Info|Target is null", "Info|Selected frost")]
    [InlineData("mole-meadow", "Info|Start button clicked")]
    [InlineData("stopwatches", "Info|All Finished")]
    [InlineData("running-light", "Info|It's been clicked", "Info|It's been clicked CORRECT")]
    [InlineData("wandering-discs", "Info|Object clicked ", "Info|Click allowed", "Info|Object released hollow_2")]
    public void ABoardTellsTheDeveloperLogWhatItDoes(string name, params string[] lines)
    {
        using var run = BoardRoom.Open(name);
        // The board is played by its own walk, taken from the content, so a change to that walk
        // can change which log lines appear.
        new Walkthrough(run, _ => { }).Play(run.Stage.Content.Expand($"puzzles/{name}/walk"));
        // Each expected line is split into a level and a text, so the text itself must not contain
        // "|". Both must equal a log entry exactly, down to the trailing space in "Object clicked
        // ". Neither the order of the entries nor their number is checked, and other entries may
        // stand between them.
        Assert.All(lines.Select(line => line.Split('|')), line => Assert.Contains((Enum.Parse<LogLevel>(line[0]), line[1]), run.Log));
    }

    // A potter's stamp reads on every glaze, the darkest too: its ink, laid over the glaze, stands well apart from the glaze in lightness.
    [Fact]
    public void EveryGlazeSamplesStampStandsOutOnItsGlaze()
    {
        using var run = Subject.Named("glaze-samples").Open(new RunOptions());
        // Only sprites whose object has a child named "stamp" count as glazes, which leaves out
        // the rest of the board's art and lets the loop below rely on that child.
        var stamped = run.Find<MoxSwapMinigame>().Owner.GetAllInChildren<SpriteRenderer>().Where(tile => tile.Owner.FindChild("stamp") is not null).ToList();
        // The exact count keeps the loop from passing on too few tiles, or on none, if the child
        // were renamed. It has to change together with the number of stamped tiles on the board.
        Assert.Equal(20, stamped.Count);
        foreach (var tile in stamped)
        {
            // A stamp can be made of several sprites, and each is judged on its own, so one faint
            // mark fails the test even when the others are clear.
            foreach (var mark in tile.Owner.FindChild("stamp")!.GetAllInChildren<SpriteRenderer>())
            {
                // This works out the colour that the eye gets: the ink's opacity is used as the
                // weight of the mix. At an alpha of 0.25 the result lies a quarter of the way from
                // the glaze to the ink, so a dark ink that is nearly transparent hardly counts.
                // The ink's own alpha is set to 1 first, so that it is not mixed in a second time.
                var seen = Color.Lerp(tile.Color, mark.Color with { A = 1 }, mark.Color.A);
                // The difference may go either way, so that dark glazes can carry a light stamp
                // and light ones a dark stamp. On a glaze of lightness 40 the mark must come out
                // at 10 or below, or at 70 or above. The failure message keeps the sign, which
                // tells the direction.
                Assert.True(Math.Abs(seen.Lightness - tile.Color.Lightness) >= 30, $"{mark.Owner.Path} on {tile.Color} differs by {seen.Lightness - tile.Color.Lightness:0}");
            }
        }
    }

    // Signs of one shape are told apart by colour, and so for eyes that see no hue too: by the lightness of their ink and the shape of their plate.
    [Fact]
    public void SeekingNeedlesSignsOfOneShapeDifferInLightnessAndPlate()
    {
        using var run = Subject.Named("seeking-needles").Open(new RunOptions());
        // Signs are recognised by the name of their sprite, and renderers without a sprite drop
        // out because null does not equal true. The plate is the sprite on the sign's parent, so
        // each sign must stay a direct child of its plate: Require is asked for a renderer on that
        // parent.
        var signs = run.Find<MoxRotateMinigame>().Owner.GetAllInChildren<SpriteRenderer>()
            .Where(sign => sign.Sprite?.Name.Contains("symbols#", StringComparison.Ordinal) == true)
            .Select(sign => (Symbol: sign.Sprite!.Name, Ink: sign.Color, Plate: sign.Owner.Parent!.Require<SpriteRenderer>().Sprite!.Name))
            .ToList();
        // Pairs up signs with the same symbol but different ink. Signs equal in both are left out,
        // as is a sign with itself, since there is nothing to tell apart. Each pair turns up
        // twice, once from either side, which does no harm because both checks below are
        // symmetric.
        var alike = signs.SelectMany(sign => signs.Where(other => other.Symbol == sign.Symbol && other.Ink != sign.Ink).Select(other => (sign, other))).ToList();
        // Assert.All passes on an empty list, so without this line a renamed symbol sheet would
        // make the two checks below pass without comparing anything.
        Assert.NotEmpty(alike);
        // Plates are compared by the name of their sprite, so a plate that is merely tinted
        // differently does not count as another shape.
        Assert.All(alike, pair => Assert.NotEqual(pair.sign.Plate, pair.other.Plate));
        // Lightness is compared without regard to hue: inks at 50 and 60 just pass, while a red
        // and a green both near 50 fail, however different they look in colour.
        Assert.All(alike, pair => Assert.True(Math.Abs(pair.sign.Ink.Lightness - pair.other.Ink.Lightness) >= 10, $"{pair.sign.Symbol}: {pair.sign.Ink} and {pair.other.Ink}"));
    }
}
