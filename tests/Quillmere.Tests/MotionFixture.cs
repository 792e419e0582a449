namespace Quillmere.Tests;

/// <summary>For tests of things that move by themselves: cameras and input, into which a test puts its objects before their first step.</summary>
public abstract class MotionFixture : IDisposable
{
    private const string Scene = """
        - {name: Assets, InteractionController: {interactionCamera: MainCamera, staticCamera: StaticCamera}}
        - use: scenes/main/cameras
        - use: scenes/main/input
        """;

    protected GameRun Game { get; } = GameRun.WithScene(Scene);

    public void Dispose() => Game.Dispose();

    protected SceneObject Load(string yaml)
    {
        var files = new MemoryFiles();
        files.Add("subject.yaml", yaml);
        Game.Stage.Content.Mount(files);
        return Resources.Load<Template>("subject").Instantiate();
    }

    protected void Step(int count = 1) => Game.Step(count);

    protected void Run(float seconds) => Game.Wait(seconds);
}
