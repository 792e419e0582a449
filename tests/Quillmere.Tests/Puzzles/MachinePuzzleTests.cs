/*
 * Plays the cog, magnet maze and rope puzzles with a simulated player and checks the state of
 * their machinery between steps. Much of what is tested holds only for a moment, so the tests
 * advance the game by exact steps or short waits instead of waiting for rest. Directions and
 * speeds are judged by comparing an angle before and after such steps. Some tests change the
 * board's public settings first, which must happen before the drag or the call that uses them.
 */
using Quillmere.Game.Puzzles.Boards.Cogs;
using Quillmere.Game.Puzzles.Boards.Mazes;
using Quillmere.Game.Puzzles.Boards.Ropes;

namespace Quillmere.Tests.Puzzles;

public sealed class MachinePuzzleTests
{
    [Fact]
    public void CogsTurnAgainstEachOtherAndStopWhenTheirLinkIsDroppedOnNothing()
    {
        using var run = Subject.Named("gear-train").Open(new RunOptions());
        var (first, second) = (run.Find("cog_1").Require<MoxCogGear>(), run.Find("cog_0").Require<MoxCogGear>());
        // Gives the direction of turning as -1, 0 or 1 and moves the game on five steps to find
        // it. DeltaAngle takes the shorter way round, so passing the full circle does not flip the
        // sign.
        float Turned(MoxCogGear cog)
        {
            var before = cog.waver.Owner.Angle;
            run.Step(5);
            return MathF.Sign(Scalar.DeltaAngle(before, cog.waver.Owner.Angle));
        }

        run.Player.Drag(run.Player.Aim("cog_0"), Targets.Centre(run.Find("axle_1")));
        run.Player.Drag(run.Player.Aim("cog_1"), Targets.Centre(run.Find("axle_0")));
        run.Wait(1);
        Assert.Equal((-1, 1), (Turned(first), Turned(second)));

        // Lifting the driving cog stops the one it drives at once.
        run.Player.Press(run.Player.Aim("cog_1"));
        // No step is run between the press and this check, so the stop must come from the press
        // itself.
        Assert.False(second.isRotating);
        run.Player.MoveTo(run.Player.Locate("tray"));
        run.Player.Release();
        run.Step(2);
        Assert.False(first.isMoving || first.isPlaced || first.isRotating || second.isRotating);
    }

    [Fact]
    public void TheGoalCogReportsTheWinOnEverySettlePassThatFindsItTurning()
    {
        using var run = Subject.Named("gear-train").Open(new RunOptions());
        var reports = 0;
        // The listener must be in place before the walkthrough, whose last drop already reports.
        // Whoever listens to completeMinigame here has to bear being called more than once for one
        // win.
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => reports++);
        new Walkthrough(run, _ => { }).Play(run.Stage.Content.Expand("puzzles/gear-train/walk"));
        run.Wait(1.5f);

        // The drop that closes the train and its own settle passes each find the goal turning.
        Assert.True(reports > 1, $"{reports} reports");
    }

    [Fact]
    public void AWallSendsTheBallBackToItsLastCheckpoint()
    {
        using var run = Subject.Named("magnet-maze").Open(new RunOptions());
        run.Player.Tap("magnet_0", "magnet_2", "magnet_3", "magnet_4", "magnet_7");
        run.Player.AwaitRest();
        // Two more magnets are tapped after magnet_3, so ending there shows a return to the
        // checkpoint and not a halt at the last magnet tapped.
        Assert.True(run.Find<MoxMagnetBall>().Owner.Position.Near(run.Find("magnet_3").Position));
    }

    [Fact]
    public void AConnectedRopeIsOneSegmentARunAndCanBeDrawnAgainAfterAReset()
    {
        using var run = Subject.Named("pulley-wall").Open(new RunOptions());
        var (yellow, ropes) = (run.Find<MoxWheelsAndRopes>().specialsToSpawn[3], run.Find("ropes"));
        for (var round = 0; round < 2; round++)
        {
            // The way from 30 to 33 is one straight run and from 33 to 43 another, hence two
            // segments, however many wheels the first one passes. The second round shows that the
            // reset left nothing behind that blocks the same rope.
            run.Player.Drag(run.Player.Aim("wheel_30"), run.Player.Aim("wheel_33"), run.Player.Aim("wheel_43"));
            run.Wait(0.1f);
            Assert.Equal((true, 2), (yellow.isConnected, ropes.Children.Count));

            run.Player.Tap("reset");
            run.Wait(0.1f);
            Assert.Equal((false, 0), (yellow.isConnected, ropes.Children.Count));
        }
    }

    [Fact]
    public void AJoinedColourTurnsItsWheelsAtItsOwnPace()
    {
        using var run = Subject.Named("pulley-wall").Open(new RunOptions());
        run.Find<MoxWheelsAndRopes>().specialsToSpawn[3].spinDegree = 7;
        run.Player.Drag(run.Player.Aim("wheel_30"), run.Player.Aim("wheel_33"), run.Player.Aim("wheel_43"));
        var wheel = run.Find("wheel_33");
        var before = wheel.Angle;
        run.Step(4);
        // Seven degrees a step over four steps make 28.
        Assert.Equal(28, Scalar.DeltaAngle(before, wheel.Angle), 0.01f);
    }

    [Fact]
    public void CrossingAJoinedRopeSplitsItIntoTheTwoPartsThatHangOnItsEnds()
    {
        using var run = Subject.Named("pulley-wall").Open(new RunOptions());
        var yellow = run.Find<MoxWheelsAndRopes>().specialsToSpawn[3];
        MoxWheelsAndRopesWheel Wheel(int cell) => run.Find($"wheel_{cell:00}").Require<MoxWheelsAndRopesWheel>();
        run.Player.Drag([.. new[] { 30, 31, 32, 42, 43 }.Select(cell => run.Player.Aim($"wheel_{cell:00}"))]);
        Assert.True(yellow.isConnected);

        run.Player.Drag(run.Player.Aim("wheel_23"), run.Player.Aim("wheel_22"), run.Player.Aim("wheel_32"));
        run.Step(2);
        // The angle is read after two steps, once the split has taken effect, and must be the same
        // three steps later: the cut-off half no longer turns.
        var turned = Wheel(42).Owner.Angle;
        run.Step(3);

        // The near half stays on the start; the far half now hangs from the far end, which has become its root.
        Assert.False(yellow.isConnected);
        Assert.Equal((Wheel(31), null), (Wheel(30).nextWheel, Wheel(31).nextWheel));
        // The rope was drawn from 42 to 43, so the links of the far half have been reversed: 43
        // now leads to 42 and has nothing before it.
        Assert.Equal((Wheel(42), Wheel(43), null), (Wheel(43).nextWheel, Wheel(42).previousWheel, Wheel(43).previousWheel));
        Assert.Equal((2, 3), (Wheel(32).markedID, Wheel(42).markedID));
        Assert.Equal(turned, Wheel(42).Owner.Angle);
        // One segment each for 30 to 31 and 43 to 42, and two for the crossing rope, which bends
        // at 22.
        Assert.Equal(4, run.Find("ropes").Children.Count);
    }

    [Fact]
    public void TheWheelLayoutReplacesTheGridAndPlacesTheSpecialWheels()
    {
        using var run = Subject.Named("pulley-wall").Open(new RunOptions());
        var board = run.Find<MoxWheelsAndRopes>();
        board.gridSize = new Vector2(2, 3);
        (board.specialsToSpawn[1].tokenToSpawn, board.specialsToSpawn[1].spawnCells) = (board.defaultTokenToSpawn!.Copy(), [new Vector2(1, 2)]);
        board.GenerateGrid();

        var wheels = board.gridParent.GetAllInChildren<MoxWheelsAndRopesWheel>();
        var special = Assert.Single(wheels, wheel => wheel.isSpecial);
        // A grid of 2 by 3 gives six wheels, so none of the earlier layout is left. The special
        // wheel's ID is the index of its entry in specialsToSpawn.
        Assert.Equal((6, 1), (wheels.Count, special.specialID));
        Assert.True(special.Owner.LocalPosition.Near(new Vector3(3.4f, -2, 0)));
    }

    [Fact]
    public void ACogBroughtIntoMeshByTheRoomTakesUpTheTurningAtOnce()
    {
        using var run = GameRun.InFixtureRoom("""
            - use: kit/cog-board
              with: {name: puzzle, fixed: [{size: 2, at: [-4, 2]}, {size: 3, at: [3, 2]}], axles: [[0, -3]], loose: [{size: 1, x: 5}]}
              label: InteractableAssets
            """);
        var driven = run.Find("fixed_1").Require<MoxCogGear>();
        run.Wait(0.5f);
        Assert.False(driven.isRotating);
        // The cog is moved by setting its position, with no drag or drop, so the board has to
        // notice the new contact by itself within two steps.
        driven.Owner.Position = driven.Owner.Position with { X = -1.9f };
        run.Step(2);
        Assert.True(driven.isRotating);
    }
}
