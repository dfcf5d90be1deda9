using Pictures = System.Collections.Generic.Dictionary<string, Tamberlyn.Engine.Sprite>;

namespace Tamberlyn.Game;

// Downloaded resources: as files in the data folder, and once read, in memory for the rest of the run.
public static partial class Res
{
    static Memory Held => Singletons.GetOrCreate(() => new Memory());

    /// <summary>Brings the item into memory from its cache file; false when there is none. A damaged file is deleted.</summary>
    internal static bool LoadFromCache(ThemeManager.LoadItem item)
    {
        if (IsHeld(item))
            return true;
        var path = ThemeResourcePath.Cache(item);
        if (!ThemeResourcePath.IsPlainName(item.name) || Host.Current.Files.Read(path) is not { } bytes)
            return false;
        if (item.isAsset)
            Log.Debug("+++ " + path);
        if (Unpack(item, bytes) is { } pictures)
            return Hold(item, pictures);
        Log.Warning($"Dropped the unreadable cache file {path}.");
        Host.Current.Files.Delete(path);
        return false;
    }

    /// <summary>
    /// Checks a download and writes it to the cache, both in the background. The outcome is for <see cref="Hold"/>; it is null,
    /// and nothing is written, when the download is not what was asked for.
    /// </summary>
    internal static Job<Pictures?> Accept(ThemeManager.LoadItem item, byte[] bytes)
    {
        var (files, path) = (Host.Current.Files, ThemeResourcePath.Cache(item));
        return new(() =>
        {
            if (Unpack(item, bytes) is not { } pictures)
                return null;
            files.Write(path, item switch
            {
                { isAsset: true } => bytes,
                { mode: Table, IsThumb: false } => pictures[item.name].EncodeJpeg(),
                _ => pictures[item.name].EncodePng(),
            });
            return pictures;
        });
    }

    /// <summary>Keeps the item's pictures, if there are any, and tells whether it is now in memory.</summary>
    internal static bool Hold(ThemeManager.LoadItem item, Pictures? pictures)
    {
        if (pictures is not null)
            Held.TryAdd(item.calledbackKey, pictures);
        return IsHeld(item);
    }

    static bool IsHeld(ThemeManager.LoadItem item) => Held.ContainsKey(item.calledbackKey);

    /// <summary>A face set's pictures, or the item's one picture under its own name; null unless all are whole.</summary>
    static Pictures? Unpack(ThemeManager.LoadItem item, byte[] bytes) =>
        item.isAsset ? FaceBundle.Open(bytes, item.name)
        : Sprite.Decode(bytes) is { } picture ? new() { [item.name] = picture }
        : null;

    static Sprite Picture(ThemeManager.LoadItem item) => Held[item.calledbackKey][item.name];

    /// <summary>The pictures of each item, by its key.</summary>
    sealed class Memory : Dictionary<string, Pictures>;
}
