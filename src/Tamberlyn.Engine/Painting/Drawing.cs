using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>What one frame shows: its marks, from the bottom up.</summary>
sealed class Drawing(List<Mark> marks)
{
    IReadOnlyList<Mark> Marks => marks;

    /// <summary>The drawing without the marks of these pictures, in the same order.</summary>
    public Drawing Without(IEnumerable<Raster> pictures)
    {
        var left = pictures.ToHashSet();
        return new(marks.FindAll(mark => mark switch
        {
            PictureMark picture => !left.Contains(picture.Raster),
            SlicedMark sliced => !left.Contains(sliced.Raster),
            _ => true,
        }));
    }

    /// <summary>Puts into the area every pixel in which the two may differ; nothing when they are alike.</summary>
    public void ChangeFrom(Drawing earlier, ChangedArea changed)
    {
        changed.Clear();
        // Most frames differ in a few neighbouring marks, so what they begin and end with is set aside first.
        var (before, after) = (earlier.Marks, Marks);
        var (shorter, head, tail) = (Math.Min(before.Count, after.Count), 0, 0);
        while (head < shorter && before[head] == after[head])
            head++;
        while (head + tail < shorter && before[^(tail + 1)] == after[^(tail + 1)])
            tail++;
        Difference([.. before.Take(head..^tail)], [.. after.Take(head..^tail)], changed);
    }

    /// <summary>Draws what lies within the canvas's clip, leaving out all that an opaque picture hides.</summary>
    /// <returns>
    /// What the first mark that threw threw, or null. A mark that throws is left out, and those above it are drawn all the same.
    /// </returns>
    public Exception? DrawOn(SKCanvas canvas, Paints paints, SKColor ground)
    {
        var area = canvas.DeviceClipBounds;
        var lowest = marks.FindLastIndex(mark => mark.Hides(area));
        if (lowest < 0)
            canvas.Clear(ground);

        using var restore = new SKAutoCanvasRestore(canvas);
        SKRectI? clip = null;
        Exception? fault = null;
        for (var i = Math.Max(lowest, 0); i < marks.Count; i++)
        {
            var mark = marks[i];
            if (!mark.Bounds.IntersectsWith(area))
                continue;
            if (mark.Clip != clip)
            {
                clip = mark.Clip;
                canvas.Restore();
                canvas.Save();
                canvas.ClipRect(mark.Clip);
            }

            var matrix = mark.Matrix;
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            // A guard that costs nothing until a mark throws; the canvas's matrix and clip are set anew for the next mark.
            try
            {
                mark.Draw(canvas, paints);
            }
            catch (Exception exception)
            {
                fault ??= exception;
            }
        }
        return fault;
    }

    /// <summary>Pairs equal marks in their order. Those left over have come, gone or changed places in that order.</summary>
    static void Difference(List<Mark> before, List<Mark> after, ChangedArea changed)
    {
        var (inBefore, inAfter) = (before.ToHashSet(), after.ToHashSet());
        for (int old = 0, now = 0; old < before.Count || now < after.Count;)
        {
            if (old < before.Count && now < after.Count && before[old] == after[now])
                (old, now) = (old + 1, now + 1);
            else if (now < after.Count && (old == before.Count || (!inBefore.Contains(after[now]) && inAfter.Contains(before[old]))))
                Include(after[now++]);
            else
                Include(before[old++]);
        }

        void Include(Mark mark) => changed.Add(mark.Bounds);
    }
}
