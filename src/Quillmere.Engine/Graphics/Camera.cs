namespace Quillmere.Engine.Graphics;

/// <summary>
/// An upright orthographic view of the world, centred on its object. A disabled camera draws nothing but still converts points.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The size at which a world unit is 100 screen units.</summary>
    public const float FullSize = Screen.Height / Sprite.UnitsPerWorldUnit / 2;

    /// <summary>The camera tagged <see cref="MainTag"/>, or else the first one that draws to the screen.</summary>
    public static Camera Main => FindMain() ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>Half the height of the view, in world units.</summary>
    [Shorthand]
    public float Size { get; set; } = FullSize;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>A bit for each object layer that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Laid over what earlier cameras drew. The screen starts black.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Where it draws in place of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Draws only when it is among another camera's <see cref="Overlays"/>.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Cameras that draw straight after this one, in this order, through its view: each adds the layers that it sees.</summary>
    public List<Camera> Overlays { get; set; } = [];

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The part of the world that it sees.</summary>
    public Rect View => Rect.FromCenter(Owner.Position.XY(), new Vector2(Aspect, 1) * (2 * Size));

    internal bool DrawsToScreen => Enabled && !IsOverlay && TargetTexture is null;

    /// <summary>Like <see cref="Main"/>, but null in a scene without a camera.</summary>
    public static Camera? FindMain() => Stage.Current.Get<Scenery>().MainCamera;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    public Vector2 WorldToScreen(Vector3 point) => WorldToScreen(point.XY());

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => View.Center + (point - new Vector2(0.5f)) * View.Size;

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Center) / View.Size + new Vector2(0.5f);

    public Vector2 ScreenToViewport(Vector2 point) => point / Screen.Size;

    public bool Sees(SceneObject target) => (LayerMask >> target.Layer & 1) != 0;
}
