using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>The playback device and what sounds on it. Without a device it stays silent. It belongs to one thread.</summary>
sealed unsafe class Mixer(string assetFolder, ILog log) : IDisposable
{
    const int MostEffectsAtOnce = 32;

    // An open device is fed silence many times a second, but opening one delays a sound: so it closes only in a long lull.
    static readonly TimeSpan LullBeforeClosing = TimeSpan.FromSeconds(10);
    static readonly TimeSpan WaitBeforeRetry = TimeSpan.FromSeconds(30);

    readonly Dictionary<string, Clip?> clips = [];
    readonly List<Voice> effects = [];
    readonly Stopwatch lull = new();
    Stopwatch? sinceFailure;
    SDL_AudioDeviceID device;
    Voice? music;

    /// <summary>The music that should sound; null pauses it. Takes effect at the next <see cref="Tend"/>.</summary>
    public string? MusicPath { get; set; }

    /// <summary>Pauses the music without forgetting which it is.</summary>
    public bool Suspended { get; set; }

    public bool IsOpen => device != 0;

    public void PlayEffect(string path)
    {
        if (effects.Count >= MostEffectsAtOnce || !Open() || Find(path) is not { } clip)
            return;
        var voice = new Voice(clip);
        voice.QueueOnce();
        voice.Connect(device);
        effects.Add(voice);
    }

    public void StopEffects()
    {
        effects.ForEach(voice => voice.Dispose());
        effects.Clear();
    }

    /// <summary>Clears away ended effects, keeps the music going and closes an idle device. Call it every few seconds.</summary>
    public void Tend()
    {
        foreach (var ended in effects.FindAll(voice => voice.HasEnded))
        {
            ended.Dispose();
            effects.Remove(ended);
        }

        if (TendMusic() || effects.Count > 0)
            lull.Restart();
        else if (lull.Elapsed > LullBeforeClosing)
            Close();
    }

    public void Dispose()
    {
        StopEffects();
        music?.Dispose();
        Close();
        foreach (var clip in clips.Values)
            clip?.Dispose();
    }

    /// <summary>True while the music sounds.</summary>
    bool TendMusic()
    {
        if (MusicPath is null || Suspended || !Open() || Find(MusicPath) is not { } clip)
        {
            music?.Disconnect();
            return false;
        }
        if (music?.Clip != clip)
        {
            music?.Dispose();
            music = new Voice(clip);
        }
        music.QueueNextRound();
        music.Connect(device);
        return true;
    }

    bool Open()
    {
        if (IsOpen || sinceFailure?.Elapsed < WaitBeforeRetry)
            return IsOpen;
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (!IsOpen && sinceFailure is null)
            log.Write(LogLevel.Warning, $"No audio device, so playing silent: {SDL_GetError()}");
        sinceFailure = IsOpen ? null : Stopwatch.StartNew();
        lull.Restart();
        return IsOpen;
    }

    void Close()
    {
        if (IsOpen)
            SDL_CloseAudioDevice(device);
        device = 0;
    }

    // A sound that is missing or damaged is told of once and never heard; the game goes on without it.
    Clip? Find(string path)
    {
        if (clips.TryGetValue(path, out var known))
            return known;
        var file = Path.Combine(assetFolder, path + ".wav");
        var clip = Clip.Load(file);
        if (clip is null)
            log.Write(LogLevel.Warning, $"The sound {file} cannot be played, and is left out: {SDL_GetError()}");
        return clips[path] = clip;
    }
}
