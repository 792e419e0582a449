using System.Globalization;
using Interfaces;
using Quillmere.Game.Room.Helpers;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Reactions;

/// <summary>A room object's answers to the ids on the reaction bus. They play also while the object is inactive.</summary>
public sealed partial class ReactionObject : Component, IValidated
{
    // An animator cannot tell beforehand how long its answer to a parameter will take.
    private const float AssumedAnimatorTime = 2;

    [Shorthand]
    public List<ReactionEvent> reactionEvents = [];

    /// <summary>The skeletal animation that a reaction started last.</summary>
    [NotAuthored]
    public string skeletalAnimationName = "";

    public void InitializeListeners() => ReactionController.instance.hint.AddListener(PlayHint);

    public void RemoveListeners() => ReactionController.instance.IfExists()?.hint.RemoveListener(PlayHint);

    public bool HasReactionWithID(string reactionId) => reactionEvents.Exists(reaction => reaction.reactionId == reactionId);

    public void AddReactionEvent() => reactionEvents.Add(new());

    /// <summary>Plays every reaction to this id.</summary>
    public void PlayHint(string reactionId, CompletionType type)
    {
        for (var i = 0; i < reactionEvents.Count && this.Exists(); i++)
        {
            var reaction = reactionEvents[i];
            if (reaction.reactionId == reactionId && reaction.completionType == type && BelongsToThisRoom(reaction))
            {
                Play(reaction);
            }
        }
    }

    /// <summary>How many seconds the reactions to this id take.</summary>
    public float CalculateDelay(string reactionId) => reactionEvents
        .Where(reaction => reaction.reactionId == reactionId)
        .Select(reaction => reaction.delay + Duration(reaction) ?? 0)
        .Append(0)
        .Max();

    // A random skeletal animation picks among its names, and its sounds go by the same index.
    void IValidated.Validate()
    {
        foreach (var reaction in reactionEvents.Where(reaction => reaction is { reactionType: ReactionType.SkeletalAnimation, playRandomAnimations: true }))
        {
            if (reaction.randomAnimationNames.Length == 0)
            {
                throw new ContentException($"the reaction '{reaction.reactionId}' plays a random animation but names none");
            }

            if (reaction.playRandomSkeletalSound && reaction.randomSkeletalSounds.Count < reaction.randomAnimationNames.Length)
            {
                throw new ContentException($"the reaction '{reaction.reactionId}' needs a random sound for each of its {reaction.randomAnimationNames.Length} animations");
            }
        }
    }

    protected override void OnDestroy() => RemoveListeners();

    private static bool BelongsToThisRoom(ReactionEvent reaction) =>
        !reaction.isLevelDependant || reaction.levelName == SingleLevelController.instance.level.levelName;

    private static void SetParameter(Animator animator, ReactionEvent reaction)
    {
        var name = reaction.parameterName;
        switch (reaction.parameterType)
        {
            case AnimationToPerform.AnimParameterType.Trigger:
                animator.SetTrigger(name);
                break;
            case AnimationToPerform.AnimParameterType.Bool:
                animator.SetBool(name, !animator.GetBool(name));
                break;
            case AnimationToPerform.AnimParameterType.Integer:
                animator.SetInteger(name, int.Parse(reaction.parameterValue, CultureInfo.InvariantCulture));
                break;
            case AnimationToPerform.AnimParameterType.Float:
                animator.SetFloat(name, float.Parse(reaction.parameterValue, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void CloseZoomZone(ReactionEvent reaction)
    {
        if (reaction.closeAllZoomZones)
        {
            ZoomZoneController.instance.CloseAllZoomZones(null, !reaction.disableZoomZone, closeAllDefault: true);
        }
        else
        {
            ZoomZoneController.instance.CloseLastZoomZone(!reaction.disableZoomZone);
        }
    }

    /// <summary>Null for a reaction that cannot play at all.</summary>
    private float? Duration(ReactionEvent reaction) => reaction.reactionType switch
    {
        ReactionType.Animation => AssumedAnimatorTime,
        ReactionType.BlockClick => reaction.blockClickFor,
        ReactionType.CustomAnimation => Owner.Get<CustomAnimationObject>()?.animations
            .Where(animation => animation.reactionId == reaction.reactionId).Select(animation => animation.timeLength).Append(0).Max(),
        ReactionType.SkeletalAnimation => SkeletonOf(reaction)?.AnimationLenght(
            reaction.playRandomAnimations ? reaction.randomAnimationNames[0] : reaction.animationName) / reaction.timeScale,
        ReactionType.PlaySound => SoundManager.instance.IfExists()?.GetSoundLength(reaction.soundItem) ?? 0,
        _ => 0,
    };

    private void Play(ReactionEvent reaction)
    {
        if (reaction.reactionType == ReactionType.MoxEvent)
        {
            Run(reaction.moxEvent.InvokeDelayed(null));
        }
        else if (ActionOf(reaction) is { } action)
        {
            RunAfter(reaction.delay, action);
        }
    }

    private Action? ActionOf(ReactionEvent reaction) => reaction.reactionType switch
    {
        ReactionType.Toggle => () => ToggleObject(reaction),
        ReactionType.Animation => Owner.TryGet<Animator>(out var animator) && animator.HasStates
            ? () => SetParameter(animator, reaction)
            : Pass($"{Owner.Name} has no animator with states to answer '{reaction.reactionId}'"),
        ReactionType.Event => reaction.multiEvent.Invoke,
        ReactionType.CustomAnimation => () => PlayCustomAnimation(reaction),
        ReactionType.PlaySound => () => SoundManager.instance.PlayReactionSound(reaction),
        ReactionType.StopSound => () => SoundManager.instance.StopReactionSound(reaction),
        ReactionType.SendMessage => () => SendMessageEvent(reaction),
        ReactionType.BlockClick => () => BlockClickEvent(reaction),
        ReactionType.SkeletalAnimation => SkeletonOf(reaction) is { } skeleton
            ? () => PlaySkeletalAnimation(skeleton, reaction)
            : Refuse($"{Owner.Name} has no skeletal animation to play"),
        ReactionType.CloseZoomZone => () => CloseZoomZone(reaction),
        ReactionType.BlockCloseZoomZone => () => ZoomZoneController.instance.DisableCloseZoomZoneForDuration(reaction.blockClickFor),
        _ => Refuse("This hint type doesn't exist"),
    };

    // Not an error: an animator may be left out of a room on purpose.
    private static Action? Pass(string reason)
    {
        Log.Info(reason);
        return null;
    }

    private static Action? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }

    private static void SendMessageEvent(ReactionEvent reaction) => SceneObject.Find(reaction.scriptName)?.Send(reaction.functionName);

    private static void BlockClickEvent(ReactionEvent reaction) => InputManager.instance.DisableInputsForDuration(reaction.blockClickFor);

    private void ToggleObject(ReactionEvent reaction)
    {
        if ((reaction.toogleSelf ? Owner : reaction.objectToToggle.IfExists()) is { } target)
        {
            target.SetActive(!target.ActiveSelf);
        }
        else
        {
            Log.Error("Reaction object to toggle is empty!");
        }
    }

    private void PlayCustomAnimation(ReactionEvent reaction)
    {
        if (Owner.TryGet<CustomAnimationObject>(out var animations))
        {
            animations.PlayCustomAnimation(reaction.reactionId);
        }
        else
        {
            Log.Error($"Missing CustomAnimationObject on {Owner.Name}");
        }
    }

    private SkeletalAnimation? SkeletonOf(ReactionEvent reaction) =>
        reaction.skeletalAnimationOnThisObject ? Owner.Get<SkeletalAnimation>() : reaction.objectWithSkeletalAnimation.IfExists();

    private void PlaySkeletalAnimation(SkeletalAnimation skeleton, ReactionEvent reaction)
    {
        var pick = reaction.playRandomAnimations ? Rng.Range(0, reaction.randomAnimationNames.Length) : 0;
        skeletalAnimationName = reaction.playRandomAnimations ? reaction.randomAnimationNames[pick] : reaction.animationName;
        skeleton.PlayCustomSkeletalAnimation(
            reaction.fadeIn, reaction.fadeSpeed, reaction.fadeOutAfter, reaction.startFromFrame, reaction.disableAfterFadeOut, reaction.loop,
            reaction.playOnAwake, skeletalAnimationName, reaction.skinName, reaction.maskInteraction, reaction.timeScale);
        if (reaction.playRandomAnimations && reaction.playRandomSkeletalSound)
        {
            var sound = reaction.randomSkeletalSounds[pick];
            RunAfter(sound.randomDelay, () => SoundManager.instance.PlaySound(sound.randomSoundItem));
        }
    }

    private void RunAfter(float delay, Action action)
    {
        Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(delay);
            action();
        }
    }

    // On the bus, so that a reaction outlives the deactivation of its object; but none may reach into the next room.
    private void Run(IEnumerator<Wait> steps)
    {
        ReactionController.instance.StartRoutine(WhileInRoom());

        IEnumerator<Wait> WhileInRoom()
        {
            while (this.Exists() && steps.MoveNext())
            {
                yield return steps.Current;
            }
        }
    }
}
