/*
 * Checks callbacks that name a component, a method and arguments as data, first through a button
 * in a scene and then built in code. Those built in code target Probe, which appends a word to
 * Calls for each method reached, so the string shows which overload ran and in what order. An
 * empty string means that no method matched.
 */
using Tarnwick.Events;

namespace Quillmere.Tests.Shared;

public sealed class MultiEventTests : IDisposable
{
    private readonly GameRun run = GameRun.WithScene("""
        name: ui
        Canvas: {}
        children:
          - name: button
            RectTransform: {size: [300, 300]}
            Image: {}
            Button: {}
            MultiButton: [{component: button.Image, method: set_Alpha, arguments: {type: Float, float: 0.5}}]
        """);

    /// <summary>
    /// Field initializers run in text order, so the game is up before the probe is created.
    /// </summary>
    private readonly Probe probe = new SceneObject("probe").Add<Probe>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void APressedButtonCallsWhatItsFileNames()
    {
        run.Player.Tap("button");
        Assert.Equal(0.5f, run.Find<Image>().Alpha);
    }

    /// <summary>
    /// Object picks the Entity overload of Take, yet also reaches TakeBox when nothing closer
    /// exists; Collider does not reach its BoxCollider parameter. A static method counts as an
    /// extension when its first parameter is Component, not when it is Probe.
    /// </summary>
    [Theory]
    [InlineData("Take", MultiType.Object, "exact")]
    [InlineData("TakeBox", MultiType.Object, "box")]
    [InlineData("TakeBox", MultiType.Collider, "")]
    [InlineData("ExtendBase", MultiType.Int, "base")]
    [InlineData("ExtendOwn", MultiType.Int, "")]
    public void AMethodIsFoundByItsNameAndArgumentKinds(string method, MultiType kind, string expected)
    {
        new MultiCallback { component = probe, method = method, arguments = [new() { type = kind }] }.Invoke();
        Assert.Equal(expected, probe.Calls);
    }

    /// <summary>
    /// The flag sits on Quick, the second callback, yet it makes Quick wait until Slow has finished
    /// its half second.
    /// </summary>
    [Theory]
    [InlineData(false, "begin quick end ")]
    [InlineData(true, "begin end quick ")]
    public void OneCallbackThatAsksToBeWaitedForMakesAllTakeTurns(bool wait, string expected)
    {
        new MultiEvent
        {
            callbacks =
            [
                new() { component = probe, method = nameof(Probe.Slow) },
                new() { component = probe, method = nameof(Probe.Quick), waitForIt = wait },
            ],
        }.Invoke();
        run.Wait(1);
        Assert.Equal(expected, probe.Calls);
    }

    public sealed class Probe : Component
    {
        public string Calls { get; set; } = "";

        public static void ExtendBase(Component self, int first) => ((Probe)self).Calls += "base";

        public static void ExtendOwn(Probe self, int first) => self.Calls += "own";

        public void Take(BoxCollider? loose) => Calls += "loose";

        public void Take(Entity? exact) => Calls += "exact";

        public void TakeBox(BoxCollider? box) => Calls += "box";

        public void Quick() => Calls += "quick ";

        public IEnumerator<Wait> Slow()
        {
            Calls += "begin ";
            yield return Wait.Seconds(0.5f);
            Calls += "end ";
        }
    }
}
