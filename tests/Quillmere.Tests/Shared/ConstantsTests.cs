/*
 * Checks that the install identifier parses as a Guid and reads the same after a restart.
 */
namespace Quillmere.Tests.Shared;

public sealed class ConstantsTests
{
    [Fact]
    public void TheInstallIdentifierIsMadeOnce()
    {
        using var run = GameRun.WithScene("name: empty");
        var id = Constants.GetMyID();
        run.Restart();
        Assert.Equal(Guid.Parse(id).ToString(), Constants.GetMyID());
    }
}
