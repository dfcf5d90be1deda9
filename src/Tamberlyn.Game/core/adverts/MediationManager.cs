/*
 * Links an advert source to the game's music and rewards. InitMediation must come first: until
 * then IsRewardLoaded is false and showing does nothing. After that the source's events drive the
 * rest: a failed load is retried, and a closed or failed advert brings the music back and loads
 * the next.
 */
namespace Tamberlyn.Game;

/// <summary>Keeps an advert of its source loaded, and holds the music while one shows.</summary>
public sealed class MediationManager(IAdvertSource source) : ADBase
{
    bool isStarted;

    // Loads that have failed in a row.
    int retryAttemptReward;

    public static MediationManager Instance => Singletons.Get<MediationManager>();

    /// <summary>Starts the source. Later calls do nothing.</summary>
    public void InitMediation()
    {
        if (isStarted)
            return;
        isStarted = true;
        // Subscribed first, because a source may call back and raise Loaded before Initialise
        // returns, as AdvertCard does.
        source.Raised += OnAdvertEvent;
        source.Initialise(Config.AdvertKey, CommonSetting.Instance.isTestUrl, LoadRewardVedio);
    }

    public override bool IsRewardLoaded() => isStarted && source.IsReady;

    public override void LoadRewardVedio() => source.Load(Config.RewardAdvertUnit);

    public override void ShowRewardVedio()
    {
        if (!IsRewardLoaded())
            return;
        var settings = CommonSetting.Instance;
        // Read before IsMusic is switched off below, or it would always be true.
        var muted = !settings.IsMusic || !settings.IsSound;
        // A value still held from an earlier advert is kept, so the temporary false is not saved
        // as the player's choice.
        settings.MusicOutsideAdvert ??= settings.IsMusic;
        settings.IsMusic = false;
        AudioControl.Instance.PlayBGMusic();
        source.Show(muted);
    }

    protected override void Awake() => Singletons.Register(this);

    static void ReturnToGame()
    {
        var settings = CommonSetting.Instance;
        settings.IsMusic = settings.MusicOutsideAdvert ?? settings.IsMusic;
        settings.MusicOutsideAdvert = null;
        AudioControl.Instance.PlayBGMusic();
        GameHelper.clickUI = false;
    }

    void OnAdvertEvent(AdvertEvent advertEvent)
    {
        switch (advertEvent)
        {
            case AdvertEvent.Loaded:
                retryAttemptReward = 0;
                break;
            case AdvertEvent.LoadFailed:
                // The delay doubles with each failure in a row: 2, 4, 8. Loaded resets the count.
                After(MathF.Pow(2, ++retryAttemptReward), LoadRewardVedio);
                break;
            case AdvertEvent.Rewarded:
                ADManager.Instance.OnReward();
                break;
            case AdvertEvent.Hidden or AdvertEvent.DisplayFailed:
                LoadRewardVedio();
                ReturnToGame();
                break;
        }
    }
}
