/*
 * Loads two copies each of two managers and checks that the earlier one stays, is the shared
 * instance and survives scene changes.
 */
namespace Quillmere.Tests.Shared;

public sealed class SingleInstanceTests
{
    [Fact]
    public void ASecondCopyOfAManagerGoesAtOnceAndTheFirstSurvives()
    {
        using var run = GameRun.WithScene("""
            - {name: first, SaveLoadController: {}, children: [{name: loader}]}
            - {name: second, SaveLoadController: {}, children: [{name: loader}]}
            - {name: third, UserEarningsController: {}}
            - {name: fourth, UserEarningsController: {}}
            """);
        // No step has run since loading, so the later copies must already have left the stage's
        // roots by the time loading ends.
        Assert.Equal(["first", "third"], run.Stage.Roots.Select(root => root.Name));
        Assert.Same(run.Find<SaveLoadController>(), SaveLoadController.instance);
        Assert.Same(run.Find<UserEarningsController>(), UserEarningsController.instance);
        Assert.All(run.Stage.Roots, root => Assert.True(root.SurvivesSceneChange));
    }
}
