using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>The files shipped with the application, by their path under the asset folder without extension.</summary>
public sealed class Resources
{
    static readonly string[] PictureExtensions = [".png", ".jpg"];
    static readonly string[] TextExtensions = [".txt", ".json"];

    // The weights of the shipped fonts: Regular.ttf is the medium cut of the family.
    const int RegularWeight = 500, BoldWeight = 700;

    static readonly string[] SansSerifFamilies =
        ["sans-serif", "DejaVu Sans", "Noto Sans", "Liberation Sans", "Open Sans", "Segoe UI", "Arial", "Helvetica Neue", "Helvetica"];

    readonly string root = Host.Current.AssetFolder;
    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, Sprite> missing = [];
    // The texts found not to read, each told of once.
    readonly HashSet<string> unreadTexts = [];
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
            self.missing[path] = sprite = Engine.Sprite.Missing(self.Named(path, PictureExtensions));
        return sprite;
    }

    public static Sprite? FindSprite(string path)
    {
        var self = Instance;
        if (!self.sprites.TryGetValue(path, out var sprite) && self.Locate(path, PictureExtensions) is { } file)
            self.sprites[path] = sprite = Engine.Sprite.FromFile(file);
        return sprite;
    }

    /// <summary>
    /// A shipped text; null where its file is missing or cannot be read, which is told once with its whole path, and the caller
    /// does without it.
    /// </summary>
    public static string? Text(string path)
    {
        var self = Instance;
        try
        {
            return File.ReadAllText(self.Locate(path, TextExtensions) ?? throw new FileNotFoundException("No such file"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (self.unreadTexts.Add(path))
                Log.Warning($"The text {self.Named(path, TextExtensions)} cannot be read, and is done without: {error.Message}");
            return null;
        }
    }

    /// <summary>The names of the resources in a folder, sorted; none when there is no such folder.</summary>
    public static IReadOnlyList<string> NamesIn(string folder) =>
        new DirectoryInfo(Path.Combine(Instance.root, folder)) is { Exists: true } directory
            ? [.. directory.EnumerateFiles().Select(file => Path.GetFileNameWithoutExtension(file.Name)).Order(StringComparer.Ordinal)]
            : [];

    internal static SKTypeface Font(bool isBold) =>
        isBold ? Instance.bold ??= Instance.LoadFont("Bold", BoldWeight) : Instance.regular ??= Instance.LoadFont("Regular", RegularWeight);

    // Without its font the game would measure its words and draw none of them: the system's sans-serif family stands in, at
    // the weight of the file it replaces.
    SKTypeface LoadFont(string name, int weight)
    {
        var path = Path.Combine(root, "Fonts", name + ".ttf");
        if (SKTypeface.FromFile(path) is { } font)
            return font;
        var why = new FileInfo(path) switch
        {
            { Exists: false } => "No such file",
            { Length: 0 } => "it is empty",
            _ => "it is no font",
        };
        var standIn = SansSerif(weight);
        Log.Warning($"The font {path} cannot be read, and the system's {standIn.FamilyName} is used instead: {why}");
        return standIn;
    }

    // The generic name first, which a system that knows its own fonts answers; then the families that the usual systems come
    // with, for one that only lists the files it has. The system's default family is the last resort.
    static SKTypeface SansSerif(int weight)
    {
        foreach (var family in SansSerifFamilies)
        {
            if (Host.Current.SystemFont(family, weight) is { } font)
                return font;
        }
        return SKTypeface.FromFamilyName(null, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright) ?? SKTypeface.Default;
    }

    // The whole path of a resource, with the extensions that it may have: "/…/Textures/UI/Logo.png or .jpg".
    string Named(string path, string[] extensions) => Path.Combine(root, path) + string.Join(" or ", extensions);

    string? Locate(string path, string[] extensions)
    {
        var stem = Path.Combine(root, path);
        return Array.Find(extensions, extension => File.Exists(stem + extension)) is { } found ? stem + found : null;
    }
}
