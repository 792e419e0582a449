/*
 * Checks the movement of a target along a path of segments: looping, seeking, restarting, tangents
 * and the one-off random flight. LoadPath builds the shared path from (0, 0) over (4, 0) to (4,
 * 2), with one second for each segment, so expected positions follow directly from the time. Play
 * lets the path run with the clock, while Process puts the target at a time and pauses.
 */
namespace Quillmere.Tests.Shared;

public sealed class BezierTests : MotionFixture
{
    [Theory]
    [InlineData(LoopMode.Default, Status.Stopped, 0, 1, 4f, 2f)]
    [InlineData(LoopMode.LoopAnimation, Status.Running, 0, 1, 2f, 0f)]
    [InlineData(LoopMode.Discrete, Status.Paused, 1, 0, 4f, 0f)]
    [InlineData(LoopMode.LoopSegment, Status.Running, 0, 0, 2f, 0f)]
    public void TheLoopModeSaysWhatFollowsASegment(LoopMode mode, Status status, int index, int ends, float x, float y)
    {
        var (path, heard) = (LoadPath(mode), 0);
        path.onAnimationEndEvent += () => heard++;
        path.Play();
        // After 2.5 seconds Default has finished at (4, 2). LoopAnimation is halfway through its
        // second round, Discrete waits at the end of the first segment, and LoopSegment repeats
        // that segment without ever reporting an end.
        Run(2.5f);

        Assert.Equal((status, index, ends), (path.status, path.segmentIndex, heard));
        Assert.Equal(0, Vector2.Distance(new(x, y), path.target!.Position.XY()), 0.15f);
    }

    [Theory]
    [InlineData(LoopMode.Default, 1.5f, 1, 4f, 1f)]
    [InlineData(LoopMode.Default, 5f, 1, 4f, 2f)]
    [InlineData(LoopMode.LoopAnimation, 5f, 0, 4f, 0f)]
    public void ASeekPlacesTheTargetAndPauses(LoopMode mode, float time, int index, float x, float y)
    {
        var path = LoadPath(mode);
        // A time past the end stops at the last point under Default. When looping, 5 wraps to 1,
        // which still belongs to the end of segment 0.
        path.Process(time);
        Run(1);

        Assert.Equal((Status.Paused, index, new Vector2(x, y)), (path.status, path.segmentIndex, path.target!.Position.XY()));
    }

    [Fact]
    public void ThePathPlaysOnWakingAndAgainOnEachEnableWhenTheSceneSaysSo()
    {
        var path = LoadPath(LoopMode.Default, ", m_PlayOnAwake: true, m_RestartOnEnable: true, m_UpdateMode: Normal");
        Run(1.5f);
        Assert.Equal((Status.Running, 1), (path.status, path.segmentIndex));

        path.Owner.SetActive(false);
        path.Owner.SetActive(true);
        // Enabling restarts the current segment, not the whole path: half a second later the
        // target is midway between b and c, at y = 1.
        Run(0.5f);
        Assert.Equal((Status.Running, 1), (path.status, path.segmentIndex));
        Assert.Equal(1, path.target!.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData("{m_StartTangent: [0, 2], m_EndTangent: [1, 0]}", 0, -2)]
    [InlineData("{m_BrokenTangent: true, m_StartTangent: [0, 2], m_EndTangent: [1, 0]}", 1, 0)]
    public void AnUnbrokenPointMirrorsItsStartTangent(string point, float x, float y)
    {
        // Unless the point is broken, the given end tangent is ignored and the start tangent
        // negated: (0, 2) becomes (0, -2).
        var tangent = Load($"BezierCurveTransformPathPoint: {point}").Require<BezierCurveTransformPathPoint>().endTangent;

        Assert.Equal(new Vector2(x, y), tangent.XY());
    }

    [Fact]
    public void ACurveFollowsTheTangentsWhichReversingLeavesInPlace()
    {
        var path = LoadPath(LoopMode.Default);
        path.pathMode = BezierCurveTransformAnimation.PathMode.Bezier;
        path.Process(0.5f);
        // The control points are (0, 0), (0, 4), (4, 4) and (4, 0), so the middle lies at y = 3/8
        // * 4 + 3/8 * 4 = 3. The scale is halfway from 1 to 3.
        Assert.Equal(new Vector2(2, 3), path.target!.Position.XY());
        Assert.Equal(2, path.target.WorldScale.X);

        // Tangents stay with their points and keep their roles, so the way back from b to a leaves
        // by b's start tangent and bends below the line.
        path.ReverseSegments();
        path.Process(1.5f);
        Assert.Equal(new Vector2(2, -3), path.target.Position.XY());
    }

    [Fact]
    public void ARandomFlightLandsAndClearsItsPathAway()
    {
        var piece = new SceneObject("piece");
        var upwards = new BezierCurveTransformAnimation.RandomTangent { minMaxY = new(2, 3) };
        BezierCurveTransformAnimation.CreateRandomBezier(piece, new(1, 0, 0), new(5, 0, 0), upwards, upwards, 1);
        Run(0.5f);
        // Halfway, the height is three quarters of the tangents' y, so 2 to 3 gives 1.5 to 2.25.
        Assert.InRange(piece.Position.Y, 1.5f, 2.25f);

        Run(0.75f);
        Assert.Equal(new Vector3(5, 0, 0), piece.Position);
        // The helper object that carried the path must be gone once the piece has landed.
        Assert.Null(SceneObject.Find("Bezier piece"));
    }

    /// <summary>
    /// The settings are pasted in right after the loop mode, so they must begin with a comma.
    /// </summary>
    private BezierCurveTransformAnimation LoadPath(LoopMode mode, string settings = "") => Load($$"""
        BezierCurveTransformAnimation: {target: moth, m_LoopMode: {{mode}}{{settings}}, segments: [{startPoint: a, endPoint: b}, {startPoint: b, endPoint: c}]}
        children:
          - {name: moth}
          - {name: a, BezierCurveTransformPathPoint: [0, 4]}
          - {name: b, at: [4, 0], scale: 3, BezierCurveTransformPathPoint: [0, -4]}
          - {name: c, at: [4, 2], BezierCurveTransformPathPoint: {} }
        """).Require<BezierCurveTransformAnimation>();
}
