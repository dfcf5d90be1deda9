using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// Walks the scene tree and takes down what it draws. While a node draws itself, the drawing methods take points in that node's
/// own space and apply the opacity of the nodes above it.
/// </summary>
public sealed class Painter
{
    // Pixels by which a smoothed edge may reach beyond its shape.
    const float Fringe = 2;

    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly RasterCache rasters;
    readonly Rect window;
    readonly Matrix3x2 worldToPixels;
    readonly List<Mark> marks = [];
    readonly long windowPixels;
    // The display's number for the composition being painted, for the nodes to note; 0 paints without noting.
    readonly long composition;
    Matrix3x2 toPixels;
    SKRectI clip;
    float pixelScale, alpha;

    /// <param name="rasters">Where pictures come from.</param>
    /// <param name="area">What is in view, in the space of the tree's top node.</param>
    /// <param name="pixelSize">The size of that in pixels.</param>
    /// <param name="composition">The display's number for the scene being composed; 0 when what is painted will not be shown.</param>
    internal Painter(RasterCache rasters, Rect area, Vector2 pixelSize, long composition = 0)
    {
        (this.rasters, window, this.composition) = (rasters, area, composition);
        clip = new(0, 0, (int)pixelSize.X, (int)pixelSize.Y);
        windowPixels = (long)clip.Width * clip.Height;
        pixelScale = pixelSize.X / area.Size.X;
        worldToPixels = Matrix3x2.CreateTranslation(-area.Min.X, -area.Max.Y) * Matrix3x2.CreateScale(pixelSize / area.Size) * FlipY;
    }

    /// <summary>The rectangle that the node being drawn covers.</summary>
    public Rect Rect { get; private set; }

    internal Drawing Drawing => new(marks);

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) =>
        Add(new FillMark(cornerRadius, FlipY * toPixels, YDown(rect), Faded(color)));

    /// <summary>Joins the points with straight, round-ended strokes. The array must never change.</summary>
    public void DrawLine(Vector2[] points, float thickness, Color color)
    {
        var reach = new Vector2(thickness / 2);
        var box = new Rect(points.Aggregate(Vector2.Min) - reach, points.Aggregate(Vector2.Max) + reach);
        Add(new LineMark(points, thickness, FlipY * toPixels, YDown(box), Faded(color)));
    }

    /// <summary>
    /// Fills a shape with the origin of its data at the point, each of its units that many of the node's. Rotation is in degrees.
    /// </summary>
    public void FillShape(Shape shape, Vector2 center, float scale, Color color, float rotation = 0)
    {
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)) with { Translation = center };
        Add(new ShapeMark(shape, Matrix3x2.CreateScale(scale, -scale) * place * toPixels, Faded(color)));
    }

    /// <summary>Draws a picture that keeps its size from frame to frame; it lands on whole pixels when it can.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (IsLeftOut(ref sprite) || !Shows(rect, tint))
            return;
        var pixels = rect.Transformed(toPixels);
        var (raster, color) = InColour(rasters.Get(sprite, rect.Size * RasterScale()), Faded(tint));
        if (IsUpright && Math.Abs(pixels.Size.X - raster.Size.Width) < 1 && Math.Abs(pixels.Size.Y - raster.Size.Height) < 1)
        {
            Add(OnWholePixels(raster, pixels, color));
            return;
        }
        if (EnlargedCopy(raster, pixels, color) is { } copy)
        {
            Add(copy);
            return;
        }

        Add(new PictureMark(raster, FlipY * toPixels, YDown(rect), color) { SmoothsEdges = !IsUpright });
    }

    // A picture of fewer pixels than it covers, as a background in a large window, would be stretched in every frame; a copy
    // of that size is made once, as the stretching would make it, and put down pixel for pixel. None is larger than the window.
    PictureMark? EnlargedCopy(Raster raster, Rect pixels, Color color)
    {
        var size = new SKSizeI((int)MathF.Round(pixels.Size.X), (int)MathF.Round(pixels.Size.Y));
        var full = raster.Sprite.PixelSize;
        if (!IsUpright || raster.Size != full || (size.Width <= full.Width && size.Height <= full.Height)
            || (long)size.Width * size.Height > windowPixels)
            return null;
        return rasters.Made(raster.Sprite, raster.Look with { Size = size }) is { } copy ? OnWholePixels(copy, pixels, color) : null;
    }

    /// <summary>
    /// Draws a picture whose size or angle changes all the time, as in an effect. Rotation is in degrees, and a negative
    /// width mirrors the picture.
    /// </summary>
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, Color tint, float rotation = 0)
    {
        if (tint.A <= 0 || IsLeftOut(ref sprite))
            return;
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)) with { Translation = center };
        var (raster, color) = InColour(rasters.Get(sprite, sprite.NativeSize * pixelScale), Faded(tint));
        Add(new PictureMark(
            raster,
            Matrix3x2.CreateScale(size.X < 0 ? -1 : 1, -1) * place * toPixels,
            YDown(Rect.Around(Vector2.Zero, Vector2.Abs(size))),
            color));
    }

    /// <summary>Stretches only the middle of a picture; a border of that many of its units keeps its shape.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, float border, Color tint)
    {
        if (rect.Size is not { X: > 0, Y: > 0 } || IsLeftOut(ref sprite) || !Shows(rect, tint))
            return;
        var raster = rasters.Get(sprite, sprite.NativeSize * RasterScale());
        var density = raster.Size.Width / sprite.NativeSize.X;
        var edge = Math.Min((int)MathF.Round(border * density), (Math.Min(raster.Size.Width, raster.Size.Height) - 1) / 2);
        // In a rectangle too small for two borders the corners shrink, and stay round.
        density = Math.Max(density, 2 * edge / Math.Min(rect.Size.X, rect.Size.Y));
        if (SlicedCopy(raster, rect, density, edge, Faded(tint)) is { } copy)
        {
            Add(copy);
            return;
        }

        var matrix = Matrix3x2.CreateScale(1 / density) * FlipY * toPixels;
        Add(new SlicedMark(raster, edge, matrix, YDown(new(rect.Min * density, rect.Max * density)), Faded(tint)));
    }

    // An upright sliced picture keeps its size for most of its life, and is then drawn from a copy of that size, on whole pixels.
    PictureMark? SlicedCopy(Raster raster, Rect rect, float density, int edge, Color color)
    {
        if (!IsUpright)
            return null;
        var pixels = rect.Transformed(toPixels);
        var size = new SKSizeI((int)MathF.Round(pixels.Size.X), (int)MathF.Round(pixels.Size.Y));
        // A copy as large as a screen would cost more memory than its drawing costs time.
        if (size.Width < 1 || size.Height < 1 || (long)size.Width * size.Height > windowPixels / 4)
            return null;
        var slicing = new Slicing(raster.Size, edge, new Vector2(toPixels.M11, -toPixels.M22) / density);
        return rasters.Made(raster.Sprite, new(size, color.WithAlpha(1), slicing)) is { } copy
            ? OnWholePixels(copy, pixels, Color.White.WithAlpha(color.A))
            : null;
    }

    // A picture that cannot be read or decoded is drawn as its stand-in, or else as nothing, and what it would have covered as
    // if it were not there. Its size may be anything, as may the rectangle that a layout made from that size; neither is looked at.
    static bool IsLeftOut(ref Sprite sprite)
    {
        if (!sprite.IsBroken)
            return false;
        var standIn = sprite.StandInPicture();
        sprite.ReportBroken(isStoodIn: standIn is not null);
        if (standIn is null)
            return true;
        sprite = standIn;
        return false;
    }

    bool IsUpright => toPixels is { M11: > 0, M12: 0, M21: 0, M22: < 0 };

    // A raster of the size that it covers, put down pixel for pixel.
    static PictureMark OnWholePixels(Raster raster, Rect pixels, Color color) => new(
        raster,
        Matrix3x2.Identity,
        SKRect.Create(new SKPoint(MathF.Round(pixels.Min.X), MathF.Round(pixels.Min.Y)), raster.Size),
        color) { Filter = SKFilterMode.Nearest };

    /// <summary>Draws a line of text whose baseline begins at the point.</summary>
    internal void DrawText(SKTextBlob letters, Vector2 start, Color color) =>
        Add(new TextMark(letters, FlipY * Matrix3x2.CreateTranslation(start) * toPixels, Faded(color)));

    internal void PaintTree(Node top) => PaintContents(top, worldToPixels, 1);

    /// <summary>Paints a node and what is in it where it stands, as if it and the nodes above it were shown.</summary>
    internal void PaintBranch(Node top)
    {
        var matrix = Matrix3x2.Identity;
        for (var node = top; node.Parent is not null; node = node.Parent)
            matrix *= Matrix3x2.CreateScale(node.LookScale) * node.LocalMatrix;
        PaintContents(top, matrix * worldToPixels, 1);
    }

    static SKRect YDown(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    static SKRectI Rounded(Rect pixels, float margin = 0) =>
        SKRectI.Round(new(pixels.Min.X - margin, pixels.Min.Y - margin, pixels.Max.X + margin, pixels.Max.Y + margin));

    void PaintContents(Node node, Matrix3x2 matrix, float opacity)
    {
        if (composition > 0 && node.IsSeenWhole)
            NotePainted(node);
        Enter(node, matrix, opacity);
        node.Draw(this);
        if (node.Children.Count == 0)
            return;

        var (outerClip, outerScale) = (clip, pixelScale);
        if (node.HasSteadyScale)
            pixelScale *= node.Scale.X;
        if (node.Clips)
            clip = SKRectI.Intersect(clip, Rounded(Rect.Transformed(toPixels)));

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, Visible: true, IsDestroyed: false, Alpha: > 0 } child)
            {
                var childMatrix = Matrix3x2.CreateScale(child.LookScale) * child.LocalMatrix * matrix;
                if (childMatrix.GetDeterminant() != 0)
                    PaintContents(child, childMatrix, opacity * child.Alpha * child.LookAlpha);
            }
        }

        (clip, pixelScale) = (outerClip, outerScale);
        Enter(node, matrix, opacity);
        node.DrawOverChildren(this);
    }

    void NotePainted(Node screen)
    {
        if (screen.PaintedIn == 0 || screen.PaintedIn != composition - 1)
            screen.AppearedIn = composition;
        screen.PaintedIn = composition;
    }

    void Enter(Node node, Matrix3x2 matrix, float opacity)
    {
        alpha = opacity;
        (toPixels, Rect) = node.FillsWindow ? (worldToPixels, window) : (matrix, node.Rect);
    }

    internal void Add(Mark mark)
    {
        (mark.Clip, mark.Bounds) = (clip, SKRectI.Intersect(clip, Rounded(mark.PixelBox, Fringe)));
        if (mark is { Color.A: > 0, Bounds: { Width: > 0, Height: > 0 } })
            marks.Add(mark);
    }

    bool Shows(Rect rect, Color tint) => tint.A > 0 && Rounded(rect.Transformed(toPixels), Fringe).IntersectsWith(clip);

    Color Faded(Color color) => color.WithAlpha(color.A * alpha);

    // A picture that keeps its tint is drawn from a copy in that colour once there is one, which leaves only its opacity.
    (Raster, Color) InColour(Raster raster, Color tint) =>
        tint is { R: 1, G: 1, B: 1 } || rasters.Made(raster.Sprite, raster.Look with { Tint = tint.WithAlpha(1) }) is not { } tinted
            ? (raster, tint)
            : (tinted, Color.White.WithAlpha(tint.A));

    /// <summary>Pixels a unit to decode a picture at. Only a few values, so that a scale in motion decodes nothing anew.</summary>
    float RasterScale()
    {
        var scale = Math.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());
        return scale > 1.3f * pixelScale ? 2 * pixelScale : pixelScale;
    }
}
