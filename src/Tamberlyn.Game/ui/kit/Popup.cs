namespace Tamberlyn.Game;

/// <summary>
/// A panel over a dimmed screen, with the opening and closing that all pop-ups share. Opening what is open and closing what is
/// closed do nothing, a press under way when one opens ends unplayed, and a pop-up takes no more clicks once it starts to close.
/// </summary>
public sealed class Popup : Fill
{
    readonly Config.UITag? stackTag;

    /// <param name="panel">What is shown, and scales in and out.</param>
    /// <param name="stackTag">Its entry on the open-screen stack; none for a pop-up that the back key does not close.</param>
    public Popup(Node panel, Config.UITag? stackTag) : base(Palette.Dim)
    {
        this.stackTag = stackTag;
        Panel = Add(panel);
        // Over the whole window and taking the pointer, it is a screen of its own.
        (FillsWindow, BlocksInput, Active, Alpha, Panel.Scale) = (true, true, false, 0, new(Motion.ClosedScale));
        this.Stretch();
    }

    /// <summary>The pop-up has faded out and is switched off.</summary>
    public event Action? Hidden;

    public Node Panel { get; }

    public PopupMotion Motion { get; init; } = new();

    /// <summary>
    /// While it fades out the dimmed screen still keeps the pointer from what it covers. False lets a press through from the
    /// moment the pop-up starts to close.
    /// </summary>
    public bool HoldsInputWhileClosing { get; init; } = true;

    public bool IsOpen { get; private set; }

    /// <summary>The panel's scale while open. Setting it on an open pop-up rescales it at once.</summary>
    public float OpenScale
    {
        get;
        set
        {
            field = value;
            if (!IsOpen)
                return;
            Panel.KillTweens();
            Panel.Scale = new(value);
        }
    } = 1;

    /// <summary>Makes a click beside the panel close the pop-up, though not the second half of the double click that opened it.</summary>
    public void CloseOnClickBeside(Action close) => Add(new Button(() =>
    {
        if (!Panel.IsTweening())
            close();
    }) { AnswersPointer = false, FillsWindow = true }).SendToBack();

    /// <summary>False when it was open already.</summary>
    public bool Open()
    {
        if (IsOpen)
            return false;
        // The mask takes the press that is under way from what it covers: a card in hand goes back, and nothing is clicked.
        Stage.Input.CancelPress();
        if (!Active)
            Panel.Scale = new(Motion.ClosedScale * OpenScale);
        Turn(open: true);
        this.TweenAlpha(1, Motion.FadeIn);
        Panel.TweenScale(OpenScale, Motion.ScaleIn).Eased(Motion.Opening);
        if (stackTag is { } tag)
            GameHelper.viewStack.Push(tag);
        return true;
    }

    /// <summary>False when it was not open.</summary>
    public bool Close()
    {
        if (!IsOpen)
            return false;
        Turn(open: false);
        this.TweenAlpha(0, Motion.FadeOut).Delayed(Motion.FadeOutDelay).OnComplete(() =>
        {
            Active = false;
            Hidden?.Invoke();
        });
        Panel.TweenScale(Motion.ClosedScale * OpenScale, Motion.ScaleOut).Eased(Motion.Closing);
        if (stackTag is { } tag)
            GameHelper.viewStack.Remove(tag);
        return true;
    }

    void Turn(bool open)
    {
        this.KillTweens();
        Panel.KillTweens();
        IsOpen = Interactable = open;
        BlocksInput = open || HoldsInputWhileClosing;
        Active = true;
    }
}

/// <summary>How a pop-up comes and goes. Times are seconds.</summary>
public sealed record PopupMotion
{
    public float FadeIn { get; init; } = 0.1f;

    public float ScaleIn { get; init; } = 0.2f;

    public Easing Opening { get; init; } = Ease.OutBack(3);

    public float FadeOutDelay { get; init; } = 0.15f;

    public float FadeOut { get; init; } = 0.1f;

    public float ScaleOut { get; init; } = 0.2f;

    public Easing Closing { get; init; } = Ease.InBack(4);

    /// <summary>The closed panel's size, as a share of the open one's.</summary>
    public float ClosedScale { get; init; } = 0.9f;
}
