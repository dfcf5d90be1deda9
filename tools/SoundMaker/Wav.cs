/*
 * Writes a RIFF header whose sizes are computed up front from the track, then streams the samples,
 * so nothing is patched afterwards.
 */
namespace SoundMaker;

static class Wav
{
    /// <summary>Writes the track as 16-bit PCM.</summary>
    public static void Write(Track track, string path)
    {
        const short pcm = 1;
        const int formatBytes = 16;
        // 4 bytes for WAVE, 24 for the fmt chunk and 8 for the data chunk's header.
        const int headerBytesAfterSize = 36;
        var frameBytes = track.Channels.Length * sizeof(short);

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(headerBytesAfterSize + track.Length * frameBytes);
        file.Write("WAVEfmt "u8);
        file.Write(formatBytes);
        file.Write(pcm);
        file.Write((short)track.Channels.Length);
        file.Write(track.Rate);
        file.Write(track.Rate * frameBytes);
        file.Write((short)frameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(track.Length * frameBytes);
        for (var i = 0; i < track.Length; i++)
        {
            // Channels interleave within each frame; 1.0 becomes 32767, and a rounded value
            // outside short's range throws, leaving a partial file.
            foreach (var channel in track.Channels)
                file.Write(checked((short)Math.Round(channel[i] * short.MaxValue)));
        }
    }
}
