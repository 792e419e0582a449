using Quillmere.Game.Puzzles.Dials.Fitting;
using Quillmere.Game.Puzzles.Dials.Knobs;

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
        using var run = GameRun.InFixtureRoom($"- {{use: puzzles/{name}, with: {{name: puzzle}}, label: InteractableAssets}}");
        var wins = 0;
        InteractableObjectEvents.instance.completeMinigame.AddListener(_ => wins++);
        new Walkthrough(run, _ => { }).Play(run.Stage.Content.Expand($"puzzles/{name}/walk"));
        run.Wait(1);

        run.Player.Tap(piece);
        Assert.False(run.Find<Puzzle>().IsMoving);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void AWheelAHairShortOfAFullTurnStandsAtZero()
    {
        using var run = Subject.Named("sigil-lock").Open(new RunOptions());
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
        puzzle.Released(default, isClick: true, default);
        Assert.Equal(0, run.Find("scrap_0").Angle);
    }

    [Fact]
    public void TheFirstOfAPairDecidesWhichAngleTheOtherNeeds()
    {
        using var run = Subject.Named("turning-tokens").Open(new RunOptions());
        run.Player.Tap("turn_right");
        run.Player.Drag("token_1", "seal");
        run.Player.AwaitRest();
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
        run.Player.Drag(start, Targets.Centre(run.Find("head_4")), start);
        Assert.Equal(0.4f, (run.Find("fader_1").LocalPosition.Y + 2.7f) / 5.4f, 0.02f);
    }

    [Theory]
    [InlineData(60, 45)]
    [InlineData(-60, 345)]
    public void TheRatchetTurnsOneWayOnly(float drag, float angle)
    {
        using var run = Subject.Named("ratchet-dial").Open(new RunOptions());
        run.Player.AwaitRest();
        var middle = run.Find<MoxDragRotationWithLock>().Owner.Position.XY();
        run.Player.Press(Player.OnScreen(middle + new Vector2(-2, 1)));
        run.Player.MoveAround(Player.OnScreen(middle), drag);
        run.Wait(0.3f);
        Assert.Equal(angle, run.Find<MoxDragRotationWithLock>().Owner.Angle, 1f);
    }
}
