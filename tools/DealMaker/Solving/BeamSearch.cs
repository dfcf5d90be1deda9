namespace DealMaker.Solving;

/// <summary>Plays on from many tables at once, a step at a time, keeping the best of each step.</summary>
/// <param name="Width">The tables kept at each step.</param>
/// <param name="Patience">The steps without getting nearer to a win after which the search gives up.</param>
readonly record struct BeamSearch(int Width, int Patience)
{
    public string? Solve<T>(params List<T> starts) where T : Position<T> =>
        Explore(starts).FirstOrDefault(position => position.IsWon)?.Solution();

    /// <summary>Every table kept, step by step, the best of a step first.</summary>
    public IEnumerable<T> Explore<T>(List<T> starts) where T : Position<T>
    {
        var seen = new HashSet<ulong>();
        var nearest = int.MaxValue;
        var idleSteps = 0;
        for (var step = Best(starts, seen); step.Count > 0 && idleSteps < Patience; step = Best(After(step, seen), seen))
        {
            idleSteps++;
            foreach (var position in step)
            {
                if (position.Distance < nearest)
                    (nearest, idleSteps) = (position.Distance, 0);
                yield return position;
            }
        }
    }

    static IEnumerable<T> After<T>(List<T> step, HashSet<ulong> seen) where T : Position<T> =>
        step.SelectMany(position => position.Next()).Where(next => !seen.Contains(next.Key));

    // OrderBy is stable, which makes a run repeatable.
    List<T> Best<T>(IEnumerable<T> positions, HashSet<ulong> seen) where T : Position<T> =>
        [.. positions.OrderBy(position => position.Rank).Where(position => seen.Add(position.Key)).Take(Width)];
}
