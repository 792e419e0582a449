/*
 * Checks how sprites, images, the blur and a sprite button change their alpha or colour. Each test
 * loads its own scene, starts a change, advances the game by seconds or single steps, and compares
 * the value with the one worked out for that moment.
 */
namespace Quillmere.Tests.Shared;

public sealed class FadeTests
{
    [Fact]
    public void ASpriteFaderTakesItsChildrenAlongAndEndsAnInterruptedFade()
    {
        using var run = GameRun.WithScene("""
            name: lamp
            SpriteRenderer: {color: [1, 1, 1, 0.5]}
            MoxSpriteFader: {fadeInDuration: 1, fadeInAlpha: 0.9, fadeOutDuration: 2, disableAfterFadeOut: true, fadeWhenInactive: true}
            children: [{name: glow, SpriteRenderer: {color: [1, 1, 1, 0.1]}}, {name: hidden, active: false, SpriteRenderer: {}}]
            """);
        var fader = run.Find<MoxSpriteFader>();
        fader.FadeIn(startFromCurrentAlpha: true);
        run.Wait(0.5f);
        // Halfway through one second, the lamp has gone from 0.5 towards 0.9 and stands at 0.7,
        // and the glow from 0.1 at 0.5. The inactive child is left at 1.
        AssertAlphas(0.7f, 0.5f, 1);
        // Deactivation in mid-fade must jump to the target alpha, not freeze the fade where it
        // was.
        fader.Owner.SetActive(false);
        AssertAlphas(0.9f, 0.9f, 1);

        fader.Owner.SetActive(true);
        fader.SetSpriteAlpha(0.2f);
        // If the interrupted fade resumed on activation, this second would carry the alpha away
        // from 0.2.
        run.Wait(1);
        AssertAlphas(0.2f, 0.2f, 1);

        // Without the current alpha the fade starts at 1, so half of its two seconds gives 0.5;
        // from 0.2 it would give 0.1.
        fader.FadeOut(startFromCurrentAlpha: false);
        run.Wait(1);
        AssertAlphas(0.5f, 0.5f, 1);
        run.Wait(1.1f);
        Assert.False(fader.Owner.ActiveSelf);

        // The object is inactive here, so the target alpha has to be there at once.
        fader.FadeIn(startFromCurrentAlpha: false);
        AssertAlphas(0.9f, 0.9f, 1);

        void AssertAlphas(params float[] expected) => Assert.Equal(
            expected,
            fader.Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(each => each.Alpha),
            (a, b) => Math.Abs(a - b) < 0.02f);
    }

    [Fact]
    public void AReversedImageFadeGoesBackFromWhereItStood()
    {
        using var run = GameRun.WithScene("{name: ui, Canvas: {}, children: [{name: dim, Image: {}, ImageFade: {secondsToFade: 1, maxAlpha: 204}}]}");
        run.Find<ImageFade>().FadeIn();
        run.Wait(0.5f);
        run.Find<ImageFade>().FadeOut();
        // A maxAlpha of 204 out of 255 is 0.8, and half of it is 0.4. The way back takes the half
        // second already spent, which is why 0.55 s is enough to reach zero.
        Assert.Equal(0.4, run.Find<Image>().Alpha, tolerance: 0.03);
        run.Wait(0.55f);
        Assert.Equal(0, run.Find<Image>().Alpha);
    }

    [Fact]
    public void SteppingFadesMoveByTheFrameAndSwitchWhatTheyAreTold()
    {
        using var run = GameRun.WithScene("""
            - name: sprite
              SpriteRenderer: {}
              BoxCollider: {size: [1, 1], enabled: false}
              FadeInOutSprite: {fadeSpeed: 0.25, FadeInOnEnable: true, ActivateColliderAfterFadeIn: true,
                DeactivateColliderAfterFadeOut: true, DisableAfterFadeOut: true}
            - name: ui
              Canvas: {}
              FadeInOutImage: {fadeSpeed: 0.25, FadeInOnEnable: true, fadeInMax: 0.6}
              children: [{name: picture, Image: {}}]
            """);
        // One step has passed since loading, and the collider is already on although the sprite is
        // at 0.25.
        Assert.Equal((0.25f, 0.25f, true), (run.Find<SpriteRenderer>().Alpha, run.Find<Image>().Alpha, run.Find<BoxCollider>().Enabled));
        run.Find<FadeInOutSprite>().FadeOutSprite();
        // fadeSpeed counts per step: four steps of 0.25 empty the sprite and would lift the image
        // past 0.6, where fadeInMax holds it.
        run.Step(4);
        Assert.Equal((false, 0.6f, false), (run.Find("sprite").ActiveSelf, run.Find<Image>().Alpha, run.Find<BoxCollider>().Enabled));
    }

    [Fact]
    public void TheBlurStartsShownAndCanSitOutOneHide()
    {
        using var run = GameRun.WithScene("{name: blur, Camera: {}, BlurRenderer: {blurCamera: self, blurMaterial: {color: [1, 1, 1, 0]}}}");
        var blur = BlurRenderer.instance;
        blur.ShowBlurAndDisableNextHideBlur();
        // The first hide is swallowed and leaves alpha 1; the second takes effect and reaches 0.
        foreach (var alpha in new[] { 1, 0 })
        {
            blur.HideBlur();
            run.Wait(0.45f);
            Assert.Equal(alpha, blur.blurMaterial.Color.A);
        }
    }

    [Fact]
    public void ASpriteButtonFollowsThePointer()
    {
        using var run = GameRun.WithScene("""
            - {name: camera, at: [0, 0, -10], Camera: {}}
            - name: button
              SpriteRenderer: {}
              BoxCollider: [2, 2]
              MoxSpriteButton: {useOwnSpriteRenderer: true, pressedSpriteColor: [1, 0, 0], overSpriteColor: [0, 1, 0], useAdditive: true}
            """);
        var (face, glow) = (run.Find<SpriteRenderer>(), run.Find("button_additive").Require<SpriteRenderer>());
        run.Player.Press(Screen.Size / 2);
        Assert.Equal((Color.Red, false), (face.Color, glow.Enabled));
        run.Player.Release();
        Assert.Equal((Color.Green, true), (face.Color, glow.Enabled));
        // The drag ends outside the button's box, so both the tint and the additive glow must go.
        run.Player.Drag(Screen.Size / 2, Screen.Size / 4);
        Assert.Equal((Color.White, false), (face.Color, glow.Enabled));
    }
}
