/*
 * Checks when several tap-order puzzles refuse a wrong order and that the right one still wins
 * afterwards. Each constant is the scene text of one puzzle mode; Open puts it on a board with
 * pieces a, b, c and x, and Answers taps a string of pieces and turns each reaction into one
 * character. A refusal is seen through the object named wrong, which the puzzle's own event shows.
 */
using Quillmere.Game.Puzzles.Dials.Sequences;

namespace Quillmere.Tests.Puzzles;

public sealed class TapOrderPuzzleTests
{
    /// <summary>
    /// A wrong tap both shows the refusal and resets the order, so in acaabc the c is refused and
    /// the sequence starts over from a.
    /// </summary>
    private const string EachTap = "MoxSequence: {sequenceList: [a, b, c], onWrong: [wrong.SetActive(true), self.ResetSequence()], "
        + "onFinish: self.FinishMinigame(false)}";

    private const string Places = "canPlay: true, wrongObjects: [x], onWrong: wrong.SetActive(true), sequenceList: ["
        + "{sequenceObject: a, correctPositionInSequence: 0}, {sequenceObject: b, correctPositionInSequence: 1}, "
        + "{sequenceObject: c, correctPositionInSequence: 2}]";

    private const string AmongDecoys = $"MoxSequence_Extended: {{{Places}}}";
    /// <summary>
    /// Judged at the end of a try: a, x, c is refused at its third tap, though x was already wrong.
    /// In b, b, a, c the repeated b does not count, so the refusal comes at c.
    /// </summary>
    private const string AmongDecoysAtEnd = $"MoxSequence_Extended: {{checkIfCorrect: OnEND, {Places}}}";
    /// <summary>
    /// With useTasks the puzzle ignores taps on its pieces, and an order is checked when a button
    /// calls SequenceCheck; the two rows for this mode differ in that call alone.
    /// </summary>
    private const string WithoutOwnPresses = $"MoxSequence_Extended: {{useTasks: true, {Places}}}";
    /// <summary>
    /// Once two taps are right, a mistake falls back to the third step and not to the first: in
    /// acabcaxac, the a and c after the refused x are enough to win.
    /// </summary>
    private const string Checkpoint = "MoxTapSequence: {sequence: [a, b, a, c], lockRestartOn: 2, onReset: wrong.SetActive(true)}";
    private const string Repeating = "sequence: [a, b, a], clickables: [{obj: x}], onReset: wrong.SetActive(true)";
    private const string Strict = $"MoxTapSequenceSimple: {{resetOnFirstWrong: true, {Repeating}}}";
    /// <summary>
    /// Compares whole tries of three taps, so x, b, a is refused at its a, where Strict would
    /// refuse the x at once.
    /// </summary>
    private const string Patient = $"MoxTapSequenceSimple: {{{Repeating}}}";

    /// <summary>
    /// A try is judged from its second different piece on: b, b, a is refused at a, and a, c at c.
    /// </summary>
    private const string Threshold = "MoxTapSequenceExtended: {resetOn: 2, sequence: [{obj: a}, {obj: b}, {obj: c}], "
        + "onWrong: wrong.SetActive(true)}";

    // Each tap's answer is '.' for none, '!' for a refusal and 'W' for the win.
    [Theory]
    [InlineData(EachTap, "SequenceCheck", "acaabc", ".!...W")]
    [InlineData(AmongDecoys, null, "axacaabc", ".!.!...W")]
    [InlineData(AmongDecoysAtEnd, null, "axcbbacabc", "..!...!..W")]
    [InlineData(WithoutOwnPresses, null, "xabc", "....")]
    [InlineData(WithoutOwnPresses, "SequenceCheck", "xabc", "!..W")]
    [InlineData(Checkpoint, "Tap", "acabcaxac", ".!..!.!.W")]
    [InlineData(Strict, null, "aaxabca", ".!!...W")]
    [InlineData(Patient, null, "xbaaba", "..!..W")]
    [InlineData(Threshold, null, "bbaacabc", "..!.!..W")]
    public void AWrongOrderIsRefusedWhenItsModeSaysAndTheRightOneStillWins(string puzzle, string? boundCall, string taps, string answers)
    {
        using var run = Open(puzzle, boundCall);
        Assert.Equal(answers, Answers(run, taps));
    }

    [Fact]
    public void AResetInMidSequenceExpectsTheFirstObjectAgain()
    {
        using var run = Open(EachTap, "SequenceCheck");
        Answers(run, "ab");
        run.Find<MoxSequence>().ResetSequence();
        Assert.Equal("..W", Answers(run, "abc"));
    }

    /// <summary>
    /// With no bound call the buttons do nothing, and the puzzle must notice taps by itself;
    /// otherwise each button passes its own piece to the named method. Double braces are filled in
    /// by C#, while $item and $(...) are left for the scene's own expansion.
    /// </summary>
    private static GameRun Open(string puzzle, string? boundCall) => GameRun.InFixtureRoom($$"""
        - use: kit/puzzle
          with: {name: puzzle}
          label: InteractableAssets
          {{puzzle}}
          children:
            - {name: wrong, active: false}
            - repeat: [a, b, c, x]
              name: $item
              at: [$(i * 2 - 3), 0]
              BoxCollider: [1, 1]
              InteractableCollection: {}
              PuzzleButton: {{(boundCall is null ? "[]" : $"puzzle.{boundCall}($item)")}}
        """);

    private static string Answers(GameRun run, string taps)
    {
        var wrong = run.Find("wrong");
        var won = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => won = true);
        return string.Concat(taps.Select(piece =>
        {
            // Hidden before each tap, so that a visible refusal belongs to this tap and not to an
            // earlier one.
            wrong.SetActive(false);
            run.Player.Tap(piece.ToString());
            run.Wait(0.5f);
            // A win is never cleared, so every answer after it would be W too.
            return won ? 'W' : wrong.ActiveSelf ? '!' : '.';
        }));
    }
}
