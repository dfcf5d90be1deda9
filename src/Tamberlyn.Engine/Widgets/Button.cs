namespace Tamberlyn.Engine;

/// <summary>An image that can be clicked. With its children it swells under the pointer, sinks when pressed and dims when disabled.</summary>
public class Button : Image, IPointerDownHandler, IPointerUpHandler, IClickHandler, IHoverHandler
{
    // Canvas units by which the longer side grows or shrinks, so that large buttons do not lurch.
    const float Swell = 6;

    bool isHovered, isPressed;

    public Button(Action? onClick = null) => (OnClick, BlocksInput) = (onClick, true);

    public Action? OnClick { get; set; }

    /// <summary>Hears a press that may become a click, so that what the click would bring can begin to get ready.</summary>
    public Action? OnPress { get; set; }

    /// <summary>False for things that take clicks without looking like buttons.</summary>
    public bool AnswersPointer { get; init; } = true;

    /// <summary>The opacity of the button and its children while it is not interactable.</summary>
    public float DisabledAlpha { get; init; } = 0.4f;

    internal override float LookScale => Emphasis == 0 ? 1 : 1 + Emphasis * Swell / Math.Max(Math.Max(Width, Height), 60);

    internal override float LookAlpha => Interactable || !AnswersPointer ? 1 : DisabledAlpha;

    private protected override Color Tint
    {
        get
        {
            var brightness = 1 + 0.12f * Emphasis;
            return new(Color.R * brightness, Color.G * brightness, Color.B * brightness, Color.A);
        }
    }

    int Emphasis => !AnswersPointer || !Interactable ? 0 : isPressed ? -1 : isHovered ? 1 : 0;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        SetLook(ref isPressed, true);
        if (Interactable)
            OnPress?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => SetLook(ref isPressed, false);

    void IHoverHandler.OnHover(bool isOver) => SetLook(ref isHovered, isOver);

    void IClickHandler.OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();

    protected override void OnDisable() => isHovered = isPressed = false;

    void SetLook(ref bool state, bool value)
    {
        if (AnswersPointer)
            Change(ref state, value);
    }
}
