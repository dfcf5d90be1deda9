using System.Net;

namespace Tamberlyn.Services;

/// <summary>Serves the files under one folder, and nothing outside it.</summary>
sealed class FileStorage(string folder)
{
    public async Task<HttpResponseMessage> Serve(string escapedPath, CancellationToken cancellation)
    {
        var names = escapedPath.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString).ToArray();
        var file = Path.Join([folder, .. names]);
        return names.All(IsPlainName) && File.Exists(file)
            ? Reply.Bytes(await File.ReadAllBytesAsync(file, cancellation).ConfigureAwait(false))
            : Reply.Empty(HttpStatusCode.NotFound);
    }

    // Both separators and the drive colon are refused everywhere, so that an address means the same on every platform.
    static bool IsPlainName(string name) => !name.StartsWith('.') && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;
}
