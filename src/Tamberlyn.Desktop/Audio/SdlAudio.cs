using System.Collections.Concurrent;

namespace Tamberlyn.Desktop;

/// <summary>
/// Sound through SDL. Requests are queued for a thread of their own, so a frame never waits for a device or a file; that
/// thread sleeps while nothing sounds.
/// </summary>
public sealed class SdlAudio(string assetFolder, ILog log) : IAudio, IDisposable
{
    // How often the mixer is looked after while its device is open.
    static readonly TimeSpan TendingInterval = TimeSpan.FromSeconds(2);

    // A stuck sound server must not keep the game from quitting.
    static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(2);

    readonly BlockingCollection<Action<Mixer>> requests = [];
    Thread? player;

    /// <summary>Begins to play what is asked for. SDL must be running.</summary>
    public void Start()
    {
        player = new Thread(Serve) { Name = "Sound", IsBackground = true };
        player.Start();
    }

    public void PlayEffect(string path) => requests.Add(mixer => mixer.PlayEffect(path));

    public void StopEffects() => requests.Add(mixer => mixer.StopEffects());

    public void PlayMusic(string path) => requests.Add(mixer => mixer.MusicPath = path);

    public void PauseMusic() => requests.Add(mixer => mixer.MusicPath = null);

    /// <summary>Holds the music while the player is away from the window.</summary>
    public void SetSuspended(bool suspended) => requests.Add(mixer => mixer.Suspended = suspended);

    public void Dispose()
    {
        requests.CompleteAdding();
        player?.Join(LongestGoodbye);
    }

    void Serve()
    {
        Alsa.Hush();
        using var mixer = new Mixer(assetFolder, log);
        while (!requests.IsAddingCompleted)
        {
            if (requests.TryTake(out var request, mixer.IsOpen ? TendingInterval : Timeout.InfiniteTimeSpan))
                request(mixer);
            // Requests that came together act together: music that is started and at once paused is never heard.
            if (requests.Count == 0)
                mixer.Tend();
        }
    }
}
