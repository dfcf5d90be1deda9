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
        if (Hold(item, bytes))
            return true;
        Log.Warning($"Dropped the unreadable cache file {path}.");
        Host.Current.Files.Delete(path);
        return false;
    }

    /// <summary>Keeps a download in memory and in the cache; false, keeping nothing, when it is not what was asked for.</summary>
    internal static bool Accept(ThemeManager.LoadItem item, byte[] bytes)
    {
        if (!Hold(item, bytes))
            return false;
        var file = item switch
        {
            { isAsset: true } => bytes,
            { mode: Table, IsThumb: false } => Picture(item).EncodeJpeg(),
            _ => Picture(item).EncodePng(),
        };
        Host.Current.Files.Write(ThemeResourcePath.Cache(item), file);
        return true;
    }

    static bool IsHeld(ThemeManager.LoadItem item) =>
        item.isAsset ? Held.FaceSets.ContainsKey(item.calledbackKey) : Held.Pictures.ContainsKey(item.calledbackKey);

    static bool Hold(ThemeManager.LoadItem item, byte[] bytes)
    {
        if (item.isAsset && FaceBundle.Open(bytes, item.name) is { } set)
            Held.FaceSets.TryAdd(item.calledbackKey, set);
        else if (!item.isAsset && Sprite.Decode(bytes) is { } picture)
            Held.Pictures.TryAdd(item.calledbackKey, picture);
        return IsHeld(item);
    }

    static Sprite Picture(ThemeManager.LoadItem item) => Held.Pictures[item.calledbackKey];

    sealed class Memory
    {
        public Dictionary<string, Sprite> Pictures { get; } = [];

        public Dictionary<string, Dictionary<string, Sprite>> FaceSets { get; } = [];
    }
}
