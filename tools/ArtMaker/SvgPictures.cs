using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace ArtMaker;

/// <summary>
/// The pictures drawn by hand: art/Textures/X.svg becomes assets/Textures/X.png, and X.jpg.svg becomes X.jpg.
/// An SVG's width and height are its size in canvas units. Its texts name the font family "Open Sans".
/// </summary>
static class SvgPictures
{
    const int JpegQuality = 90;

    public static IEnumerable<Picture> All() =>
        from file in Directory.EnumerateFiles(Path.Combine(Picture.SourceFolder, "Textures"), "*.svg", SearchOption.AllDirectories)
        let name = Path.GetRelativePath(Picture.SourceFolder, file).Replace('\\', '/')[..^".svg".Length]
        let isJpeg = name.EndsWith(".jpg", StringComparison.Ordinal)
        select new Picture(
            isJpeg ? name : name + ".png",
            () => Render(File.ReadAllText(file), isJpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png));

    public static byte[] Render(
        string markup, SKEncodedImageFormat format, float density = Picture.Density, int quality = JpegQuality)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new Lettering()];
        var drawing = svg.FromSvg(markup) ?? throw new InvalidDataException("The SVG is empty.");
        var size = drawing.CullRect.Size;
        using var surface = SKSurface.Create(
            new SKImageInfo((int)MathF.Round(size.Width * density), (int)MathF.Round(size.Height * density)));
        surface.Canvas.Scale(density);
        surface.Canvas.DrawPicture(drawing);
        using var image = surface.Snapshot();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>Gives every text the packaged font, so that the pictures do not depend on the machine's fonts.</summary>
    sealed class Lettering : ITypefaceProvider
    {
        static readonly SKTypeface Face = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Lettering.ttf"));

        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Face;
    }
}
