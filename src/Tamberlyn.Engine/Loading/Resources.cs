using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>The files shipped with the application, by their path under the asset folder without extension.</summary>
public sealed class Resources
{
    static readonly string[] PictureExtensions = [".png", ".jpg"];
    static readonly string[] TextExtensions = [".txt", ".json"];

    readonly string root = Host.Current.AssetFolder;
    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, Sprite> missing = [];
    SKTypeface? regular, bold;

    static Resources Instance => Singletons.GetOrCreate(static () => new Resources());

    /// <summary>
    /// A picture that is shipped. Its pixels are read when it is first drawn. One whose file is missing, as after an install cut
    /// short, is broken as a damaged one is: told of once, with the whole path, and left out.
    /// </summary>
    public static Sprite Sprite(string path)
    {
        if (FindSprite(path) is { } found)
            return found;
        var self = Instance;
        if (!self.missing.TryGetValue(path, out var sprite))
            self.missing[path] = sprite = Engine.Sprite.Missing($"{Path.Combine(self.root, path)}{string.Join(" or ", PictureExtensions)}");
        return sprite;
    }

    public static Sprite? FindSprite(string path)
    {
        var self = Instance;
        if (!self.sprites.TryGetValue(path, out var sprite) && self.Locate(path, PictureExtensions) is { } file)
            self.sprites[path] = sprite = Engine.Sprite.FromFile(file);
        return sprite;
    }

    public static string? Text(string path) => Instance.Locate(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The names of the resources in a folder, sorted; none when there is no such folder.</summary>
    public static IReadOnlyList<string> NamesIn(string folder) =>
        new DirectoryInfo(Path.Combine(Instance.root, folder)) is { Exists: true } directory
            ? [.. directory.EnumerateFiles().Select(file => Path.GetFileNameWithoutExtension(file.Name)).Order(StringComparer.Ordinal)]
            : [];

    internal static SKTypeface Font(bool isBold) =>
        isBold ? Instance.bold ??= Instance.LoadFont("Bold") : Instance.regular ??= Instance.LoadFont("Regular");

    // Without its font the game would measure its words and draw none of them: the system's own font stands in.
    SKTypeface LoadFont(string name)
    {
        var path = Path.Combine(root, "Fonts", name + ".ttf");
        if (SKTypeface.FromFile(path) is { } font)
            return font;
        var why = File.Exists(path) ? "it is no font" : "No such file";
        Log.Warning($"The font {path} cannot be read, and the system's own is used instead: {why}");
        return SKTypeface.Default;
    }

    string? Locate(string path, string[] extensions)
    {
        var stem = Path.Combine(root, path);
        return Array.Find(extensions, extension => File.Exists(stem + extension)) is { } found ? stem + found : null;
    }
}
