/*
 * Checks the animation components on small scenes written as text, with exact poses after a given
 * running time. Each test loads a scene, lets time run and compares angles, sprites, opacity or
 * positions with values worked out from the key frames.
 */
namespace Quillmere.Tests.Shared;

public sealed class AnimatorHelperTests : MotionFixture
{
    /// <summary>
    /// The wave turns the wing from 0 to 80 degrees in two seconds, 40 a second. The wing's own
    /// opacity is 0.5, the ceiling for any fade.
    /// </summary>
    private const string Owl = """
        SkeletalAnimation:
          animations:
            wave: {wing.angle: {0: 0, 2: 80}, hat.sprite: {0: items/key, 1: items/key}}
          skins: {night: {wing: items/crowbar}}
          animationName: wave
        CustomSkeletalActions: {editParts: [wing], disableOnStartParts: [wing]}
        AttachToSkeletalCustom: {slotName: wing, target: flag}
        children:
          - {name: wing, SpriteRenderer: {sprite: items/key, color: [1, 1, 1, 0.5]}}
          - {name: hat, SpriteRenderer: items/key}
          - {name: flag}
        """;

    [Fact]
    public void ASkeletonPlaysFromAFrameInItsSkinAndFadesInAndOut()
    {
        var owl = Load(Owl);
        var skeleton = owl.Require<SkeletalAnimation>();
        var wing = skeleton.Slot("wing");
        Run(1);
        Assert.Equal((0f, 2f), (wing.Owner.LocalAngle, skeleton.CurrentAnimationLenght()));

        owl.SetActive(false);
        // Starting at frame 45 gives 60 degrees, which is 1.5 seconds in at 30 frames a second.
        // The opacity begins at a tenth of the wing's 0.5, and the skin swaps in the crowbar.
        skeleton.PlayCustomSkeletalAnimation(true, 0.1f, 2, 45, true, true, false, "wave", "night", MaskInteraction.None, 0.5f);
        Assert.Equal((60f, 0.05f, Resources.Load<Sprite>("items/crowbar")), (wing.Owner.LocalAngle, wing.Alpha, wing.Sprite));

        Run(1.5f);
        // The wave has wrapped round and stands a quarter of a second in, at 10 degrees. The flag
        // follows the wing, which has faded in fully.
        Assert.Equal((10f, 10f, 0.5f), (wing.Owner.LocalAngle, owl.FindChild("flag")!.Angle, wing.Alpha));
        Run(1);
        Assert.Equal((false, 0f), (owl.ActiveSelf, wing.Alpha));
    }

    [Fact]
    public void ASlotIsRestoredOnRequestOrStaysHiddenAgainstTheAnimation()
    {
        var owl = Load(Owl);
        var (skeleton, actions) = (owl.Require<SkeletalAnimation>(), owl.Require<CustomSkeletalActions>());
        Step();
        Assert.Null(skeleton.Slot("wing").Sprite);

        actions.EnableSlot("wing");
        // This outranks both the later EnableSlot and the sprite keys that the wave holds for the
        // hat at 0 and 1 second.
        actions.DisablePermanently("hat");
        actions.EnableSlot("hat");
        actions.PlayAnimation("wave");
        Run(1);
        Assert.NotNull(skeleton.Slot("wing").Sprite);
        Assert.Null(skeleton.Slot("hat").Sprite);
    }

    [Fact]
    public void ParametersLeadToAStateWhoseClipCallsBack()
    {
        var root = Load("""
            Animator: {states: {Idle: {}, Done: {when: index == 2, events: {0.1: [InvokeEvent(0), InvokeEvent(3)]}}}}
            MoxAnimatorParameters: {applyAllOnEnable: true, parameter: [{type: Int, name: index, value: 2.5}]}
            MoxAnimationEditor: {events: [PlayAnimation()], eventSystem: [SetAnimatorBoolTrue(done)]}
            ClipPlayer: {clip: {x: {0.2: 3}}}
            """);
        // The 2.5 arrives in the Int parameter as 2 and so leads to Done. At 0.1 seconds its two
        // events start the clip, which ends at x = 3, and set the bool.
        Run(0.5f);

        Assert.Equal((true, 3f), (root.Require<Animator>().GetBool("done"), root.Position.X));
    }

    [Fact]
    public void ALateAnimatorFallsInStepWithItsReference()
    {
        var root = Load("""
            children:
              - {tag: first, Animator: {states: {Run: {loop: true, x: {0: 0, 1: 60}}}}}
              - {active: false, MoxDuzudSyncAnim: first, Animator: {states: {Run: {loop: true, x: {0: 0, 1: 60}}}}}
            """);
        Run(1.3f);
        // The first has run 1.3 seconds by now. After 0.2 more it stands at x = 30, where an
        // animator starting from zero would be at 12.
        root.Children[1].SetActive(true);
        Run(0.2f);

        Assert.Equal(root.Children[0].Position.X, root.Children[1].Position.X, 0.01f);
    }
}
