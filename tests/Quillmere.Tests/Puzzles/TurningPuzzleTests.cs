/*
 * Tests puzzles whose parts are turned, slid or fitted: linked circles, locks, scraps, tokens,
 * faders and dials. Most open a named puzzle, wait until it rests, act through the simulated
 * player or call the puzzle directly, and compare angles, positions and flags. Some set an angle
 * or swap the puzzle's targets first, to reach a state that ordinary play would take long to
 * reach. Wins are counted through the shared completeMinigame event, whose listener has to be
 * added before the winning move.
 */
using Quillmere.Game.Puzzles.Dials.Fitting;
using Quillmere.Game.Puzzles.Dials.Knobs;
using Quillmere.Game.Puzzles.Dials.Linked;
using Quillmere.Game.Puzzles.Dials.Parts;

namespace Quillmere.Tests.Puzzles;

public sealed class TurningPuzzleTests
{
    [Theory]
    [InlineData("linked-faders", "fader_0")]
    [InlineData("turntable-yard", "east")]
    [InlineData("turning-tokens", "turn_left")]
    public void AWonPuzzleNeitherMovesNorWinsAgain(string name, string piece)
    {
        // With no step that waits for it, the board stays in reach after its win.
        using var run = BoardRoom.Open(name);
        var wins = 0;
        // Listening starts before the walkthrough, so the expected count of one is the real win
        // and a second would show.
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        new Walkthrough(run, _ => { }).Play(run.Stage.Content.Expand($"puzzles/{name}/walk"));
        run.Wait(1);

        run.Player.Tap(piece);
        Assert.False(run.Find<Puzzle>().IsMoving);
        Assert.Equal(1, wins);
    }

    // A bound turn takes the board's own angle, not its argument, and needs time to turn in.
    [Theory]
    [InlineData(0, 10)]
    [InlineData(0.2f, 40)]
    public void ABoundTurnOfATapRotationTurnsByItsOwnAngle(float lerpTime, float angle)
    {
        using var run = GameRun.InFixtureRoom($"- {{MoxSimpleRotate: {{objectToRotate: wheel, angle: 30, lerpTime: {lerpTime}}}, children: [{{name: wheel, angle: 10}}], label: InteractableAssets}}");
        // The wheel starts at 10 and the board's own angle is 30, so it ends at 40; taking the
        // argument would give 100. With a lerpTime of 0 it stays at 10.
        run.Find<MoxSimpleRotate>().LerpForAngle(90);
        run.Wait(0.5f);
        Assert.Equal(angle, run.Find("wheel").LocalAngle, 0.01f);
    }

    [Fact]
    public void ALinkedCircleTurnsWithTheTappedOneAndATapMeanwhileChangesNothing()
    {
        using var run = GameRun.InFixtureRoom("""
            - label: InteractableAssets
              MoxCircleTapRotationWN:
                circle:
                  - {circle: a, tapRotation: 90, correctAngle: 180, degreePerSec: 180, neighbour: [{neighbour: b, neighbourRotation: -45}]}
                  - {circle: b, tapRotation: 90, correctAngle: 0, currentAngle: 30, degreePerSec: 90}
              children: [{name: a}, {name: b}]
            """);
        var puzzle = run.Find<MoxCircleTapRotationWN>();
        puzzle.RotateCircle(run.Find("a"));
        run.Step();
        // This tap falls while both circles turn and must be dropped; otherwise b would end 90
        // degrees further on.
        puzzle.RotateCircle(run.Find("b"));
        Assert.Equal([false, false], puzzle.rotationCheck);
        run.Wait(1);
        // Circle b goes from 30 by -45 to -15, which is kept as 345. Both turns take half a
        // second: 90 degrees at 180 a second and 45 at 90.
        Assert.Equal((90f, 345f, true), (puzzle.circle[0].currentAngle, puzzle.circle[1].currentAngle, puzzle.canRotate));
        // These flags tell that a turn has ended, not that it is right: the correct angles are 180
        // and 0, and neither circle stands there.
        Assert.Equal([true, true], puzzle.rotationCheck);
    }

    [Fact]
    public void AWheelAHairShortOfAFullTurnStandsAtZero()
    {
        using var run = Subject.Named("sigil-lock").Open(new RunOptions());
        // Wheel and shard are both put a tenth of a degree below a full turn; compared plainly
        // with zero they would seem 359.9 degrees off.
        run.Find("wheel_1").LocalAngle = run.Find("shard_1_0").LocalAngle = 359.9f;
        run.Player.Tap("merge");
        run.Player.AwaitRest();
        Assert.Equal([false, true, false], run.Find<MoxPuzzleLock>().symbol.Select(symbol => symbol.isCorrect));
    }

    [Fact]
    public void TheTurntableSnapsToZeroFromBelow()
    {
        using var run = Subject.Named("turntable-yard").Open(new RunOptions());
        run.Find("turntable").LocalAngle = 358;
        run.Player.Tap("table_knob");
        run.Step(2);
        // Compared without tolerance: the table must land on 0 itself, not on 360 or a value close
        // by.
        Assert.Equal(0, run.Find("turntable").LocalAngle);
    }

    [Fact]
    public void AReleaseWithoutAPressTurnsNoScrap()
    {
        using var run = Subject.Named("torn-chart").Open(new RunOptions());
        var puzzle = run.Find<MoxDragPuzzleOffset>();
        puzzle.Released(default, isClick: true, default);
        run.Player.Tap("scrap_0");
        run.Step(2);
        // This second stray release follows a real tap, so it also shows that the puzzle has
        // forgotten the scrap of that tap. One turn leaves scrap_0 at 0, and another would move it
        // on.
        puzzle.Released(default, isClick: true, default);
        Assert.Equal(0, run.Find("scrap_0").Angle);
    }

    [Fact]
    public void AHeldTokenIsTheBoardsActiveSlotUntilItIsLetGoAway()
    {
        using var run = Subject.Named("turning-tokens").Open(new RunOptions());
        var puzzle = run.Find<MoxSlotRotationPuzzle>();
        var (slot, to) = (run.Find("token_1"), Targets.Centre(run.Find("token_4")));
        run.Player.Press(run.Player.Aim(slot));
        run.Player.MoveTo(to);
        // The slot object stays where it is and its first child follows the pointer, which is why
        // the position is compared for the child.
        Assert.Equal((slot, slot.Children[0], 1, true), (puzzle.activeSlot, puzzle.activeChild, puzzle.activeSlotIndex, puzzle.isHolding));
        Assert.True(slot.Children[0].Position.Near(puzzle.pos));
        run.Player.Release();
        // Read with no wait after the release: the child is back at its slot's centre at once, and
        // an index of -1 stands for no slot.
        Assert.Equal((null, -1, false, Vector3.Zero), (puzzle.activeSlot, puzzle.activeSlotIndex, puzzle.isHolding, slot.Children[0].LocalPosition));
    }

    // The red gem is not the front face's; offered there it goes back to where it was picked up, at its own drawing order.
    [Fact]
    public void ACasketGemOfferedToTheWrongFaceGoesBackAsItWas()
    {
        using var run = Subject.Named("gem-casket").Open(new RunOptions());
        var (puzzle, gem) = (run.Find<MoxBoxRotation>(), run.Find("gem_red"));
        var (from, order) = (gem.Position, gem.Require<SpriteRenderer>().Order);
        run.Player.Press(run.Player.Aim(gem));
        run.Player.MoveTo(Targets.Centre(run.Find("casket")));
        // While held, the gem is drawn at order 30, and the puzzle keeps the old position and
        // order so that it can restore both.
        Assert.Equal((gem, from, order, true, 30), (puzzle.selectedObject, puzzle.selectObjectStartPos, puzzle.selectedObjectRenderOrder, puzzle.isHolding, gem.Require<SpriteRenderer>().Order));
        Assert.True(gem.Position.Near(puzzle.pos));
        run.Player.Release();
        Assert.Equal((null, false, from, order), (puzzle.selectedObject, puzzle.isHolding, gem.Position, gem.Require<SpriteRenderer>().Order));
        Assert.False(puzzle.slots.Exists(face => face.isPlaced));
    }

    [Fact]
    public void TheFirstOfAPairDecidesWhichAngleTheOtherNeeds()
    {
        using var run = Subject.Named("turning-tokens").Open(new RunOptions());
        run.Player.Tap("turn_right");
        run.Player.Drag("token_1", "seal");
        run.Player.AwaitRest();
        // The angle is set directly, to offer token_3 at one that token_1, already on the seal,
        // rules out; slot 1 therefore stays the one placed.
        run.Find("token_3").LocalAngle = 315;
        run.Player.Drag("token_3", "seal");
        run.Step(2);
        Assert.Equal([false, true, false, false, false], run.Find<MoxSlotRotationPuzzle>().slots.Select(slot => slot.isPlaced));
    }

    [Fact]
    public void ALinkSlipsWhileItsHandleIsAtTheEndOfTheRail()
    {
        using var run = Subject.Named("linked-faders").Open(new RunOptions());
        run.Player.AwaitRest();
        var start = run.Player.Aim("fader_4");
        // The handle goes to the top of its rail and back to where it began. Were the link rigid,
        // fader_1 would come back to its start as well.
        run.Player.Drag(start, Targets.Centre(run.Find("head_4")), start);
        // Turns the height into a share of the rail, from 0 at -2.7 to 1 at 2.7; a share of 0.4 is
        // a height of -0.54.
        Assert.Equal(0.4f, (run.Find("fader_1").LocalPosition.Y + 2.7f) / 5.4f, 0.02f);
    }

    [Theory]
    [InlineData(MoxDragRotationWithLock.Side.CW, 60, 45)]
    [InlineData(MoxDragRotationWithLock.Side.CW, -60, 345)]
    [InlineData(MoxDragRotationWithLock.Side.CCW, 60, 90)]
    [InlineData(MoxDragRotationWithLock.Side.CCW, -60, 45)]
    public void TheRatchetTurnsOneWayOnly(MoxDragRotationWithLock.Side side, float drag, float angle)
    {
        using var run = Subject.Named("ratchet-dial").Open(new RunOptions());
        run.Find<MoxDragRotationWithLock>().side = side;
        run.Player.AwaitRest();
        var middle = run.Find<MoxDragRotationWithLock>().Owner.Position.XY();
        // The dial is gripped away from its middle, since a drag round the centre needs a radius
        // to have an angle.
        run.Player.Press(Player.OnScreen(middle + new Vector2(-2, 1)));
        run.Player.MoveAround(Player.OnScreen(middle), drag);
        run.Wait(0.3f);
        // In the two blocked cases the dial stays at 45. Clockwise, 45 - 60 gives -15, read as
        // 345; the other way it stops at 90, short of the 105 a free turn would reach.
        Assert.Equal(angle, run.Find<MoxDragRotationWithLock>().Owner.Angle, 1f);
    }
    [Fact]
    public void RingsThatTakeNoTapsTurnOnlyAtABoundCall()
    {
        using var run = Subject.Named("picture-rings").Open(new RunOptions());
        var rings = run.Find<MoxCircleTapRotationWN>();
        // Without its own controller the puzzle ignores taps on the rings, while RotateCircle
        // still works when called from outside.
        rings.isUsingSelfController = false;
        run.Player.AwaitRest();
        var before = run.Find("ring_3").LocalAngle;
        run.Player.Tap("ring_3");
        run.Wait(1);
        Assert.Equal(before, run.Find("ring_3").LocalAngle);

        rings.RotateCircle(run.Find("ring_3"));
        run.Wait(1);
        // The difference is taken the short way round, so a turn that passes 360 still counts as
        // 60.
        Assert.Equal(60, Scalar.DeltaAngle(before, run.Find("ring_3").LocalAngle), 0.5f);
    }

    [Fact]
    public void ALockRaisesItsFinishingReactionsOnceAtTheLastMerge()
    {
        using var run = BoardRoom.Open("sigil-lock");
        // Set before the walkthrough, because the puzzle raises these ids when it is finished;
        // comparing the whole list checks their order and that neither comes twice.
        run.Find<MoxPuzzleLock>().reactionOnFinish = ["sigils_open", "chest_open"];
        List<string> raised = [];
        ReactionController.instance.hint.AddListener((id, _) => raised.Add(id));
        new Walkthrough(run, _ => { }).Play(run.Stage.Content.Expand("puzzles/sigil-lock/walk"));
        Assert.Empty(raised);

        // They come once the merge handle has swung back.
        run.Wait(1.5f);
        Assert.Equal(["sigils_open", "chest_open"], raised);
    }

    [Fact]
    public void AScrapTurnedToItsOtherAngleIsRight()
    {
        using var run = Subject.Named("torn-chart").Open(new RunOptions());
        var scrap = run.Find<MoxDragPuzzleOffset>().pieces[1];
        (scrap.hasAlternativeCorrectRotation, scrap.alternativeCorrectRotation) = (true, 90);
        run.Player.AwaitRest();
        run.Player.Tap("scrap_1");
        run.Step(2);
        Assert.Equal((90, true), (Scalar.Wrap(Scalar.RoundToInt(run.Find("scrap_1").Angle), 360), scrap.isCorrectRotation));

        // The scrap still carries its mark from the turn before, so it has to be turned again to
        // be judged without the second angle.
        scrap.hasAlternativeCorrectRotation = false;
        run.Player.Tap("scrap_1");
        run.Player.Tap("scrap_1");
        run.Player.Tap("scrap_1");
        run.Player.Tap("scrap_1");
        run.Step(2);
        Assert.False(scrap.isCorrectRotation);
    }
    [Fact]
    public void AMirrorFollowsItsKnobAndItsNeighboursTurnButNotTheirNeighbours()
    {
        using var run = Subject.Named("linked-gauges").Open(new RunOptions());
        var knobs = run.Find<MoxDragRotationWN>().obj;
        // The ToList call makes the assignments happen here, and mirrors keeps the new objects for
        // the check on the fourth.
        var mirrors = knobs.Select(knob => knob.minipanelObj = new SceneObject($"mirror of {knob.obj.Name}")).ToList();
        var before = knobs.Select(knob => knob.obj.Angle).ToList();
        run.Player.AwaitRest();
        var centre = run.Find("gauge_0").Position.XY();
        run.Player.Press(Player.OnScreen(centre + new Vector2(0, 1)));
        run.Player.MoveAround(Player.OnScreen(centre), 30);
        run.Player.Release();
        run.Wait(0.3f);

        // The first gauge takes the second against itself and the third with it; the second's own link stays still.
        var turned = knobs.Select((knob, i) => Scalar.RoundToInt(Scalar.DeltaAngle(before[i], knob.obj.Angle))).ToList();
        Assert.Equal([30, -30, 30, 0], turned);
        // A mirror takes the knob's absolute angle, not the amount it turned. The fourth knob
        // never moved, so its mirror keeps its initial 0.
        Assert.All(knobs.Take(3), knob => Assert.Equal(knob.obj.Angle, knob.minipanelObj!.Angle, 0.01f));
        Assert.Equal(0, mirrors[3].Angle);
    }
    [Fact]
    public void AReleaseCompletesOneStageAtMostAndATapOnNothingChecksToo()
    {
        using var run = Subject.Named("sign-dial").Open(new RunOptions());
        var dial = run.Find<MoxDragRotationSequence>();
        var first = dial.rotationSequences[0].rotations;
        // Every stage gets its own copies of the first stage's targets, so one position of the
        // dial satisfies them all and nothing but the number of releases can hold the stages
        // apart.
        dial.rotationSequences.ForEach(stage => stage.rotations = [.. first.Select(target => new MoxDragRotationSequence.Rotations { correctRotation = target.correctRotation, correctAngleOffset = target.correctAngleOffset })]);
        dial.rotationObjects.Zip(first).ToList().ForEach(pair => pair.First.Angle = pair.Second.correctRotation);
        run.Player.AwaitRest();

        var met = new List<(int Stage, bool Won)>();
        for (var release = 0; release < 3; release++)
        {
            // The press lands on an empty spot and turns nothing, yet its release still checks the
            // current stage.
            run.Player.Press(Player.OnScreen(new Vector2(6, -4)));
            run.Player.Release();
            met.Add((dial.currentSequence, dial.isWon));
        }

        Assert.Equal([(1, false), (2, false), (3, true)], met);
    }

    // The sense of a drag is read by the quarter of the dial in which it starts, so near an axis a turning drag can read the other way.
    [Theory]
    [InlineData(1.5f, -1.5f, -0.6f, 0.6f, 'R')]
    [InlineData(1.5f, 1.5f, -0.6f, 0.6f, 'R')]
    [InlineData(-1.5f, 1.5f, -0.6f, 0.6f, 'L')]
    [InlineData(1.5f, -1.5f, -0.5f, -0.1f, 'L')]
    [InlineData(1.5f, 1.5f, -0.49f, 0, '.')]
    [InlineData(1.5f, 1.5f, -0.52f, 0, 'R')]
    public void ADragTurnsTheWheelByTheQuarterItStartsIn(float x, float y, float dx, float dy, char read)
    {
        using var run = Subject.Named("vault-wheel").Open(new RunOptions());
        var wheel = run.Find<MoxDragRotation>();
        // A sequence of a single right turn makes the sense readable: a turn to the right wins,
        // one to the left moves the wheel without winning.
        wheel.sequence = [MoxDragRotation.Direction.Right];
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        run.Player.AwaitRest();

        var from = wheel.circle.Position.XY() + new Vector2(x, y);
        run.Player.Drag(Player.OnScreen(from), Player.OnScreen(from + new Vector2(dx, dy)));
        // Read before the wait, since the wheel will have come to rest by the end of it. The rows
        // with 0.49 and 0.52 show that a drag needs about half a unit to count.
        var turned = wheel.IsMoving;
        run.Wait(2);
        Assert.Equal(read, wins > 0 ? 'R' : turned ? 'L' : '.');
    }

    [Fact]
    public void FadersStartWhereTheSceneLeftThem()
    {
        using var run = GameRun.InFixtureRoom("""
            - label: InteractableAssets
              MoxSliderMg: {slider: [{slider: fader, minPosition: foot, maxPosition: head, startValue: 0.5}]}
              children: [{name: foot}, {name: head, at: [0, 4]}, {name: fader, at: [0, 1]}]
            """);
        // The fader was placed at height 1, and its startValue of 0.5, halfway from 0 to 4, is not
        // applied until ResetSliders moves it to 2.
        Assert.Equal(new Vector3(0, 1, 0), run.Find("fader").LocalPosition);
        run.Find<MoxSliderMg>().ResetSliders();
        Assert.Equal(new Vector3(0, 2, 0), run.Find("fader").LocalPosition);
    }
}
