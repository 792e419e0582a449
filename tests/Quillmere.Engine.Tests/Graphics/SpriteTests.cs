/*
 * Checks how SVG files, pieces of them and PNG bytes become sprites, and how a SceneRenderer
 * makes, keeps and drops their pixels. The first tests look at loading: frames, error messages and
 * a drawing that fails only when shown. Later ones compare RasterBytes, the size of the pixels
 * held, around a change to the scene. With a live renderer they go through SettledBytes, which
 * draws until nothing changes, because pixels may be made on another thread.
 */
using SkiaSharp;

namespace Quillmere.Engine.Tests.Graphics;

public sealed class SpriteTests : PictureTest
{
    /// <summary>
    /// The red cover comes last and lies over the whole file, so it would show if a piece took in
    /// more than its own element. The post's box is 200 high but the tile it uses fills only the
    /// top 100, so its lower half is clear.
    /// </summary>
    public SpriteTests() => AddSvg("sheet", """viewBox="0 0 900 900" """, """
        <defs><linearGradient id="base"><stop stop-color="#0f0"/></linearGradient><linearGradient id="green" href="#base"/></defs>
        <g id="tile" data-box="0 0 100 100"><rect width="100" height="100" fill="url(#green)"/></g>
        <g id="post" data-box="300 0 100 200" data-pivot="0.5 0"><use href="#tile" x="300"/></g>
        <g id="cover" data-box="0 0 900 900"><rect width="900" height="900" fill="#f00"/></g>
        """);

    [Fact]
    public void APieceOfASheetHasItsOwnFrameAndMayUseTheRestOfTheFile()
    {
        var post = Show("{name: post, SpriteRenderer: sheet#post}")[0];
        Assert.Equal(new Rect(-0.5f, 0, 1, 2), post.Require<Renderer>().Bounds);
        Assert.Equal("0f0 000", ColorsAt((0, 1.5f), (0, 0.5f)));
    }

    [Theory]
    [InlineData("wite", "did you mean 'white'")]
    [InlineData("sheet#tiel", "did you mean 'sheet#tile'")]
    [InlineData("boxless", "art/boxless.svg:1: viewBox is missing")]
    [InlineData("odd", "data-pivot=\"left\" must hold 2")]
    [InlineData("blurry", "data-sharpest is not a whole number")]
    public void MistakesAreNamed(string name, string message)
    {
        AddSvg("boxless", "", "");
        AddSvg("odd", """viewBox="0 0 1 1" data-pivot="left" """, "");
        AddSvg("blurry", """viewBox="0 0 1 1" data-sharpest="1.5" """, "");
        Assert.Contains(message, Assert.Throws<ContentException>(() => Resources.Load<Sprite>(name)).Message);
    }

    /// <summary>
    /// The g that is not closed lies in the body, and loading the scene and running a step must
    /// pass without an error. Two pictures are taken before the errors are counted, so that a
    /// second report would be caught.
    /// </summary>
    [Fact]
    public void ABrokenDrawingIsNotReadUntilShownAndThenReportedOnce()
    {
        AddSvg("broken", """viewBox="0 0 100 100" """, "<g>");
        Show("[{name: broken, SpriteRenderer: broken}, {name: fine, SpriteRenderer: white}]");
        Step();
        Assert.Empty(Exceptions);
        Assert.Equal(["fff", "fff"], [ColorsAt((0, 0)), ColorsAt((0, 0))]);
        Assert.StartsWith("broken", Assert.Single(Exceptions));
        Exceptions.Clear();
    }

    [Fact]
    public void PngBytesBecomeASpriteAndOtherBytesDoNot()
    {
        var sprite = Sprite.FromPng(Resources.Load<Sprite>("halves").ToPng());
        new SceneObject("avatar").Add<SpriteRenderer>().Sprite = sprite;
        Assert.Equal("f00 00f 000", ColorsAt((-0.9f, 0), (0.9f, 0), (1.1f, 0)));
        Assert.Null(Sprite.FromPng("<html>Not found</html>"u8.ToArray()));
        Assert.Null(Sprite.FromPng([]));
    }

    [Fact]
    public void ASpriteStaysSharpWhenItGrows()
    {
        var thing = Show("{name: thing, SpriteRenderer: halves}")[0];
        // This result is dropped: the call is there to make the pixels at the small size. Blown up
        // 20 times, they would mix red and blue near the middle, where 0.06 is only 0.003 of the
        // sprite's own units.
        ColorsAt((0, 0));
        thing.LocalScale = new Vector3(20);
        Assert.Equal("f00 00f", ColorsAt((-0.06f, 0), (0.06f, 0)));
    }

    [Fact]
    public void ASpriteMadeAheadAndShownLargerIsMadeAtTheSizeShown()
    {
        var size = new SKSizeI(320, 180);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var live = new SceneRenderer(Stage, isLive: true);
        var thing = Show("{name: thing, scale: 3, SpriteRenderer: halves}")[0];
        thing.SetActive(false);

        // The pixels made ahead come on another thread, while frames that show nothing go by.
        for (var frame = 0; frame < 50; frame++)
        {
            live.DrawChanges(surface.Canvas, size, showsOnlyChanges: true);
            Thread.Sleep(5);
        }

        thing.SetActive(true);
        var settled = SettledBytes(live, surface);
        // A fresh renderer that is not live draws the sprite at this size from the start and
        // serves as the measure. Other bytes in the live one would mean that the pixels made ahead
        // were still in use or still held.
        using var whole = new SceneRenderer(Stage);
        whole.Draw(surface.Canvas, size);
        Assert.Equal(whole.RasterBytes, settled);
    }

    [Fact]
    public void ASoftSpriteIsMadeWithNoMorePixelsThanItAsksForHoweverLargeItShows()
    {
        AddSvg("soft", """viewBox="0 0 100 50" data-sharpest="30" """, """<rect width="50" height="50" fill="#f00"/><rect x="50" width="50" height="50" fill="#00f"/>""");
        Show("{name: glow, scale: 8, SpriteRenderer: soft}");
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        using var renderer = new SceneRenderer(Stage);
        renderer.Draw(surface.Canvas, new SKSizeI(320, 180));
        // At four bytes a pixel the limit is 31 by 17: the 30 asked for by 15 in the drawing's 2
        // to 1 shape, with a little to spare. The lower end of 1 proves that pixels were made.
        Assert.InRange(renderer.RasterBytes, 1, 4 * 31 * 17);
        Assert.Equal("f00 00f", ColorsAt((-2, 0), (2, 0)));
    }

    [Fact]
    public void PixelsThatAreNoLongerShownGiveWayWhenTheBudgetIsSpent()
    {
        var shown = Show("{name: thing, SpriteRenderer: white}")[0].Require<SpriteRenderer>();
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        // One byte is less than either sprite takes, so the white pixels must go once halves is
        // shown. Both sprites are the same size, so holding both would double the count.
        using var renderer = new SceneRenderer(Stage, rasterBudget: 1);
        renderer.Draw(surface.Canvas, new SKSizeI(320, 180));
        var one = renderer.RasterBytes;

        shown.Sprite = Resources.Load<Sprite>("halves");
        renderer.Draw(surface.Canvas, new SKSizeI(320, 180));
        Assert.True(one > 0);
        Assert.Equal(one, renderer.RasterBytes);
    }

    [Fact]
    public void TheScenesSpritesStayHoweverSmallTheBudgetUntilTheirObjectsGo()
    {
        using var surface = DotAndCanvas();
        using var live = new SceneRenderer(Stage, isLive: true, rasterBudget: 1);
        var things = Show("[{name: shown, SpriteRenderer: white}, {name: away, at: [100, 0], SpriteRenderer: dot}, {name: put-away, SpriteRenderer: halves}]");
        var all = Settle();

        // Out of sight and switched off, the other two are not drawn, and their pixels stay all the same.
        things[2].SetActive(false);
        things[0].LocalPosition = new Vector3(0, 0.5f, 0);
        Assert.Equal(all, Settle());

        things[1].Destroy();
        things[2].Destroy();
        Step();
        live.Redraw();
        Assert.True(Settle() < all);

        long Settle() => SettledBytes(live, surface);
    }

    [Fact]
    public void WhatIsOffHasTheSpritesWhosePixelsWereLetGoMadeAgainBeforeItShows()
    {
        using var surface = DotAndCanvas();
        using var live = new SceneRenderer(Stage, isLive: true, rasterBudget: 1);
        var things = Show("[{name: stays, SpriteRenderer: white}, {name: goes, at: [100, 0], SpriteRenderer: dot}]");
        var all = SettledBytes(live, surface);
        things[1].Destroy();
        Step();
        live.Redraw();
        Assert.True(SettledBytes(live, surface) < all);

        // As a close-up's content comes with a room, switched off until it opens.
        Show("{name: closed, SpriteRenderer: dot}")[0].SetActive(false);
        // The new object has been off since before this renderer drew it, so the bytes can only
        // return to the full count if its dot is made ahead.
        Assert.Equal(all, SettledBytes(live, surface));
    }

    [Fact]
    public void TheBudgetKeepsPixelsOfObjectsGoneBesidesThoseThatTheSceneHolds()
    {
        using var surface = DotAndCanvas();
        var things = Show("[{name: stays, SpriteRenderer: white}, {name: goes, at: [100, 0], SpriteRenderer: dot}]");
        long all;
        using (var first = new SceneRenderer(Stage, isLive: true))
        {
            all = SettledBytes(first, surface);
        }

        // Less than all the pixels, but enough for those of the object that goes.
        using var live = new SceneRenderer(Stage, isLive: true, rasterBudget: all - 1);
        // The scene's own sprites stay although they pass the budget by one byte. Once the dot's
        // object is gone, its pixels fit the budget and stay too, where a budget of 1 lets them
        // go.
        Assert.Equal(all, SettledBytes(live, surface));
        things[1].Destroy();
        Step();
        live.Redraw();
        Assert.Equal(all, SettledBytes(live, surface));
    }

    /// <summary>Adds the sprite "dot" beside "white" and "halves", and gives a canvas to draw the scene on.</summary>
    private SKSurface DotAndCanvas()
    {
        AddSvg("dot", """viewBox="0 0 50 50" """, """<circle cx="25" cy="25" r="25" fill="#0f0"/>""");
        return SKSurface.Create(new SKImageInfo(320, 180));
    }

    /// <summary>Draws the changes until a frame draws none, and gives the bytes that the sprites' pixels then take.</summary>
    private static long SettledBytes(SceneRenderer live, SKSurface surface)
    {
        var size = surface.Canvas.DeviceClipBounds.Size;
        // The condition itself draws the frame, so the last, empty one is drawn too. The pause
        // gives the other thread time to finish pixels, and after 500 frames the loop ends with
        // whatever is held by then.
        for (var frame = 0; frame < 500 && !live.DrawChanges(surface.Canvas, size, showsOnlyChanges: true).IsEmpty; frame++)
        {
            Thread.Sleep(1);
        }

        return live.RasterBytes;
    }
}
