using SkiaSharp;

namespace Quillmere.Engine.Widgets;

/// <summary>Draws the widgets of one canvas, parents before children.</summary>
internal static class WidgetDrawer
{
    // Shadows and overflowing text reach beyond a rectangle.
    public const float Overhang = 200;

    /// <summary>The painter must be in the canvas's own coordinates.</summary>
    public static void Draw(Canvas canvas, Painter painter)
    {
        var tint = canvas.Material?.Color ?? Color.White;
        for (var above = canvas.Owner.Parent; above is not null; above = above.Parent)
        {
            tint *= TintOf(above);
        }

        Draw(canvas.Owner, painter, tint);
    }

    /// <summary>Notes what <see cref="Draw(Canvas, Painter)"/> would draw.</summary>
    /// <param name="matrix">From the canvas's own coordinates to the pixels of the frame.</param>
    public static void Watch(Canvas canvas, SKMatrix matrix, ShownList list, FrameWatch watch)
    {
        var tint = canvas.Material?.Color ?? Color.White;
        for (var above = canvas.Owner.Parent; above is not null; above = above.Parent)
        {
            tint *= TintOf(above);
        }

        Watch(canvas.Owner, matrix, tint, list, watch);
    }

    private static void Watch(SceneObject holder, SKMatrix matrix, Color tint, ShownList list, FrameWatch watch)
    {
        tint *= TintOf(holder);
        if (tint.A <= 0)
        {
            return;
        }

        if (holder.Get<Button>() is { ShownScale: not 1 } button)
        {
            var middle = button.RectTransform.Placed.Center;
            matrix = matrix.PreConcat(SKMatrix.CreateScale(button.ShownScale, button.ShownScale, middle.X, middle.Y));
        }

        for (var i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is Graphic { Enabled: true, Alpha: > 0, RectTransform.Placed: var rect } graphic)
            {
                var (look, bounds) = (graphic.LookIn(rect, graphic.Color * tint), matrix.MapRect(graphic.DrawnIn(rect).ToSkia()));
                var version = watch.VersionOf((graphic as Image)?.Material);
                if (version != 0 && ShowsTextureUpright(graphic, matrix) && watch.AddTextureChanges(((Image)graphic).Material!, matrix.MapRect(rect.ToSkia()), list))
                {
                    // What changed in the texture, such as the room behind a dialog's blur, is added by itself.
                    version = 1;
                }

                list.Add(new Shown(graphic, matrix, look ?? default, PlaceOf(rect), version, look is not null, bounds));
            }
        }

        var (mask, first) = (holder.Get<ClipMask>() is { Enabled: true } clipMask ? clipMask : null, list.Count);
        if (mask is not null)
        {
            var look = new StillLook(null, Color.White, new Vector4(mask.Softness, 0, 0), null);
            var clip = mask.RectTransform.Placed;
            list.Add(new Shown(mask, matrix, look, PlaceOf(clip), 0, IsKnown: true, matrix.MapRect(clip.ToSkia())));
        }

        for (var i = 0; i < holder.Children.Count; i++)
        {
            if (holder.Children[i] is { ActiveSelf: true } child && !child.Has<Canvas>())
            {
                Watch(child, matrix.PreConcat(PoseOf(child).ToSkia()), tint, list, watch);
            }
        }

        mask?.Watched(list, first, watch.Count);
    }

    /// <summary>Whether the image stretches its material's texture over its rectangle, neither turned nor mirrored on the canvas, whose y runs down.</summary>
    private static bool ShowsTextureUpright(Graphic graphic, SKMatrix matrix) =>
        graphic is Image { KeepAspect: false } && matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: < 0, Persp0: 0, Persp1: 0 };

    private static Vector4 PlaceOf(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static Matrix4x4 PoseOf(SceneObject child)
    {
        var pose = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation);
        pose.Translation = child.LocalPosition;
        return pose;
    }

    private static Color TintOf(SceneObject holder) =>
        Color.White.WithAlpha(holder.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1)
        * (holder.Get<Button>() is { Interactable: false } button ? button.DisabledTint : Color.White);

    private static void Draw(SceneObject holder, Painter painter, Color tint)
    {
        tint *= TintOf(holder);
        if (tint.A <= 0)
        {
            return;
        }

        if (holder.Get<Button>() is { ShownScale: not 1 } button)
        {
            var middle = button.RectTransform.Placed.Center;
            painter.Canvas.Scale(button.ShownScale, button.ShownScale, middle.X, middle.Y);
        }

        DrawGraphics(holder, painter, tint);
        if (holder.Get<ClipMask>() is { Enabled: true } mask)
        {
            painter.OpenLayers++;
            for (var part = ClipMask.Part.Middle; part <= ClipMask.Part.Edges; part++)
            {
                if (mask.Open(painter.Canvas, part) is not { } saved)
                {
                    continue;
                }

                if (part == ClipMask.Part.Middle)
                {
                    DrawChildren(holder, painter, tint);
                }
                else if (DrawsIn(holder, painter.Canvas.TotalMatrix, painter.Canvas.DeviceClipBounds) && !DrawsKeptEdges(holder, mask, painter, tint))
                {
                    // An edge that nothing reaches is left alone: its layer would come out empty.
                    painter.Canvas.SaveLayer();
                    DrawChildren(holder, painter, tint);
                    mask.Fade(painter.Canvas);
                }

                painter.Canvas.RestoreToCount(saved);
            }

            painter.OpenLayers--;
        }
        else
        {
            DrawChildren(holder, painter, tint);
        }
    }

    /// <summary>
    /// Copies the picture kept of the faded edges, where a frame drawn in parts watched all that they show: something moving behind a
    /// list then costs no layer of its own in every frame. Gives false where no picture can be kept.
    /// </summary>
    private static bool DrawsKeptEdges(SceneObject holder, ClipMask mask, Painter painter, Color tint) =>
        painter.IsOnScreen && mask.WatchedFrame == painter.Frame.WatchedFrame
        && painter.Layers.Draw(
            painter, mask, mask.EdgesVersion, painter.Canvas.TotalMatrix.MapRect(mask.RectTransform.Placed.ToSkia()), (holder, mask, tint),
            static (painter, drawn) =>
            {
                if (drawn.mask.Open(painter.Canvas, ClipMask.Part.Edges) is { } saved)
                {
                    DrawChildren(drawn.holder, painter, drawn.tint);
                    drawn.mask.Fade(painter.Canvas);
                    painter.Canvas.RestoreToCount(saved);
                }
            });

    /// <summary>Whether what lies below the holder reaches into pixels of the frame, by the bounds its changes are watched with.</summary>
    /// <param name="matrix">From the holder's coordinates to the pixels of the frame.</param>
    private static bool DrawsIn(SceneObject holder, SKMatrix matrix, SKRectI pixels)
    {
        var area = SKRect.Inflate(pixels, 2, 2);
        for (var i = 0; i < holder.Children.Count; i++)
        {
            if (holder.Children[i] is not { ActiveSelf: true } child || child.Has<Canvas>())
            {
                continue;
            }

            var pose = matrix.PreConcat(PoseOf(child).ToSkia());
            if (child.Get<Button>() is { ShownScale: not 1 } button)
            {
                var middle = button.RectTransform.Placed.Center;
                pose = pose.PreConcat(SKMatrix.CreateScale(button.ShownScale, button.ShownScale, middle.X, middle.Y));
            }

            for (var j = 0; j < child.Components.Count; j++)
            {
                if (child.Components[j] is Graphic { Enabled: true, Alpha: > 0, RectTransform.Placed: var rect } graphic
                    && pose.MapRect(graphic.DrawnIn(rect).ToSkia()).IntersectsWith(area))
                {
                    return true;
                }
            }

            if (DrawsIn(child, pose, pixels))
            {
                return true;
            }
        }

        return false;
    }

    private static void DrawGraphics(SceneObject holder, Painter painter, Color tint)
    {
        for (var i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is Graphic { Enabled: true, Alpha: > 0, RectTransform.Placed: var rect } graphic
                && !painter.Canvas.QuickReject(SKRect.Inflate(rect.ToSkia(), Overhang, Overhang)))
            {
                painter.Drawing = graphic;
                graphic.Draw(painter, rect, graphic.Color * tint);
                painter.Drawing = null;
            }
        }
    }

    private static void DrawChildren(SceneObject holder, Painter painter, Color tint)
    {
        for (var i = 0; i < holder.Children.Count; i++)
        {
            if (holder.Children[i] is { ActiveSelf: true } child && !child.Has<Canvas>())
            {
                painter.Canvas.Save();
                painter.Canvas.Concat(PoseOf(child).ToSkia());
                Draw(child, painter, tint);
                painter.Canvas.Restore();
            }
        }
    }
}
