namespace Tamberlyn.Testing;

/// <summary>
/// Holds back the pictures that a stage decodes off its frame, as <see cref="Host.Decode"/>, until the test lets them through:
/// a picture is then still being decoded for exactly as long as the test wants, however fast the machine decodes.
/// </summary>
/// <remarks>The stage's thread asks for decodes and the test's lets them through; the lock keeps the held ones for both.</remarks>
/// <param name="isOpen">Lets every decode run as it comes, on the pool, until <see cref="Close"/>.</param>
/// <param name="quickPixels">
/// Decodes that make no more pixels than this are done at once, held or not, as a machine decodes a small picture within the
/// moment that a frame waits for it.
/// </param>
public sealed class DecodeGate(bool isOpen = false, long quickPixels = 0)
{
    readonly Lock guard = new();
    readonly List<Task> held = [];

    /// <summary>Decodes asked for and not let through yet.</summary>
    public int HeldCount
    {
        get
        {
            lock (guard)
                return held.Count;
        }
    }

    /// <summary>For <see cref="Host.Decode"/>: runs the decode if the gate is open or the picture is small, or holds it.</summary>
    public Task Decode(Action decode, long pixels)
    {
        if (pixels <= quickPixels)
        {
            decode();
            return Task.CompletedTask;
        }
        lock (guard)
        {
            if (isOpen)
                return Task.Run(decode);
            var task = new Task(decode);
            held.Add(task);
            return task;
        }
    }

    /// <summary>Decodes every picture held, and returns once all of them are; those asked for later are held again.</summary>
    public void Pass()
    {
        Task[] passed;
        lock (guard)
        {
            passed = [.. held];
            held.Clear();
        }
        foreach (var task in passed)
            task.Start(TaskScheduler.Default);
        Task.WaitAll(passed);
    }

    /// <summary>Decodes the pictures held, and lets every later one run as it comes.</summary>
    public void Open()
    {
        lock (guard)
            isOpen = true;
        Pass();
    }

    /// <summary>Holds every decode asked for from now on.</summary>
    public void Close()
    {
        lock (guard)
            isOpen = false;
    }
}
