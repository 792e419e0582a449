namespace Quillmere.Engine.Widgets.Controls;

/// <summary>A rectangle that can be clicked. It swells under the pointer and sinks when pressed, in the picture only: its pose is left alone.</summary>
public sealed class Button : Widget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float HoverShare = -0.4f;
    private const float Briskness = 0.35f;

    private bool isPressed;

    [Shorthand]
    public Signal OnClick { get; set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>How much smaller the button looks while it is pressed; 0 for no motion.</summary>
    public float Sink { get; set; } = 0.07f;

    /// <summary>What the button and its children are tinted with while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f);

    internal float ShownScale { get; private set; } = 1;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => isPressed = true;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => isPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    protected override void Update()
    {
        var isUnderPointer = Interactable && Stage.Current.Get<PointerRouter>().Hovered == Owner;
        var goal = 1 - (Sink * (!isUnderPointer ? 0 : isPressed ? 1 : HoverShare));
        ShownScale = MathF.Abs(goal - ShownScale) < 0.001f ? goal : Scalar.Lerp(ShownScale, goal, Briskness);
    }

    protected override void OnDisable() => (isPressed, ShownScale) = (false, 1);
}
