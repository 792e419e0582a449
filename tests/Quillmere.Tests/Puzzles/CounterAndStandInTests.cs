/*
 * Exercises a step counter, a placeholder that completes on request and a tool that fills
 * pitchers. The counter tests share one YAML setup, which Open places either on a real minigame or
 * on a plain object, always beside a second minigame named other. Reactions are collected through
 * the hint event and wins through completeMinigame, with listeners added after the room has
 * loaded, so what happens during the load is checked by its effect on objects.
 */
using Quillmere.Game.Puzzles.Boards.Counting;
using Quillmere.Game.Puzzles.Boards.Placeholders;

namespace Quillmere.Tests.Puzzles;

public sealed class CounterAndStandInTests
{
    /// <summary>
    /// Starts at 3 with triggers on 3 and 1, so one fires at the start and the other on the way
    /// down.
    /// </summary>
    private const string Counter = """
        MoxCounter:
          invokeSkip: true
          counter:
            startingCounterValue: 3
            OnSpecificValue: [{value: 3, eventToInvoke: [at_start.SetActive(true)]}, {value: 1, eventToInvoke: [{reactionId: [at_1]}]}]
            OnCounterDecrese: [{reactionId: [down]}]
            OnCounterComplete: [{reactionId: [done]}]
        """;

    [Fact]
    public void ACounterFiresItsTriggersOnTheWayDownAndWinsAtZeroAndOnASkip()
    {
        using var run = Open(Counter, asMinigame: true);
        var (counter, raised, wins) = (run.Find<MoxCounter>(), new List<string>(), 0);
        ReactionController.instance.hint.AddListener((id, _) => raised.Add(id));
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        Assert.True(run.Find("at_start").ActiveSelf);

        // One call more than the counter has steps, to show that at zero it neither fires nor wins
        // again.
        for (var i = 0; i < 4; i++)
        {
            counter.DecreseCounter();
        }

        // The steps reach 2, 1 and 0. The decrease is reported before the trigger of the value it
        // reached, and the completion comes last.
        Assert.Equal(["down", "down", "at_1", "down", "done"], raised.Where(id => id is "down" or "at_1" or "done"));
        Assert.Equal(1, wins);

        // Another minigame's skip reaches every counter too.
        InputManager.instance.MiniGameSkipped("elsewhere");
        Assert.Equal(2, wins);
    }

    [Fact]
    public void ACounterWithoutItsMinigameNeverWinsNorFinishesTheOpenOne()
    {
        using var run = Open(Counter, asMinigame: false);
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        // The open minigame is the neighbour, since the counter sits on a plain object; it must
        // survive the calls below.
        Assert.True(MinigameController.instance.IsMiniGameActive());

        var counter = run.Find<MoxCounter>();
        // Three ways to finish are tried in turn: counting down to zero, a skip and a direct call.
        // None may raise a win or close the neighbour.
        Enumerable.Range(0, 3).ToList().ForEach(_ => counter.DecreseCounter());
        InputManager.instance.MiniGameSkipped("other");
        counter.FinishMinigame(includeEvents: true);
        Assert.Equal((0, true), (wins, MinigameController.instance.IsMiniGameActive()));
    }

    [Fact]
    public void APlaceholderCompletesItselfWithoutAnOpenMinigame()
    {
        using var run = GameRun.InFixtureRoom("""
            - {name: stand_in, label: InteractableAssets, InteractableCollection: {interactableName: stand_in}, MoxMinigameRed: {}, children: [{name: look}]}
            """);
        InteractableObject? completed = null;
        InteractableObjectEvents.instance.completeMinigame.AddListener(done => completed = done);
        Assert.Null(MinigameController.instance.currentMinigame);
        Assert.True(run.Find("look").ActiveSelf);

        run.Find<MoxMinigameRed>().CompleteRed();
        // The completion names the placeholder itself, which a listener needs when no minigame is
        // open.
        Assert.Same(run.Find<MoxMinigameRed>(), completed);

        run.Find("stand_in").SetActive(false);
        // ActiveSelf is the child's own flag, so the placeholder must have switched its child off,
        // not merely hidden it along with itself.
        Assert.False(run.Find("look").ActiveSelf);
    }

    [Fact]
    public void ThePitcherFillerReplacesAFillAndLeavesAPitcherWithoutATemplateEmpty()
    {
        using var run = GameRun.WithScene("""
            - name: filler
              MoxPitcherEditor:
                pitcherHolder: pitchers
                pitcherFill: [{pitchFill: {name: fill}, localOffset: [0, 0.5, 0], color: Blue, fillAmount: Half}]
            - {name: pitchers, children: [{name: a}, {name: b}]}
            """);
        var filler = run.Find<MoxPitcherEditor>();
        // Makes one entry per child of the holder, in order, so entry 0 stands for a. The entry of
        // b keeps its default colour, Red, for which there is no template.
        filler.SetPitcherList();
        filler.pitcher[0].color = MoxPitcherEditor.PitchColor.Blue;
        filler.pitcher[0].fillAmount = MoxPitcherEditor.PitcherFillAmount.Half;
        filler.FillPitcher();
        // The second fill must take the place of the first; the step that follows lets the removal
        // take effect before the children are counted.
        filler.FillPitcher();
        run.Step();

        Assert.Equal((1, 0), (run.Find("a").Children.Count, run.Find("b").Children.Count));
        Assert.Equal(new Vector3(0, 0.5f, 0), run.Find("a").Children[0].LocalPosition);

        // Building the list anew drops the choices made in it, so the colour is back at its
        // default.
        filler.SetPitcherList();
        Assert.Equal(MoxPitcherEditor.PitchColor.Red, filler.pitcher[0].color);
    }

    /// <summary>
    /// The counter's object is either a kit/puzzle or a bare named object, and the same component
    /// is nested under both. The bare form is how a counter without its own minigame is tested.
    /// </summary>
    private static GameRun Open(string puzzle, bool asMinigame) => GameRun.InFixtureRoom($$$"""
        - {{{(asMinigame ? "use: kit/puzzle\n  with: {name: puzzle}" : "name: counter")}}}
          label: InteractableAssets
          {{{puzzle.ReplaceLineEndings("\n  ")}}}
          children: [{name: at_start, active: false}]
        - {use: kit/puzzle, with: {name: other}, label: InteractableAssets, MoxCounter: {}}
        """);
}
