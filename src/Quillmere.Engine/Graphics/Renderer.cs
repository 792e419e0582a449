namespace Quillmere.Engine.Graphics;

/// <summary>Something that cameras draw: by sorting layer, then order, then from far to near, then in hierarchy order.</summary>
public abstract class Renderer : Component
{
    private int layerRank;

    /// <summary>One of the <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            layerRank = SortingLayers.Rank(value);
            field = value;
        }
    } = SortingLayers.Default;

    public int Order { get; set; }
    public Material? Material { get; set; }
    public MaskInteraction Mask { get; set; }

    /// <summary>The rectangle that it fills in its object's own space, shadows and glows apart.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The upright box around it in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Owner.LocalToWorld);

    /// <summary>Sorting layer and order in one number: the greater is drawn on top.</summary>
    public long DrawRank => ((long)layerRank << 32) + Order;

    /// <summary>
    /// All that its pixels depend on beside its object's pose, for a renderer whose picture may be kept while that stays the same;
    /// null for one that may change on its own.
    /// </summary>
    internal virtual StillLook? Look => null;

    /// <summary>Like <see cref="Look"/>, for one frame and the next: what a camera's texture shows, which it may show, is told apart.</summary>
    internal virtual StillLook? FrameLook => Look;

    /// <summary>An upright box in the world outside which it draws nothing; null if it may draw anywhere.</summary>
    internal virtual Rect? DrawnBounds => null;

    /// <summary>Whether it may draw anything in an upright box in the world that lies within its <see cref="DrawnBounds"/>.</summary>
    internal virtual bool MayDrawIn(Rect box) => true;

    /// <summary>Draws in the object's own space: world units, y up. Changes to the canvas's matrix and clip are undone afterwards.</summary>
    protected internal abstract void Draw(Painter painter);
}
