using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// Shows text in its rectangle, in smaller letters when it would not fit. A width or height of zero sets no limit, and the text
/// is then aligned to the node's position.
/// </summary>
public class Text : Graphic
{
    // The font's capitals are this much of its size; centring them looks level where centring the whole line does not.
    const float CapHeight = 0.714f;
    const float SmallestShare = 0.5f;

    Block? block;

    public Text(string value = "", float fontSize = 28) => (Value, FontSize) = (value, fontSize);

    public string Value { get; set => Restyle(ref field, value); }

    public float FontSize { get; set => Restyle(ref field, value); }

    public bool Bold { get; set => Restyle(ref field, value); }

    /// <summary>Breaks lines between words at the rectangle's width. "\n" always breaks.</summary>
    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>Within a <see cref="Layout"/> the rectangle takes the height of the text.</summary>
    public bool FitsHeight { get; set => Restyle(ref field, value); }

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineSpacing { get; set => Restyle(ref field, value); } = 1.3f;

    /// <summary>Where the text lies in the rectangle: one of <see cref="Anchors"/>.</summary>
    public Vector2 Align { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>The colour of a copy just under the letters, which lifts them off a picture.</summary>
    public Color Shadow { get; set => Change(ref field, value); } = Color.Clear;

    /// <summary>The size that the letters take up.</summary>
    public Vector2 TextSize => CurrentBlock().Size;

    protected internal override void Draw(Painter painter)
    {
        if (Value.Length == 0 || Color.A <= 0)
            return;
        var text = CurrentBlock();
        if (Shadow.A > 0)
            DrawLines(painter, text, Shadow.WithAlpha(Shadow.A * Color.A), drop: Math.Max(1, text.FontSize / 16));
        DrawLines(painter, text, Color, drop: 0);
    }

    protected override Node CopyLook() => new Text(Value, FontSize)
    {
        Color = Color, Bold = Bold, Wraps = Wraps, LineSpacing = LineSpacing, Align = Align, Shadow = Shadow,
    };

    protected override void OnDestroy() => DropBlock();

    void DrawLines(Painter painter, Block text, Color color, float drop)
    {
        var rect = painter.Rect;
        var lineHeight = text.FontSize * LineSpacing;
        var top = rect.Min.Y + (rect.Size.Y - text.Size.Y) * Align.Y + text.Size.Y;
        var baseline = top - (lineHeight + text.FontSize * CapHeight) / 2 - drop;
        foreach (var (letters, width) in text.Lines)
        {
            if (letters is not null)
                painter.DrawText(letters, new(rect.Min.X + (rect.Size.X - width) * Align.X, baseline), color);
            baseline -= lineHeight;
        }
    }

    void Restyle<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            DropBlock();
    }

    void DropBlock()
    {
        foreach (var (letters, _) in block?.Lines ?? [])
            letters?.Dispose();
        block = null;
    }

    Block CurrentBlock()
    {
        var limit = new Vector2(Width > 0 ? Width : float.MaxValue, Height > 0 && !FitsHeight ? Height : float.MaxValue);
        if (block?.Limit == limit)
            return block;
        DropBlock();

        // A font that stands in for the bold one may have no bold cut: its letters are then made heavier.
        var typeface = Resources.Font(Bold);
        using var font = new SKFont(typeface, FontSize)
        {
            Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None,
            Embolden = Bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold,
        };
        while (true)
        {
            var lines = Value.Split('\n').SelectMany(paragraph => Break(paragraph, font, Wraps ? limit.X : float.MaxValue)).ToList();
            var size = new Vector2(lines.Max(line => font.MeasureText(line)), lines.Count * font.Size * LineSpacing);
            var inkHeight = size.Y - font.Size * (LineSpacing - 1);
            if ((size.X <= limit.X && inkHeight <= limit.Y) || font.Size <= FontSize * SmallestShare)
                return block = new(limit, font.Size, size, lines.ConvertAll(line => (SKTextBlob.Create(line, font), font.MeasureText(line))));
            font.Size -= 1;
        }
    }

    static IEnumerable<string> Break(string paragraph, SKFont font, float width)
    {
        string? line = null;
        foreach (var word in paragraph.Split(' '))
        {
            if (line is not null && font.MeasureText($"{line} {word}") > width)
            {
                yield return line;
                line = null;
            }

            line = line is null ? word : $"{line} {word}";
        }

        yield return line ?? "";
    }

    sealed record Block(Vector2 Limit, float FontSize, Vector2 Size, List<(SKTextBlob? Letters, float Width)> Lines);
}
