namespace SoundMaker;

/// <summary>A mono or stereo recording that sounds are mixed into. Times are in seconds, levels in dB below full scale.</summary>
sealed class Track(int rate, double[][] channels)
{
    // Room for a few sounds at once before the device's mix clips.
    const double HighestPeak = -8;
    const double Inaudible = -68;

    public Track(int rate, double seconds, int channelCount)
        : this(rate, [.. Enumerable.Range(0, channelCount).Select(_ => new double[(int)(seconds * rate)])])
    {
    }

    public int Rate => rate;

    public double[][] Channels => channels;

    public int Length => channels[0].Length;

    /// <param name="pan">From -1, left, to 1, right. A mono track ignores it.</param>
    public Track Add(double at, double[] sound, double gain = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        double[] shares = channels.Length == 1 ? [1] : [left, right];
        var start = (int)(at * rate);
        foreach (var (channel, share) in channels.Zip(shares))
        {
            for (var i = 0; i < sound.Length; i++)
                channel[start + i] += sound[i] * gain * share;
        }
        return this;
    }

    /// <summary>Brings the loudest tenth of a second to the level, unless the peaks would then be too high.</summary>
    public Track Levelled(double level)
    {
        var window = rate / 10;
        var loudest = channels.Max(channel => Enumerable.Range(0, Length / window * 4)
            .Max(step => Math.Sqrt(channel.Skip(step * window / 4).Take(window).Sum(x => x * x) / window)));
        var peak = channels.Max(channel => channel.Max(Math.Abs));
        var gain = Math.Min(Amplitude(level) / loudest, Amplitude(HighestPeak) / peak);
        return new Track(rate, [.. channels.Select(channel => Array.ConvertAll(channel, x => x * gain))]);
    }

    public Track WithoutSilentEnd()
    {
        var end = channels.Max(channel => Array.FindLastIndex(channel, x => Math.Abs(x) > Amplitude(Inaudible))) + 1;
        return new Track(rate, [.. channels.Select(channel => channel[..end])]);
    }

    /// <summary>Folds whatever rings on past the loop's end onto its start, so that the seam cannot be heard.</summary>
    public Track Looped(double seconds)
    {
        var loop = new Track(rate, seconds, channels.Length);
        foreach (var (source, target) in channels.Zip(loop.Channels))
        {
            for (var i = 0; i < source.Length; i++)
                target[i % target.Length] += source[i];
        }
        return loop;
    }

    static double Amplitude(double level) => Math.Pow(10, level / 20);
}
