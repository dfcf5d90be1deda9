namespace Playtest;

/// <summary>Measures the game in a real window, and prints each figure beside that of the <see cref="Floor"/>.</summary>
static class BenchVerb
{
    static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Benches =
    [
        ("start", StartBench.Measure),
        ("frames", FrameBench.Measure),
        ("play", PlayBench.Measure),
        ("still", StillBench.Measure),
        ("rest", RestBench.Measure),
        ("memory", MemoryBench.Measure),
    ];

    /// <param name="names">The benches to run; all of them when there is none.</param>
    /// <param name="windowSize">In pixels, for the game and the floor alike; 1280 x 720 when not given.</param>
    public static int Run(string[] names, Vector2? windowSize = null)
    {
        Rig.WindowSize = windowSize ?? Rig.WindowSize;
        if (names.Except(Benches.Select(bench => bench.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no bench named {unknown}.");
            return 2;
        }

        Console.WriteLine(Figure.Heading);
        foreach (var figure in Benches.Where(bench => names is [] || names.Contains(bench.Name)).SelectMany(bench => bench.Measure()))
            Console.WriteLine(figure);
        return 0;
    }
}
