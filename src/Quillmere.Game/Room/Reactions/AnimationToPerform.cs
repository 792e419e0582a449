namespace Quillmere.Game.Room.Reactions;

/// <summary>How a reaction addresses an animator.</summary>
public static class AnimationToPerform
{
    public enum AnimParameterType
    {
        Trigger,
        Bool,
        Integer,
        Float,
    }
}
