namespace Tamberlyn.Game;

/// <summary>The pager of the home frame: four pages side by side, chosen by the tab bar or by a swipe.</summary>
public sealed class SliderControl : Node
{
    // Seconds in which the row covers most of its way.
    const float SMOOTH_TIME = 0.1f;

    // The share of its remaining way that the marker covers in a second, were it to keep its pace.
    const float timeScale = 19;

    // In pages. Less than this is under a pixel.
    const float Arrived = 0.0004f;

    // Seconds for which a page chosen by its tab may wait for its pictures before the row sets off; the tab answers at once.
    const float MostPictureWait = 0.3f;

    readonly PageRow row;
    readonly HomeTabBar tabBar;
    bool mNeedMove;
    float mMoveSpeed, pictureWait;

    public SliderControl()
    {
        Singletons.Register(this);
        this.Stretch();
        row = Add(new PageRow(new ThemeView(), new GameMainView(), new DailyChallengeView(), new RoomView()));
        row.Grabbed += OnPointerDown;
        row.Released += OnPointerUp;
        tabBar = Add(new HomeTabBar(OnButtonClick, ForeseeTab));
        tabBar.Select(valueNum);
    }

    public static SliderControl Instance => Singletons.Get<SliderControl>();

    /// <summary>The selected <see cref="Tab"/>.</summary>
    public int valueNum { get; private set; } = Tab.Games;

    /// <summary>The row is following the finger or gliding to a page.</summary>
    public bool IsMoving => mNeedMove || GameHelper.mouseDown;

    /// <summary>Canvas units that a swipe must exceed to turn the page.</summary>
    static float dis => GameHelper.IphoneX() ? 500 : 300;

    static bool RoomIsLocked => PlayerData.Instance.Level < GameHelper.RoomLevel;

    int mTargetValue => valueNum - Tab.Themes;

    public void OnButtonClick(int value)
    {
        if (value is < Tab.Themes or > Tab.Room)
            return;
        if (VisitEventOf(value) is { } visit)
            XTrack.SendWith(visit);
        if (value == Tab.Room && RoomIsLocked)
        {
            tabBar.ShowRoomLockInfo();
            return;
        }

        // A row at rest waits for the pictures of the pages it brings, rather than show the last frame until they are decoded.
        pictureWait = mNeedMove ? 0 : MostPictureWait;
        valueNum = value;
        tabBar.Select(value);
        mNeedMove = true;
        Stage.WakeIn(0);
        if (value == Tab.Room && !PlayerData.Instance.RoomTutorial)
        {
            UIManager.Instance.SendMessageToUI(Config.UITag.Room, RoomView.Command.OpenTutor);
            PlayerData.Instance.RoomTutorial = true;
        }
    }

    public void UpdateRoomIcon() => tabBar.ShowRoomLocked(RoomIsLocked);

    /// <summary>The red dot on a tab, which that tab's page switches.</summary>
    public void ShowNotice(int tab, bool shown) => tabBar.ShowNotice(tab, shown);

    /// <summary>Slides the tab bar out of the way and back. While it is away the page cannot be swiped off either.</summary>
    public void SlideTabBar(bool away)
    {
        tabBar.Slide(away);
        row.CanSwipe = !away;
    }

    public void LayOut()
    {
        tabBar.LayOut();
        Arrive();
    }

    protected override void Start() => UpdateRoomIcon();

    protected override void Update()
    {
        if (!mNeedMove)
            return;
        if (Math.Abs(row.Scroll - mTargetValue) < Arrived && Math.Abs(tabBar.Marker - mTargetValue) < Arrived)
        {
            Arrive();
            return;
        }

        var seconds = Stage.DeltaTime;
        tabBar.Marker = float.Lerp(tabBar.Marker, mTargetValue, Math.Clamp(seconds * timeScale, 0, 1));
        Stage.WakeIn(0);
        if (pictureWait > 0 && !row.Foresee(mTargetValue))
        {
            pictureWait -= seconds;
            return;
        }

        pictureWait = 0;
        (row.Scroll, mMoveSpeed) = Damp(row.Scroll, mTargetValue, mMoveSpeed, seconds);
    }

    static string? VisitEventOf(int tab) => tab switch
    {
        Tab.Themes => XTrack.HOME_THEME,
        Tab.Challenge => XTrack.HOME_CHALLENGE,
        Tab.Room => XTrack.HOME_ROOM,
        _ => null,
    };

    /// <summary>One step of a critically damped spring.</summary>
    static (float Value, float Speed) Damp(float value, float target, float speed, float seconds)
    {
        const float Rate = 2 / SMOOTH_TIME;
        var (gap, decay) = (value - target, MathF.Exp(-Rate * seconds));
        var drift = (speed + Rate * gap) * seconds;
        return (target + (gap + drift) * decay, (speed - Rate * drift) * decay);
    }

    void Arrive()
    {
        row.Scroll = tabBar.Marker = mTargetValue;
        (mNeedMove, mMoveSpeed) = (false, 0);
    }

    void OnPointerDown()
    {
        (mNeedMove, GameHelper.mouseDown) = (false, true);
        // A swipe brings a neighbour into view at once.
        row.Foresee(mTargetValue - 1);
        row.Foresee(mTargetValue + 1);
    }

    // A tab whose page the press may bring.
    void ForeseeTab(int value)
    {
        if (value is >= Tab.Themes and <= Tab.Room && !(value == Tab.Room && RoomIsLocked))
            row.Foresee(value - Tab.Themes);
    }

    void OnPointerUp(float travel)
    {
        GameHelper.mouseDown = false;
        if (Math.Abs(travel) > dis)
            OnButtonClick(valueNum - Math.Sign(travel));
        (mNeedMove, mMoveSpeed, pictureWait) = (true, 0, 0);
        Stage.WakeIn(0);
    }

    public static class Tab
    {
        public const int Themes = 1, Games = 2, Challenge = 3, Room = 4;
    }
}
