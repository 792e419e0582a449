/*
 * Checks how the room camera answers fingers, mouse wheel, direct calls and window size. Each test
 * opens a kit room, feeds input through Player or straight into Queue, and lets frames run before
 * reading the camera. At full view the camera moves only sideways, up to SideReach from the
 * centre; zooming in also gives it room up and down.
 */
namespace Quillmere.Tests.Room.Touching;

public sealed class CameraTests : TouchTest
{
    // Half the width of a kit room, which reaches to the sides of a 21:9 screen, less half that of a 16:9 one.
    private const float RoomReach = 14.5f;
    /// <summary>
    /// 14.5 - 11.04 = 3.46, the furthest the camera's centre may go to either side at full view.
    /// </summary>
    private const float SideReach = RoomReach - 11.04f;

    private static Vector3 Position => Camera.Main.Owner.Position;
    private static CameraMoveController Controller => CameraMoveController.instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRoomFollowsTheFingerGlidesOnAndStopsAtItsEdge(bool touch)
    {
        Open(touch: touch);
        Player.Press(At(0, 0));
        Run.Step();
        // The camera moves against the finger, so -1 gives +1. The finger's upward move has no
        // effect, because the full view leaves no height to spare.
        Player.MoveTo(At(-1, 1));
        AssertNear(1, 0, Position);

        Player.Release();
        Run.Wait(1);
        var rest = Position;
        Assert.InRange(rest.X, 1.1f, 1.3f);

        // Press and release arrive with no frame between them, and such a tap must not set the
        // camera moving.
        Queue.Press();
        Queue.Release();
        Run.Wait(1);
        Assert.Equal(rest, Position);

        // Ten units of drag would carry the camera far beyond its limit, so it has to stop at
        // 3.46.
        Player.Drag(At(5, 0), At(-5, 0));
        Run.Wait(1);
        AssertNear(SideReach, 0, Position);
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerWithinItsLimits()
    {
        Open();
        var pointer = At(3, 1);
        Player.Scroll(pointer, 4);
        Run.Wait(1);
        Assert.InRange(Camera.Main.Size, 4.5f, 5.3f);
        // The pointer was turned into a screen point before the zoom. That same screen point must
        // still show world point (3, 1) afterwards.
        AssertNear(3, 1, Camera.Main.ScreenToWorld(pointer).WithZ());

        Player.Scroll(pointer, 30);
        Run.Wait(1);
        Assert.Equal(3.9f, Run.Find("BlurCamera").Require<Camera>().Size);

        Player.Scroll(pointer, -30);
        Run.Wait(1);
        Assert.Equal((Camera.FullSize, 0), (Camera.Main.Size, Position.Y));
    }

    [Theory]
    [InlineData("ClickEventObject: {}", true)]
    [InlineData("layer: 9", false)]
    [InlineData("DraggableObject: {}", false)]
    public void APinchZoomsUnlessItsFirstFingerIsTaken(string key, bool zooms)
    {
        Open($$"""{name: thing, BoxCollider: [1, 1], InteractableCollection: thing, {{key}}}""", touch: true);
        Queue.FingerDown(1, At(0, 0));
        Queue.FingerDown(2, At(2, 0));
        Run.Step(3);
        // Spreading the fingers from 2 to 4 units takes 1 off the camera's size. With a draggable
        // object or one on layer 9 under the first finger, the size must stay as it was.
        Queue.MoveFinger(2, At(4, 0));
        Run.Step(5);
        Assert.Equal(Camera.FullSize - (zooms ? 1 : 0), Camera.Main.Size, 0.01);

        // The finger that is left over from a pinch does not pan.
        Queue.FingerUp(1);
        Run.Step(3);
        var before = Position;
        Queue.MoveFinger(2, At(0, 2));
        Run.Step(3);
        Assert.Equal(before, Position);
    }

    [Fact]
    public void WhatIsHeldAtTheEdgeScrollsTheRoomAndStaysUnderTheFinger()
    {
        Open("{name: lamp, BoxCollider: [1, 1], InteractableCollection: lamp, DraggableObject: {}}");
        Player.Press(At(0, 0));
        Player.MoveTo(At(-10.5f, 0));
        Run.Wait(3);

        AssertNear(-SideReach, 0, Position);
        // The finger rests on one screen point while the camera travels to -3.46, so the lamp ends
        // at -10.5 - 3.46 = -13.96.
        AssertNear(-10.5f - SideReach, 0, Run.Find("lamp").Position);
    }

    [Fact]
    public void TheEasedMoveEndsOnItsPointAndAResetCutsItShort()
    {
        Open();
        Controller.MoveCameraToPosition(new Vector3(3, 9, 0), zoomIn: true);
        Run.Wait(0.8f);
        Assert.False(Controller.movingCamera);
        // 6.21 is half the height of the full view (11.04 × 9 / 16) and 3.9 that of the closest
        // zoom. The asked height of 9 is therefore cut to 2.31.
        AssertNear(3, 6.21f - 3.9f, Position);

        // From far away it first zooms out.
        Controller.MoveCameraToPosition(new Vector3(-9, 0, 0), zoomIn: true);
        Run.Wait(0.75f);
        Assert.Equal(Camera.FullSize, Camera.Main.Size, 0.01);

        // The reset comes while the second move is under way, and a second later nothing of that
        // move may remain.
        Controller.ReturnToDefault();
        Run.Wait(1);
        Assert.Equal((new Vector3(0, 0, -10), Camera.FullSize, false), (Position, Camera.Main.Size, Controller.movingCamera));
    }

    [Fact]
    public void FillersCoverTheSidesOnlyWhileTheWindowIsWiderThanTheRoom()
    {
        Open();
        Controller.SetCameraPosition(new Vector3(2, 0, -10));
        var filler = Run.Find("RightFiller");

        // At 3:1 the half width is 6.21 × 3 = 18.63, more than the room's 14.5. The camera has to
        // centre itself, and the filler starts where the room ends.
        Run.Stage.Resize(3000, 1000);
        Run.Step();
        Assert.True(filler.ActiveSelf);
        Assert.Equal(0, Position.X);
        Assert.Equal(RoomReach, filler.Require<SpriteRenderer>().Bounds.X, 0.01);

        Run.Stage.Resize(1280, 720);
        Run.Step();
        Assert.False(filler.ActiveSelf);
    }
}
