namespace Playtest;

/// <summary>
/// One line of the benchmark's table. The floor is drawn as the game is; where it is given, the last column holds the floor
/// drawn with OpenGL, whatever the driver. A figure without a goal is there to explain the others.
/// </summary>
sealed record Figure(string Name, string Unit, double Game, double Floor, Goal? Goal = null, double? GlFloor = null)
{
    public static string Heading => $"{"",-52}{"game",9}{"floor",9}{"",-8}{"ratio",6}{"GL floor",10}   goal";

    double Ratio => Game / Floor;

    public override string ToString()
    {
        var verdict = Goal is null ? "" : FormattableString.Invariant(
            $"{Goal.Limit} {(Goal.IsRatio ? "x" : Unit)}: {((Goal.IsRatio ? Ratio : Game) <= Goal.Limit ? "met" : "MISSED")}");
        var ratio = Floor > 0 ? FormattableString.Invariant($"{Ratio:F2}") : "-";
        var glFloor = GlFloor is { } value ? FormattableString.Invariant($"{value:F2}") : "-";
        return FormattableString.Invariant($"{Name,-52}{Game,9:F2}{Floor,9:F2} {Unit,-7}{ratio,6}{glFloor,10}   {verdict}")
            .TrimEnd();
    }
}

sealed record Goal(double Limit, bool IsRatio)
{
    public static Goal TimesFloor(double ratio) => new(ratio, IsRatio: true);

    public static Goal AtMost(double value) => new(value, IsRatio: false);
}

static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The least sample that so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
