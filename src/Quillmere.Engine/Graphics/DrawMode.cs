namespace Quillmere.Engine.Graphics;

/// <summary>How a sprite fills a rectangle that is not its own size.</summary>
public enum DrawMode
{
    /// <summary>The whole picture stretches.</summary>
    Stretched,

    /// <summary>The borders keep their size and the middle stretches. Without borders, the same as <see cref="Stretched"/>.</summary>
    Sliced,

    /// <summary>The borders keep their size and the middle repeats, from the top left.</summary>
    Tiled,
}
