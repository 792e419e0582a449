/*
 * Checks what becomes of an object that is dragged, guided along a path, turned on an arc or shot.
 * OpenWith gives the object "thing" the behaviours under test and sets the same spots around it
 * each time. A test then moves the pointer and compares the reports in Heard, the object's place
 * or whether it is still active.
 */
namespace Quillmere.Tests.Room.Touching;

public sealed class DraggingTests : TouchTest
{
    /// <summary>
    /// The object spans half a unit to each side: at 2 it touches only the wrong spot, at 3 both,
    /// at 4 only the right one, at 7 none. With both touched the right one is reported.
    /// `invokeOnEnter` reports a spot merely passed, the line ends at 3 however far the pointer
    /// goes, and DroppableOnEnterObject goes off at the first spot it meets.
    /// </summary>
    [Theory]
    [InlineData("DraggableObject: {}", 4, "", false)]
    [InlineData("DraggableObject: {}, DraggableOnDropObject: {}", 2, "", true)]
    [InlineData("DraggableObject: {}, DraggableOnDropObject: {}", 3, "dropped on right", true)]
    [InlineData("DraggableObject: {}, DraggableOnDropObject: {}", 7, "", true)]
    [InlineData("DraggableObject: {}, DraggableOnDropObject: {disableOnDrop: true}", 4, "dropped on right", false)]
    [InlineData("DraggableObject: {}, DraggableOnDropObject: {invokeOnEnter: true}", 7, "dropped on right", true)]
    [InlineData("DraggableOnLineObject: {endPosition: [3, 0]}, DraggableOnDropObject: {}", 7, "dropped on right", true)]
    [InlineData("DroppableObject: {}", 3, "dropped on right", false)]
    [InlineData("DroppableOnEnterObject: {}", 4, "dropped on wrong", false)]
    public void ADragOverAWrongAndARightSpotEndsAsItsBehavioursSay(string behaviours, float toX, string heard, bool stays)
    {
        OpenWith(behaviours);

        Player.Drag(At(0, 0), At(toX, 0));

        Assert.Equal((heard, stays), (string.Join(", ", Heard), Run.Find("thing").ActiveSelf));
    }

    [Theory]
    [InlineData("StayingInTimeObject: {repeatTime: 1}", "stays on right")]
    [InlineData("StayingOnMoveObject: {minimumTimeBetweenMoves: 1}", "moves on right")]
    public void AStayIsReportedEachSecondUntilTheObjectLeaves(string behaviour, string report)
    {
        OpenWith(behaviour);
        Player.Press(At(0, 0));
        Run.Wait(1);
        Player.MoveTo(At(4, 0), seconds: 0);
        // Reports come about 0, 1 and 2 seconds after arrival, so 2.5 seconds hold three. The
        // first second, off the spot, and the last three, after leaving, must add none.
        Run.Wait(2.5f);
        Player.MoveTo(At(4, 3), seconds: 0);
        Run.Wait(3);

        Assert.Equal([report, report, report], Heard);
    }

    /// <summary>
    /// The two behaviours spell their keys differently: `onEnterTrigger` in one, `onTriggerEnter`
    /// in the other.
    /// </summary>
    [Theory]
    [InlineData("OnEnterExitInteractable: {triggerEvents: "
        + "[{interactableName: right, onEnterTrigger: clue.SetActive(true), onExitTrigger: clue.SetActive(false)}]}")]
    [InlineData("DroppableObject: {useEnterExitEvents: true, triggerEvents: "
        + "[{interactableName: right, onTriggerEnter: clue.SetActive(true), onTriggerExit: clue.SetActive(false)}]}")]
    public void BoundCallsFollowTheNamedSpotAlsoWhenTheObjectVanishesOnIt(string behaviour)
    {
        OpenWith(behaviour);
        var clue = Run.Find("clue");
        Player.Press(At(0, 0));
        Player.MoveTo(At(2, 0));
        Assert.False(clue.ActiveSelf);

        Player.MoveTo(At(4, 0));
        Assert.True(clue.ActiveSelf);

        // Letting go here takes the object away while it is on the spot, and the exit call must
        // still run and hide the clue.
        Player.Release();
        Assert.False(clue.ActiveSelf);
    }

    /// <summary>
    /// On a slanted line one axis leads: by x, 5 is cut to 1 and gives (1, 1); by y, -1 gives x =
    /// -0.5. The curve's midpoint is (2, 3), the nearest to a pointer at (2, 4), while PinToX cuts
    /// 7 to the end at 4. The arc keeps its radius of 2 and ends left of the pivot.
    /// </summary>
    [Theory]
    [InlineData("DraggableOnLineObject: {startPosition: [-1, -1], endPosition: [1, 1], xIsPreferred: true}", 5, 0, 1, 1)]
    [InlineData("DraggableOnLineObject: {startPosition: [-1, -2], endPosition: [1, 2]}", 5, -1, -0.5f, -1)]
    [InlineData("DraggableOnLineObject: {startPosition: [-3, 0], endPosition: [3, 0]}", 2, 3, 2, 0)]
    [InlineData("DraggableOnLineObject: {startPosition: [0, -3], endPosition: [0, 3]}", 2, 1, 0, 1)]
    [InlineData("DraggableOnBezierObject: {startTangent: [0, 4], endTangent: [4, 4], endPoint: [4, 0], drawLine: true}", 2, 4, 2, 3)]
    [InlineData("DraggableOnBezierObject: {startTangent: [0, 4], endTangent: [4, 4], endPoint: [4, 0], bezierFollowType: PinToX}", 7, 3, 4, 0)]
    [InlineData("RotatableOnArcObject: {pivotPosition: [0, -2]}", -5, -2, -2, -2)]
    public void AGuidedObjectKeepsToItsPathAndCanBeSentBack(string behaviour, float toX, float toY, float x, float y)
    {
        OpenWith(behaviour);
        var thing = Run.Find("thing");

        Player.Drag(At(0, 0), At(toX, toY));
        AssertNear(x, y, thing.Position);

        thing.Require<MovableObject>().ReturnToStartPosition();
        AssertNear(0, 0, thing.Position);
    }

    [Fact]
    public void ALeverThatWasLeftAtOneEndIsTakenUpAgainOnlyNearThatEnd()
    {
        OpenWith("RotatableOnArcObject: {pivotPosition: [0, -2], arcAngle: 90, allowFree: false}");
        var (lever, pivot) = (Run.Find("thing"), At(0, -2));
        Player.Press(At(0, 0));

        // The turns add up. After -120 the lever stops at its 90-degree limit, right of the pivot.
        Player.MoveAround(pivot, -120);
        AssertNear(2, -2, lever.Position, within: 0.15f);
        Assert.True(lever.Require<RotatableOnArcObject>().exitOnMax);

        // The finger is now 370 degrees round, close to where the lever began, but the lever must
        // stay at the end where it was left.
        Player.MoveAround(pivot, -250);
        AssertNear(2, -2, lever.Position, within: 0.15f);

        // In all the finger has turned -420 degrees from straight up, so it points at 90 - 420 =
        // -330, which is 30. That is near enough to the lever's end to take it up.
        Player.MoveAround(pivot, -50);
        Assert.Equal(30, lever.Angle, 0.1);
        Assert.Contains(Run.Log, line => line.Message == "Enter on max");
    }

    [Theory]
    [InlineData(90, 0, 1.5f)]
    [InlineData(180, -5, 0)]
    public void AShotFliesWhereItIsAimedStopsOnItsTargetAndComesBackWhenEnabled(float turn, float x, float y)
    {
        OpenWith("TargetShootingObject: {anchorPosition: [5, 0], speed: 6}");
        var dart = Run.Find("thing");
        // Pressed beside the centre, so that turning the pointer about the centre gives a
        // direction.
        Player.Press(At(0.4f, 0));
        Player.MoveAround(At(0, 0), turn);
        Player.Release();
        Run.Wait(1.5f);

        Assert.Equal(turn, dart.Angle, 0.1);
        // Upwards the dart stops at 2.5 - 0.5 - 0.5 = 1.5, where its edge meets the target's. To
        // the left nothing is in the way, and it ends 5 units out, the anchor's distance, though
        // 1.5 s at speed 6 would reach 9.
        AssertNear(x, y, dart.Position, within: 0.25f);
        Assert.Null(SceneObject.Find("anchor"));

        dart.SetActive(false);
        dart.SetActive(true);
        Assert.Equal((Vector3.Zero, 0), (dart.Position, dart.Angle));
    }

    private void OpenWith(string behaviours) => Open($$$"""
        - {name: thing, BoxCollider: [1, 1], InteractableCollection: thing, {{{behaviours}}} }
        - {name: wrong, at: [2.4, 0], BoxCollider: [1, 1], InteractableCollection: wrong, DropSpotObject: {}}
        - {name: right, at: [3.6, 0], BoxCollider: [1, 1], InteractableCollection: right, DropSpotObject: {}}
        - {name: target, at: [0, 2.5], CircleCollider: 0.5, InteractableCollection: target, TargetSpotObject: {}}
        - {name: clue, active: false}
        """);
}
