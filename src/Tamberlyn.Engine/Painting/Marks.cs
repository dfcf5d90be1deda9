using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// One thing that is drawn. Equal marks give equal pixels, which is how the change between two frames is found.
/// <para>
/// <see cref="Draw"/> runs on several painting threads at once, one for each band of rows, each with a canvas and paints of
/// its own. A mark may share between them only what Skia never changes once it is made: images, through a raster, and text
/// blobs. It holds no path, paint, bitmap, canvas or filter of its own: Skia works some of them out lazily as they are first
/// drawn, as a path does its bounds, which two bands at once race over. What else it needs it takes from the paints it is given.
/// </para>
/// </summary>
/// <param name="Matrix">From the mark's own space, in which y runs down, to pixels.</param>
/// <param name="Box">What the mark covers, in its own space.</param>
/// <param name="Color">With the opacity of the nodes above.</param>
abstract record Mark(Matrix3x2 Matrix, SKRect Box, Color Color)
{
    /// <summary>The pixels at which it is cut off.</summary>
    public SKRectI Clip { get; set; }

    /// <summary>The pixels that it may touch.</summary>
    public SKRectI Bounds { get; set; }

    public Rect PixelBox => new Rect(new(Box.Left, Box.Top), new(Box.Right, Box.Bottom)).Transformed(Matrix);

    /// <summary>Nothing that lies under the mark shows anywhere in the area.</summary>
    public virtual bool Hides(SKRectI area) => false;

    public abstract void Draw(SKCanvas canvas, Paints paints);
}

sealed record PictureMark(Raster Raster, Matrix3x2 Matrix, SKRect Box, Color Color) : Mark(Matrix, Box, Color)
{
    public SKFilterMode Filter { get; init; } = SKFilterMode.Linear;

    public bool SmoothsEdges { get; init; }

    // A picture that could not be decoded hides nothing: it is drawn as nothing.
    public override bool Hides(SKRectI area) =>
        Raster.Sprite.IsOpaque && Color.A >= 1 && Matrix is { M12: 0, M21: 0 } && Clip.Contains(area) && PixelBox is var box
        && SKRectI.Round(new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y)).Contains(area) && Raster.Image is not null;

    public override void Draw(SKCanvas canvas, Paints paints)
    {
        if (Raster.Image is { } image)
            canvas.DrawImage(image, Box, new SKSamplingOptions(Filter), paints.Tinted(Color, SmoothsEdges));
    }
}

/// <summary>A picture of which a border of <paramref name="Edge"/> pixels keeps its shape.</summary>
sealed record SlicedMark(Raster Raster, int Edge, Matrix3x2 Matrix, SKRect Box, Color Color) : Mark(Matrix, Box, Color)
{
    public override void Draw(SKCanvas canvas, Paints paints)
    {
        if (Raster.Image is not { } image)
            return;
        var middle = new SKRectI(Edge, Edge, Raster.Size.Width - Edge, Raster.Size.Height - Edge);
        canvas.DrawImageNinePatch(image, middle, Box, SKFilterMode.Linear, paints.Tinted(Color, smoothEdges: false));
    }
}

sealed record FillMark(float CornerRadius, Matrix3x2 Matrix, SKRect Box, Color Color) : Mark(Matrix, Box, Color)
{
    public override void Draw(SKCanvas canvas, Paints paints) =>
        canvas.DrawRoundRect(Box, CornerRadius, CornerRadius, paints.Solid(Color));
}

/// <summary>A shape filled in one colour. It makes its path anew whenever it is drawn, on the canvas's own thread.</summary>
sealed record ShapeMark(Shape Shape, Matrix3x2 Matrix, Color Color) : Mark(Matrix, Shape.Bounds, Color)
{
    public override void Draw(SKCanvas canvas, Paints paints)
    {
        using var path = Shape.Parsed();
        canvas.DrawPath(path, paints.Solid(Color));
    }
}

sealed record TextMark(SKTextBlob Letters, Matrix3x2 Matrix, Color Color) : Mark(Matrix, Letters.Bounds, Color)
{
    public override void Draw(SKCanvas canvas, Paints paints) => canvas.DrawText(Letters, 0, 0, paints.Solid(Color));
}

sealed record LineMark(Vector2[] Points, float Thickness, Matrix3x2 Matrix, SKRect Box, Color Color) : Mark(Matrix, Box, Color)
{
    public override void Draw(SKCanvas canvas, Paints paints) => canvas.DrawPoints(
        SKPointMode.Polygon, Array.ConvertAll(Points, point => new SKPoint(point.X, -point.Y)), paints.Solid(Color, Thickness));
}
