using SDL;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>One playing of a clip. It sounds while it is connected to a device, and keeps its place while it is not.</summary>
sealed unsafe class Voice : IDisposable
{
    readonly SDL_AudioStream* stream;

    public Voice(Clip clip)
    {
        Clip = clip;
        var format = clip.Format;
        stream = SDL_CreateAudioStream(&format, &format);
    }

    public Clip Clip { get; }

    public bool HasEnded => SDL_GetAudioStreamAvailable(stream) <= 0;

    public void QueueOnce()
    {
        Queue();
        SDL_FlushAudioStream(stream);
    }

    /// <summary>Keeps a whole round of the clip waiting behind the one that sounds, so that a loop has no gap.</summary>
    public void QueueNextRound()
    {
        if (SDL_GetAudioStreamQueued(stream) < Clip.Length)
            Queue();
    }

    public void Connect(SDL_AudioDeviceID device)
    {
        if (SDL_GetAudioStreamDevice(stream) != device)
            SDL_BindAudioStream(device, stream);
    }

    public void Disconnect() => SDL_UnbindAudioStream(stream);

    public void Dispose() => SDL_DestroyAudioStream(stream);

    void Queue() => SDL_PutAudioStreamDataNoCopy(stream, Clip.Samples, Clip.Length, null, 0);
}
