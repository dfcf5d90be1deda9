using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// The pixels in which two frames differ, as a few rectangles that do not overlap. A card that moves at one end of the table
/// while the clock ticks at the other then has two small parts painted, rather than the box around both.
/// </summary>
sealed class ChangedArea
{
    // Each part is a walk of the drawing, and a rectangle handed to the window: more would cost more than the pixels they spare.
    const int MostParts = 8;

    // Two parts are painted as one when the box around them is at most this many pixels larger than they are together.
    const long SparedPixelsWorthAPart = 64 * 64;

    readonly List<SKRectI> parts = [];

    /// <summary>None overlaps another, so that each may be painted on a thread of its own.</summary>
    public IReadOnlyList<SKRectI> Parts => parts;

    /// <summary>The box around every part.</summary>
    public SKRectI Bounds { get; private set; }

    public void Clear()
    {
        parts.Clear();
        Bounds = SKRectI.Empty;
    }

    public void Add(SKRectI rect)
    {
        if (rect.IsEmpty)
            return;
        Bounds = Bounds.IsEmpty ? rect : SKRectI.Union(Bounds, rect);
        Join(rect);
        while (parts.Count > MostParts)
            JoinClosestPair();
    }

    // Takes into the rectangle each part that it overlaps or nearly meets; the larger rectangle may then reach others.
    void Join(SKRectI rect)
    {
        for (var i = 0; i < parts.Count;)
        {
            if (rect.IntersectsWith(parts[i]) || Waste(rect, parts[i]) <= SparedPixelsWorthAPart)
            {
                rect = SKRectI.Union(rect, parts[i]);
                parts.RemoveAt(i);
                i = 0;
            }
            else
            {
                i++;
            }
        }
        parts.Add(rect);
    }

    void JoinClosestPair()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                if (Waste(parts[i], parts[j]) is var waste && waste < least)
                    (first, second, least) = (i, j, waste);
            }
        }
        var joined = SKRectI.Union(parts[first], parts[second]);
        parts.RemoveAt(second);
        parts.RemoveAt(first);
        Join(joined);
    }

    // The pixels that the box around two parts adds to theirs.
    static long Waste(SKRectI one, SKRectI other) => Area(SKRectI.Union(one, other)) - Area(one) - Area(other);

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
