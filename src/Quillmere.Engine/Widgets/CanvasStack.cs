/*
 * Gathers the stage's canvases from its scenery and sorts them on each read of the back-to-front
 * list. Drawing and watching walk that same list and the same matrices, so what is noted for a
 * frame matches what is painted. Both pass over canvases that are not overlays, which are in the
 * list only for their order.
 */
using SkiaSharp;

namespace Quillmere.Engine.Widgets;

/// <summary>The stage's active canvases in the order in which they are seen. It draws those that lie over all cameras.</summary>
internal sealed class CanvasStack : Subsystem, IOverlay
{
    private readonly List<Canvas> inHierarchy = [];
    private readonly List<Canvas> sorted = [];
    private int hierarchyVersion = -1;

    public CanvasStack() => Stage.Current.Get<Scenery>().Overlays.Add(this);

    /// <summary>
    /// Every read refills and returns the one shared list, so reading it again inside a loop over
    /// it breaks that loop.
    /// </summary>
    public List<Canvas> BackToFront
    {
        get
        {
            Collect();
            sorted.Clear();
            foreach (var canvas in inHierarchy)
            {
                // Tested on each read, since the kept list is renewed only with the hierarchy
                // version.
                if (canvas.IsActiveAndEnabled)
                {
                    Insert(canvas);
                }
            }

            return sorted;
        }
    }

    /// <summary>
    /// Puts the world's origin at the middle of the screen.
    /// </summary>
    private static SKMatrix ToScreen =>
        SKMatrix.CreateScaleTranslation(Sprite.UnitsPerWorldUnit, Sprite.UnitsPerWorldUnit, Screen.Size.X / 2, Screen.Size.Y / 2);

    protected internal override StepPhase Phase => StepPhase.Output;

    public void Draw(Painter painter)
    {
        var toScreen = ToScreen;
        foreach (var canvas in BackToFront)
        {
            if (canvas.IsOverlay)
            {
                painter.Canvas.Save();
                // A point goes from the canvas to the world first, then to the screen.
                painter.Canvas.Concat(toScreen.PreConcat(canvas.Owner.LocalToWorld.ToSkia()));
                WidgetDrawer.Draw(canvas, painter);
                painter.Canvas.Restore();
            }
        }
    }

    /// <summary>Notes what <see cref="Draw"/> would draw.</summary>
    /// <param name="screen">From screen units to the pixels of the frame.</param>
    public void Watch(SKMatrix screen, ShownList list, FrameWatch watch)
    {
        var toScreen = screen.PreConcat(ToScreen);
        foreach (var canvas in BackToFront)
        {
            if (canvas.IsOverlay)
            {
                WidgetDrawer.Watch(canvas, toScreen.PreConcat(canvas.Owner.LocalToWorld.ToSkia()), list, watch);
            }
        }
    }

    /// <summary>What appeared at the very end of the step is put in its place before anyone sees it.</summary>
    protected internal override void Step()
    {
        if (Stage.Current.Get<LayoutPass>() is { IsCurrent: false } layout)
        {
            layout.Step();
        }
    }

    /// <summary>
    /// False sorts before true, so an overlay of rank 1 still comes after another canvas of rank 9.
    /// </summary>
    private static (bool, long) RankOf(Canvas canvas) => (canvas.IsOverlay, canvas.DrawRank);

    private void Insert(Canvas canvas)
    {
        var place = sorted.Count;
        // Stops at an equal rank, so equals keep the order in which the scenery lists them.
        while (place > 0 && RankOf(sorted[place - 1]).CompareTo(RankOf(canvas)) > 0)
        {
            place--;
        }

        sorted.Insert(place, canvas);
    }

    private void Collect()
    {
        if (hierarchyVersion != Stage.Current.HierarchyVersion)
        {
            hierarchyVersion = Stage.Current.HierarchyVersion;
            inHierarchy.Clear();
            foreach (var renderer in Stage.Current.Get<Scenery>().Renderers)
            {
                if (renderer is Canvas canvas)
                {
                    inHierarchy.Add(canvas);
                }
            }
        }
    }
}
