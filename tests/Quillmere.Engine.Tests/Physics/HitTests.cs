/*
 * Checks which collider a point of the world or the pointer hits, and the shapes that decide it.
 * Hits.At is asked right after a change with no step between, so it has to see the scene as it
 * stands at that moment. The pointer test goes through the InputQueue instead and needs steps
 * before the Recorder has anything to tell.
 */
namespace Quillmere.Engine.Tests.Physics;

public sealed class HitTests : StageTest
{
    /// <summary>
    /// A cup open at the top, with walls and floor 1 thick; the hollow between x -2 and 2 above y
    /// -2 is outside the shape.
    /// </summary>
    private static readonly Vector2[] Cup = [new(-3, -3), new(3, -3), new(3, 3), new(2, 3), new(2, -2), new(-2, -2), new(-2, 3), new(-3, 3)];

    public HitTests() => new SceneObject("camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();

    private static string? First => Hits.At(Vector2.Zero).Object?.Name;

    [Fact]
    public void TheNearestIsFirstThenTheOneDrawnOnTopThenTheLaterInTheHierarchy()
    {
        var (early, late) = (Box("early"), Box("late"));
        var child = Box("child", early);
        Assert.Equal("late", First);

        late.SiblingIndex = 0;
        Assert.Equal("child", First);

        new SceneObject("look", late).Add<SpriteRenderer>().Order = 1;
        Assert.Equal("late", First);

        child.Position = new Vector3(0, 0, -1);
        Assert.Equal("child", First);

        // This is behind the camera at z -10, so the child no longer counts although its z is the
        // smallest.
        child.Position = new Vector3(0, 0, -11);
        Assert.Equal("late", First);
    }

    [Fact]
    public void EveryChangeCountsAtOnceAndAnEmptyHitIsSafe()
    {
        var box = Box("box");
        var hit = Hits.At(Vector2.Zero);
        box.Layer = 9;
        Assert.False(Hits.At(Vector2.Zero, 1 << 9).IsEmpty);
        Assert.True(Hits.At(Vector2.Zero, 1).IsEmpty);

        hit.Collider!.Enabled = false;
        Assert.Null(First);

        (hit.Collider.Enabled, hit.Collider.Offset) = (true, new Vector2(2, 0));
        Assert.Null(First);

        (box.Position, box.Angle, box.LocalScale) = (new Vector3(0, -4, 0), 90, new Vector3(2));
        Assert.Equal("box", First);

        box.DestroyNow();
        Assert.Null(First);
        Assert.Null(hit.Get<BoxCollider>());
    }

    /// <summary>
    /// In the last case the child's sprite of 1 by 1, doubled and moved to x 3, spans 2 to 4, and
    /// the inactive child of size 9 is left out.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: fit, SpriteRenderer: {size: [4, 2]}", -2, -1, 4, 2)]
    [InlineData("BoxCollider: [1, 3], SpriteRenderer: {size: [4, 2]}", -0.5f, -1.5f, 1, 3)]
    [InlineData("BoxCollider: {}, children: [{at: [3, 0], scale: 2, SpriteRenderer: {size: 1}}, {active: false, SpriteRenderer: {size: 9}}]", 2, -1, 2, 2)]
    public void ABoxWithoutASizeFitsItsPicture(string keys, float x, float y, float width, float height)
    {
        Files.Add("thing.yaml", $"{{name: thing, {keys}}}");

        Assert.Equal(new Rect(x, y, width, height), Stage.Content.Load<Template>("thing").Instantiate().Require<Collider>().Bounds);
    }

    /// <summary>
    /// At (3.4, 3.4) the cup's corner (3, 3) is 0.57 away: beyond the disc's radius of 0.5, but
    /// inside the box, which begins at 2.9. At (0, 0) nothing touches, though the cup's bounds hold
    /// that point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, false)]
    [InlineData(2.5f, 0, true, true, true)]
    [InlineData(1.6f, 0, false, true, true)]
    [InlineData(3.4f, 3.4f, false, false, true)]
    [InlineData(0, -3.6f, false, false, false)]
    public void AConcavePolygonMeetsPointsDiscsAndBoxes(float x, float y, bool point, bool disc, bool box)
    {
        var cup = new SceneObject("cup").Add<PolygonCollider>(polygon => polygon.Points = Cup);
        var probe = new SceneObject("probe") { Position = new Vector3(x, y, 0) };

        Assert.Equal(
            (point, disc, box),
            (cup.Contains(new Vector2(x, y)), probe.Add<CircleCollider>().Overlaps(cup), cup.Overlaps(probe.Add<BoxCollider>())));
    }

    [Fact]
    public void ThePointerIsReportedToTheColliderUnderItUnlessAWidgetCoversThat()
    {
        var recorder = Box("button").Add<Recorder>();
        var input = Stage.Get<InputQueue>();
        input.MovePointer(Screen.Size / 2);
        input.Press();
        input.MovePointer(Vector2.Zero);
        input.Release();
        input.FingerDown(1, Screen.Size / 2);
        input.FingerUp(1);
        Step(6);
        // The first up follows an out, so the button that took the press hears the release even
        // when the pointer has left it. A lifted finger leaves no pointer behind, hence the last
        // out.
        Assert.Equal("over, down, out, up, over, down, up, out", recorder.Take());

        var canvas = new SceneObject("canvas");
        canvas.Add<Canvas>();
        var sheet = new SceneObject("sheet", canvas);
        sheet.Add<RectTransform>();
        sheet.Add<TouchBlocker>();
        Step();
        input.FingerDown(1, Screen.Size / 2);
        Step();
        Assert.Equal("", recorder.Take());
    }

    private static SceneObject Box(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add<BoxCollider>().Owner;
}
