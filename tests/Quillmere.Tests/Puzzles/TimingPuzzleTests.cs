using Quillmere.Game.Puzzles.Dials.Timing;

namespace Quillmere.Tests.Puzzles;

public sealed class TimingPuzzleTests
{
    [Fact]
    public void MolesScoreOnlyWhileRunningAndAlwaysReturnToTheirOwnHoles()
    {
        using var run = Open("mole-meadow");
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

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AStopwatchTakesOnlyItsExactTenth(int tenthsOff, bool done)
    {
        using var run = Open("stopwatches");
        var watch = run.Find<MoxStopwatch>().stopwatch[0];
        var crown = run.Player.Aim("crown_0");
        run.Player.Tap(crown);
        run.Until(() => watch.seconds[1].ActiveSelf && watch.tenths[5 + tenthsOff].ActiveSelf, "the time shows");
        run.Player.Tap(crown);
        run.Wait(1);

        Assert.Equal(done, watch.isDone);
        Assert.True(watch.seconds[1].ActiveSelf && watch.tenths[5].ActiveSelf);
    }

    // Their rooms say when they may be played.
    [Theory]
    [InlineData(typeof(MoxPowerBar))]
    [InlineData(typeof(MoxStopwatch))]
    [InlineData(typeof(MoxWhacMole))]
    [InlineData(typeof(MoxDartsClick))]
    public void ATimingPuzzleWaitsForItsSceneToLetItPlay(Type puzzle) => Assert.False(((Puzzle)Activator.CreateInstance(puzzle)!).CanPlay);

    private static GameRun Open(string board) =>
        GameRun.InFixtureRoom($"- {{use: puzzles/{board}, with: {{name: puzzle}}, label: InteractableAssets}}");
}
