using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// Walks the scene tree onto a canvas. While a node draws itself, the drawing methods take points in that node's own space and
/// apply the opacity of the nodes above it.
/// </summary>
public sealed class Painter
{
    const int MostTints = 256;

    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint shapePaint = new();
    readonly SKPaint picturePaint = new();
    readonly Dictionary<Color, SKColorFilter> tints = [];
    SKCanvas canvas = null!;
    Matrix3x2 toPixels, worldToPixels, onCanvas;
    Rect visiblePixels, window;
    float pixelScale, alpha;

    /// <summary>The canvas, for shapes and text. Its origin is the node's pivot and, unlike the scene's, its y runs down.</summary>
    public SKCanvas Canvas
    {
        get
        {
            Use(FlipY * toPixels);
            return canvas;
        }
    }

    /// <summary>The rectangle that the node being drawn covers.</summary>
    public Rect Rect { get; private set; }

    /// <summary>A paint of the colour for <see cref="Canvas"/>, valid until the next call.</summary>
    public SKPaint Paint(Color color)
    {
        shapePaint.Reset();
        shapePaint.IsAntialias = true;
        shapePaint.ColorF = color.WithAlpha(color.A * alpha).ToSkia();
        return shapePaint;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) =>
        Canvas.DrawRoundRect(rect.Min.X, -rect.Max.Y, rect.Size.X, rect.Size.Y, cornerRadius, cornerRadius, Paint(color));

    /// <summary>Draws a picture that keeps its size from frame to frame; it lands on whole pixels when it can.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        var pixels = rect.Transformed(toPixels);
        if (tint.A <= 0 || !pixels.Overlaps(visiblePixels))
            return;
        var image = sprite.RasterOf(rect.Size * RasterScale(toPixels));
        var isUpright = toPixels is { M11: > 0, M12: 0, M21: 0, M22: < 0 };
        if (isUpright && Math.Abs(pixels.Size.X - image.Width) < 1 && Math.Abs(pixels.Size.Y - image.Height) < 1)
        {
            Use(Matrix3x2.Identity);
            canvas.DrawImage(image, MathF.Round(pixels.Min.X), MathF.Round(pixels.Min.Y), default, Tinted(tint, smoothEdges: false));
            return;
        }

        Canvas.DrawImage(image, ToSkia(rect), Smooth, Tinted(tint, smoothEdges: !isUpright));
    }

    /// <summary>
    /// Draws a picture whose size or angle changes all the time, as in an effect. Rotation is in degrees, and a negative
    /// width mirrors the picture.
    /// </summary>
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, Color tint, float rotation = 0)
    {
        if (tint.A <= 0)
            return;
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)) with { Translation = center };
        Use(Matrix3x2.CreateScale(size.X < 0 ? -1 : 1, -1) * place * toPixels);
        var image = sprite.RasterOf(sprite.NativeSize * pixelScale);
        canvas.DrawImage(image, ToSkia(Rect.Around(Vector2.Zero, Vector2.Abs(size))), Smooth, Tinted(tint, smoothEdges: false));
    }

    /// <summary>Stretches only the middle of a picture; a border of that many of its units keeps its shape.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, float border, Color tint)
    {
        if (tint.A <= 0 || rect.Size is not { X: > 0, Y: > 0 } || !rect.Transformed(toPixels).Overlaps(visiblePixels))
            return;
        var image = sprite.RasterOf(sprite.NativeSize * RasterScale(toPixels));
        var density = image.Width / sprite.NativeSize.X;
        var edge = Math.Min((int)MathF.Round(border * density), (Math.Min(image.Width, image.Height) - 1) / 2);
        // In a rectangle too small for two borders the corners shrink, and stay round.
        density = Math.Max(density, 2 * edge / Math.Min(rect.Size.X, rect.Size.Y));
        Use(Matrix3x2.CreateScale(1 / density) * FlipY * toPixels);
        canvas.DrawImageNinePatch(
            image,
            new SKRectI(edge, edge, image.Width - edge, image.Height - edge),
            ToSkia(new(rect.Min * density, rect.Max * density)),
            SKFilterMode.Linear,
            Tinted(tint, smoothEdges: false));
    }

    internal void PaintScreen(SKCanvas target, Node root, Screen screen)
    {
        target.Clear(SKColors.Black);
        PaintTree(target, root, screen.WindowRect, screen.WindowSize);
    }

    internal void PaintAlone(SKCanvas target, Node node, Vector2 pixelSize) => PaintTree(target, node, node.Rect, pixelSize);

    static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    void PaintTree(SKCanvas target, Node top, Rect area, Vector2 pixelSize)
    {
        (canvas, window, onCanvas) = (target, area, default);
        visiblePixels = new(Vector2.Zero, pixelSize);
        pixelScale = pixelSize.X / area.Size.X;
        worldToPixels = Matrix3x2.CreateTranslation(-area.Min.X, -area.Max.Y) * Matrix3x2.CreateScale(pixelSize / area.Size) * FlipY;
        using var restore = new SKAutoCanvasRestore(target);
        PaintContents(top, worldToPixels, 1);
    }

    void PaintContents(Node node, Matrix3x2 matrix, float opacity)
    {
        Enter(node, matrix, opacity);
        node.Draw(this);
        if (node.Children.Count == 0)
            return;

        var (outerPixels, outerScale) = (visiblePixels, pixelScale);
        if (node.HasSteadyScale)
            pixelScale *= node.Scale.X;
        if (node.Clips)
        {
            var clip = Rect.Transformed(toPixels);
            visiblePixels = new(Vector2.Max(clip.Min, outerPixels.Min), Vector2.Min(clip.Max, outerPixels.Max));
            canvas.Save();
            Canvas.ClipRect(ToSkia(Rect));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, Visible: true, IsDestroyed: false, Alpha: > 0 } child)
            {
                var childMatrix = Matrix3x2.CreateScale(child.LookScale) * child.LocalMatrix * matrix;
                if (childMatrix.GetDeterminant() != 0)
                    PaintContents(child, childMatrix, opacity * child.Alpha * child.LookAlpha);
            }
        }

        if (node.Clips)
        {
            canvas.Restore();
            (visiblePixels, onCanvas) = (outerPixels, default);
        }

        pixelScale = outerScale;
        Enter(node, matrix, opacity);
        node.DrawOverChildren(this);
    }

    void Enter(Node node, Matrix3x2 matrix, float opacity)
    {
        alpha = opacity;
        (toPixels, Rect) = node.FillsWindow ? (worldToPixels, window) : (matrix, node.Rect);
    }

    void Use(Matrix3x2 matrix)
    {
        if (matrix == onCanvas)
            return;
        onCanvas = matrix;
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
    }

    /// <summary>Pixels a unit to decode a picture at. Only a few values, so that a scale in motion decodes nothing anew.</summary>
    float RasterScale(Matrix3x2 matrix)
    {
        var scale = Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        return scale > 1.3f * pixelScale ? 2 * pixelScale : pixelScale;
    }

    SKPaint Tinted(Color tint, bool smoothEdges)
    {
        picturePaint.IsAntialias = smoothEdges;
        picturePaint.ColorF = Color.White.WithAlpha(tint.A * alpha).ToSkia();
        picturePaint.ColorFilter = tint is { R: 1, G: 1, B: 1 } ? null : FilterFor(tint.WithAlpha(1));
        return picturePaint;
    }

    SKColorFilter FilterFor(Color tint)
    {
        if (tints.Count == MostTints)
            tints.Clear();
        if (!tints.TryGetValue(tint, out var filter))
            tints[tint] = filter = SKColorFilter.CreateColorMatrix([tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, 1, 0]);
        return filter;
    }
}
