namespace Quillmere.Game.Room.Reactions;

/// <summary>How a reaction's sound settings play and stop through the sound manager.</summary>
public static class ReactionSounds
{
    public static void PlayReactionSound(this SoundManager sounds, ReactionObject.ReactionEvent reaction)
    {
        if (reaction.stopOtherSounds)
        {
            sounds.StopAllSounds();
        }

        sounds.FadeInSound(reaction.soundItem, reaction.fadeInSound ? reaction.fadeInSoundLength : 0, reaction.loopSound, reaction.soundVolume);
        if (reaction.fadeOutSound)
        {
            sounds.FadeOutSoundAfter(reaction.soundItem, reaction.fadeOutSoundLength, reaction.fadeOutSoundAfter);
        }
        else if (reaction.disableSoundAfter > 0)
        {
            sounds.StopSoundAfter(reaction.soundItem, reaction.disableSoundAfter);
        }
    }

    public static void StopReactionSound(this SoundManager sounds, ReactionObject.ReactionEvent reaction)
    {
        if (reaction.fadeOutSound)
        {
            sounds.FadeOutSound(reaction.soundItem, reaction.fadeOutSoundLength);
        }
        else
        {
            sounds.StopSound(reaction.soundItem);
        }
    }
}
