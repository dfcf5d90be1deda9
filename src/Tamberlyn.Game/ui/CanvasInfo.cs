namespace Tamberlyn.Game;

/// <summary>Switches the layout whenever the screen changes shape, and holds the player's orientation lock for this run.</summary>
public sealed class CanvasInfo : Node
{
    // Seconds that the settings dialog has to show the choice before the window turns.
    const float LockDelay = 0.2f;

    public CanvasInfo() => Singletons.Register(this);

    public static CanvasInfo Instance => Singletons.Get<CanvasInfo>();

    /// <summary>The landscape layout is active.</summary>
    public static bool IsHorScreen => Stage.Current.Screen.Orientation == Orientation.Landscape;

    /// <summary>The layout follows the window.</summary>
    public static bool AutoButtonOn => Instance.Lock is null;

    public Orientation? Lock { get; private set; }

    public void SetGameOrientationVel() => LockTo(Orientation.Portrait);

    public void SetGameOrientationHor() => LockTo(Orientation.Landscape);

    public void SetGameOrientationAuto() => Stage.Screen.OrientationLock = Lock = null;

    protected override void Start()
    {
        Stage.Screen.ShapeChanged += SwitchLayout;
        SwitchLayout();
    }

    static void SwitchLayout()
    {
        PlayerData.Instance.GameOrientation = DeviceChange.orientation;
        GameMainScreenAdaptation.LayOutScreens();
        foreach (var page in GamePages.All.Where(page => page.IsOpen))
            page.DeviceChangeOnOnOrientationChange();
    }

    void LockTo(Orientation orientation)
    {
        Lock = orientation;
        After(LockDelay, () => Stage.Screen.OrientationLock = Lock);
    }
}
