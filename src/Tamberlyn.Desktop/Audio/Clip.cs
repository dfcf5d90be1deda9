using SDL;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>The samples of a WAV file. Streams read them in place, so a clip must outlive its voices.</summary>
sealed unsafe class Clip(SDL_AudioSpec format, nint samples, int length) : IDisposable
{
    public SDL_AudioSpec Format => format;

    public nint Samples => samples;

    /// <summary>In bytes.</summary>
    public int Length => length;

    /// <summary>Null when the file does not read.</summary>
    public static Clip? Load(string path)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        return SDL_LoadWAV(path, &format, &samples, &length) ? new Clip(format, (nint)samples, (int)length) : null;
    }

    public void Dispose() => SDL_free(samples);
}
