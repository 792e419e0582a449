/*
 * Checks that layers and trackers follow the camera, and that a drag pans it within limits. Each
 * test sets up a scene, moves the camera or the pointer, and compares world positions.
 */
namespace Quillmere.Tests.Shared;

public sealed class ParallaxTests
{
    [Fact]
    public void LayersAndTrackersFollowTheCamera()
    {
        using var run = GameRun.WithScene("""
            - {name: camera, Camera: {size: 6}}
            - {name: hills, scale: 2, SpriteRenderer: {size: [2, 1]}, ParallaxMove: {cameraTransform: camera, speedCoefficient: 0.5}}
            - {name: sky, ParallaxLayer: {}}
            - {name: corner, WorldPointTracker: {sprite: hills, corner: bot_left}}
            """);
        (Camera.Main.Owner.Position, Camera.Main.Size) = (new Vector3(4, 0, 0), 3);
        run.Step(2);
        // The hills move half the camera's 4 units, to x = 2. Scaled to 4 by 2, their bottom left
        // corner lies at (0, -1), which is 2 units right of where it began.
        Assert.Equal(new Vector3(0, -1, 0), run.Find("corner").Position);
        Assert.Equal(new Vector3(2, 0, 0), run.Find<WorldPointTracker>().maxMovement);
        Assert.Equal(0.9, run.Find("sky").LocalScale.X, tolerance: 0.001);
        Assert.Equal(1.12, run.Find("sky").Position.X, tolerance: 0.001);
    }

    /// <summary>
    /// A drag of 2 pans by -2; a drag of -4 would pan by 4 but stops at the limit of 3. The
    /// vertical part of the drag is ignored.
    /// </summary>
    [Theory]
    [InlineData(2, -2)]
    [InlineData(-4, 3)]
    public void ADragPansTheCameraTheOtherWayWithinItsLimits(float drag, float expected)
    {
        using var run = GameRun.InFixtureRoom("""
            - {use: kit/room, with: {art: rooms/vignette}}
            - name: view
              label: InteractableAssets
              BoxCollider: [10, 4]
              InteractableCollection: {interactableName: view}
              ParallaxCameraObject: {cameraTransform: eye, limitLeft: -3, limitRight: 3}
              children: [{name: eye}]
            """);
        run.Player.Drag(Player.OnScreen(Vector2.Zero), Player.OnScreen(new Vector2(drag, 1)));
        Assert.True(Vector3.Distance(new Vector3(expected, 0, 0), run.Find("eye").Position) < 0.01f);
    }
}
