namespace Tamberlyn.Engine;

/// <summary>Work done off the main thread, whose outcome appears on the main thread at the start of a frame.</summary>
public abstract class Job : IDisposable
{
    readonly CancellationTokenSource cancellation = new();

    // Signs of life: the worker adds to it with Interlocked whenever something arrives, and the main thread reads it in
    // Collect. What the main thread last saw of it, and the stage's real time at which it saw it change, are its own.
    long progress;
    long progressSeen;
    double progressSeenAt;

    public bool IsDone { get; private set; }

    /// <summary>Why the job failed; null when it succeeded.</summary>
    public string? Error { get; private set; }

    internal Task Task { get; private set; } = Task.CompletedTask;

    /// <summary>The stage's real time at which the job is given up.</summary>
    internal double Deadline { get; private set; }

    /// <summary>Seconds without a sign of life after which the job is given up; infinity for work that shows none.</summary>
    internal double StallSeconds { get; private set; } = double.PositiveInfinity;

    /// <summary>Does work that has no outcome. It must not touch the scene or any singleton.</summary>
    public static Job Run(Action work) => new Job<bool>(() =>
    {
        work();
        return true;
    });

    /// <summary>Gives the job up if it is still running.</summary>
    public void Dispose() => Finish("Cancelled");

    internal void Finish(string? error)
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, error);
        if (!Task.IsCompleted)
            _ = cancellation.CancelAsync();
    }

    /// <summary>Whether nothing has come for <see cref="StallSeconds"/> by this time. Main thread only.</summary>
    internal bool HasStalled(double now)
    {
        var seen = Interlocked.Read(ref progress);
        if (seen != progressSeen)
            (progressSeen, progressSeenAt) = (seen, now);
        return now - progressSeenAt >= StallSeconds;
    }

    /// <summary>Tells, from the worker's thread, that something has come: the stall is measured from the last time.</summary>
    private protected void Progressed() => Interlocked.Increment(ref progress);

    private protected void Begin(Func<CancellationToken, Task> work, double timeoutSeconds, double stallSeconds = double.PositiveInfinity)
    {
        var stage = Stage.Current;
        Deadline = stage.RealTime + timeoutSeconds;
        (StallSeconds, progressSeenAt) = (stallSeconds, stage.RealTime);
        Task = Task.Run(() => work(cancellation.Token));
        Task.ContinueWith(_ => stage.Host.Wake(), TaskScheduler.Default);
        stage.Jobs.Add(this);
    }
}

/// <summary>Computes a value in the background. The work must not touch the scene, the log or any singleton.</summary>
public sealed class Job<T> : Job
{
    public Job(Func<T> work) => Begin(
        _ =>
        {
            Result = work();
            return Task.CompletedTask;
        },
        double.PositiveInfinity);

    /// <summary>Valid once the job is done without an error.</summary>
    public T? Result { get; private set; }
}

/// <summary>The background jobs of one application.</summary>
public sealed class JobQueue
{
    readonly Stage stage;
    readonly List<Job> jobs = [];

    internal JobQueue(Stage stage) => this.stage = stage;

    /// <summary>How many jobs are still at work on another thread.</summary>
    public int Working => jobs.Count(job => !job.Task.IsCompleted);

    internal bool AnyFinished => jobs.Exists(static job => job.Task.IsCompleted);

    internal void Add(Job job) => jobs.Add(job);

    internal void Collect()
    {
        for (var i = jobs.Count - 1; i >= 0; i--)
        {
            var job = jobs[i];
            if (job.Task.IsCompleted)
            {
                job.Finish(job.Task.IsCompletedSuccessfully ? null : job.Task.Exception?.InnerException?.Message ?? "Cancelled");
                jobs.RemoveAt(i);
            }
            else if (stage.RealTime >= job.Deadline)
            {
                job.Finish("Request timeout");
            }
            else if (job.HasStalled(stage.RealTime))
            {
                job.Finish($"Nothing came for {job.StallSeconds} s");
            }
        }
    }

    internal void CancelAll() => jobs.ForEach(job => job.Dispose());
}
