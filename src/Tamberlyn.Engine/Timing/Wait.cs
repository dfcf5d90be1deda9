namespace Tamberlyn.Engine;

/// <summary>What a step routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    const double FixedStepSeconds = 0.02;

    // Sums of frame times fall a hair short of the round numbers they stand for.
    const double Tolerance = 1e-5;

    readonly double deadline;
    readonly bool scaled;
    readonly Job? job;

    Wait(double deadline, bool scaled, Job? job = null) => (this.deadline, this.scaled, this.job) = (deadline, scaled, job);

    public static Wait NextFrame => default;

    /// <summary>Until the next of the fifty fixed steps in a second.</summary>
    public static Wait FixedStep => new((Math.Floor(Stage.Current.Time / FixedStepSeconds) + 1) * FixedStepSeconds, scaled: true);

    public static Wait Seconds(float seconds) => new(Stage.Current.Time + seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new(Stage.Current.UnscaledTime + seconds, scaled: false);

    /// <summary>Until a web request or other background job is done.</summary>
    public static Wait For(Job job) => new(0, scaled: false, job);

    /// <summary>Unscaled seconds still to wait; zero or less when the wait is over.</summary>
    internal double Remaining(Stage stage) => job switch
    {
        { IsDone: false } => double.PositiveInfinity,
        _ when scaled => (deadline - Tolerance - stage.Time) / Math.Max(stage.TimeScale, float.Epsilon),
        _ => deadline - Tolerance - stage.UnscaledTime,
    };
}
