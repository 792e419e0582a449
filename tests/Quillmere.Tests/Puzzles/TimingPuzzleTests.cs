using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tests.Puzzles;

public sealed class TimingPuzzleTests
{
    [Fact]
    public void MolesScoreOnlyWhileRunningAndAlwaysReturnToTheirOwnHoles()
    {
        using var run = BoardRoom.Open("mole-meadow");
        var puzzle = run.Find<MoxWhacMole>();
        var moles = puzzle.whackSlot.ConvertAll(slot => slot.moleObject);
        var homes = moles.ConvertAll(mole => mole.Position);
        run.Player.Tap("mole_0");
        Assert.Equal(0, puzzle.pointsCounter);

        // Started twice, and then tapped blindly: many taps meet a mole that still waits to rise.
        puzzle.StartGame();
        run.Player.Tap("start");
        for (var tap = 0; tap < 60; tap++)
        {
            run.Player.Tap(moles[tap % moles.Count]);
            Assert.InRange(moles.Zip(homes).Count(each => each.First.Position != each.Second), 0, 1);
        }

        puzzle.Owner.SetActive(false);
        Assert.Equal(homes, moles.Select(mole => mole.Position));
    }

    // A hit ('h') earns a hundred and a tap on another mole ('m') costs as much, but never below nothing; the read-out has four digits.
    [Theory]
    [InlineData("", "0000", "0 / 800")]
    [InlineData("h", "0100", "100")]
    [InlineData("m", "0000", "0")]
    [InlineData("hhhhm", "0300", "300")]
    [InlineData("mhmmh", "0100", "100")]
    public void MolesScoreOnTheSignAndTheReadOut(string taps, string readOut, string sign)
    {
        using var run = BoardRoom.Open("mole-meadow");
        var puzzle = run.Find<MoxWhacMole>();
        run.Player.Tap("start");
        foreach (var tap in taps)
        {
            var active = puzzle.activeMoleSlot!.moleObject;
            run.Player.Tap(Targets.Centre(tap == 'h' ? active : puzzle.whackSlot.First(slot => slot.moleObject != active).moleObject));
            run.Wait(0.3f);
        }

        Assert.Equal(readOut, string.Concat(puzzle.numbersFont.Select(digit => digit.Children.FirstOrDefault(child => child.ActiveSelf)?.SiblingIndex)));
        Assert.Equal(sign, puzzle.scoreTextBox.Text);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AStopwatchTakesOnlyItsExactTenth(int tenthsOff, bool done)
    {
        using var run = BoardRoom.Open("stopwatches");
        var watch = run.Find<MoxStopwatch>().stopwatch[0];
        var crown = run.Player.Aim("crown_0");
        run.Player.Tap(crown);
        run.Until(() => watch.seconds[1].ActiveSelf && watch.tenths[5 + tenthsOff].ActiveSelf, "the time shows");
        run.Player.Tap(crown);
        run.Wait(1);

        Assert.Equal(done, watch.isDone);
        Assert.True(watch.seconds[1].ActiveSelf && watch.tenths[5].ActiveSelf);
    }

    // The tank has six segments, one more every 0.6 s of holding and one less every 0.25 s after a release: holds and the pauses between them.
    [Theory]
    [InlineData("3.2", true)]
    [InlineData("2.8", false)]
    [InlineData("3.8", false)]
    [InlineData("1.3 0.3 2.6", true)]
    [InlineData("1.3 0.6 2.6", false)]
    [InlineData("1.3 0.6 3.2", true)]
    public void TheTankIsWonByLettingGoOnItsLastSegment(string holdsAndPauses, bool won)
    {
        using var run = BoardRoom.Open("pressure-tank");
        var valve = run.Player.Aim("valve");
        var isWon = false;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => isWon = true);
        foreach (var (index, seconds) in holdsAndPauses.Split(' ').Select(float.Parse).Index())
        {
            if (index % 2 == 0)
            {
                run.Player.Press(valve);
                run.Wait(seconds);
                run.Player.Release();
            }
            else
            {
                run.Wait(seconds);
            }
        }

        Assert.Equal(won, isWon);
    }

    // With ten segments in 1.5 s, a step is 0.15 s: the top one is lit from 1.35 s to 1.5 s, and the bottom one goes dark at 2.85 s and lights again at 3 s.
    [Theory]
    [InlineData(1.3f, 9)]
    [InlineData(1.4f, 10)]
    [InlineData(2.3f, 4)]
    [InlineData(3.05f, 1)]
    public void ThePowerBarFillsAndEmptiesSegmentBySegment(float seconds, int lit)
    {
        using var run = BoardRoom.Open("power-bar");
        var bar = run.Find<MoxPowerBar>();
        Reopen(bar);
        run.Wait(seconds);
        Assert.Equal(lit, bar.barObjectsParent.Children.Count(segment => segment.ActiveSelf));
    }

    // The running light shows each lamp for 0.2 s in the first round, after its target has blinked for 1.4 s.
    [Fact]
    public void TheRunningLightStepsRoundTheRing()
    {
        using var run = BoardRoom.Open("running-light");
        var puzzle = run.Find<MoxDartsClick>();
        Reopen(puzzle);
        run.Wait(0.1f);
        var lit = new List<int>();
        for (var step = 0; step < 14; step++)
        {
            lit.Add(puzzle.lights.FindIndex(lamp => lamp.ActiveSelf));
            run.Wait(0.2f);
        }

        Assert.Equal([4, -1, 4, -1, 4, -1, 4, 0, 1, 2, 3, 4, 5, 6], lit);
    }

    // Their rooms say when they may be played.
    [Theory]
    [InlineData(typeof(MoxPowerBar))]
    [InlineData(typeof(MoxStopwatch))]
    [InlineData(typeof(MoxWhacMole))]
    [InlineData(typeof(MoxDartsClick))]
    public void ATimingPuzzleWaitsForItsSceneToLetItPlay(Type puzzle) => Assert.False(((Puzzle)Activator.CreateInstance(puzzle)!).CanPlay);

    // The board starts again as it is shown again.
    private static void Reopen(Puzzle puzzle)
    {
        puzzle.Owner.SetActive(false);
        puzzle.Owner.SetActive(true);
    }
}
