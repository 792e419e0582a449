namespace Quillmere.Engine.Tests;

/// <summary>Gives each test a fresh stage with its own files, and fails it if an exception was logged.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Stage = new Stage(new StageOptions
    {
        Content = new ContentLibrary(Files, typeof(StageTest).Assembly),
        Log = (level, message) => (level == LogLevel.Exception ? Exceptions : Lines).Add(message),
    });

    protected MemoryFiles Files { get; } = new();
    protected Stage Stage { get; }
    protected List<string> Lines { get; } = [];

    /// <summary>A test that expects exceptions clears this.</summary>
    protected List<string> Exceptions { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        Assert.True(Exceptions.Count == 0, string.Join('\n', Exceptions));
    }

    protected void LoadScene(string yaml)
    {
        Files.Add("scene.yaml", yaml);
        SceneLoader.LoadNow("scene");
    }

    protected void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Step();
        }
    }

    protected void Run(float seconds) => Step(Scalar.RoundToInt(seconds * Clock.StepsPerSecond));
}
