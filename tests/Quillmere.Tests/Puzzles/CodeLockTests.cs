/*
 * Runs number locks of several kinds: typed codes, click counts, picture wheels, dials and pairs
 * that add up. Most tests give Open the YAML of a single component, which it sets among ready-made
 * keys, wheels and markers. Answers then plays a string of one-letter taps and turns the reaction
 * to each into a character. The markers named wrong and accepted carry the verdicts, so a lock's
 * settings must switch them on for Answers to see them.
 */
using Quillmere.Game.Puzzles.Dials.Codes;

namespace Quillmere.Tests.Puzzles;

public sealed class CodeLockTests
{
    /// <summary>
    /// Five digit keys, key_0 to key_4, and three places to show digits, shared by the typed locks
    /// below.
    /// </summary>
    private const string Keys = "button: [{repeat: 5, value: key_$i}], numbers: [{repeat: 3, numberContainer: place_$i}], restartDelay: 0.2, "
        + "onRestart: wrong.SetActive(true), onFinish: accepted.SetActive(true)";

    private const string TwoCodes = $"MoxNumbersPassword: {{combination: 123, additionalCombinations: [341], {Keys}}}";
    /// <summary>
    /// The code is one digit shorter than the display. Without a confirm key it is judged when all
    /// three places are full, so 120 is refused and 12 alone gets no answer.
    /// </summary>
    private const string ShortCode = $"MoxNumbersPassword: {{combination: 12, {Keys}}}";
    /// <summary>
    /// With fillAllNumbers off, the code waits for ok, and two digits can be enough.
    /// </summary>
    private const string Confirmed = $"MoxNumbersPassword: {{fillAllNumbers: false, confirmInput: ok, clearInput: clear, combination: 12, {Keys}}}";

    /// <summary>
    /// The order of clicks does not matter here, but their numbers do: two on a and one on b.
    /// </summary>
    private const string Counts = "clickObjectsParentFolder: keys, clickObjects: [{button: a, correctClickAmount: 2}, {button: b, correctClickAmount: 1}], "
        + "resetClickAmmount: 3, submitButton: ok, onResetEvent: wrong.SetActive(true)";

    private const string CountsReset = $"MoxClickSequence: {{canPlay: true, checkWinAfterClick: true, {Counts}}}";
    /// <summary>
    /// Without checkWinAfterClick the third click passes no judgement. A wrong count gets no
    /// visible refusal even at ok, and a right one sent afterwards still wins.
    /// </summary>
    private const string CountsKept = $"MoxClickSequence: {{canPlay: true, {Counts}}}";

    // Each tap's answer is '.' for none, '!' for a refusal, '+' for a code accepted without the win, and 'W' for the win.
    [Theory]
    [InlineData(TwoCodes, "341 341 123", "..+ ..! ..W")]
    [InlineData(ShortCode, "120 12", "..! ..")]
    [InlineData(Confirmed, "12o", "..W")]
    [InlineData(Confirmed, "1234o", "....!")]
    [InlineData(Confirmed, "123c12o", "......W")]
    [InlineData(CountsReset, "aab", "..W")]
    [InlineData(CountsReset, "abb aab", "..! ..W")]
    [InlineData(CountsKept, "abb o aab o", "... . ... W")]
    public void ACodeIsJudgedWhenItsModeSays(string puzzle, string taps, string answers)
    {
        // In the first case 341 is accepted once and refused when repeated, and 123 completes the
        // pair of codes. In "1234o" the fourth digit is dropped, so ok judges 123 against 12.
        using var run = Open(puzzle);
        Assert.Equal(answers, Answers(run, taps));
    }

    [Fact]
    public void ConfirmingAPartCodeChecksWhatIsShownAndAFullDisplayTakesNoMoreDigits()
    {
        using var run = Open(Confirmed);
        Answers(run, "1234");
        // A place holds ten children, one per digit, and shows a digit by activating the child at
        // that index; Single also fails if two are lit.
        Assert.Equal([1, 2, 3], new[] { "place_0", "place_1", "place_2" }.Select(place => run.Find(place).Children.Single(digit => digit.ActiveSelf).SiblingIndex));
    }

    [Fact]
    public void ABoundCheckAfterTheLastCodeFinishesAgainAndRefusesNothing()
    {
        using var run = Open(Confirmed);
        Assert.Equal("..W", Answers(run, "12o"));
        // Switched off again, so that finding it active below proves that the finish event ran a
        // second time.
        run.Find("accepted").SetActive(false);
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        run.Find<MoxNumbersPassword>().WinCheck();
        Assert.Equal((1, true, false), (wins, run.Find("accepted").ActiveSelf, run.Find("wrong").ActiveSelf));
    }

    [Fact]
    public void WheelsWrapAroundAndTheirMirrorFollowsInItsOwnPictures()
    {
        using var run = Open("""
            MoxNumbersDisplay:
              numbersGraphics: faces
              numberButton: [{repeat: 2, increaseButton: up_$i, decreaseButton: down_$i, numberSpriteObject: face_$i}]
              correctCombination: [3, 1]
              numbersMiniPanel: mirror
              numbersGraphicsMiniPanel: small_faces
            """);
        // Pictures are compared by index within a set. The two sets list the same symbols in
        // opposite order, so a mirror that copied the wheel's own sprite would be caught.
        Sprite? Shown(string face) => run.Find(face).Require<SpriteRenderer>().Sprite;
        Sprite? Picture(string set, int digit) => run.Find(set).Children[digit].Require<SpriteRenderer>().Sprite;

        Assert.Equal("..", Answers(run, "uu"));
        Assert.Equal((Picture("faces", 2), Picture("small_faces", 2)), (Shown("face_0"), Shown("mirror/#0")));

        // Up from the last picture comes to the first, and down from the first to the last.
        Assert.Equal("...W", Answers(run, "uudv"));
        // From 2 the first wheel goes up to 3, up to 0 and down to 3; the second goes up to 1,
        // which completes [3, 1]. The mirror shows the same indexes from its own set.
        Assert.Equal((Picture("faces", 3), Picture("small_faces", 3), Picture("small_faces", 1)), (Shown("face_0"), Shown("mirror/#0"), Shown("mirror/#1")));
        // A solved lock takes no more touches on its buttons.
        Assert.False(run.Find("up_0").Require<Collider>().Enabled);
    }

    [Fact]
    public void WheelsThatStartAtTheirCombinationOpenAtOnce()
    {
        using var run = Open("MoxNumbersDisplay: {numbersGraphics: faces, completedEvents: accepted.SetActive(true), "
            + "numberButton: [{increaseButton: up_0, numberSpriteObject: face_0, value: 2}], correctCombination: [2]}");
        // The lock is solved during the load, before a listener could be added, so the test looks
        // at what the completion left behind.
        Assert.Equal((true, false), (run.Find("accepted").ActiveSelf, run.Find("up_0").Require<Collider>().Enabled));
        Assert.False(run.Find<MinigameObject>().isActive);
    }

    [Fact]
    public void WatchedCombinationsRaiseOneReactionOnArrivalAndAnotherOnLeaving()
    {
        // The combinations are the wheels' numbers written one after the other, so "101" is 10 and
        // 1, while "02" is 0 and 2. The first wheel has eleven faces, the second four.
        using var run = Open("""
            MoxEndlessNumberCombination:
              number:
                - {increase: up_0, decrease: down_0, numberObject: face_0, numberContainer: many_faces}
                - {increase: up_1, decrease: down_1, numberObject: face_1, numberContainer: faces}
              combination:
                - {combination: "101", onCombination: arrived_a, onCombinationExit: left_a}
                - {combination: "02", onCombination: arrived_b, onCombinationExit: left_b}
            """);
        List<string> raised = [];
        ReactionController.instance.hint.AddListener((id, _) => raised.Add(id));

        // Below 0 the first wheel comes round to 10, which writes two characters.
        Assert.Equal(".....", Answers(run, "dvvuw"));
        // The five taps spell 100, 101, 102, 02 and 01, so each combination is reached once and
        // left with the next tap. Other reactions may be raised too and are filtered out.
        Assert.Equal(["arrived_a", "left_a", "arrived_b", "left_b"], raised.Where(id => id.StartsWith("arrived_") || id.StartsWith("left_")));
    }

    [Fact]
    public void EachSolutionOfTheDialsIsTakenOnceAndTheLastOneWins()
    {
        using var run = Open("MOXDialsMultySolution: {numberOfSteps: 9, combination: [0, 0, 0], solutions: [{solution: 123}, {solution: 45}]}");
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        var dials = run.Find<MOXDialsMultySolution>();
        // Goes through IncreseSelected step by step, because that call also judges the dials.
        void Turn(int dial, int times)
        {
            for (var i = 0; i < times; i++)
            {
                dials.IncreseSelected(dial);
            }
        }

        Turn(0, 1);
        Turn(1, 2);
        Turn(2, 3);
        Assert.Equal((true, false, 0), (dials.solutions[0].isSolved, dials.solutions[1].isSolved, wins));

        // Turned down onto a solution, the dials are not judged until the next increase.
        dials.ResetSelected();
        // After the reset the dials read 0, 4, 0. Five steps down from 0 pass 9, 8, 7 and 6 and
        // end at 5, which makes 045, the way the solution 45 reads on three dials.
        Turn(1, 4);
        for (var i = 0; i < 5; i++)
        {
            dials.DecreseSelected(2);
        }

        Assert.Equal((5, 0), (dials.combination[2], wins));
        dials.WinCheck();
        Assert.Equal(1, wins);
        // There is no dial 7, so nothing turns, but the check still runs and, with both solutions
        // taken, reports the win again.
        dials.IncreseSelected(7);
        Assert.Equal(2, wins);
    }

    [Fact]
    public void PairsThatMissTheSumStartOverAndPairsThatMakeItWin()
    {
        using var run = GameRun.InFixtureRoom("""
            - use: kit/puzzle
              with: {name: puzzle}
              label: InteractableAssets
              MoxAdditionPairs: {additionResultNumber: 10, pairsAmount: 2, clickBlockDuration: 0.1, incorrect: wrong.SetActive(true),
                numberButtons: [{repeat: [3, 7, 4, 6], button: n_$item, number: $item}]}
              children:
                - {name: wrong, active: false}
                - repeat: [3, 7, 4, 6]
                  name: n_$item
                  at: [$(i * 1.5 - 3), 0]
                  BoxCollider: [1, 1]
                  children: [{SpriteRenderer: {}, MoxSpriteFader: {}, children: [{repeat: 2, active: false}]}]
            """);
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        void Press(string numbers)
        {
            foreach (var number in numbers.Split(' '))
            {
                run.Player.Tap($"n_{number}");
                // Waits out the 0.1 seconds for which a click blocks the next.
                run.Wait(0.2f);
            }
        }

        // 3 + 4 is 7 and 7 + 6 is 13, so both pairs miss 10. The keys must come back unselected,
        // or the right pairs could not be entered afterwards.
        Press("3 4 7 6");
        run.Wait(0.5f);
        Assert.True(run.Find("wrong").ActiveSelf && !won);
        Assert.All(run.Find<MoxAdditionPairs>().numberButtons, key => Assert.False(key.isSelected));
        Press("3 7 4 6");
        Assert.True(won);
    }

    /// <summary>
    /// Builds one room with the objects that the locks of these tests refer to, whichever lock is
    /// placed. Line breaks in the component's YAML get two more spaces, so that its later lines
    /// stay nested under the puzzle entry.
    /// </summary>
    private static GameRun Open(string puzzle) => GameRun.InFixtureRoom($$$"""
            - use: kit/puzzle
              with: {name: puzzle}
              label: InteractableAssets
              {{{puzzle.ReplaceLineEndings("\n  ")}}}
              children:
                - {name: wrong, active: false}
                - {name: accepted, active: false}
                - {name: faces, active: false, children: [{repeat: [star, key, moon, crown], SpriteRenderer: {sprite: "boards/symbols#$item"}}]}
                - {name: small_faces, active: false, children: [{repeat: [crown, moon, key, star], SpriteRenderer: {sprite: "boards/symbols#$item"}}]}
                - {name: many_faces, active: false, children: [{repeat: 11, SpriteRenderer: {sprite: boards/symbols#drop}}]}
                - {name: mirror, children: [{repeat: 2, SpriteRenderer: {}}]}
                - repeat: 3
                  name: place_$i
                  children: [{repeat: 10, active: false}]
                - name: keys
                  children:
                    - repeat: [a, b]
                      name: $item
                      at: [$(i * 1.5 - 6), 3]
                      BoxCollider: [1, 1]
                - repeat: [key_0, key_1, key_2, key_3, key_4, ok, clear]
                  name: $item
                  at: [$(i * 1.5 - 4.5), 0]
                  BoxCollider: [1, 1]
                - repeat: 2
                  name: face_$i
                  SpriteRenderer: {}
                - repeat: [up_0, down_0, up_1, down_1]
                  name: $item
                  at: [$(i * 1.5 - 3), -3]
                  BoxCollider: [1, 1]
            """);

    /// <summary>
    /// Letters for the keys that are not digits; a character missing here is taken as a digit key,
    /// so '3' taps key_3.
    /// </summary>
    private static readonly Dictionary<char, string> Taps = new()
    {
        ['o'] = "ok",
        ['c'] = "clear",
        ['a'] = "a",
        ['b'] = "b",
        ['u'] = "up_0",
        ['d'] = "down_0",
        ['v'] = "up_1",
        ['w'] = "down_1",
    };

    /// <summary>
    /// Gives one character per tap and copies spaces, so that answers line up with the taps. The
    /// win flag starts afresh with each call but is not cleared between taps: after a win, the
    /// remaining taps of that call also read 'W'.
    /// </summary>
    private static string Answers(GameRun run, string taps)
    {
        var (wrong, accepted) = (run.Find("wrong"), run.Find("accepted"));
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        return string.Concat(taps.Select(tap =>
        {
            if (tap == ' ')
            {
                return ' ';
            }

            // Both markers are cleared before the tap, so what is seen afterwards belongs to this
            // tap alone.
            wrong.SetActive(false);
            accepted.SetActive(false);
            run.Player.Tap(Taps.GetValueOrDefault(tap, $"key_{tap}"));
            // Longer than the restartDelay of 0.2 seconds, so a refusal has had time to show.
            run.Wait(0.3f);
            // The win is asked first because the last code switches on accepted as well.
            return won ? 'W' : wrong.ActiveSelf ? '!' : accepted.ActiveSelf ? '+' : '.';
        }));
    }
}
