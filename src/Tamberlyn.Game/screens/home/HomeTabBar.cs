namespace Tamberlyn.Game;

/// <summary>The tabs at the foot of the home frame, numbered as in <see cref="SliderControl.Tab"/>.</summary>
sealed class HomeTabBar : Image
{
    const float LandscapeWidth = 850, Inset = 8, SlideSeconds = 0.3f;

    // Seconds for which the room's lock notice stays.
    const float NoticeSeconds = 2;

    static readonly (string Icon, string Caption)[] Looks =
        [("Theme", "Main.Themes"), ("Cards", "Main.Games"), ("Challenge", "Main.Challenge"), ("Room", "Main.Room")];

    readonly List<(Button Button, Image Icon, Text Caption, Image Notice)> tabs = [];
    readonly Image selectedBg, roomLockInfo;
    bool isAway;

    /// <param name="onClick">Hears the tab that was clicked.</param>
    /// <param name="onPress">Hears the tab that is pressed, before the release makes it a click.</param>
    public HomeTabBar(Action<int> onClick, Action<int> onPress)
    {
        Skin.Bar.Dress(this).At(Anchors.Bottom, 0, Elevation).BlocksInput = true;
        selectedBg = Add(Ui.Box(Skin.TabSelected));
        foreach (var (index, (icon, key)) in Looks.Index())
        {
            var caption = Ui.Localized(key);
            var tab = index + SliderControl.Tab.Themes;
            var button = Add(new Button(() => onClick(tab)) { Name = caption, OnPress = () => onPress(tab) });
            var picture = button.Add(Ui.Icon(icon, 52).At(0, 16));
            tabs.Add((button, picture, button.Add(Ui.Heading(caption, 22).At(0, -28)), button.Add(Ui.Notice().At(36, 34))));
        }

        roomLockInfo = Add(Ui.Box(Skin.Bubble, 400, 68));
        roomLockInfo.Visible = false;
        roomLockInfo.Add(Ui.Picture("BubbleTail", 28, 16).At(Anchors.BottomRight, -80, -7));
        roomLockInfo.Add(new Text(Ui.Localized("Main.RoomLocked", GameHelper.RoomLevel), 26) { Bold = true, Color = Palette.Ink })
            .Stretch(left: 16, right: 16);
    }

    /// <summary>The distance from the screen's lower edge to the bar's middle.</summary>
    public static float Elevation => CanvasInfo.IsHorScreen ? 68 : GameHelper.IphoneX() ? 106 : 72;

    /// <summary>Where the marker lies: 0 under the first tab, 3 under the last.</summary>
    public float Marker
    {
        get;
        set
        {
            field = value;
            selectedBg.X = CentreOf(value);
        }
    }

    float TabWidth => (Width - 2 * Inset) / tabs.Count;

    public void LayOut()
    {
        this.CompleteTweens();
        Size = CanvasInfo.IsHorScreen ? new(LandscapeWidth, 112) : new(GameMainScreenAdaptation.canvas_x - 24, 120);
        Y = isAway ? -Height : Elevation;
        selectedBg.Size = new(TabWidth, Height - 2 * Inset);
        foreach (var (index, tab) in tabs.Index())
            tab.Button.Sized(TabWidth, Height).At(CentreOf(index), 0);
        roomLockInfo.At(Anchors.Top, CentreOf(tabs.Count - 1) - roomLockInfo.Width / 2 + 80, 52);
    }

    public void Select(int tab)
    {
        foreach (var (index, (_, icon, caption, _)) in tabs.Index())
            icon.Color = caption.Color = index + SliderControl.Tab.Themes == tab ? Config.tabSelected : Config.tabNormal;
    }

    public void ShowNotice(int tab, bool shown) => tabs[tab - SliderControl.Tab.Themes].Notice.Active = shown;

    public void ShowRoomLocked(bool locked) => tabs[^1].Icon.Sprite = Ui.Sprite(locked ? "Icons/Lock" : "Icons/Room");

    public void ShowRoomLockInfo()
    {
        roomLockInfo.KillTweens();
        (roomLockInfo.Visible, roomLockInfo.Alpha, roomLockInfo.Scale) = (true, 1, new(0.8f));
        roomLockInfo.TweenScale(1, 0.2f).Eased(Ease.OutBack(3));
        roomLockInfo.TweenAlpha(0, 0.2f).Delayed(NoticeSeconds);
    }

    public void Slide(bool away)
    {
        if (away == isAway)
            return;
        (isAway, Interactable) = (away, !away);
        this.KillTweens();
        this.TweenY(away ? -Height : Elevation, SlideSeconds);
        // A window taller than the screen's shape would still show it down there.
        this.TweenAlpha(away ? 0 : 1, SlideSeconds);
    }

    float CentreOf(float index) => (index - (tabs.Count - 1) / 2f) * TabWidth;
}
