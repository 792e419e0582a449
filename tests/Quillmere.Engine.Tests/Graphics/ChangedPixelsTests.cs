/*
 * Checks that a live SceneRenderer, which paints only the changed parts over its last frame, ends
 * with the same bytes as a whole screenshot. The constructor builds one scene, and a test wraps
 * its Stage in LiveFrames, settles it, changes something, steps the stage and draws. The order
 * matters: without Settle, leftover work would count as change, and the tests step the stage
 * between a change and the Draw that is to show it. Two things are then judged: how large the
 * redrawn part is, and whether Pixels equals Whole. MemoryCopier plays the part of a window that
 * can copy finished pictures straight to its pixels.
 */
using SkiaSharp;

namespace Quillmere.Engine.Tests.Graphics;

/// <summary>A live frame draws only the pixels that changed, over the last one, and must look as one drawn whole.</summary>
public sealed class ChangedPixelsTests : PictureTest
{
    /// <summary>
    /// The whole picture is 57,600 pixels; the limits on patches below are measured against that.
    /// </summary>
    private const int Width = 320;
    private const int Height = 180;

    /// <summary>
    /// The roots in the order of the YAML below, used by index: 0 wall, 1 shelf, 2 vase, 3 clock, 5
    /// hole, 8 puff, 9 bar. An entry put in before the last shifts those after it, so new ones
    /// belong at the end.
    /// </summary>
    private readonly List<SceneObject> objects;

    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts from this scene and not from
    /// what another case changed.
    /// </summary>
    public ChangedPixelsTests()
    {
        AddSvg("shadowed", """viewBox="-40 -40 280 280" data-margin="40" """, """<rect x="-40" y="-40" width="280" height="280" fill="#0008"/><rect width="200" height="200" fill="#fff"/>""");
        objects = Show("""
            - {name: wall, SpriteRenderer: {size: [30, 20], color: "#ff0000"}}
            - {name: shelf, SpriteRenderer: {sprite: halves, size: [12, 6], color: "#ffffff80", order: 1}}
            - {name: vase, at: [3, 0], SpriteRenderer: {sprite: white, color: "#00ff00", order: 2}}
            - {name: clock, at: [3.5, 0.5], SpriteRenderer: {sprite: white, order: 3}}
            - {name: note, at: [-6, -3], TextRenderer: {text: ab, color: "#202080"}}
            - {name: hole, at: [-6, 3], SpriteMask: {size: [2, 2]}}
            - {name: seen in the hole, at: [-6, 3], SpriteRenderer: {size: [3, 3], color: "#ffff00", mask: VisibleInside, order: 5}}
            - {name: shade, SpriteRenderer: {size: [30, 20], color: "#0000ff20", order: 4}}
            - {name: puff, ParticleEffect: {sprite: white, burst: 3, playOnEnable: false}}
            - name: bar
              Canvas: {order: 10}
              children: [{name: badge, at: [300, -200], RectTransform: 100, Image: {color: "#8080ff"}}]
            - name: hud
              Canvas: {}
              children:
              - {name: button, at: [-500, 300], RectTransform: [200, 80], Image: {color: "#303030"}, children: [{RectTransform: stretch, Label: go}]}
              - {name: coin, at: [500, 300], RectTransform: 80, Image: shadowed}
            """);
        // With a camera, the bar's canvas and its badge stand in the world, while the hud, which
        // gets none, lies over all. The cases with widgets need one of each.
        objects[9].Require<Canvas>().Camera = Camera.Main;
        Screenshot.Take(Stage, Width, Height).Dispose();
        Step(3);
    }

    /// <summary>
    /// Pairs each case with both values of keepsFrame, so the 20 cases make 40 rows. MemberData
    /// needs this to be public and static.
    /// </summary>
    public static IEnumerable<object[]> Changes =>
        Cases.SelectMany(change => new[] { false, true }.Select(keepsFrame => new object[] { change.Change, change.IsPatch, keepsFrame }));

    /// <summary>
    /// The names steer the test. Make looks for the whole name, and the test adds a cover or a soft
    /// clip if the name contains those words. IsPatch says whether less than the full picture
    /// should be redrawn; it is false where nearly everything on view changes at once.
    /// </summary>
    private static (string Change, bool IsPatch)[] Cases =>
    [
        ("a sprite moves", true),
        ("a sprite moves under one that keeps still", true),
        ("a see-through sprite changes colour", true),
        ("a sprite goes", true),
        ("a sprite comes", true),
        ("sprites grow, and are sharpened one after another", true),
        ("two sprites trade places in the order", true),
        ("a text changes", true),
        ("a mask moves", true),
        ("a widget in the world moves", true),
        ("a widget over all fades", true),
        ("a label changes", true),
        ("a sprite comes under a cover while what is over it moves", true),
        ("the room under a cover shows as the cover begins to fade", false),
        ("the camera moves", false),
        ("the room behind a blur changes", true),
        ("a see-through widget moves in the middle of a soft clip", true),
        ("a see-through widget moves into the faded edge of a soft clip", true),
        ("a widget moves under the faded edge of a soft clip, where nothing in the clip reaches", true),
        ("a widget moves under the faded edge of a soft clip, where what is in the clip reaches", true),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameInWhichNothingChangesDrawsNothing(bool keepsFrame)
    {
        using var live = new LiveFrames(Stage, keepsFrame);
        live.Settle();
        // Time passes but nothing moves, so an empty rectangle shows that a step alone isn't taken
        // for a change.
        Step(3);
        Assert.True(live.Draw().IsEmpty);
        // Throws away what is known of the last frame, so the next Draw must cover the full
        // picture although the scene is the same.
        live.Renderer.Redraw();
        Assert.Equal(SKRectI.Create(Width, Height), live.Draw());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangedIsDrawnOverTheLastFrameAndLooksAsIfDrawnWhole(string change, bool isPatch, bool keepsFrame)
    {
        using var live = new LiveFrames(Stage, keepsFrame);
        // Whatever a case needs besides the common scene is shown before Settle, so that it
        // belongs to the last frame and isn't itself the change.
        if (change == "the room behind a blur changes")
        {
            CoverWithBlur();
        }
        else if (change.Contains("under a cover", StringComparison.Ordinal))
        {
            // The image is opaque and fills the canvas, so it hides the room. The wheel lies over
            // it and can still be seen to move.
            Show("""
                - name: cover
                  Canvas: {order: 20}
                  children: [{RectTransform: stretch, Image: {color: "#1a2230"}}, {name: wheel, at: [0, -300], RectTransform: 96, Image: white}]
                """);
        }
        else if (change.Contains("soft clip", StringComparison.Ordinal))
        {
            // The window reaches from -100 to 100 across and from -150 to 150 upwards. At x -95
            // the widget called under lies across its left edge, where the 120 wide image, from
            // -60 to 60, doesn't reach. Moved to (0, 130) it lies near the top edge and behind
            // that image, which is 400 tall.
            Show("""
                - name: strip
                  Canvas: {order: 20}
                  children:
                  - {name: under, at: [-95, 0], RectTransform: 30, Image: {color: "#00ff00"}}
                  - name: window
                    RectTransform: [200, 300]
                    ClipMask: [10, 40]
                    children: [{RectTransform: [120, 400], Image: {color: "#20a0ff80"}}, {name: token, RectTransform: 60, Image: {color: "#ff804080"}}]
                """);
        }

        live.Settle();
        Make(change);
        Step();
        // Taken from the first draw after the change, since Settle below goes on drawing and would
        // hide how much this one covered.
        var redrawn = live.Draw();
        Assert.False(redrawn.IsEmpty, "Nothing was drawn.");
        // The area is that of the one rectangle around all that was redrawn, so anything below the
        // full 57,600 counts as a patch.
        Assert.Equal(isPatch, redrawn.Width * redrawn.Height < Width * Height);
        // Sprites that have grown get their sharper pixels over several frames, and only then can
        // the picture match the screenshot.
        live.Settle();
        Assert.Equal(live.Whole(), live.Pixels());
    }

    [Theory]
    [InlineData(false, "a sprite")]
    [InlineData(true, "a sprite")]
    [InlineData(false, "a puff")]
    [InlineData(true, "a puff")]
    [InlineData(false, "a sprite behind a blur")]
    [InlineData(true, "a sprite behind a blur")]
    [InlineData(false, "a sprite behind a blurred widget")]
    [InlineData(true, "a sprite behind a blurred widget")]
    public void WhatKeepsMovingUnderWhatKeepsStillIsDrawnInItsPatchAlone(bool keepsFrame, string mover)
    {
        using var live = new LiveFrames(Stage, keepsFrame);
        // At half alpha, what is behind the vase shows through, so a patch that didn't restore the
        // background first would differ.
        objects[2].Require<SpriteRenderer>().Alpha = 0.5f;
        var (isPuff, isBlurred) = (mover == "a puff", mover.Contains("blur", StringComparison.Ordinal));
        if (isBlurred)
        {
            CoverWithBlur(asWidget: mover.EndsWith("widget", StringComparison.Ordinal));
        }

        live.Settle();
        if (isPuff)
        {
            // The puff doesn't play on enable, so until here it adds nothing to the settled frame.
            objects[8].Require<ParticleEffect>().Play();
        }

        // Under a widget that hides all, the room is first rehearsed for a few frames and then drawn once whole.
        for (var frame = isBlurred ? -12 : 0; frame < 30; frame++)
        {
            if (!isPuff)
            {
                // Seven places 0.1 apart, then back to the start: x runs from -3 to -2.4 while
                // frame counts from 0. In the frames before, the remainder is negative, and -12
                // gives -3.5. The place differs from that of the frame before each time, so every
                // draw has something to do.
                objects[2].Position = new Vector3(-3 + (frame % 7 * 0.1f), 0.5f, 0);
            }

            Step();
            var redrawn = live.Draw();
            if (frame < 0)
            {
                continue;
            }

            // At least one pixel, or the move was missed, and at most a quarter of the picture,
            // 14,400 pixels.
            Assert.InRange(redrawn.Width * redrawn.Height, 1, Width * Height / 4);
            Assert.True(live.Whole().AsSpan().SequenceEqual(live.Pixels()), $"Frame {frame} differs.");
        }

        // Without a blur, the check is also that renderers at rest were gathered into a kept
        // picture, so that the small patches didn't come from repainting them all.
        Assert.True(isBlurred || live.Renderer.StillRenderers > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereNothingIsBehindWhatMovesItsOldPlaceTurnsBlack(bool keepsFrame)
    {
        // Takes away the wall, the opaque ground of the scene. A patch must then clear the old
        // place itself, as no sprite paints it over.
        objects[0].SetActive(false);
        using var live = new LiveFrames(Stage, keepsFrame);
        live.Settle();

        // At first nothing keeps still for long enough to be kept as a picture; later the rest is.
        for (var frame = 0; frame < 20; frame++)
        {
            // Steps of 0.3 take x from -3 to -1.2, then back to -3 in one leap, so the old and new
            // places lie both near each other and well apart.
            objects[2].Position = new Vector3(-3 + (frame % 7 * 0.3f), 0.5f, 0);
            Step();
            live.Draw();
            Assert.True(live.Whole().AsSpan().SequenceEqual(live.Pixels()), $"Frame {frame} differs.");
        }

        // Makes sure that the loop ran long enough to have checked frames drawn with the kept
        // picture too, not just those before it.
        Assert.True(live.Renderer.StillRenderers > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatSwingsRedrawsOnlyWhereItsPictureIsPainted(bool keepsFrame)
    {
        // A lamp whose box is mostly clear glow, swinging under the shade from its top.
        AddSvg("glow", """viewBox="-100 -100 400 400" data-margin="100" data-pivot="0.5 1" """, """<circle cx="100" cy="100" r="70" fill="#ffe9a880"/>""");
        // The size is that of the picture without its margin: 200 of the 400 units make 4 in the
        // world.
        var lamp = Show("{name: lamp, at: [5, 6], SpriteRenderer: {sprite: glow, size: [4, 4], order: 3}}")[0];
        using var live = new LiveFrames(Stage, keepsFrame);
        live.Settle();
        // The box with its margin is 8 world units wide, turned into pixels here. The circle, 140
        // of 200 units, is only 2.8 wide.
        var boxWidth = 8 * Width / Camera.Main.View.Width;
        for (var frame = 1; frame <= 12; frame++)
        {
            // The angle stays within 3 either way, so the lamp's old and new places largely
            // overlap.
            lamp.Angle = 3 * MathF.Sin(frame * 0.5f);
            Step();
            var redrawn = live.Draw();
            // The limit of 0.8 is 6.4 of the 8 units. A patch taken from the whole box would be
            // wider and fail.
            Assert.InRange(redrawn.Width, 1, 0.8f * boxWidth);
            Assert.True(live.Whole().AsSpan().SequenceEqual(live.Pixels()), $"Frame {frame} differs.");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatMovesUnderTheClearMiddleOfAShadeIsNoPatchOfThePicture(bool keepsFrame)
    {
        // Dark only at its edges, which lie beyond the screen, the shade hides nothing of two tall things moving at its sides.
        AddSvg("vignette", """viewBox="0 0 800 800" """, """<path d="M0 0H800V800H0ZM60 60V740H740V60Z" fill-rule="evenodd" fill="#0b1018a0"/>""");
        // The sizes are taken from the view, so the shade outgrows the screen whatever the camera
        // shows. At twice the view, its rim of 60 in 800 is 0.15 of a view wide and, with the view
        // at its middle, ends 0.35 beyond the screen's edge.
        var view = Camera.Main.View;
        // Three dollar signs make three braces the mark of a value, so YAML's own braces can stay
        // single.
        var sides = Show($$$"""
            - {name: vignette, SpriteRenderer: {sprite: vignette, size: [{{{2 * view.Width}}}, {{{2 * view.Height}}}], order: 9}}
            - {name: left, SpriteRenderer: {sprite: halves, size: [2, {{{0.8f * view.Height}}}], order: 6}}
            - {name: right, SpriteRenderer: {sprite: white, size: [2, {{{0.8f * view.Height}}}], color: "#00ffff", order: 6}}
            """);
        using var live = new LiveFrames(Stage, keepsFrame);
        live.Settle();
        for (var frame = 0; frame < 20; frame++)
        {
            // Both move inwards from a tenth of the view inside their edge, in steps of 0.2 up to
            // 0.8, and then leap back. Changes at both sides would make one patch around them
            // nearly as wide as the picture.
            sides[1].Position = new Vector3(view.X + (0.1f * view.Width) + (frame % 5 * 0.2f), 0, 0);
            sides[2].Position = new Vector3(view.Max.X - (0.1f * view.Width) - (frame % 5 * 0.2f), 0, 0);
            Step();
            live.Draw();
            Assert.True(live.Whole().AsSpan().SequenceEqual(live.Pixels()), $"Frame {frame} differs.");
        }

        Assert.True(live.Renderer.StillRenderers > 0, "Nothing was kept still.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatCreepsWaitsAFrameUnlessWhatIsDrawnTouchesIt(bool keepsFrame)
    {
        // Far from the vase and the clock, so that a patch around those two doesn't touch it.
        var far = Show("{name: far, at: [-11, 6], SpriteRenderer: {sprite: white, color: \"#ff00ff\", order: 6}}")[0];
        using var live = new LiveFrames(Stage, keepsFrame);
        live.Renderer.LetsCreepersWait = true;
        live.Settle();
        var (vase, clock) = (objects[2], objects[3]);
        // View width over picture width is one pixel in world units; a view 32 wide would give
        // 0.1, and a third of that here. The first such move waits, and the second is drawn at two
        // thirds of a pixel, so it is the number of frames that ends the wait, not a full pixel
        // gained.
        var third = new Vector3(Camera.Main.View.Width / Width / 3, 0, 0);

        // What is drawn looks as if drawn whole, unless something waits.
        bool Drawn(Action change, bool isWhole = true)
        {
            // Returns whether the frame drew anything. The comparison is left out if nothing was
            // drawn, for then a move may be waiting, and if the caller says that something still
            // waits.
            change();
            Step();
            var drawn = !live.Draw().IsEmpty;
            Assert.True(!drawn || !isWhole || live.Whole().AsSpan().SequenceEqual(live.Pixels()), "A frame differs from one drawn whole.");
            return drawn;
        }

        // A third of a pixel a frame: drawn every other frame, where it is by then.
        Assert.Equal([false, true, false, true], Enumerable.Range(0, 4).Select(_ => Drawn(() => vase.Position += third)));

        // Turned a little about its middle, its corners go farther than a pixel.
        Assert.True(Drawn(() => vase.Angle = 3));

        // Drawn at once with the clock over it, which changes colour; what creeps far from the clock waits, but not two frames.
        Assert.True(Drawn(() => (vase.Position, clock.Require<SpriteRenderer>().Color) = (vase.Position + third, new Color(1, 0, 0, 1))));
        // The clock's colour forces a draw, but far is still shown at its old place. The picture
        // rightly differs from a whole one, hence isWhole: false.
        Assert.True(Drawn(() => (far.Position, clock.Require<SpriteRenderer>().Color) = (far.Position + third, new Color(0, 0, 1, 1)), isWhole: false));
        // The first of these frames draws the move that far was held back from, though nothing new
        // has changed. The second has nothing left to do.
        Assert.Equal([true, false], [Drawn(() => { }), Drawn(() => { })]);

        // Unless the player is away, nothing waits.
        live.Renderer.LetsCreepersWait = false;
        Assert.True(Drawn(() => vase.Position += third));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoThingsMovingAtOppositeCornersLeaveTheMiddleAlone(bool keepsFrame)
    {
        var corners = Show("""
            - {name: top left, at: [-12, 7], SpriteRenderer: {sprite: white, color: "#ff00ff", order: 6}}
            - {name: bottom right, at: [12, -7], SpriteRenderer: {sprite: halves, order: 6}}
            """);
        using var live = new LiveFrames(Stage, keepsFrame);
        live.Settle();
        // One moves sideways and the other downwards, each by 0.3, so both corners change in the
        // same frame.
        corners[0].Position += new Vector3(0.3f, 0, 0);
        corners[1].Position -= new Vector3(0, 0.3f, 0);
        Step();
        live.Draw();
        // Draw returns a single rectangle, and one around both corners would hold the middle at
        // (160, 90). Only the list of parts can show that the two were kept separate.
        var parts = live.Renderer.ChangedParts;
        Assert.Equal(2, parts.Count);
        Assert.All(parts, part => Assert.False(part.Contains(Width / 2, Height / 2), $"{part} holds the middle."));
        live.Settle();
        Assert.Equal(live.Whole(), live.Pixels());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WhereTheScreenCopiesPicturesWhatMovesUnderWhatKeepsStillStartsFromACopy(int movers)
    {
        // Apart, but near enough for the patch over both to be small.
        var swingers = Show("""
            - {name: one, at: [-9, 5], SpriteRenderer: {sprite: white, color: "#ff00ff80", order: 3}}
            - {name: other, at: [0, -1], SpriteRenderer: {sprite: halves, order: 3}}
            """);
        // Only this test turns on the copier, so the other tests draw without one.
        using var live = new LiveFrames(Stage, keepsFrame: true, copies: true);
        live.Settle();
        for (var frame = 1; frame <= 30; frame++)
        {
            // Copied only ever grows, so it is noted before the draw to get this frame's share.
            // From frame 14 on, that share must be one box for each mover.
            var copied = live.Copier!.Copied;
            swingers[0].Position = new Vector3(-9 + (frame % 5 * 0.1f), 5, 0);
            // With one mover this stays at -1 and belongs to what keeps still; with two it shifts
            // by 0.1 a frame and starts again every fifth.
            swingers[1].Position = new Vector3(0, -1 + (movers == 2 ? frame % 5 * 0.1f : 0), 0);
            Step();
            live.Draw();
            Assert.True(live.Whole().AsSpan().SequenceEqual(live.Pixels()), $"Frame {frame} differs.");

            // What keeps still goes into the picture once it has for a while, and the picture is made over four frames.
            Assert.True(frame <= 13 || live.Copier.Copied - copied == movers, $"Frame {frame} copied {live.Copier.Copied - copied} boxes.");
        }
    }

    /// <summary>
    /// Makes the one change that a case is named for. The switch has no default: a name without a
    /// case changes nothing, and the test then fails because nothing was drawn.
    /// </summary>
    private void Make(string change)
    {
        var (shelf, vase, clock) = (objects[1], objects[2], objects[3]);
        switch (change)
        {
            case "a sprite moves":
                vase.Position = new Vector3(2, -1, 0);
                break;
            case "sprites grow, and are sharpened one after another":
                // Larger on screen than the pixels they were settled with, these sprites are first
                // drawn from what is there and sharpened in later frames.
                shelf.LocalScale = new Vector3(1.5f);
                vase.LocalScale = clock.LocalScale = new Vector3(2);
                break;
            case "a sprite moves under one that keeps still":
                vase.Position = new Vector3(-3, 1, 0);
                break;
            case "a see-through sprite changes colour":
                shelf.Require<SpriteRenderer>().Color = new Color(0, 0, 1, 0.5f);
                break;
            case "a sprite goes":
                clock.SetActive(false);
                break;
            case "a sprite comes":
                Show("{name: cup, at: [-2, -2], SpriteRenderer: {sprite: halves, order: 4}}");
                break;
            case "two sprites trade places in the order":
                // From 2 to 4, which lifts the vase over the clock at 3. Neither moves, but the
                // pixels where they overlap change.
                vase.Require<SpriteRenderer>().Order = 4;
                break;
            case "a text changes":
                Named("note").Require<TextRenderer>().Text = "abc";
                break;
            case "a mask moves":
                // Only the mask moves. The pixels that change belong to the yellow sprite seen
                // through it, which itself stays as it was.
                objects[5].Position = new Vector3(-5.5f, 3, 0);
                break;
            case "a widget in the world moves":
                Named("badge").LocalPosition = new Vector3(250, -150, 0);
                break;
            case "a widget over all fades":
                Named("coin").Require<Image>().Alpha = 0.3f;
                break;
            case "a label changes":
                Named("button").Children[0].Require<Label>().Text = "stop";
                break;
            case "the camera moves":
                // Shifts everything in the world on the screen, so this is one of the cases that
                // redraw it all.
                Camera.Main.Owner.Position += new Vector3(0.5f, 0, 0);
                break;
            case "a sprite comes under a cover while what is over it moves":
                // The cup is hidden by the cover and should add nothing to the picture; the
                // wheel's move is what has to be drawn.
                Show("{name: cup, at: [-2, -2], SpriteRenderer: {sprite: halves, order: 4}}");
                Named("wheel").LocalPosition = new Vector3(40, -300, 0);
                break;
            case "the room under a cover shows as the cover begins to fade":
                // The cover was opaque until now. At 0.8 the room shows through it everywhere, so
                // no smaller patch would do.
                Named("cover").Children[0].Require<Image>().Alpha = 0.8f;
                break;
            case "the room behind a blur changes":
                vase.Position = new Vector3(-3, 1, 0);
                break;
            case "a see-through widget moves in the middle of a soft clip":
                Named("token").LocalPosition = new Vector3(20, 10, 0);
                break;
            case "a see-through widget moves into the faded edge of a soft clip":
                // The token is 60 tall, so at 130 it reaches from 100 to 160 and crosses the
                // window's top edge at 150.
                Named("token").LocalPosition = new Vector3(0, 130, 0);
                break;
            case "a widget moves under the faded edge of a soft clip, where nothing in the clip reaches":
                Named("under").LocalPosition = new Vector3(-95, 20, 0);
                break;
            case "a widget moves under the faded edge of a soft clip, where what is in the clip reaches":
                Named("under").LocalPosition = new Vector3(0, 130, 0);
                break;
        }
    }

    /// <summary>
    /// Finds widgets inside a canvas too, which the list of roots doesn't hold. A wrong name fails
    /// with that name in the message.
    /// </summary>
    private static SceneObject Named(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException(name);

    /// <param name="asWidget">The blur is an image that fills a canvas over all, as behind a dialog; otherwise a sprite.</param>
    private void CoverWithBlur(bool asWidget = false)
    {
        var blur = new Material { Texture = new RenderTexture(), Blur = 20 };
        // The mask ~2 has every bit but that of layer 1, where the blur itself is put, so the
        // camera films the room without the blur that shows its picture.
        new SceneObject("blur camera").Add<Camera>(camera => (camera.TargetTexture, camera.LayerMask) = (blur.Texture, ~2));
        if (asWidget)
        {
            var backdrop = Show("{name: backdrop, layer: 1, Canvas: {order: 20}, children: [{name: blur, RectTransform: stretch, Image: {}}]}");
            backdrop[0].Children[0].Require<Image>().Material = blur;
            return;
        }

        // Sized to the view as it is at this moment; a camera that moves later would uncover the
        // edges.
        new SceneObject("blur") { Layer = 1 }.Add<SpriteRenderer>(cover =>
            (cover.Material, cover.Size, cover.SortingLayer) = (blur, Camera.Main.View.Size, SortingLayers.UI));
    }

    /// <summary>Frames that follow one another, as in a window: one that shows only what changed, or one that gets a copy of each frame.</summary>
    /// <param name="copies">The frame's canvas copies pictures as they are, as a window does whose processor draws for the GPU.</param>
    private sealed class LiveFrames : IDisposable
    {
        private readonly bool keepsFrame;

        public LiveFrames(Stage stage, bool keepsFrame, bool copies = false)
        {
            this.keepsFrame = keepsFrame;
            // Made once and kept for all frames, as what has changed is judged against what this
            // same renderer drew before.
            Renderer = new SceneRenderer(stage, isLive: true);
            Surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            // Writes to the very surface that Draw paints on, so copied and painted pixels end up
            // in one picture.
            Copier = copies ? new MemoryCopier(Surface) : null;
            Renderer.Copier = Copier;
            Stage = stage;
        }

        public SceneRenderer Renderer { get; }

        public SKSurface Surface { get; }

        public MemoryCopier? Copier { get; }

        private Stage Stage { get; }

        /// <summary>
        /// The canvas isn't cleared between calls, so each one paints over the last frame. The
        /// result is the rectangle around what was redrawn, and is empty if there was nothing to
        /// do.
        /// </summary>
        public SKRectI Draw() => Renderer.DrawChanges(Surface.Canvas, new SKSizeI(Width, Height), keepsFrame);

        /// <summary>Draws until all sprites have their pixels and nothing is left to draw.</summary>
        public void Settle()
        {
            // The stage isn't stepped, so the scene stands still meanwhile. After 500 draws the
            // loop ends without failing, and it is left to the checks that follow to notice an
            // unfinished picture.
            for (var frame = 0; frame < 500 && !Draw().IsEmpty; frame++)
            {
                Thread.Sleep(1);
            }
        }

        public byte[] Pixels()
        {
            // Four bytes a pixel, in the same format as the surface, so nothing is converted on
            // the way: 230,400 bytes in all.
            using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.Bytes;
        }

        public byte[] Whole()
        {
            // Drawn anew from the stage without the live renderer or its surface, so a mistake in
            // the patches can't get into the picture they are measured by.
            using var whole = Screenshot.Take(Stage, Width, Height);
            return whole.Bytes;
        }

        public void Dispose()
        {
            Renderer.Dispose();
            Surface.Dispose();
        }
    }

    /// <summary>Copies boxes of pictures onto a canvas's pixels row by row, past its clip, as a window's copy does.</summary>
    private sealed class MemoryCopier(SKSurface screen) : IScreenCopier
    {
        /// <summary>
        /// Counts boxes, neither calls nor pixels: one Copy with two boxes adds 2.
        /// </summary>
        public int Copied { get; private set; }

        public ICopiedPicture Make(SKSizeI size) => new Picture(SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)));

        public void Copy(ICopiedPicture picture, ReadOnlySpan<SKRectI> boxes)
        {
            using var from = picture.Surface.PeekPixels();
            using var to = screen.PeekPixels();
            foreach (var box in boxes)
            {
                for (var y = box.Top; y < box.Bottom; y++)
                {
                    // A uint is one pixel of four bytes. In a picture 320 wide, row 2 from column
                    // 10 starts at 2 * 320 + 10 = 650. Each side uses its own width, and a box
                    // lands at the same place it came from, so it must lie within both. The sum
                    // also needs rows that follow one another without padding.
                    from.GetPixelSpan<uint>().Slice((y * from.Width) + box.Left, box.Width).CopyTo(to.GetPixelSpan<uint>()[((y * to.Width) + box.Left)..]);
                }
            }

            Copied += boxes.Length;
        }

        /// <summary>
        /// Owns the surface it is given, and disposing the picture frees it.
        /// </summary>
        private sealed class Picture(SKSurface surface) : ICopiedPicture
        {
            public SKSurface Surface => surface;

            public void Dispose() => surface.Dispose();
        }
    }
}
