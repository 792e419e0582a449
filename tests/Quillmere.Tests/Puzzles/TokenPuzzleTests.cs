/*
 * Checks sliding-token boards at the moments when a move can be disturbed: a reset, a second tap,
 * a hidden board or a win while a piece is under way. Most tests open a named puzzle, tap a place
 * through the simulated player, interfere, and then look at where the piece rests and whether
 * input is open again. One builds its own ring to measure path and speed step by step.
 */
using Quillmere.Game.Puzzles.Boards.TokenSliding;

namespace Quillmere.Tests.Puzzles;

public sealed class TokenPuzzleTests
{
    [Fact]
    public void AResetDuringASlideIsRefusedAndInputComesBack()
    {
        using var run = Subject.Named("gem-channels").Open(new RunOptions());
        run.Player.Tap("socket_0");
        // Called with no wait after the tap, so the token is still between sockets; it must finish
        // in socket_1 and not return to socket_0.
        run.Find<MoxSwapTokens>().ResetTokens();
        run.Player.AwaitRest();
        Assert.Equal(Vector3.Zero, Assert.Single(run.Find("socket_1").Children).LocalPosition);
    }

    // While a token slides no move may start; a won board that shows again starts none either, and the delayed slider keeps that it was won.
    [Fact]
    public void ASlideHoldsOffTheNextMoveAndAWonBoardStartsNoMoreWhenItShowsAgain()
    {
        using var run = Subject.Named("wandering-discs").Open(new RunOptions());
        var puzzle = run.Find<MoxSwapTokensT5>();
        run.Player.Tap("hollow_2");
        run.Wait(0.15f);
        // The puzzle already names the target slot and its position while the disc is on its way;
        // canSwitch is what keeps the next move out.
        Assert.Equal((2, false, puzzle.slots[2].localPos), (puzzle.slotIndex, puzzle.canSwitch, puzzle.localPosition));
        run.Player.AwaitRest();
        Assert.True(puzzle.canSwitch);

        // The taps below solve the board from its starting layout, so the trial move above has to
        // be undone first.
        run.Player.Tap("reset");
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        foreach (var hollow in new[] { 2, 1, 0, 5, 2, 1, 0, 4, 3, 2, 1, 0, 5 })
        {
            run.Player.Tap($"hollow_{hollow}");
        }

        run.Player.AwaitRest();
        Assert.Equal((1, true, false), (wins, puzzle.finishMinigame, puzzle.canSwitch));
        // Switching the component off and on runs its start-up again, which must not open a board
        // that is already won.
        puzzle.Enabled = false;
        puzzle.Enabled = true;
        Assert.False(puzzle.canSwitch);
    }

    [Fact]
    public void ATapOnARingTokenInFlightIsIgnored()
    {
        using var run = Subject.Named("orrery").Open(new RunOptions());
        run.Player.Tap("frost");
        // Aimed at where frost is at this moment, not at its place, so the tap really meets the
        // flying token.
        run.Player.Tap(Targets.Centre(run.Find("frost")));
        run.Player.AwaitRest();
        Assert.True(run.Find("frost").Position.Near(run.Find("point_12").Position));
    }

    [Fact]
    public void APlanetWithNoEmptyPlaceBesideItRocksAndSoundsWrongButStays()
    {
        using var run = Subject.Named("orrery").Open(new RunOptions());
        var (ringed, wrong) = (run.Find("ringed"), SoundManager.instance.GetSoundFromID(SoundItem.door_tap_wrong_glow)!);
        var (place, angle) = (ringed.Position, ringed.Angle);

        run.Player.Tap("ringed");
        var rocked = 0f;
        // The planet swings and comes back, so the largest deviation over ten steps is kept; a
        // single reading could fall on the way through its resting angle.
        for (var step = 0; step < 10; step++)
        {
            run.Step();
            rocked = MathF.Max(rocked, MathF.Abs(ringed.Angle - angle));
        }

        Assert.True(rocked > 2 && wrong.IsPlaying, $"it rocked {rocked} degrees");
        run.Player.AwaitRest();
        Assert.Equal((place, angle), (ringed.Position, ringed.Angle));
    }

    [Fact]
    public void ARingTokenTakesTheRingsOwnWayAtTheWorldsSpeed()
    {
        // Four places on a ring at half scale, one segment apart: from the last place to the one before it, the tie goes the long way round.
        using var run = GameRun.InFixtureRoom("""
            - name: ring
              label: InteractableAssets
              scale: 0.5
              BezierCurveTransformAnimation: {segments: [{repeat: 4, startPoint: point_$i, endPoint: point_$((i + 1) % 4)}]}
              MoxTokensOrderMinigame:
                start: [{slot: point_0, token: a}, {slot: point_1, token: b}, {slot: point_2}, {slot: point_3, token: c}]
                final: [{slot: point_0, token: a}, {slot: point_1, token: b}, {slot: point_2, token: c}, {slot: point_3}]
                slots: [{repeat: 4, slot: point_$i, BezierPathPoint: point_$i}]
                tokes: [{repeat: [a, b, c], token: $item}]
                onFinish: done.SetActive(true)
              children:
                - {repeat: 4, name: point_$i, at: [$(2 * cos(i * 90)), $(2 * sin(i * 90))], BezierCurveTransformPathPoint: {}}
                - {repeat: [[a, 0], [b, 90], [c, 270]], name: $item.0, at: [$(2 * cos(item.1)), $(2 * sin(item.1))], CircleCollider: 0.4}
                - {name: done, active: false}
            """);
        var token = run.Find("c");
        // World positions, in which the ring's radius is 1 because the ring stands at half scale.
        var points = Enumerable.Range(0, 4).Select(i => run.Find($"point_{i}").Position).ToList();
        var reached = new List<(int Point, int Step)>();
        run.Player.Tap("c");
        for (var step = 0; step < 120 && !token.Position.Near(points[2]); step++)
        {
            run.Step();
            // A point is noted at each step that finds the token near it, so stopping at one for a
            // second step would add it twice and fail the comparison. The starting point 3 is left
            // out.
            reached.AddRange(Enumerable.Range(0, 3).Where(i => token.Position.Near(points[i])).Select(i => (i, step)));
        }

        // Two legs of 1.41 world units each at ten a second.
        Assert.Equal([0, 1, 2], reached.Select(each => each.Point));
        // 2.83 units at ten a second take about 0.28 s, some 17 steps at sixty a second. Measured
        // in the ring's local units the way would be twice as long, and so would the time.
        Assert.InRange(reached[^1].Step - reached[0].Step, 16, 19);
        run.Step(2);
        Assert.True(run.Find("done").ActiveSelf);
    }

    [Fact]
    public void ASealSentBackBeforeItArrivedGoesOnSmoothly()
    {
        // With no input block the second tap is accepted while the seal is still moving.
        using var run = GameRun.InFixtureRoom("- {use: puzzles/bead-wires, with: {name: puzzle}, label: InteractableAssets, MoxTokenSwap: {inputBlockDuration: 0}}");
        var seal = run.Find("sun");
        run.Player.Tap("peg_4");
        run.Wait(0.15f);
        run.Player.Tap(Player.OnScreen(run.Find("peg_3").Position.XY()));
        run.Step();
        var steps = new List<float>();
        for (var (step, last) = (0, seal.Position); step < 60; step++, last = seal.Position)
        {
            run.Step();
            steps.Add(Vector3.Distance(last, seal.Position));
        }

        // The lower bound shows that the seal was still moving when the measuring began, the upper
        // one that it never jumped.
        Assert.InRange(steps.Max(), 0.05f, 0.5f);
        // Despite the second tap, the seal comes to rest on peg_4, the place of the first.
        Assert.True(seal.LocalPosition.Near(Vector3.Zero) && seal.Parent == run.Find("peg_4"));
    }

    [Theory]
    [InlineData("box-pushing", "field_2_6", "dolly")]
    [InlineData("bead-wires", "peg_4", "sun")]
    public void AMoveWhoseBoardIsHiddenStillEndsAndGivesInputBack(string puzzle, string place, string piece)
    {
        using var run = Subject.Named(puzzle).Open(new RunOptions());
        run.Player.Tap(place);
        // The answer reads the other way round from its name: false while the move holds input
        // back, true once input is open again.
        Assert.False(InputManager.instance.isBlockerActive());
        run.Find("puzzle").SetActive(false);
        Assert.True(InputManager.instance.isBlockerActive());
        run.Wait(2);
        Assert.True(run.Find(piece).LocalPosition.Near(Vector3.Zero));
    }
}
