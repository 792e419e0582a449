namespace Quillmere.Tests.Room;

/// <summary>Things that a tap selects and deselects, and the room's answers to them.</summary>
public sealed class SelectionTests : IDisposable
{
    private readonly GameRun run = GameRun.InRoom("Office_05_02");

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheStudysLampGoesOutAndComesOnAgain()
    {
        var lamp = run.Find("lamp").Require<SpriteRenderer>();

        run.Player.Tap("lamp");
        run.Until(() => lamp.Sprite?.Name == "props/lamp-unlit", "the lamp is out");
        run.Player.Tap("lamp");
        run.Until(() => lamp.Sprite?.Name == "props/lamp", "the lamp is lit");
    }
}
