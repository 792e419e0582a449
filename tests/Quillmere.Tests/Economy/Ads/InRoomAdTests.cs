/*
 * Tests the two kinds of advertising placed inside a room: a radio that pays for listening, and a
 * surface with a camera of its own. Every test starts a fresh game in the same room and finds the
 * objects by their scene paths. The surface is checked both by which of its objects are active and
 * by the pixels that really reach the screen.
 */
using Quillmere.Engine.Graphics.Drawing;
using SkiaSharp;

namespace Quillmere.Tests.Economy.Advertising;

/// <summary>The radio and the ad surface of the study.</summary>
public sealed class InRoomAdTests : IDisposable
{
    private readonly GameRun run = GameRun.InRoom("Office_05_02");

    private static int Coins => EconomyManager.instance.inventory.coinsBalance;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Scales a screen point to the picture and flips it, because screen heights count from the
    /// bottom and picture rows from the top. With a screen 1000 high and a picture 500 high, (200,
    /// 300) becomes column 100, row 350.
    /// </summary>
    private SKColor PixelAt(Vector2 screen)
    {
        using var picture = Screenshot.Take(run.Stage);
        var pixel = screen * picture.Height / Screen.Height;
        return picture.GetPixel((int)pixel.X, picture.Height - (int)pixel.Y);
    }

    [Fact]
    public void TheRadioExplainsItselfOncePausesAndPaysOnceAtTheEnd()
    {
        run.Wait(2);
        AudioAdsManager.instance!.InitAll();
        run.Player.Tap("radio");
        run.Wait(1);
        Assert.Equal("Listen to a short ad to get 20 coins", run.Find<AudioAdDialog>().listenToAdText.Text);
        Assert.False(SoundManager.radioOn);
        run.Player.Tap("listen");
        run.Wait(4);
        Assert.True(SoundManager.radioOn);

        // A second tap pauses the radio: twenty seconds later the coins are still 100, so paused
        // time does not count.
        run.Player.Tap("radio");
        run.Wait(20);
        Assert.Equal((false, 100), (SoundManager.radioOn, Coins));
        run.Player.Tap("radio");
        run.Wait(1);
        // A video silences the playing radio. After it closes, the radio goes on without another
        // tap, reaches its end and pays its 20 coins once.
        AdsManager.instance.PlayVideoForItem(null, AdPlacementSettings.Location.ShopItemCoins);
        Assert.False(SoundManager.radioOn);
        run.Player.Tap("close_ad");
        run.Wait(20);
        Assert.Equal((120, false), (Coins, run.Find("radio_notice").ActiveSelf));
    }

    [Fact]
    public void TheSurfacesCameraAloneStandsOverTheMainOneUntilTheRoomGoes()
    {
        var main = Camera.Main;
        Assert.Equal([run.Find("ad_surface/ad_camera").Require<Camera>()], main.Overlays);

        LevelOrder.instance.RestartLevel();
        run.UntilPlayable();
        // The camera is looked up again after the restart, so the list must hold the new room's
        // camera and no longer the old one.
        Assert.Equal([run.Find("ad_surface/ad_camera").Require<Camera>()], main.Overlays);
    }

    [Fact]
    public void TheAdIsDrawnOnlyThroughTheSurfacesOwnCamera()
    {
        var ground = run.Find("ad_surface/ground");
        run.Until(() => ground.ActiveSelf, "the ad shows");
        run.Wait(1);
        // One point lies on the ad and the other at the middle of the screen, as a control that
        // must not change.
        var (onTheSurface, elsewhere) = (Camera.Main.WorldToScreen(ground.Position + new Vector3(0.6f, -0.6f, 0)), Screen.Size / 2);

        var withTheSurfacesCamera = (PixelAt(onTheSurface), PixelAt(elsewhere));
        // With the overlay cameras gone, only the point on the ad may look different; otherwise
        // the main camera would be drawing the ad too.
        MainCameraStackManager.instance!.ClearCameraStack();
        var (surface, rest) = (PixelAt(onTheSurface), PixelAt(elsewhere));

        Assert.NotEqual(withTheSurfacesCamera.Item1, surface);
        Assert.Equal(withTheSurfacesCamera.Item2, rest);
    }

    [Fact]
    public void ASurfaceHidesUnderTheShopAndFallsBackOnTheOtherService()
    {
        var (loop, poster) = (run.Find("ad_surface/loop"), run.Find("ad_surface/poster"));
        run.Until(() => loop.ActiveSelf, "the loop shows");
        run.Player.Tap("coins_button");
        Assert.False(loop.ActiveSelf);
        // The service is switched off while the shop hides the surface, so the choice made on
        // return has to fall on the poster.
        InGameAdsManager.instance!.inGameAdsSettings.LoadFromJson("""{"EnabledSayollo": false}""");
        run.Wait(1);
        run.Player.Back();
        run.Until(() => poster.ActiveSelf, "the poster shows");
        Assert.False(loop.ActiveSelf);
    }

    [Theory]
    [InlineData("no service qualifies")]
    [InlineData("an unknown network")]
    public void ASurfaceKeepsWhatItShowsWhereNoChoiceIsMade(string change)
    {
        var loop = run.Find("ad_surface/loop");
        run.Until(() => loop.ActiveSelf, "the loop shows");
        var manager = InGameAdsManager.instance!;
        if (change == "no service qualifies")
        {
            manager.sayoloInitialized = false;
        }
        else
        {
            manager.inGameAdsSettings.LoadFromJson("""{"Placements": [{"PlacementID": "screen", "PlacementEnabled": true, "PlacementDefaultNetwork": 5}]}""");
        }

        // Asks for a new choice at once. Neither change leaves a service to choose, so the loop
        // and its ground must stay visible.
        manager.RefreshPlacements();

        Assert.Equal((true, true), (loop.ActiveSelf, run.Find("ad_surface/ground").ActiveSelf));
    }
}
