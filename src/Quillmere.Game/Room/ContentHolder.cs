using Quillmere.Game.Progression.Levels;

namespace Quillmere.Game.Room;

/// <summary>An object of the main scene under which one kind of a room's content is loaded.</summary>
public sealed class ContentHolder : Component
{
    [Shorthand] public ContentType type;

    /// <summary>The names are the labels that content files use.</summary>
    public enum ContentType
    {
        InteractableAssets,
        ZoomZoneAssets,
        AssetBarAssets,
        ActionListeners,
        CraftingAssets,
        Environment,
        LevelUniqueEnvironment,
    }

    /// <summary>What belongs here carries both labels. The rooms of a world share its environment.</summary>
    public string[] LabelsFor(SingleLevel level) =>
        [type.ToString(), type == ContentType.Environment ? level.levelWorld.ToString() : level.levelName];
}
