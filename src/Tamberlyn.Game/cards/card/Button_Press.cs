/*
 * Runs sound, swell and callback, in that order, on an enabled press; shrinking back is left to
 * Button_Release.
 */
namespace Tamberlyn.Game;

/// <summary>Answers a press with a sound and a swell.</summary>
public sealed class Button_Press : Component, IPointerDownHandler
{
    public bool IsEnable { get; set; } = true;

    public bool IsAutoScale { get; set; } = true;

    public float PressScale { get; set; } = 1.1f;

    public Func<bool> HasSound { get; init; } = () => true;

    public Action? OnPointerDownEvent { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsEnable)
            return;
        if (HasSound())
            AudioControl.Instance.PlaySound(Config.SoundType.putdown);
        // Set outright, not multiplied, so repeated presses do not add up.
        if (IsAutoScale)
            Node.Scale = new(PressScale);
        // A card's callback enables its Button_Release, without which the swell would stay.
        OnPointerDownEvent?.Invoke();
    }
}
