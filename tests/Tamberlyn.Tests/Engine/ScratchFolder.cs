namespace Tamberlyn.Tests.Engine;

/// <summary>A temporary folder, with a log that remembers what was written to it.</summary>
sealed class ScratchFolder : ILog, IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("tamberlyn-").FullName;

    public List<string> Logged { get; } = [];

    public string this[string path] => Path.Combine(Root, path);

    public void Write(LogLevel level, string message) => Logged.Add(message);

    public void Fault(Exception exception) => Assert.Fail(exception.ToString());

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
