/*
 * Checks what reaches the screen: draw order, poses, materials, borders, masks, cameras, blur and
 * particles, and which work is left out between frames. Tests build objects from YAML with Show,
 * change them through their components and compare ColorsAt at chosen world points with short hex
 * colours. ColorsAt takes a new screenshot at each call, so a change must come before the call
 * that is to see it. Tests about kept frames and allocation drive a SceneRenderer of their own on
 * an SKSurface.
 */
using SkiaSharp;

namespace Quillmere.Engine.Tests.Graphics;

public sealed class DrawingTests : PictureTest
{
    /// <summary>
    /// Both sprites lie on the origin, so only the sort decides which colour is seen. With all
    /// equal the later one, green, wins; at z 1 it is farther from the camera and loses. An order
    /// of 1 beats a nearer z, and a sorting layer beats an order of 99. ZoomZone10 must come above
    /// ZoomZone2, which comparing the names as text would turn round.
    /// </summary>
    [Theory]
    [InlineData("", "", 0, "0f0")]
    [InlineData("", "", 1, "f00")]
    [InlineData("order: 1", "", -1, "f00")]
    [InlineData("sortingLayer: ZoomZone0, order: -5", "order: 99", 0, "f00")]
    [InlineData("sortingLayer: ZoomZone10", "sortingLayer: ZoomZone2", 0, "f00")]
    [InlineData("sortingLayer: UI", "sortingLayer: ZoomZone2", 0, "f00")]
    [InlineData("", "enabled: false", 0, "f00")]
    public void LayerThenOrderThenDepthThenHierarchyDecideWhatIsOnTop(string red, string green, float greenZ, string seen)
    {
        Show($$"""
            - {name: red, SpriteRenderer: {sprite: white, color: "#ff0000", {{red}} } }
            - {name: green, at: [0, 0, {{greenZ}}], SpriteRenderer: {sprite: white, color: "#00ff00", {{green}} } }
            """);
        Assert.Equal(seen, ColorsAt((0, 0)));
    }

    [Fact]
    public void SpritesFollowTheirPoseAndTheCamera()
    {
        // The halves sprite is two units wide, red on its left and blue on its right. The quarter
        // turn brings red to the bottom, so (4, 1.5) is red and (4, 2.5) blue, while flipX puts
        // blue at (0.5, 1).
        Show("""
            - {name: turned, at: [4, 2], angle: 90, SpriteRenderer: halves}
            - {name: flipped, at: [1, 1], SpriteRenderer: {sprite: halves, flipX: true}}
            """);
        (Camera.Main.Size, Camera.Main.Owner.Position) = (3, new Vector3(2, 1, -10));
        Assert.Equal("f00 00f 00f f00 000", ColorsAt((4, 1.5f), (4, 2.5f), (0.5f, 1), (1.5f, 1), (2.5f, 1)));
        Assert.Equal(new Vector2(2, 4), Camera.Main.ScreenToWorld(new Vector2(Screen.Width / 2f, Screen.Height)));
    }

    [Fact]
    public void AMaterialFadesAllWhoShareItAndCanAddLight()
    {
        var objects = Show("""
            - {name: left, at: [-3, 0], SpriteRenderer: {sprite: white, material: {name: zone}}}
            - {name: right, at: [3, 0], SpriteRenderer: {sprite: halves, material: zone}}
            - {name: ground, SpriteRenderer: {size: [1, 1], color: "#ff0000"}}
            - {name: light, SpriteRenderer: {sprite: white, color: "#00ff00", material: {additive: true}}}
            """);
        // Only the left object's material is touched, yet the right one must fade too, since it
        // names the same zone. Over black, 0.4 of 255 is 102, which reads as 6.
        objects[0].Require<Renderer>().Material!.Color = Color.White.WithAlpha(0.4f);
        Assert.Equal("666 006 ff0", ColorsAt((-3, 0), (3.5f, 0), (0, 0)));
    }

    /// <summary>
    /// Without its margin the frame is 3 units wide, shown at 9. Stretched triples all, so x 1
    /// falls on 33 in the drawing, still in the red border. Sliced keeps the border at 0.5 and
    /// spreads the middle 200 over 8 units, so x 4 falls on 50 + 3.5 / 8 * 200 = 137.5, green.
    /// Tiled repeats the middle after 2 units, so x 4 is 1.5 into a tile, white.
    /// </summary>
    [Theory]
    [InlineData("Stretched", "00f f00 f00 0f0")]
    [InlineData("Sliced", "00f f00 0f0 0f0")]
    [InlineData("Tiled", "00f f00 0f0 fff")]
    public void BordersKeepTheirSizeAndTheMarginSpillsOver(string mode, string seen)
    {
        AddSvg("frame", """viewBox="-50 -50 400 200" data-margin="50" data-border="50 0 50 0" data-pivot="0 0.5" """, """
            <rect x="-50" y="-50" width="400" height="200" fill="#00f"/><rect width="300" height="100" fill="#f00"/>
            <rect x="50" width="100" height="100" fill="#0f0"/><rect x="150" width="100" height="100" fill="#fff"/>
            """);
        var frame = Show($$"""{name: frame, SpriteRenderer: {sprite: frame, size: [9, 0], mode: {{mode}} } }""")[0];
        Assert.Equal(new Rect(0, -0.5f, 9, 1), frame.Require<Renderer>().Bounds);
        Assert.Equal(seen, ColorsAt((-0.25f, 0), (0.25f, 0), (1, 0), (4, 0)));
    }

    /// <summary>
    /// The turned mask is a diamond that reaches 1.41 along the axes. The point (1.1, 1.1) lies
    /// within its bounding box but outside the diamond, so cutting by the bounds would fail here.
    /// </summary>
    [Fact]
    public void MasksCutOnlyThoseWhoAskAndOnlyWhileOn()
    {
        var objects = Show("""
            - {name: mask, angle: 45, SpriteMask: {size: [2, 2]}}
            - {name: inside, SpriteRenderer: {size: [8, 8], color: "#ff0000", mask: VisibleInside}}
            - {name: outside, SpriteRenderer: {size: [8, 8], color: "#0000ff", mask: VisibleOutside, order: -1}}
            - {name: plain, at: [3, 3], SpriteRenderer: white}
            """);
        Assert.Equal("f00 00f fff", ColorsAt((0, 0), (1.1f, 1.1f), (3, 3)));
        objects[1].SetActive(false);
        Assert.Equal("000", ColorsAt((0, 0)));
        objects[1].SetActive(true);
        objects[0].Require<SpriteMask>().Enabled = false;
        Assert.Equal("00f", ColorsAt((0, 0)));
    }

    /// <summary>
    /// The mask 4 is the bit of layer 2, so the lower camera skips the white sprite at x 53 in
    /// spite of its order 10. What the main camera sees at x 3 covers x 53 of the lower one, whose
    /// picture stays wherever the main camera has nothing to show.
    /// </summary>
    [Fact]
    public void CamerasDrawTheirOwnLayersByDepth()
    {
        Show("""
            - {name: below, at: [50, 0], Camera: {depth: -1, layerMask: 4, background: "#0000ff"}}
            - {name: seen below, at: [50, 0], layer: 2, SpriteRenderer: {size: [8, 8], color: "#ff0000", order: 9}}
            - {name: unseen, at: [53, 0], SpriteRenderer: {sprite: white, order: 10}}
            - {name: seen above, SpriteRenderer: white}
            """);
        Assert.Equal("fff f00 00f", ColorsAt((0, 0), (3, 0), (6, 0)));
    }

    [Fact]
    public void ABlurredTextureShowsTheSceneSoftenedAndIsDrawnOnlyWhileSeen()
    {
        var blur = new Material { Texture = new RenderTexture(), Blur = 40 };
        var counter = new SceneObject("counter") { Layer = 1 }.Add<CountingRenderer>();
        Show("{name: corner, at: [5, 3], layer: 1, SpriteRenderer: {size: [10, 6]}}");
        Camera.Main.LayerMask = 1;
        new SceneObject("blur camera").Add<Camera>().TargetTexture = blur.Texture;
        new SceneObject("blur").Add<SpriteRenderer>(cover => (cover.Material, cover.Size) = (blur, Camera.Main.View.Size));

        Assert.Matches("^fff 000 [1-6]{3} [9a-e]{3}$", ColorsAt((5, 3), (5, -3), (-0.2f, 3), (0.2f, 3)));
        blur.Color = Color.Clear;
        // The tuple takes the picture before it reads the count. A clear material shows nothing of
        // the texture, so the blur camera must not draw again and the count stays at 1.
        Assert.Equal(("000", 1), (ColorsAt((5, 3)), counter.Draws));
    }

    [Fact]
    public void WhatAnOpaqueCoverHidesIsNotDrawnWhileItHidesIt()
    {
        Show("{name: wall, SpriteRenderer: {size: [30, 20], color: \"#ff0000\"}}");
        var counter = new SceneObject("counter").Add<CountingRenderer>();
        var cover = Show("{name: cover, SpriteRenderer: {color: \"#0000ff\", order: 5}}")[0].Require<SpriteRenderer>();
        cover.Size = Camera.Main.View.Size;

        Assert.Equal(("00f", 1), (ColorsAt((0, 0)), counter.Draws));
        Assert.Equal(("00f", 1), (ColorsAt((0, 0)), counter.Draws));
        // Half a unit aside, the cover bares a strip at the left edge. The counter is drawn again
        // although the cover still lies over its point, so what matters is that the whole view is
        // filled.
        cover.Owner.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal(("f00 00f", 2), (ColorsAt((-10.9f, 0), (0, 0)), counter.Draws));
        cover.Owner.Position = default;
        cover.Alpha = 0.5f;
        Assert.Equal(("808", 3), (ColorsAt((0, 0)), counter.Draws));

        var screen = Show("{name: screen, Canvas: {}, children: [{RectTransform: stretch, Image: {color: \"#00ff00\"}}]}")[0];
        Step();
        Assert.Equal(("0f0", 4), (ColorsAt((0, 0)), counter.Draws));
        Assert.Equal(("0f0", 4), (ColorsAt((0, 0)), counter.Draws));
        screen.SetActive(false);
        Assert.Equal(("808", 5), (ColorsAt((0, 0)), counter.Draws));
    }

    [Fact]
    public void TheClearPartsOfALargeSpriteAreLeftOutWithoutChangingThePicture()
    {
        // Shown 12 units wide, the drawing has 66.7 of its own units to one of the world. So
        // (3.75, -2.1) falls on (650, 540), just inside the blue block that begins at (600, 500),
        // and (3.75, 4.5) on (650, 100), which is clear and shows the wall.
        AddSvg("corners", """viewBox="0 0 800 800" """, """<rect width="100" height="100" fill="#fff"/><rect x="600" y="500" width="200" height="300" fill="#00f"/>""");
        Show("""
            - {name: wall, SpriteRenderer: {size: [30, 20], color: "#ff0000"}}
            - {name: corners, SpriteRenderer: {sprite: corners, size: [12, 12], order: 1}}
            """);
        PictureSize = (1280, 720);
        Assert.Equal("fff f00 f00 00f 00f f00", ColorsAt((-5.3f, 5.3f), (-3.6f, 5.3f), (0, 0), (4.5f, -4.5f), (3.75f, -2.1f), (3.75f, 4.5f)));
    }

    [Fact]
    public void WhatKeepsStillIsCopiedFromFrameToFrameUntilItChanges()
    {
        var objects = Show("""
            - {name: wall, SpriteRenderer: {size: [30, 20], color: "#ff0000"}}
            - {name: shelf, SpriteRenderer: {sprite: halves, size: [30, 20], color: "#ffffff80", order: 1}}
            - {name: vase, at: [3, 0], SpriteRenderer: {sprite: white, color: "#00ff00", order: 2}}
            - {name: clock, at: [-3, 0], SpriteRenderer: {sprite: white, order: 3}}
            - {name: glass, SpriteRenderer: {size: [30, 20], color: "#0000ff20", order: 4}}
            """);
        var (wall, vase) = (objects[0].Require<SpriteRenderer>(), objects[2]);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        using var renderer = new SceneRenderer(Stage, isLive: true);

        // Once all have pixels, each frame that a renderer keeps still counts towards its going into the picture.
        Assert.Equal((5, true), Play(until: 5));
        // The picture is made anew without it, a band of the screen a frame, and until then all is drawn.
        vase.Position = new Vector3(2, 1, 0);
        Assert.Equal((0, true), Play());
        Assert.Equal((4, true), Play(until: 4));
        Assert.Equal((5, true), Play(until: 5));

        // Where something that moves lies under what keeps still, that patch is drawn in full.
        vase.Position = new Vector3(-3, 0.5f, 0);
        Assert.Equal((4, true), Play(until: 4));
        Assert.Equal((5, true), Play(until: 5));

        // A patch that large would cost more than the picture saves.
        objects[1].Position = new Vector3(0.5f, 0, 0);
        Assert.Equal((0, true), Play());
        Assert.Equal((5, true), Play(until: 5));
        // A new colour, a camera move and a renderer switched off must each drop the kept picture
        // in the very next frame. Waiting for 5 in between matters, since a count that was already
        // 0 would prove nothing.
        wall.Color = new Color(0, 0, 1);
        Assert.Equal((0, true), Play());
        Play(until: 5);
        Camera.Main.Owner.Position += new Vector3(1, 0, 0);
        Assert.Equal((0, true), Play());
        Play(until: 5);
        objects[1].SetActive(false);
        Assert.Equal((0, true), Play());

        // How many renderers the last frame copied, and whether it looks as one drawn in full.
        (int Kept, bool IsSame) Play(int? until = null)
        {
            using var full = Screenshot.Take(Stage, 320, 180);
            // At least one frame is drawn, since the count left from the last call may already
            // equal until. The wait ends after 500 frames, so a count that is not reached fails
            // the assertion instead of hanging the test.
            for (var frame = 0; frame == 0 || (until is not null && renderer.StillRenderers != until && frame < 500); frame++)
            {
                renderer.Draw(surface.Canvas, new SKSizeI(320, 180));
            }

            using var live = new SKBitmap(full.Info);
            surface.ReadPixels(full.Info, live.GetPixels(), live.RowBytes, 0, 0);
            return (renderer.StillRenderers, live.Bytes.AsSpan().SequenceEqual(full.Bytes));
        }
    }

    [Fact]
    public void ALineFollowsItsPoints()
    {
        var line = Show("{name: line, at: [0, 2], LineRenderer: {points: [[0, 0], [4, 0]], width: 0.4}}")[0].Require<LineRenderer>();
        Assert.Equal("fff 000", ColorsAt((2, 2), (2, 0)));
        (line.Points[1], line.InWorldSpace) = (new Vector2(4, -4), true);
        Assert.Equal("000 fff", ColorsAt((2, 2), (2, -2)));
    }

    [Fact]
    public void ABurstShowsThenTakesItsObjectAwayWithoutTouchingTheGamesRandomSource()
    {
        var burst = Show("{name: puff, ParticleEffect: {sprite: white, speed: 0, size: 1, lifetime: 1, destroyWhenDone: true}}")[0];
        Run(0.3f);
        Assert.Equal("fff", ColorsAt((0, 0)));
        Run(0.8f);
        Assert.False(burst.Exists());
        // Holds only if nothing was taken from Rng before this read, so the effect must get its
        // chance from elsewhere.
        Assert.Equal(new Random(Stage.Options.Seed).NextSingle(), Rng.Value);
    }

    [Fact]
    public void AStillFrameAllocatesNothing()
    {
        Show("""
            - {name: thing, repeat: 40, SpriteRenderer: {sprite: halves, color: "#ff8000", order: $(i % 3), mask: VisibleInside}}
            - {name: mask, SpriteMask: white, LineRenderer: [[0, 0], [1, 1]]}
            """);
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        using var renderer = new SceneRenderer(Stage);
        var canvas = surface.Canvas;
        renderer.Draw(canvas, new SKSizeI(160, 90));

        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(canvas, new SKSizeI(160, 90));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Paints nothing, so a picture looks the same with or without it and only the count tells that
    /// it was drawn. Its bounds are empty.
    /// </summary>
    private sealed class CountingRenderer : Renderer
    {
        public int Draws { get; private set; }

        public override Rect LocalBounds => default;

        protected override void Draw(Painter painter) => Draws++;
    }
}
