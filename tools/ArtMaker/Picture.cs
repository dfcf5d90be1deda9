namespace ArtMaker;

/// <summary>One generated file: its path under assets/ and how to make its bytes.</summary>
sealed record Picture(string Path, Func<byte[]> Render)
{
    public const string SourceFolder = "art";

    /// <summary>Pixels for each canvas unit, so that pictures stay sharp in a window twice the reference size.</summary>
    public const int Density = 2;

    public void Write()
    {
        var file = System.IO.Path.Combine("assets", Path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Render());
    }
}
