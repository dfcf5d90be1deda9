namespace SoundMaker;

/// <summary>A room, as eight delay lines that feed one another and lose their treble on every round.</summary>
static class Reverb
{
    const double TrebleCutoff = 4200;
    const double DiffuserGain = 0.6;

    // Seconds. No two share a rhythm, or the room would ring at a pitch.
    static readonly double[] LineDelays = [0.0297, 0.0371, 0.0411, 0.0479, 0.0577, 0.0673, 0.0797, 0.0893];
    static readonly double[] DiffuserDelays = [0.0047, 0.0083, 0.0127];

    /// <param name="seconds">How long a sound takes to die away.</param>
    /// <param name="amount">The room's gain beside the direct sound.</param>
    public static Track InRoom(this Track track, double seconds, double amount)
    {
        var input = new double[track.Length];
        for (var i = 0; i < input.Length; i++)
            input[i] = track.Channels.Average(channel => channel[i]);
        foreach (var delay in DiffuserDelays)
            Diffuse(input, (int)(delay * track.Rate));

        var lines = Array.ConvertAll(LineDelays, delay => new double[(int)(delay * track.Rate) | 1]);
        var gains = Array.ConvertAll(LineDelays, delay => Math.Pow(0.001, delay / seconds));
        var smoothing = 1 - Math.Exp(-Math.Tau * TrebleCutoff / track.Rate);
        var outputs = new double[lines.Length];
        for (var i = 0; i < input.Length; i++)
        {
            for (var n = 0; n < lines.Length; n++)
                outputs[n] += smoothing * (lines[n][i % lines[n].Length] * gains[n] - outputs[n]);
            var shared = outputs.Sum() * 2 / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = outputs[n] - shared + (n % 4 < 2 ? input[i] : -input[i]);
                track.Channels[n % track.Channels.Length][i] += outputs[n] * amount * track.Channels.Length / lines.Length;
            }
        }
        return track;
    }

    // An all-pass filter: it smears a click into a burst without colouring it.
    static void Diffuse(double[] samples, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + DiffuserGain * delayed;
            samples[i] = delayed - DiffuserGain * line[i % delay];
        }
    }
}
