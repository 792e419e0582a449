/*
 * Checks scripted helpers that animate, swap, turn or move scene objects, both in finished rooms
 * and in small scenes built from inline YAML. The room tests start a GameRun and, where a puzzle
 * must be partly solved first, replay the stored walk through PlayWalkUntil. The others load one
 * object, advance time with Run or Step and read its position, angle, alpha or sprite. Expected
 * values depend on how much time has passed, so the waits between two assertions add up and cannot
 * be reordered or changed singly.
 */
namespace Quillmere.Tests.Room;

public sealed class SceneHelperTests : MotionFixture
{
    [Fact]
    public void TheClockmakersCarriageClockChimesNowAndThenByItself()
    {
        using var run = GameRun.InRoom("Office_20_05");
        // This list is fetched once and read after both waits, so it has to keep growing as sounds
        // play. The final count covers all 100 seconds, not just the last 90.
        var heard = run.Stage.Get<Speakers>().History;
        run.Wait(10);
        Assert.DoesNotContain(heard, sound => sound.StartsWith("chime_", StringComparison.Ordinal));
        run.Wait(90);
        Assert.InRange(heard.Count(sound => sound.StartsWith("chime_", StringComparison.Ordinal)), 2, 4);
    }

    [Fact]
    public void TheServerRoomsRackPicturesOnTheComputerPulseInStepWithTheRacks()
    {
        using var run = GameRun.InRoom("Office_07_02");
        PlayWalkUntil(run, "rooms/Office_07_02/walk", "computer");

        // The racks have pulsed for a while, and not a whole number of times, before the computer is opened.
        run.Wait(1.9f);
        run.Player.Tap("computer");
        run.Wait(0.4f);

        var rack = run.Stage.FindAll<Animator>().Find(animator => animator.Owner.Tag == "rack_lamp")!;
        Assert.Equal(rack.NormalizedTime, run.Find("link_light_1").Require<Animator>().NormalizedTime, 0.02f);
    }

    [Fact]
    public void TheApothecarysCasketLidStaysUpWhenTheChestIsShutAndOpenedAgain()
    {
        using var run = GameRun.InRoom("Office_23_05");
        PlayWalkUntil(run, "rooms/Office_23_05/walk", "key_bow");
        // The lid has to reach its open state before the chest is shut; otherwise the final check
        // would not show that the state survived the closing.
        run.Until(() => run.Find("casket_lid").Require<Animator>().CurrentState == "open", "the lid is lifted");

        run.Player.Back();
        run.Player.Tap("chest");
        run.Wait(0.5f);

        Assert.Equal("open", run.Find("casket_lid").Require<Animator>().CurrentState);
    }

    [Fact]
    public void ACustomAnimationShowsItsObjectRunsEveryPartAndChains()
    {
        // The plank starts inactive, and playing "off" must activate it and put it at the full
        // offset of 4 at once. The first part names index 1 as its successor, so the fade runs
        // without a second call.
        var plank = Load("""
            active: false
            SpriteRenderer: {}
            CustomAnimationObject:
              - {reactionId: off, rotationType: RotateOut, offsetRotation: [0, 0, 90], typeOfRotation: OutBack,
                 translateType: TranslateIn, translateOffset: [4, 0], typeOfTranslate: 21, playAnimationAfter: true, animationAfterIndex: 1}
              - {fadeType: FadeOut, typeOfFade: Linear, enableEvents: true, listOfEventsInTime: {delay: 0.75, eventToFire: SetActive(false)}}
            """);
        plank.Require<CustomAnimationObject>().PlayCustomAnimation("off");
        Assert.Equal((true, 4f), (plank.ActiveSelf, plank.Position.X));

        Run(0.5f);
        Assert.Equal(2, plank.Position.X, 0.001f);
        Assert.Equal(90, plank.LocalAngle);

        // The figures fit parts of one second. At 1.5 s the linear fade is half done, giving alpha
        // 0.5; at 2 s the event set 0.75 s into the fade has already deactivated the plank.
        Run(1);
        Assert.Equal(0.5f, plank.Require<SpriteRenderer>().Alpha, 0.04f);
        Run(0.5f);
        Assert.False(plank.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void TheAKeyPlaysTheFirstAnimationOnlyInADevelopersBuild(bool developer, float moved)
    {
        using var run = GameRun.WithScene(
            "- {name: lamp, CustomAnimationObject: [{reactionId: on, timeLength: 0.5, translateType: TranslateOut, translateOffset: [2, 0]}, {reactionId: off}]}",
            new RunOptions { Config = new Quillmere.Device.DeviceConfig { IsDebug = developer } });
        var keys = run.Stage.Get<InputQueue>();
        // A step has to run between key down and key up so that a frame sees the key held. The
        // one-second wait then outlasts the 0.5 s move, which ends 2 units away.
        keys.KeyDown(Key.A);
        run.Step();
        keys.KeyUp(Key.A);
        run.Wait(1);

        Assert.Equal(moved, run.Find("lamp").Position.X, 0.25f);
    }

    [Fact]
    public void ALoopOfAnimationsShorterThanAFrameTakesOneTurnAFrame()
    {
        var tick = Load("""
            CustomAnimationObject:
              - {reactionId: go, timeLength: 0, translateType: TranslateOut, translateOffset: [1, 0], playAnimationAfter: true}
            """);
        // The call itself takes the first turn and each of the five steps one more, so x is 1 + 5
        // = 6. A zero-length animation that follows itself would never leave the frame without
        // that limit.
        tick.Require<CustomAnimationObject>().PlayCustomAnimation("go");
        Step(5);

        Assert.Equal(6, tick.Position.X);
    }

    [Fact]
    public void AnImageMorphSwapsInRealTimeAndIsPressableInItsFirstLook()
    {
        var morph = Load("""
            SpriteRenderer: items/key
            BoxCollider: [1, 1]
            Morph: {image: items/key, morphImage: items/crowbar, morphDuration: 1}
            """);
        var (sprite, box) = (morph.Require<SpriteRenderer>(), morph.Require<Collider>());
        // Three frames in, the first look is still fading in. The collider is enabled only while
        // the key is shown, so it must go off with the crowbar and come back with the key.
        Step(3);
        Assert.InRange(sprite.Alpha, 0.5f, 0.9f);
        Run(0.75f);
        Assert.Equal((Resources.Load<Sprite>("items/crowbar"), false, 1f), (sprite.Sprite, box.Enabled, sprite.Alpha));

        // With the scale at zero, scaled time stands still, so the swap back to the key can only
        // come from real time.
        Time.Scale = 0;
        Run(0.5f);
        Assert.Equal((Resources.Load<Sprite>("items/key"), true), (sprite.Sprite, box.Enabled));
    }

    [Fact]
    public void AnImageMorphWithoutAFadeSwapsAtOnceAndAllocatesNothingWhileItKeepsSwapping()
    {
        var morph = Load("""
            SpriteRenderer: items/key
            Morph: {image: items/key, morphImage: items/crowbar, morphDuration: 0.01, morphFadeDuration: 0}
            """);
        var sprite = morph.Require<SpriteRenderer>();
        Run(0.5f);
        Assert.Equal(1f, sprite.Alpha);

        // It swaps every frame. A fade routine a swap would take some twenty kilobytes a second; the run's own services take a little now and then.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var swaps = 0;
        // `last` is renewed after each step, so a swap is counted when a frame ends with another
        // sprite than the one before. The loop makes no objects of its own that would spoil the
        // byte count.
        for (var (frame, last) = (0, sprite.Sprite); frame < 60; frame++, last = sprite.Sprite)
        {
            Step();
            swaps += sprite.Sprite == last ? 0 : 1;
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4000);
        Assert.InRange(swaps, 40, 60);
    }

    [Fact]
    public void AnObjectMorphShowsAndOffersOneLookAtATime()
    {
        var looks = Load("""
            children:
              - {name: cup, SpriteRenderer: {}, BoxCollider: [1, 1], Morph: {morphType: objects, morphingObject: owl, morphDuration: 1}}
              - {name: owl, SpriteRenderer: {}, BoxCollider: [1, 1], children: [{SpriteRenderer: {}}]}
            """).Children;
        // Each pass reads the looks halfway through a one-second turn, away from the swap, and
        // then runs out the turn. Four passes cover two full rounds.
        foreach (var shown in new[] { 0, 1, 0, 1 })
        {
            Run(0.5f);
            Assert.All(looks, (look, i) => Assert.Equal((i == shown, i == shown ? 1f : 0f), (look.Require<Collider>().Enabled, Alpha(look))));
            Run(0.5f);
        }

        // Deactivating the cup, which carries the Morph, must leave its first look in place: cup
        // at 1, owl at 0. The owl's child is read too, because the fade has to reach children.
        looks[0].SetActive(false);
        Assert.Equal((1f, 0f, 0f), (Alpha(looks[0]), Alpha(looks[1]), Alpha(looks[1].Children[0])));

        static float Alpha(SceneObject look) => look.Require<SpriteRenderer>().Alpha;
    }

    /// <summary>
    /// Ten calls with one action give 10 × 10 = 100. Two actions must alternate, giving 5 × 10 + 5
    /// × 20 = 150 whichever comes first. An empty list does nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData("['Rotate(10)']", 100)]
    [InlineData("['Rotate(10)', 'Rotate(20)']", 150)]
    [InlineData("[]", 0)]
    public void ARandomActionNeverRepeatsUnlessItHasNoChoice(string actions, float expected)
    {
        var dice = Load($"MoxRandomAction: {actions}");
        for (var i = 0; i < 10; i++)
        {
            dice.Require<MoxRandomAction>().RandomAction();
        }

        Assert.Equal(expected, dice.LocalAngle);
    }

    [Fact]
    public void AFollowerFindsACopyAndKeepsIt()
    {
        var copy = new SceneObject("moth(Clone)") { Position = Vector3.UnitX };
        var follower = Load("MoxSetPosition: moth").Require<MoxSetPosition>();
        follower.SetNewPosition();
        Assert.Equal(Vector3.UnitX, follower.Owner.Position);

        // An object with the exact name now exists as well. The follower must still take its
        // position from the copy it found first, so a fresh search by name would fail the next
        // assertion.
        _ = new SceneObject("moth");
        copy.Position = Vector3.UnitY;
        follower.CopyPositionFrom("moth");
        Assert.Equal(Vector3.UnitY, follower.Owner.Position);
    }

    /// <summary>Plays a walk up to the step that taps the object.</summary>
    private static void PlayWalkUntil(GameRun run, string walk, string tapped)
    {
        // Stops before the first step that is a map with the single entry `tap` and this very word
        // as its value. A tap written with a list of objects does not match, and without a match
        // the whole walk is played.
        var steps = run.Stage.Content.Expand(walk).AsList().TakeWhile(step => step is not NodeMap { Entries: [(Word { Text: "tap" }, Word word)] } || word.Text != tapped);
        new Walkthrough(run, _ => { }).Play(new NodeList(default, [.. steps]));
    }
}
