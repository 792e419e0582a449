namespace Quillmere.Game.Shared.Parallax;

/// <summary>Puts a canvas in the world on the sorting layer of a sprite, each time it is enabled.</summary>
public sealed class MoxWorldCanvasLayerOrder : Component
{
    public Canvas canvas = null!;
    public SpriteRenderer spriteRenderer = null!;

    protected override void OnEnable() => canvas.SortingLayer = spriteRenderer.SortingLayer;
}
