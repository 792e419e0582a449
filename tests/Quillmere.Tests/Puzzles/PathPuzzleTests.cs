/*
 * Covers puzzles in which the player joins or turns things in order: one-stroke figures, star
 * chains, gem wires, pairs and light reflection. The tests concentrate on input that comes at an
 * awkward moment, such as during a fade or after a win, and on what a refused move leaves behind.
 * Where the outcome is an event, a counting listener is attached before the input that should
 * raise it. The rest read the puzzle's state, its log or the active minigame.
 */
using Quillmere.Game.Puzzles.Boards.Connecting;
using Quillmere.Game.Puzzles.Boards.LightPath;
using Quillmere.Game.Puzzles.Boards.OneStroke;
using Quillmere.Game.Puzzles.Boards.Pairs;

namespace Quillmere.Tests.Puzzles;

public sealed class PathPuzzleTests
{
    [Fact]
    public void NoStepIsTakenWhileAResetFadesTheLines()
    {
        using var run = Subject.Named("one-stroke").Open(new RunOptions());
        run.Player.Tap("dot_1", "reset");
        // This tap follows the reset without a wait, so it falls into the fade. Had it counted,
        // tokenIndex would not be 0 after the second that follows.
        run.Player.Tap(Targets.Centre(run.Find("dot_2")));
        run.Wait(1);
        Assert.Equal(0, run.Find<MoxVisitOnce>().tokenIndex);

        // The reset gives the token back to the dot it started on.
        var token = run.Find("token");
        Assert.Equal((run.Find("dot_0"), Vector3.Zero), (token.Parent, token.LocalPosition));
    }

    [Fact]
    public void ATappedPointOfTheGlassIsLoggedAndADrawnLeadIsClosedBothWays()
    {
        using var run = Subject.Named("stained-glass").Open(new RunOptions());
        run.Player.Tap("point_7", "point_8");
        run.Player.AwaitRest();
        Assert.Contains((LogLevel.Info, "Clicked point with index 7"), run.Log);
        Assert.Contains((LogLevel.Info, "Clicked point with index 8"), run.Log);
        // Both end points of a lead keep their own entry for it, so grouping by the lead's name
        // brings the two directions together.
        var leads = run.Find<MoxVisitOnceTriangleColor>().points.SelectMany(point => point.neightbourPoints).ToLookup(way => way.neighbourPointPath.Name);
        Assert.All(leads["lead_3_7"].Concat(leads["lead_7_8"]), way => Assert.True(way.pathTaken));
        // A lookup gives an empty sequence for a name it lacks, and Assert.All passes on that, so
        // the count proves that both directions were really checked.
        Assert.Equal(2, leads["lead_3_7"].Count());
    }

    [Fact]
    public void AWrongChainThatStaysCannotBeCompletedIntoAWin()
    {
        using var run = Subject.Named("star-chart").Open(new RunOptions());
        // An empty event system takes away whatever the puzzle would do about a wrong chain, so
        // the chain stays while more stars are tapped.
        run.Find<MoxConnectNeighbors>().onWrong = new MoxEventSystem();
        run.Player.Tap("star_0", "star_1", "star_2", "star_3", "star_6", "star_10");
        // A win would have ended the minigame, so its still being active means that the chain was
        // not accepted.
        Assert.True(MinigameController.instance.IsMiniGameActive());
    }

    [Fact]
    public void AWireLightsAfterAReturnToItsStartAndAWonBoardIgnoresReleases()
    {
        using var run = Subject.Named("gem-wires").Open(new RunOptions());
        // Of the walk, entry 0 is kept and entries 1 and 2 are left out, so the wires are still
        // completed once.
        var (puzzle, walk) = (run.Find<MoxWireDots>(), run.Stage.Content.Expand("puzzles/gem-wires/walk").AsList());
        var wins = 0;
        puzzle.completed.events = [new MoxEvent()];
        puzzle.completed.events[0].eventToInvoke.AddListener(() => wins++);

        // The walkthrough's first drag, which goes out, back and out again, stands in for its plain twin.
        new Walkthrough(run, _ => { }).Play(new NodeList(default, [walk[0], .. walk.Skip(3)]));
        // The release is sent straight to the puzzle after the win; a second count would mean that
        // the finished board was judged again.
        puzzle.Released(default, isClick: true, default);
        Assert.Equal(1, wins);
    }

    // A release commits the segment unless the last drag was refused, so a press on a lit gem after a good wire glows again.
    [Theory]
    [InlineData(new[] { 5, 8 }, 1)]
    [InlineData(new[] { 5, 8, 0, 2 }, 0)]
    public void APressOnALitGemGlowsOnReleaseOnlyAfterAGoodWire(int[] drags, int glows)
    {
        using var run = Subject.Named("gem-wires").Open(new RunOptions());
        var puzzle = run.Find<MoxWireDots>();
        // The numbers are read in pairs: 5, 8, 0, 2 means a drag from gem 5 to gem 8 and then one
        // from 0 to 2. The second is refused, so the later press on gem 5 gives no glow.
        for (var i = 0; i < drags.Length; i += 2)
        {
            run.Player.Drag($"gems/#{drags[i]}", $"gems/#{drags[i + 1]}");
        }

        var glowed = 0;
        // The listener is attached only after the drags, so glows from the wires themselves are
        // not counted.
        puzzle.onGlow.events = [new MoxEvent()];
        puzzle.onGlow.events[0].eventToInvoke.AddListener(() => glowed++);
        run.Player.Tap("gems/#5");
        Assert.Equal(glows, glowed);
    }

    [Fact]
    public void ATileChosenWhileAPairShrinksIsIgnored()
    {
        using var run = Subject.Named("twin-tiles").Open(new RunOptions());
        // The third tile is aimed at beforehand, so its tap can follow the pair's at once, while
        // the pair is still shrinking.
        var (puzzle, third) = (run.Find<MoxMinigamePairs>(), run.Player.Aim("tile_7"));
        run.Player.Tap("tile_0", "tile_13");
        run.Player.Tap(third);
        run.Wait(1);
        Assert.Equal(9, puzzle.firstPairs.Count);
        Assert.All(puzzle.firstPairs.Concat(puzzle.secondPairs), tile => Assert.True(tile.Exists() && !tile.Require<Animator>().Enabled));
    }

    [Fact]
    public void PairsInTheRoomWaitForAMinigameControllerThatIsNotThere()
    {
        using var run = GameRun.WithScene("- {MinigameObject: {}, MoxMinigamePairs: {inScene: true}}");
        // Two steps give the component time to start and update with no controller in the scene;
        // an error logged in either would fail the test.
        run.Step(2);
        Assert.DoesNotContain(run.Log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void ALensTurnedRightWithNothingToDoAboutItTellsOnlyThatTheLightMissesIt()
    {
        // The lens waits for the mirror, which is still wrong; its own check has no listener, so only the check of what it waits for speaks.
        using var run = GameRun.InFixtureRoom("""
            - label: InteractableAssets
              MoxLightReflection:
                objectsToRotate:
                  - {rotatableObject: lens, lookAtPositions: [east, north], correctLookAt: north, onCorrectPlacement: {delayTime: 0}, onWronfPlacement: {delayTime: 0},
                     dependants: [mirror]}
                  - {rotatableObject: mirror, lookAtPositions: [east, north], correctLookAt: north}
              children:
                - {name: lens, BoxCollider: 1}
                - {name: mirror, at: [3, 0], BoxCollider: 1}
                - {name: east, at: [0, -3]}
                - {name: north, at: [0, 3]}
            """);
        var misses = 0;
        run.Find<MoxLightReflection>().objectsToRotate[0].onWronfPlacement!.eventToTrigger.AddListener(() => misses++);
        // One tap turns the lens from east to north, its correct side, while the mirror still
        // faces east. Exactly one miss is expected, so a second report from the lens's own check
        // would fail as well.
        run.Player.Tap("lens");
        run.Wait(0.2f);
        Assert.Equal(1, misses);
    }
}
