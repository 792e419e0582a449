/*
 * Covers puzzles in which the player picks a part and it turns or trades places. The tests open a
 * named subject, or place a puzzle in a fixture room, then tap parts or call SelectPart and let
 * game time pass before they look at angles, positions, wins or the input blocker.
 */
using Quillmere.Game.Puzzles.Dials.Parts;

namespace Quillmere.Tests.Puzzles;

public sealed class ChosenPartPuzzleTests
{
    [Theory]
    [InlineData("ribbon-inlay", "disc_0")]
    [InlineData("seeking-needles", "needle_4")]
    public void APartAHairShortOfAFullTurnStandsAtZero(string name, string part)
    {
        using var run = Subject.Named(name).Open(new RunOptions());
        // The puzzle is one of two kinds, so just one of the two casts below finds something; it
        // puts the parts at their solved angles.
        var puzzle = run.Find<ReactionDrivenPuzzle>();
        (puzzle as MoxPuzzleRotate)?.parts.ForEach(each => each.Owner.LocalAngle = 0);
        (puzzle as MoxRotateMinigame)?.parts.ForEach(each => each.obj.Owner.LocalAngle = each.correctAngle);
        // A tenth of a degree short of 360 must count as 0, or the board could not be won below.
        run.Find(part).LocalAngle = 359.9f;
        var last = run.Find(puzzle is MoxPuzzleRotate ? "disc_1" : "needle_1");
        // Another part is set 45 degrees off, so that the win waits for the tap that brings it
        // home. The sign differs between the two kinds.
        last.LocalAngle += puzzle is MoxPuzzleRotate ? -45 : 45;
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);

        run.Player.Tap(last.Name);
        run.Wait(4);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void SamplesStillSwapAfterASecondSetUp()
    {
        using var run = Subject.Named("glaze-samples").Open(new RunOptions());
        // Opening the subject has already set the puzzle up, so this is the second time.
        run.Find<MoxSwapMinigame>().EnableMinigame();
        var (first, second) = (run.Find("sample_0"), run.Find("sample_9"));
        var places = (first.Position, second.Position);

        run.Player.Tap("sample_0", "sample_9");
        run.Wait(1);
        // The pairs are compared crosswise: the second sample now stands where the first was, and
        // the reverse.
        Assert.Equal(places, (second.Position, first.Position));
    }

    [Fact]
    public void ACancelledSwapLeavesBothSamplesAsTheyWere()
    {
        using var run = Subject.Named("glaze-samples").Open(new RunOptions());
        var puzzle = run.Find<MoxSwapMinigame>();
        // Copied, because the list belongs to the puzzle and may change during the swap.
        var before = puzzle.startPosition.ToList();

        puzzle.SelectPart(0);
        puzzle.SelectPart(1);
        // Long enough for the swap to be under way but not over, so the next choice interrupts it.
        run.Wait(0.1f);
        puzzle.SelectPart(0);
        run.Wait(1);
        Assert.Equal(before, puzzle.startPosition);
        Assert.All(before, sample => Assert.Equal(Vector3.One, sample.Owner.LocalScale));
    }

    [Theory]
    [InlineData("glaze-samples", "MoxSwapMinigame", "sample_3")]
    [InlineData("ribbon-inlay", "MoxPuzzleRotate", "disc_0")]
    public void AChoiceFiresItsEventListWithItsDelaysAndInputState(string name, string puzzle, string part)
    {
        using var run = GameRun.InFixtureRoom($$$"""
            - use: puzzles/{{{name}}}
              with: {name: puzzle}
              label: InteractableAssets
              {{{puzzle}}}: {onSelect: {events: [{inputState: Inactive}, {delayTime: 0.3, inputState: Active}]}}
            """);
        run.Player.Tap(part);
        // The first event applies at once and the second after 0.3 seconds, so the blocker is
        // looked at before and after that delay.
        Assert.False(InputManager.instance.isBlockerActive());
        run.Wait(0.4f);
        Assert.True(InputManager.instance.isBlockerActive());
    }
}
