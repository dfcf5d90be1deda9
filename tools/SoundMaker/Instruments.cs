namespace SoundMaker;

/// <summary>Single notes and noises. In seconds and hertz; a decay is the time to fall to a third.</summary>
sealed class Instruments(int rate, SeededRandom random)
{
    // After this many decays a sound is 60 dB down.
    const double DecaysToSilence = 7;
    const double ClosingFade = 0.005;

    /// <summary>A small, round bell with a glint at the strike.</summary>
    public double[] Bell(double pitch, double decay) =>
        Struck(pitch, decay, attack: 0.002, [(1, 1, 1), (1.002, 0.2, 1), (2, 0.22, 0.5), (3.01, 0.08, 0.3), (5.43, 0.05, 0.1)]);

    /// <summary>A wooden bar under a soft mallet.</summary>
    public double[] Wood(double pitch, double decay) =>
        Struck(pitch, decay, attack: 0.0015, [(1, 1, 1), (2.3, 0.18, 0.4), (3.93, 0.16, 0.25), (9.2, 0.03, 0.1)]);

    /// <summary>A coin landing on others.</summary>
    public double[] Coin(double pitch) =>
        Struck(pitch, decay: 0.06, attack: 0.0006, [(1, 1, 1), (1.51, 0.4, 0.8), (2.32, 0.35, 0.5), (3.47, 0.15, 0.3)]);

    /// <summary>An electric piano, played gently: the tone mellows as it fades, and a damper ends it.</summary>
    public double[] Keys(double pitch, double held, double brightness)
    {
        const double damping = 0.16;
        var decay = 1.3 * Math.Sqrt(440 / pitch);
        return Render(held + damping * DecaysToSilence, t =>
        {
            var phase = Math.Tau * pitch * t;
            var tone = Math.Sin(phase + brightness * (0.25 + Math.Exp(-t / 0.3)) * Math.Sin(phase));
            var tine = 0.05 * brightness * Math.Exp(-t / 0.06) * Math.Sin(4 * phase);
            return (tone + tine) * Ramp(t / 0.008) * Math.Exp(-t / decay - Math.Max(0, t - held) / damping);
        });
    }

    /// <summary>A warm, slow tone that swells over <paramref name="fade"/> and takes as long to leave.</summary>
    public double[] Pad(double pitch, double held, double fade)
    {
        double drift = random.Range(0f, MathF.Tau);
        return Render(held + fade, t =>
        {
            var phase = Math.Tau * pitch * t + 0.5 * Math.Sin(Math.Tau * 0.4 * t + drift);
            var tone = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.14 * Math.Sin(3 * phase) + 0.05 * Math.Sin(4 * phase);
            return tone * Ramp(t / fade) * Ramp((held + fade - t) / fade);
        });
    }

    /// <summary>A dull knock whose pitch drops, as of something landing on felt.</summary>
    public double[] Thud(double pitch, double decay) => Render(decay * DecaysToSilence, t =>
        Math.Sin(Math.Tau * pitch * (t + 0.6 * decay * (1 - Math.Exp(-t / decay)))) * Ramp(t / 0.002) * Math.Exp(-t / decay));

    /// <summary>The snap of a card's edge.</summary>
    public double[] Snap(double centre, double decay) =>
        Noise(decay * DecaysToSilence, centre, centre * 0.6, t => Ramp(t / 0.0007) * Math.Exp(-t / decay));

    /// <summary>Paper sliding: noise that swells and fades while its colour moves, roughened by the card's grain.</summary>
    public double[] Slide(double seconds, double from, double to)
    {
        const double grainsPerSecond = 700;
        var grains = Enumerable.Range(0, (int)(seconds * grainsPerSecond) + 1).Select(_ => random.Range(0.5f, 1f)).ToArray();
        return Noise(seconds, from, to, t => Math.Pow(Math.Sin(Math.PI * t / seconds), 2) * grains[(int)(t * grainsPerSecond)]);
    }

    // Each partial's frequency, gain and decay are relative to the note's.
    double[] Struck(double pitch, double decay, double attack, (double Ratio, double Gain, double Decay)[] partials)
    {
        var audible = Array.FindAll(partials, partial => pitch * partial.Ratio < rate * 0.45);
        return Render(decay * DecaysToSilence, t => Ramp(t / attack) * audible.Sum(partial =>
            partial.Gain * Math.Sin(Math.Tau * pitch * partial.Ratio * t) * Math.Exp(-t / (decay * partial.Decay))));
    }

    // White noise through a broad band-pass filter that glides, then a low-pass that takes off the hiss.
    double[] Noise(double seconds, double from, double to, Func<double, double> envelope)
    {
        const double width = 1.1;
        const double softening = 0.55;
        const double makeUpGain = 4;
        double low = 0, band = 0, soft = 0;
        return Render(seconds, t =>
        {
            var tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, t / seconds) / rate);
            low += tuning * band;
            band += tuning * (random.Range(-1f, 1f) - low - width * band);
            soft += softening * (band - soft);
            return makeUpGain * soft * envelope(t);
        });
    }

    double[] Render(double seconds, Func<double, double> wave)
    {
        var samples = new double[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            samples[i] = wave(t) * Ramp((seconds - t) / ClosingFade);
        }
        return samples;
    }

    static double Ramp(double progress) => progress >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * progress);
}
