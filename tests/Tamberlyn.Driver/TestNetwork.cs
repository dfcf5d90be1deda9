using System.Collections.Concurrent;

namespace Tamberlyn.Testing;

/// <summary>Stands between the application and its services, to watch requests and to make them slow or wrong.</summary>
public sealed class TestNetwork(TimeProvider clock, HttpMessageHandler services) : DelegatingHandler(services)
{
    readonly ConcurrentDictionary<TaskCompletionSource, double> held = new();

    public ConcurrentQueue<SentRequest> Requests { get; } = new();

    /// <summary>Answers in the service's place, or gives null to let the request through. Throwing is a network failure.</summary>
    public Func<SentRequest, HttpResponseMessage?> Answer { get; set; } = _ => null;

    /// <summary>Seconds on the manual clock for which a request is kept waiting; infinity for one that hangs.</summary>
    public Func<SentRequest, double> Delay { get; set; } = _ => 0;

    /// <summary>Requests kept waiting now.</summary>
    public int HeldCount => held.Count;

    double Now => clock.GetElapsedTime(0).TotalSeconds;

    internal void ReleaseDueRequests()
    {
        foreach (var (gate, due) in held)
        {
            if (due <= Now && held.TryRemove(gate, out _))
                gate.TrySetResult();
        }
    }

    internal void DropHeldRequests()
    {
        foreach (var gate in held.Keys)
            Drop(gate);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellation);
        var sent = new SentRequest(request.RequestUri!.OriginalString, body);
        Requests.Enqueue(sent);
        if (Delay(sent) is > 0 and var seconds)
        {
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            held[gate] = Now + seconds;
            await using (cancellation.Register(() => Drop(gate)))
                await gate.Task;
        }

        return Answer(sent) ?? await base.SendAsync(request, cancellation);
    }

    void Drop(TaskCompletionSource gate)
    {
        if (held.TryRemove(gate, out _))
            gate.TrySetCanceled();
    }
}

/// <summary>A request as the application made it. A GET has no body.</summary>
public sealed record SentRequest(string Url, string? Body);
