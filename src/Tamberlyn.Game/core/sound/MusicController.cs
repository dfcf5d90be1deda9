namespace Tamberlyn.Game;

/// <summary>The one player of the music, which sounds while its switch is on and the window has the player.</summary>
public sealed class MusicController : Component
{
    const string Track = "Solitaire/Music/theme";

    public static MusicController instance => Singletons.Get<MusicController>();

    /// <summary>Applies the music switch. The music goes on from where it was paused.</summary>
    public void PlayBGMusic()
    {
        if (CommonSetting.Instance.IsMusic && !Stage.IsPaused)
            Stage.Host.Audio.PlayMusic(Track);
        else
            Stage.Host.Audio.PauseMusic();
    }

    protected override void Awake() => Singletons.Register(this);

    protected override void Start() => PlayBGMusic();

    protected override void OnPause(bool paused) => PlayBGMusic();
}
