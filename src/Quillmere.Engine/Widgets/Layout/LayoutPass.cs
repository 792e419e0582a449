namespace Quillmere.Engine.Widgets.Layout;

/// <summary>Places the rectangles of every canvas once a step, parents first, and lets the widgets arrange their children.</summary>
internal sealed class LayoutPass : Subsystem
{
    private int arrangedVersion;

    /// <summary>False when objects have come or gone since the last pass.</summary>
    public bool IsCurrent => arrangedVersion == Stage.Current.HierarchyVersion;

    protected internal override StepPhase Phase => StepPhase.Layout;

    public static void Arrange(SceneObject holder, Rect parent)
    {
        var rectangle = holder.Get<RectTransform>();
        rectangle?.Place(parent);
        var own = rectangle?.Placed ?? Rect.FromCenter(Vector2.Zero, parent.Size);
        for (var i = 0; i < holder.Children.Count; i++)
        {
            if (holder.Children[i].ActiveSelf)
            {
                Arrange(holder.Children[i], own);
            }
        }

        for (var i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is Widget { IsActiveAndEnabled: true } widget)
            {
                widget.Arrange();
            }
        }
    }

    protected internal override void Step()
    {
        var canvases = Stage.Current.Get<CanvasStack>().BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Arrange();
        }

        arrangedVersion = Stage.Current.HierarchyVersion;
    }
}
