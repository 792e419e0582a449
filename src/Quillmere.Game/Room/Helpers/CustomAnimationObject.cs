namespace Quillmere.Game.Room.Helpers;

/// <summary>Short animations of fade, move, scale and turn, which reactions play by their id. One runs at a time.</summary>
public sealed class CustomAnimationObject : Component, IValidated
{
    [Shorthand]
    public List<AnimationType> animations = [];

    private AnimationType? currentAnimation;
    private bool keyPlaysFirst;
    private float currentAnimationTime;
    private Color fadeColor;
    private bool isFading;

    // Each is set while its part runs. A new animation keeps the parts of one that is still running.
    private Vector3? startingTranslatePosition;
    private Vector3? startingScaleValue;
    private Vector3? startingRotationValue;

    public enum FadeType
    {
        None,
        FadeIn,
        FadeOut,
    }

    /// <summary>"In" comes from the offset to where the object is; "out" goes from there to the offset. So do scale and rotation.</summary>
    public enum TranslateType
    {
        None,
        TranslateIn,
        TranslateOut,
    }

    public enum ScaleType
    {
        None,
        ScaleIn,
        ScaleOut,
    }

    public enum RotationType
    {
        None,
        RotateIn,
        RotateOut,
    }

    /// <summary>Starts every animation with that id, and activates the object.</summary>
    public void PlayCustomAnimation(string reaction)
    {
        if (animations.Count == 0)
        {
            Log.Info("invalid animation");
        }

        animations.FindAll(animation => animation.reactionId == reaction).ForEach(StartAnimation);
    }

    void IValidated.Validate()
    {
        foreach (var animation in animations)
        {
            if (animation.playAnimationAfter && animations.ElementAtOrDefault(animation.animationAfterIndex) is null)
            {
                throw new ContentException($"there is no animation {animation.animationAfterIndex} to follow '{animation.reactionId}'");
            }

            if (animation.fadeType != FadeType.None && SpriteOf(animation) is null)
            {
                throw new ContentException($"the animation '{animation.reactionId}' has no spriteRenderer to fade");
            }
        }
    }

    // For authors, in a developer's build only: the A key plays the first animation. A player's keyboard must not move the room.
    protected override void Awake() => keyPlaysFirst = Host.Get<INativeActivity>().IsDebug;

    protected override void Update()
    {
        if (keyPlaysFirst && Keyboard.WentUp(Key.A) && animations.Count > 0)
        {
            StartAnimation(animations[0]);
        }

        if (currentAnimation is { } animation)
        {
            Step(animation, mayChain: true);
        }
    }

    private static IEnumerator<Wait> Fire(AnimationEventInTime timed)
    {
        yield return Wait.Seconds(timed.delay);
        timed.eventToFire.Invoke();
    }

    private SpriteRenderer? SpriteOf(AnimationType animation) => animation.spriteRenderer.IfExists() ?? Owner.Get<SpriteRenderer>();

    private void StartAnimation(AnimationType animation)
    {
        (currentAnimation, currentAnimationTime) = (animation, 0);
        fadeColor = SpriteOf(animation)?.Color ?? Color.White;
        isFading |= animation.fadeType != FadeType.None;
        startingTranslatePosition = animation.translateType == TranslateType.None ? startingTranslatePosition : Owner.Position;
        startingScaleValue = animation.scaleType == ScaleType.None ? startingScaleValue : Owner.LocalScale;
        startingRotationValue = animation.rotationType == RotationType.None ? startingRotationValue : Owner.LocalEulerAngles;

        // Chaining from here could go round a loop of short animations without end; the next update does it.
        Step(animation, mayChain: false);
        Owner.SetActive(true);
        if (animation.enableEvents)
        {
            animation.listOfEventsInTime.ForEach(timed => StartRoutine(Fire(timed)));
        }
    }

    private void Step(AnimationType animation, bool mayChain)
    {
        Pose(animation);
        currentAnimationTime += Time.Delta;
        if (currentAnimationTime < animation.timeLength || (animation.playAnimationAfter && !mayChain))
        {
            return;
        }

        (currentAnimation, isFading) = (null, false);
        startingTranslatePosition = startingScaleValue = startingRotationValue = null;
        if (animation.playAnimationAfter)
        {
            StartAnimation(animations[animation.animationAfterIndex]);
        }
    }

    private void Pose(AnimationType a)
    {
        if (isFading)
        {
            var faded = Away(a.typeOfFade, a.fadeType == FadeType.FadeIn);
            SpriteOf(a)?.Color = fadeColor.WithAlpha(Scalar.Lerp(a.minMaxOpacity.Y, a.minMaxOpacity.X, faded));
        }

        if (startingTranslatePosition is { } position)
        {
            Owner.Position = position + a.translateOffset * Away(a.typeOfTranslate, a.translateType == TranslateType.TranslateIn);
        }

        if (startingScaleValue is { } scale)
        {
            Owner.LocalScale = scale + a.offsetScale * Away(a.typeOfScale, a.scaleType == ScaleType.ScaleIn);
        }

        if (startingRotationValue is { } angles)
        {
            Owner.LocalEulerAngles = angles + a.offsetRotation * Away(a.typeOfRotation, a.rotationType == RotationType.RotateIn);
        }

        // How much of its offset a part has now.
        float Away(Ease ease, bool comesIn)
        {
            var progress = Scalar.Clamp01(ease.Evaluate(Scalar.Clamp01(currentAnimationTime / a.timeLength)));
            return comesIn ? 1 - progress : progress;
        }
    }

    /// <summary>One animation. Its easings do not overshoot, and its last pose is that of one frame before its end.</summary>
    public sealed class AnimationType
    {
        public float timeLength = 1;
        public string reactionId = "";

        public FadeType fadeType;
        public Ease typeOfFade = Ease.InCubic;

        /// <summary>What fades; the object's own sprite if none is given.</summary>
        public SpriteRenderer? spriteRenderer;

        public Vector2 minMaxOpacity = new(0, 1);

        public TranslateType translateType;
        public Ease typeOfTranslate = Ease.InCubic;
        public Vector3 translateOffset;

        public ScaleType scaleType;
        public Ease typeOfScale = Ease.InCubic;
        public Vector3 offsetScale;

        public RotationType rotationType;
        public Ease typeOfRotation = Ease.InCubic;
        public Vector3 offsetRotation;

        public bool playAnimationAfter;
        public int animationAfterIndex;
        public bool enableEvents;
        public List<AnimationEventInTime> listOfEventsInTime = [];
    }

    /// <summary>Calls that are made some seconds after an animation's start.</summary>
    public sealed class AnimationEventInTime
    {
        public float delay;
        public Signal eventToFire = new();
    }
}
