/*
 * Switches a sprite between a resting, a hovered and a pressed look. Awake finds the renderer and
 * may build a glow on a child object, and enabling normally puts the button at rest. After that
 * the pointer events drive it: they keep two flags, click and overSp, and change the look through
 * SetSprite and Glow. Both of these do nothing when their renderer is missing.
 */
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.ZoomZones;

namespace Quillmere.Game.Room.Interactables.Clicking;

/// <summary>A sprite that changes its look when the pointer is over its collider or presses it, with an optional glow.</summary>
public sealed class MoxSpriteButton : Component, IMouseListener
{
    /// <summary>Kept for content that sets it: the renderer is <see cref="spriteRenderer"/> when given, else the object's own, either way.</summary>
    public bool useOwnSpriteRenderer = true;

    /// <summary>The object's own, unless another is given.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Enabling leaves the look as it is.</summary>
    public bool dontShow;

    /// <summary>
    /// Blocks changes of colour as well as of sprite; the glow still switches on and off.
    /// </summary>
    public bool dontChangeSprite;
    public Sprite? normalSprite;
    public Color normalSpriteColor = Color.White;
    public Sprite? pressedSprite;
    public Color pressedSpriteColor = Color.White;
    public Sprite? overSprite;
    public Color overSpriteColor = Color.White;
    public bool useAdditive;
    public bool skipAddingZoomZoneMaterial = true;
    public Material? additiveMaterial;
    public Sprite? additiveSprite;
    public Color addittiveColor = Color.White;
    public MoxEventSystem? onMouseEnter;
    public MoxEventSystem? onMouseExit;

    /// <summary>
    /// Set by a press and cleared by the release, by the pointer leaving or by any other return to
    /// rest.
    /// </summary>
    private bool click;
    private bool overSp;
    private SpriteRenderer? additiveRenderer;

    public void SetSprite(Sprite? sprite, Color color)
    {
        if (!dontChangeSprite && spriteRenderer.Exists())
        {
            (spriteRenderer.Sprite, spriteRenderer.Color) = (sprite, color);
        }
    }

    void IMouseListener.OnMouseDown()
    {
        click = true;
        Glow(false);
        SetSprite(pressedSprite, pressedSpriteColor);
    }

    /// <summary>
    /// Acts only while the press is still held here. Leaving clears click, so a release after that
    /// changes nothing.
    /// </summary>
    void IMouseListener.OnMouseUp()
    {
        if (click)
        {
            click = false;
            Glow(overSp);
            // A hovered button without an overSprite gets its normal sprite back, but in
            // overSpriteColor.
            SetSprite(overSp ? overSprite ?? normalSprite : normalSprite, overSp ? overSpriteColor : normalSpriteColor);
        }
    }

    /// <summary>
    /// Ignored during a press, so the pressed look stays and neither the event nor the glow is
    /// triggered.
    /// </summary>
    void IMouseListener.OnMouseEnter()
    {
        if (click)
        {
            return;
        }

        onMouseEnter?.InvokeEvents();
        overSp = true;
        Glow(true);
        if (overSprite is not null)
        {
            SetSprite(overSprite, overSpriteColor);
        }
    }

    /// <summary>
    /// Leaving ends a press too: Rest clears both flags before the normal look returns.
    /// </summary>
    void IMouseListener.OnMouseExit()
    {
        onMouseExit?.InvokeEvents();
        Rest();
    }

    protected override void Awake()
    {
        // A given renderer that no longer exists counts as not given, so the object's own is used.
        spriteRenderer = spriteRenderer.IfExists() ?? Owner.Get<SpriteRenderer>();
        if (spriteRenderer is null)
        {
            Log.Error("MOX: There is no sprite renderer component!");
        }
        else if (useAdditive)
        {
            additiveRenderer = MakeGlow(spriteRenderer);
        }
    }

    /// <summary>
    /// Also drops a press or hover left over from before the object was disabled. With dontShow,
    /// those flags stay as they were.
    /// </summary>
    protected override void OnEnable()
    {
        if (!dontShow)
        {
            Rest();
        }
    }

    /// <summary>
    /// The glow is drawn one step above the main sprite in the same layer, so a main order of 5
    /// gives 6. It starts disabled.
    /// </summary>
    private SpriteRenderer MakeGlow(SpriteRenderer main)
    {
        var glow = new SceneObject(Owner.Name + "_additive", Owner).Add<SpriteRenderer>();
        (glow.Sprite, glow.Material, glow.Color) = (additiveSprite, additiveMaterial, addittiveColor);
        (glow.SortingLayer, glow.Order, glow.Enabled) = (main.SortingLayer, main.Order + 1, false);
        if (skipAddingZoomZoneMaterial)
        {
            glow.Owner.Add<SkipAddingZoomZoneMaterial>();
        }

        return glow;
    }

    private void Rest()
    {
        (click, overSp) = (false, false);
        Glow(false);
        SetSprite(normalSprite, normalSpriteColor);
    }

    private void Glow(bool on) => additiveRenderer.IfExists()?.Enabled = on;
}
