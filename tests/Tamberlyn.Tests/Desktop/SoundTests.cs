/*
 * Plays sounds through SdlAudio and checks which of them are reported. Requests are only handed
 * over by PlayEffect and are taken by another thread, so the test ends with a sound that does not
 * exist and waits until GatedLog sees its message. By then the earlier requests have been dealt
 * with, and the lines can be counted.
 */
using Tamberlyn.Desktop;
using static SDL.SDL3;

namespace Tamberlyn.Tests.Desktop;

public sealed class SoundTests
{
    [Fact]
    public void A_missing_or_damaged_sound_is_told_once_with_its_whole_path_and_the_others_play()
    {
        // A device that plays into nothing, which every machine has.
        Assert.True(SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy"));
        using var assets = new Engine.ScratchFolder();
        Directory.CreateDirectory(assets["Sounds"]);
        File.WriteAllBytes(assets["Sounds/damaged.wav"], [.. "RIFF"u8, 1, 2, 3]);
        File.Copy(Path.Combine(Driver.AssetFolder, "Solitaire/Sounds/back1.wav"), assets["Sounds/whole.wav"]);
        var log = new GatedLog();
        using (var audio = new SdlAudio(assets.Root, log))
        {
            // Comes after the hint, which SDL reads when its audio is initialised.
            audio.Start();
            // Asking for each sound twice shows that a failure is told only the first time.
            foreach (var sound in new[] { "missing", "damaged", "whole", "missing", "damaged", "whole" })
                audio.PlayEffect("Sounds/" + sound);
            // The thread that plays writes this line after it has taken every request before it.
            audio.PlayEffect("Sounds/last");
            Assert.True(log.Told.Wait(TimeSpan.FromMinutes(1)), "The sound thread never took the requests.");
        }

        // "last" was never written to the folder either, so it has a line of its own.
        foreach (var sound in new[] { "missing", "damaged", "last" })
            Assert.Single(log.Lines, line => line.Contains($"The sound {assets[$"Sounds/{sound}.wav"]} cannot be played", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Contains("whole.wav", StringComparison.Ordinal));
        Assert.All(log.Lines, line => Assert.DoesNotContain("[Error]", line));
    }

    sealed class GatedLog : ILog
    {
        public List<string> Lines { get; } = [];

        public ManualResetEventSlim Told { get; } = new();

        public void Write(LogLevel level, string message)
        {
            // The sound thread writes here while the test runs on its own thread.
            lock (Lines)
                Lines.Add($"[{level}] {message}");
            // Set after the line is added, so whoever wakes finds it in the list.
            if (message.Contains("last.wav", StringComparison.Ordinal))
                Told.Set();
        }

        public void Fault(Exception exception) => Assert.Fail(exception.ToString());
    }
}
