using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using WebRequest = Tamberlyn.Engine.WebRequest;

namespace Tamberlyn.Testing;

/// <summary>The ways in which a real server lets a request down.</summary>
public enum ServerFault
{
    Slow,
    Refused,
    Error500,
    Truncated,
    Oversized,
}

/// <summary>A request as it came over the wire.</summary>
/// <param name="Line">The method and the target: "GET /get-game?type=1".</param>
/// <param name="ContentType">Null without a body.</param>
/// <param name="Body">Empty without one.</param>
public sealed record WireRequest(string Line, string? ContentType, string Body);

/// <summary>
/// A real HTTP server on loopback that gives every request the same answer, or serves a folder. A fault spoils only the
/// delivery, so a client that overlooks it is caught using the body.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    const int TooLong = WebRequest.LargestBody + 1;

    readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly CancellationTokenSource stopping = new();
    readonly Func<string, byte[]?> contentAt;
    readonly ServerFault? fault;
    readonly Func<string, bool> trickles = _ => false;
    readonly int firstBytes;
    readonly Channel<int> moreBytes = Channel.CreateUnbounded<int>();

    public LoopbackServer(string body = "", ServerFault? fault = null)
        : this(_ => Encoding.UTF8.GetBytes(body.PadRight(fault == ServerFault.Oversized ? TooLong : 0)), fault)
    {
    }

    LoopbackServer(Func<string, byte[]?> contentAt, ServerFault? fault)
        : this(contentAt, fault, _ => false, 0)
    {
    }

    LoopbackServer(Func<string, byte[]?> contentAt, ServerFault? fault, Func<string, bool> trickles, int firstBytes)
    {
        (this.contentAt, this.fault, this.trickles, this.firstBytes) = (contentAt, fault, trickles, firstBytes);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Url = $"http://{listener.LocalEndPoint}";
        // A port that is held but not listened on refuses, and no other test can be given it.
        if (fault == ServerFault.Refused)
            return;
        listener.Listen();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    public ConcurrentQueue<WireRequest> Requests { get; } = new();

    /// <summary>A plain static server: a path is a file of the folder, and any other is not found.</summary>
    public static LoopbackServer OfFolder(string folder) =>
        new(path => File.Exists(folder + path) ? File.ReadAllBytes(folder + path) : null, fault: null);

    /// <summary>
    /// Serves a folder as <see cref="OfFolder(string)"/> does, but of a path that <paramref name="trickles"/> picks sends the
    /// headers and the first bytes at once, and then each further part only when <see cref="Trickle"/> lets it go.
    /// </summary>
    public static LoopbackServer OfFolder(string folder, Func<string, bool> trickles, int firstBytes) =>
        new(path => File.Exists(folder + path) ? File.ReadAllBytes(folder + path) : null, fault: null, trickles, firstBytes);

    /// <summary>Lets the answer that is trickling send this many bytes more.</summary>
    public void Trickle(int bytes) => moreBytes.Writer.TryWrite(bytes);

    /// <summary>Options under which the setting of that name, such as "KlondikeServerUrl", points here.</summary>
    public DriverOptions As(string setting) =>
        new() { Settings = new Dictionary<string, string> { [setting] = Url } };

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    static async Task<WireRequest> Read(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var line = await reader.ReadLineAsync() ?? throw new EndOfStreamException();
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var content = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (content.Length > 0)
            await reader.ReadBlockAsync(content);
        return new(line[..line.LastIndexOf(' ')], headers.GetValueOrDefault("Content-Type"), new(content));
    }

    async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptAsync(stopping.Token));
    }

    async Task Answer(Socket client)
    {
        await using var stream = new NetworkStream(client, ownsSocket: true);
        var request = await Read(stream);
        Requests.Enqueue(request);
        if (fault == ServerFault.Slow)
            await Task.Delay(Timeout.Infinite, stopping.Token);

        var path = request.Line.Split(' ')[1];
        var content = contentAt(path);
        var status = fault == ServerFault.Error500 ? "500 Internal Server Error" : content is null ? "404 Not Found" : "200 OK";
        content ??= [];
        var promised = content.Length + (fault == ServerFault.Truncated ? 1 : 0);
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {promised}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        if (!trickles(path))
        {
            await stream.WriteAsync(content, stopping.Token);
            return;
        }

        var sent = 0;
        for (var part = firstBytes; sent < content.Length; part = await moreBytes.Reader.ReadAsync(stopping.Token))
        {
            part = Math.Min(part, content.Length - sent);
            await stream.WriteAsync(content.AsMemory(sent, part), stopping.Token);
            await stream.FlushAsync(stopping.Token);
            sent += part;
        }
    }
}
