namespace Quillmere.Tools.Walks;

/// <summary>A folder of <c>content/rooms</c>. Its walkthrough must leave it completed, and so must its hints alone.</summary>
public sealed class RoomSubject(string name) : Subject(name)
{
    // A player looks at what a step did before taking the next.
    private const float LookSeconds = 0.8f;

    public override string Kind => "room";

    public override IEnumerable<Trial> Trials =>
    [
        new Trial("walk", Walk),
        new Trial("hints alone", (run, takePicture) => new HintWalk(run, takePicture).Play()) { Prepare = HintWalk.Prepare },
    ];

    protected override RunOptions Prepare(RunOptions options) => options with { Room = Name };

    private void Walk(GameRun run, Action<string> takePicture)
    {
        var level = LevelManager.instance.singleLevel!;
        var walkthrough = new Walkthrough(run, takePicture);
        walkthrough.Stepped += () =>
        {
            run.Wait(LookSeconds);
            takePicture("step");
        };
        walkthrough.Play(run.Stage.Content.Expand($"rooms/{Name}/walk"));
        run.Until(() => level.levelState is SingleLevel.LevelState.Completed or SingleLevel.LevelState.FinalFinished, "the room is completed");
    }
}
