namespace Tamberlyn.Game;

/// <summary>Answers the end of a press with a sound, and takes back the swell of <see cref="Button_Press"/>.</summary>
public sealed class Button_Release : Component, IPointerUpHandler
{
    public bool IsEnable { get; set; } = true;

    public bool IsAutoScale { get; set; } = true;

    public float ReleaseScale { get; set; } = 1;

    public Func<bool> HasSound { get; init; } = () => true;

    public Action? OnPointerUpEvent { get; set; }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsEnable)
            return;
        if (!pointer.IsCancelled && HasSound())
            AudioControl.Instance.PlaySound(Config.SoundType.pickup);
        if (IsAutoScale)
            Node.Scale = new(ReleaseScale);
        OnPointerUpEvent?.Invoke();
    }
}
