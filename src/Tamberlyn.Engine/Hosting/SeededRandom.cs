namespace Tamberlyn.Engine;

/// <summary>
/// A SplitMix64 generator. Daily games and numbered deals rely on a seed giving the same draws on every machine and runtime
/// version, which <see cref="Random"/> does not promise.
/// </summary>
public sealed class SeededRandom(long seed)
{
    ulong state = unchecked((ulong)seed);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)Math.BigMul(Next(), (ulong)((long)max - min), out _));

    /// <summary>A number between the two bounds, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)((1 << 24) - 1));

    ulong Next()
    {
        unchecked
        {
            var mixed = state += 0x9E3779B97F4A7C15;
            mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
            mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
            return mixed ^ (mixed >> 31);
        }
    }
}
