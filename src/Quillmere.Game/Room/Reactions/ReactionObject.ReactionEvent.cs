using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Reactions;

public sealed partial class ReactionObject
{
    /// <summary>Why an id is raised.</summary>
    public enum CompletionType
    {
        Normal,
        BeforeHint,
        Undone,
    }

    /// <summary>What a reaction does.</summary>
    public enum ReactionType
    {
        Toggle,
        Animation,
        Event,
        CustomAnimation,
        PlaySound,
        SendMessage,
        BlockClick,
        CustomAction,
        SkeletalAnimation,
        CloseZoomZone,
        MoxEvent,
        StopSound,
        BlockCloseZoomZone,
    }

    /// <summary>One answer to one id. Beyond the first group of fields, each type reads only its own.</summary>
    public sealed class ReactionEvent
    {
        public string reactionId = "";
        public ReactionType reactionType;
        public CompletionType completionType;
        public float delay;
        public bool isLevelDependant;
        public string levelName = "";

        // Toggle
        public bool toogleSelf = true;
        public SceneObject? objectToToggle;

        // Animation
        public AnimationToPerform.AnimParameterType parameterType;
        public string parameterName = "";
        public string parameterValue = "";

        // Event, MoxEvent
        public Signal multiEvent = new();
        public MoxEvent moxEvent = new();

        // BlockClick, BlockCloseZoomZone
        public float blockClickFor = 1;

        // CloseZoomZone
        public bool closeAllZoomZones;
        public bool disableZoomZone;

        // PlaySound, StopSound
        public SoundItem soundItem;
        public float soundVolume = 1;
        public bool loopSound;
        public float disableSoundAfter;
        public bool fadeInSound;
        public bool fadeOutSound;
        public float fadeInSoundLength;
        public float fadeOutSoundAfter;
        public float fadeOutSoundLength;
        public bool stopOtherSounds;

        // SendMessage: the name of an object, and of a method of its components
        public string scriptName = "";
        public string functionName = "";

        // SkeletalAnimation
        public bool skeletalAnimationOnThisObject = true;
        public SkeletalAnimation? objectWithSkeletalAnimation;
        public string animationName = "";
        public string skinName = "";
        public bool loop;
        public bool playOnAwake;
        public bool playRandomAnimations;
        public bool playRandomSkeletalSound;
        public List<RandomSkeletalSound> randomSkeletalSounds = [];
        public string[] randomAnimationNames = [];
        public bool fadeIn;
        public bool disableAfterFadeOut;
        public float fadeOutAfter;
        public float fadeSpeed = 0.03f;
        public float startFromFrame;
        public float timeScale = 1;
        public MaskInteraction maskInteraction;

        /// <summary>The sound that goes with the random animation of the same index.</summary>
        public sealed class RandomSkeletalSound
        {
            public SoundItem randomSoundItem;
            public float randomDelay;
        }
    }
}
