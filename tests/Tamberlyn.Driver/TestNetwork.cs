using System.Collections.Concurrent;

namespace Tamberlyn.Testing;

/// <summary>Stands between the application and its services, to watch requests and to make them slow or wrong.</summary>
public sealed class TestNetwork(TimeProvider clock, HttpMessageHandler services) : DelegatingHandler(services)
{
    readonly ConcurrentDictionary<TaskCompletionSource, double> held = new();
    readonly ConcurrentDictionary<string, long> bodyBytesRead = new(), bodyBytesTaken = new();

    public ConcurrentQueue<SentRequest> Requests { get; } = new();

    /// <summary>Answers in the service's place, or gives null to let the request through. Throwing is a network failure.</summary>
    public Func<SentRequest, HttpResponseMessage?> Answer { get; set; } = _ => null;

    /// <summary>Seconds on the manual clock for which a request is kept waiting; infinity for one that hangs.</summary>
    public Func<SentRequest, double> Delay { get; set; } = _ => 0;

    /// <summary>Requests kept waiting now.</summary>
    public int HeldCount => held.Count;

    /// <summary>How much of the answers to this address the application has read so far, in bytes.</summary>
    public long BodyBytesRead(string url) => bodyBytesRead.GetValueOrDefault(url);

    /// <summary>
    /// How much of the answers to this address the application had read when it last asked for more, in bytes: what it has
    /// done with the bytes before, such as counting them as a sign of life, it has done by then.
    /// </summary>
    public long BodyBytesTaken(string url) => bodyBytesTaken.GetValueOrDefault(url);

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

        var response = Answer(sent) ?? await base.SendAsync(request, cancellation);
        var original = response.Content;
        var counted = new StreamContent(new CountingStream(
            await original.ReadAsStreamAsync(cancellation),
            bytes => bodyBytesRead.AddOrUpdate(sent.Url, bytes, (_, sum) => sum + bytes),
            () => bodyBytesTaken[sent.Url] = BodyBytesRead(sent.Url)));
        foreach (var (name, values) in original.Headers)
            counted.Headers.TryAddWithoutValidation(name, values);
        response.Content = counted;
        return response;
    }

    void Drop(TaskCompletionSource gate)
    {
        if (held.TryRemove(gate, out _))
            gate.TrySetCanceled();
    }
}

/// <summary>Reads through to another stream, and tells when each read is asked for, and after it how many bytes it gave.</summary>
sealed class CountingStream(Stream inner, Action<int> counted, Action asked) : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count)
    {
        asked();
        return Counted(inner.Read(buffer, offset, count));
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
    {
        asked();
        return Counted(await inner.ReadAsync(buffer, cancellation));
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    int Counted(int read)
    {
        counted(read);
        return read;
    }
}

/// <summary>A request as the application made it. A GET has no body.</summary>
public sealed record SentRequest(string Url, string? Body);
