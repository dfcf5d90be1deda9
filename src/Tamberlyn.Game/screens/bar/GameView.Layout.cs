namespace Tamberlyn.Game;

// Where the bar's parts lie, and the menu that slides away in landscape. Places are given for the right hand.
public sealed partial class GameView
{
    /// <summary>How much of the bottom of the screen the bar takes in portrait.</summary>
    public const float PortraitBarHeight = 125;

    const float Inset = 6;
    const float HandleWidth = 72;
    const float SlideSeconds = 0.2f;

    // How far the top bar comes down on the long portrait screen.
    const float LongScreenDrop = 90;

    Routine? menuSwitch;
    bool wasLandscape;

    /// <summary>The menu is slid in, as it always is in portrait.</summary>
    public bool menuShown { get; private set; } = true;

    static bool IsLandscape => CanvasInfo.IsHorScreen;

    /// <summary>1 for the right hand; -1 for the left, which mirrors every place.</summary>
    static int Side => CommonSetting.Instance.LeftHand ? -1 : 1;

    float MenuX => Side * (menuShown ? -MenuWidth / 2 - Inset : MenuWidth / 2);

    public void LayOut()
    {
        if (!IsLandscape)
        {
            menuSwitch?.Stop();
            menuShown = true;
        }
        else if (Active && !wasLandscape)
        {
            SlideMenuAfter(0.3f, () => false);
            if (settingTutorial.Active)
                CloseSettingTutorial();
        }

        wasLandscape = IsLandscape;
        RefreshLeftHand();
    }

    public void RefreshLeftHand()
    {
        PlaceTop();
        PlaceBottom();
        PlaceBadge();
    }

    /// <summary>Slides the menu in or away after a delay in seconds. In portrait it stays.</summary>
    public void SwitchMenu(float delay) => SlideMenuAfter(delay, () => !menuShown);

    static void Place(Node node, Vector2 anchor, float x, float y) =>
        node.At(Side < 0 ? anchor with { X = 1 - anchor.X } : anchor, Side * x, y);

    void SlideMenuAfter(float delay, Func<bool> shown)
    {
        menuSwitch?.Stop();
        if (IsLandscape)
            menuSwitch = StartRoutine(SwitchAnima(delay, shown));
    }

    IEnumerable<Wait> SwitchAnima(float delay, Func<bool> shown)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        menuShown = shown();
        MenuUI.KillTweens();

        // The buttons pass under the pointer that has just clicked the handle.
        MenuUI.Interactable = false;
        MenuUI.TweenX(MenuX, SlideSeconds).OnComplete(() => MenuUI.Interactable = true);
        ShowHandle();
    }

    void ShowHandle() => arrow.Icon = !menuShown ? "Menu" : Side < 0 ? "ChevronLeft" : "ChevronRight";

    /// <summary>The world y of the top bar's lower edge, under which a card would be hidden.</summary>
    public float TopBarBottom => TopUI.WorldRect.Min.Y;

    void PlaceTop()
    {
        var height = IsLandscape ? 82 : 110;
        var drop = GameHelper.IphoneX() ? LongScreenDrop : 0;
        TopUI.Sized(Width - 2 * Inset, height).At(Anchors.Top, 0, -Inset - drop - height / 2f);

        var (buttonWidth, buttonHeight) = IsLandscape ? (92, 68) : (88, 90);
        var edge = buttonWidth / 2 + (height - buttonHeight) / 2;
        Place(backBtn.Fitted(buttonWidth, buttonHeight), Anchors.Left, edge, 0);
        Place(UndoBtn.Fitted(buttonWidth, buttonHeight), Anchors.Right, -edge, 0);
        Place(hintBtn.Fitted(buttonWidth, buttonHeight), Anchors.Right, -edge - buttonWidth - 7, 0);

        // In portrait the values are centred between the buttons.
        var (middle, step) = IsLandscape ? (0f, 190f) : (-buttonWidth / 2f, (Width - 330) / 3);
        Readout[] readouts = scoreText.Active ? [scoreText, timeText, moveText] : [timeText, moveText];
        foreach (var (index, readout) in readouts.Index())
            readout.At(Side * middle + (index - (readouts.Length - 1) / 2f) * step, 0);
    }

    void PlaceBottom()
    {
        const float Middle = Inset + MenuHeight / 2;
        BottomUI.Active = !IsLandscape;
        BottomUI.Sized(Width - 2 * Inset, MenuHeight).At(Anchors.Bottom, 0, Middle);
        Place(bonusBtn, Anchors.Right, -MenuWidth - 52, 0);
        hintPill.At(Anchors.Bottom, 0, IsLandscape ? 40 : 160);

        MenuUI.CompleteTweens();
        MenuUI.Color = IsLandscape ? Color.White : Color.Clear;
        Place(MenuUI, Anchors.BottomRight, Side * MenuX, Middle);
        foreach (var (index, button) in menuButtons.Index())
            Place(button, Anchors.Center, (index - (menuButtons.Length - 1) / 2f) * MenuStep, 0);
        arrow.Active = IsLandscape;
        Place(arrow, Anchors.BottomLeft, -HandleWidth / 2 - Inset, arrow.Height / 2);
        ShowHandle();
        Place(settingTutorial, Anchors.BottomRight, -Inset - settingTutorial.Width / 2, MenuHeight + 72);
        Place(tutorialTail, Anchors.BottomRight, Side * menuBtn.X - MenuWidth / 2, -6);
    }

    void PlaceBadge()
    {
        (IsLandscape ? TopUI : BottomUI).Add(levelImg);
        if (IsLandscape)
        {
            Place(levelImg, Anchors.Right, -290, 0);
            Place(FadeImg, Anchors.TopRight, -296, -160);
        }
        else
        {
            Place(levelImg, Anchors.Left, 90, 0);
            Place(FadeImg, Anchors.BottomLeft, FadeImg.Width / 2 - 8, 188);
        }
    }
}
