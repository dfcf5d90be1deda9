using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>The paints that marks are drawn with. Each is valid until the next is asked for.</summary>
sealed class Paints
{
    const int MostTints = 256;

    readonly SKPaint solid = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    readonly SKPaint picture = new();
    readonly Dictionary<Color, SKColorFilter> tints = [];

    public SKPaint Solid(Color color, float lineThickness = 0)
    {
        (solid.ColorF, solid.StrokeWidth) = (color.ToSkia(), lineThickness);
        return solid;
    }

    /// <summary>Null for a picture that is drawn as it is.</summary>
    public SKPaint? Tinted(Color tint, bool smoothEdges)
    {
        if (tint == Color.White && !smoothEdges)
            return null;
        picture.IsAntialias = smoothEdges;
        picture.ColorF = Color.White.WithAlpha(tint.A).ToSkia();
        picture.ColorFilter = tint is { R: 1, G: 1, B: 1 } ? null : FilterFor(tint.WithAlpha(1));
        return picture;
    }

    SKColorFilter FilterFor(Color tint)
    {
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            tints.Clear();
        return tints[tint] = Modulate(tint);
    }

    // Multiplying the premultiplied colour, as this does, gives what scaling the plain one would, without undoing the
    // premultiplication at every pixel: a turning picture of rays costs a third less to draw in software.
    public static SKColorFilter Modulate(Color tint) => SKColorFilter.CreateBlendMode((SKColor)tint.ToSkia(), SKBlendMode.Modulate);
}
