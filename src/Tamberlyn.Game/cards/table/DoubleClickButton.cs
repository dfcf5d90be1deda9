namespace Tamberlyn.Game;

/// <summary>Tells a lone tap on the table, which slides the side menu, from a double tap, which is the page's.</summary>
public sealed class DoubleClickButton(ClickEcho echo) : Component, IClickHandler
{
    // Seconds.
    const float CheckDoubleTime = 0.3f;

    Routine? awaitingSecond;

    public event Action? OnBgDoubleClick;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (echo.Hears(pointer, card: null))
            return;
        if (awaitingSecond is not { IsRunning: true })
        {
            awaitingSecond = StartRoutine(SingleTap());
            return;
        }

        awaitingSecond.Stop();
        OnBgDoubleClick?.Invoke();
    }

    static IEnumerable<Wait> SingleTap()
    {
        yield return Wait.Seconds(CheckDoubleTime);
        GameView.Instance.SwitchMenu(0);
    }
}
