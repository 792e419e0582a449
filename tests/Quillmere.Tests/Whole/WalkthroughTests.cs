/*
 * Builds a small scene and plays a single "see" step on one object, which must pass for what is
 * visible and fail for what is hidden.
 */
namespace Quillmere.Tests.Whole;

public sealed class WalkthroughTests
{
    // A code that is switched on beneath the glass that should show it is active, but nobody can read it.
    [Theory]
    [InlineData("code", true)]
    [InlineData("covered_code", false)]
    [InlineData("glass", true)]
    public void SeeingAnObjectTakesItDrawnOnTopNotOnlyActive(string name, bool seen)
    {
        // The glass shares its place with covered_code, is twice its size and has order 6 against
        // 4, so it hides it entirely; code stands apart at -3.
        using var run = GameRun.WithScene("""
            - {name: camera, tag: MainCamera, at: [0, 0, -10], Camera: {background: "#1a2230"}}
            - {name: code, at: [-3, 0], SpriteRenderer: {sprite: ui/disc, size: 1, color: "#ece4d0", order: 4}}
            - {name: covered_code, at: [3, 0], SpriteRenderer: {sprite: ui/disc, size: 1, color: "#ece4d0", order: 4}}
            - {name: glass, at: [3, 0], SpriteRenderer: {sprite: ui/disc, size: 2, color: "#3a3028", order: 6}}
            """);
        // Kept as a delegate so that Assert.Throws can run it and catch the failure.
        var see = () => new Walkthrough(run, _ => { }).Play(new NodeMap(default, [(new Word(default, "see"), new Word(default, name))]));

        if (seen)
        {
            see();
        }
        else
        {
            Assert.Contains("drawn on top", Assert.Throws<PlayException>(see).Message);
        }
    }
}
