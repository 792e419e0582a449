namespace Quillmere.Engine.Content;

/// <summary>Something that a scene file names and that is shared, not copied: a sprite, a sound, a line of text. Each is loaded once a stage.</summary>
public interface ILoadable;
