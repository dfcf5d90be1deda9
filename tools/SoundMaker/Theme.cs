using System.Globalization;

namespace SoundMaker;

/// <summary>The music: sixteen slow bars for electric piano over a pad, the last leading back into the first.</summary>
sealed class Theme
{
    // Nothing in so mellow a piece reaches half this rate, and the file stays small.
    const int Rate = 24000;
    const double Beat = 60.0 / 80;
    const double BarSeconds = 4 * Beat;
    const double RingOutSeconds = 8;

    // Below the effects, which must be heard over it.
    const double Level = -29;

    // A melody is notes with their lengths in beats; "-" is a rest.
    static readonly Bar[] Score =
    [
        new("C3", "G3 B3 D4 E4", "E5:1.5 D5:.5 E5:1 G5:1"),
        new("E2", "G3 B3 D4 E4", "D5:1.5 B4:.5 G4:2"),
        new("F2", "A3 C4 E4 G4", "-:.5 A4:.5 C5:.5 E5:1.5 C5:1"),
        new("G2", "G3 C4 D4 F4", "D5:3 -:1"),
        new("A2", "A3 C4 E4 G4", "E5:1.5 D5:.5 E5:1 A5:1"),
        new("E2", "G3 B3 D4 G4", "G5:1.5 E5:.5 B4:2"),
        new("D3", "F3 A3 C4 E4", "-:.5 A4:.5 C5:.5 F5:1.5 E5:1"),
        new("G2", "G3 B3 D4 G4", "D5:2 -:1 E5:.5 G5:.5"),

        new("F2", "F3 A3 C4 E4", "A5:1.5 G5:.5 E5:1 C5:1", Echo: true),
        new("G2", "G3 B3 D4 G4", "D5:1.5 E5:.5 G5:2", Echo: true),
        new("E2", "G3 B3 D4 E4", "G5:1.5 E5:.5 D5:1 B4:1", Echo: true),
        new("A2", "A3 C4 E4 G4", "C5:1.5 D5:.5 E5:2", Echo: true),
        new("D3", "F3 A3 C4 F4", "F5:1.5 E5:.5 C5:1 A4:1"),
        new("E2", "G3 C4 D4 G4", "G4:1 C5:1 E5:2"),
        new("F2", "F3 A3 C4 E4", "-:.5 A4:.5 C5:.5 E5:1.5 D5:.5 C5:.5"),
        new("G2", "G3 C4 D4 F4", "D5:3 -:1"),
    ];

    // The left hand, in odd and in even bars: on which beat which of the chord's notes comes.
    static readonly (double Beat, int Note)[][] Figures =
    [
        [(0.5, 0), (1, 1), (1.5, 3), (2.5, 2), (3, 1)],
        [(0.5, 0), (1, 2), (2, 1), (2.5, 3), (3, 2), (3.5, 1)],
    ];

    readonly SeededRandom random = new(7);
    readonly Track track = new(Rate, Score.Length * BarSeconds + RingOutSeconds, channelCount: 2);
    readonly Instruments play;

    Theme() => play = new Instruments(Rate, random);

    public static Track Render()
    {
        var theme = new Theme();
        foreach (var (number, bar) in Score.Index())
        {
            theme.Accompany(number * BarSeconds, bar, Figures[number % Figures.Length]);
            theme.Sing(number * BarSeconds, bar);
        }
        return theme.track.InRoom(2.6, 0.5).Looped(Score.Length * BarSeconds).Levelled(Level);
    }

    void Accompany(double start, Bar bar, (double Beat, int Note)[] figure)
    {
        const double detune = 1.0018;
        var chord = Pitch.OfEach(bar.Chord);
        track.Add(start, play.Keys(Pitch.Of(bar.Bass), BarSeconds - 0.1, brightness: 0.9), 0.42);
        foreach (var pitch in chord)
        {
            track.Add(start, play.Pad(pitch * detune, BarSeconds - 0.3, fade: 0.9), 0.055, pan: 0.8);
            track.Add(start, play.Pad(pitch / detune, BarSeconds - 0.3, fade: 0.9), 0.055, pan: -0.8);
        }
        foreach (var (beat, note) in figure)
            Strike(start + beat * Beat, play.Keys(chord[note], (4 - beat) * Beat, brightness: 0.7), 0.2, -0.45 + 0.2 * note);
    }

    void Sing(double at, Bar bar)
    {
        foreach (var note in bar.Melody.Split(' ').Select(note => note.Split(':')))
        {
            var seconds = double.Parse(note[1], CultureInfo.InvariantCulture) * Beat;
            if (note[0] != "-")
            {
                Strike(at, play.Keys(Pitch.Of(note[0]), seconds, brightness: 1), seconds < Beat ? 0.42 : 0.52, pan: 0.15);
                if (bar.Echo && seconds > Beat)
                    Strike(at + Beat, play.Bell(2 * Pitch.Of(note[0]), 0.5), 0.06, pan: 0.6);
            }
            at += seconds;
        }
    }

    // A hand is never quite on the beat, nor even in its touch.
    void Strike(double at, double[] sound, double gain, double pan) =>
        track.Add(at + random.Range(0f, 0.018f), sound, gain * random.Range(0.88f, 1.05f), pan);

    /// <param name="Echo">A faint bell answers the long notes, an octave up.</param>
    sealed record Bar(string Bass, string Chord, string Melody, bool Echo = false);
}
