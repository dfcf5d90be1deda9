using System.IO.Compression;

namespace ArtMaker.Themes;

/// <summary>
/// Where each theme's files go. Built-in themes lie under Textures; the others lie under ThemeStorage at the paths the game
/// downloads them by, so that the folder can be served as it is by any static HTTP server.
/// </summary>
static class ThemePictures
{
    const string Storage = "ThemeStorage";

    /// <summary>Every entry of a bundle carries this date, so that the same faces always give the same bytes.</summary>
    static readonly DateTimeOffset BundleDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static IEnumerable<Picture> All() =>
    [
        .. BuiltIn(new Theme("classic1")), .. BuiltIn(new Theme("classic2")),
        .. Downloadable(new Theme("spring")), .. Downloadable(new Theme("summer")),
    ];

    static IEnumerable<Picture> BuiltIn(Theme theme) =>
    [
        .. BackAndCardThumbs("Textures", theme),
        .. Card.Pack.Select(card =>
            new Picture($"Textures/Res/Face/{theme.Name}/{theme.SpriteName(card)}.png", () => theme.Face(card))),
        new($"Textures/Res/Table/verticle/{theme.Name}.jpg", () => theme.Table(portrait: true)),
        new($"Textures/Res/Table/horizon/{theme.Name}.jpg", () => theme.Table(portrait: false)),
        new($"Textures/ThemeThumb/Table/{theme.Name}.png", theme.TableThumb),
    ];

    static IEnumerable<Picture> Downloadable(Theme theme) =>
    [
        .. BackAndCardThumbs(Storage, theme),
        new($"{Storage}/Res/Android/Face/{theme.Name}.ab", () => FaceBundle(theme)),
        new($"{Storage}/Res/Table/Verticle/{theme.Name}.jpg", () => theme.Table(portrait: true)),
        new($"{Storage}/Res/Table/Horizon/{theme.Name}.jpg", () => theme.Table(portrait: false)),
        new($"{Storage}/ThemeThumb/Table/Verticle/{theme.Name}.png", theme.TableThumb),
        new($"{Storage}/ThemeThumb/Table/Horizon/{theme.Name}.png", theme.TableThumb),
    ];

    static IEnumerable<Picture> BackAndCardThumbs(string root, Theme theme) =>
    [
        new($"{root}/Res/Back/{theme.Name}.png", theme.Back),
        new($"{root}/ThemeThumb/Theme/{theme.Name}.png", theme.ThemeThumb),
        new($"{root}/ThemeThumb/CardFace/{theme.Name}.png", theme.FaceThumb),
        new($"{root}/ThemeThumb/CardBack/{theme.Name}.png", theme.BackThumb),
    ];

    static byte[] FaceBundle(Theme theme)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var card in Card.Pack)
            {
                var entry = zip.CreateEntry($"{theme.SpriteName(card)}.png", CompressionLevel.NoCompression);
                entry.LastWriteTime = BundleDate;
                using var content = entry.Open();
                content.Write(theme.Face(card));
            }
        }
        return bytes.ToArray();
    }
}
