/*
 * Gives nodes their rectangles, built from a pivot point and boxed again after a transform.
 */
namespace Tamberlyn.Engine;

/// <summary>An upright rectangle, by its lowest and highest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>
    /// Pivot is a fraction of size: position (10, 10), size (4, 2), pivot (0.5, 0) give corners (8,
    /// 10) and (12, 12).
    /// </summary>
    public static Rect At(Vector2 position, Vector2 size, Vector2 pivot) =>
        new(position - size * pivot, position + size * (Vector2.One - pivot));

    public static Rect Around(Vector2 center, Vector2 size) => At(center, size, Anchors.Center);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, though Contains
    /// accepts points on it.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The upright box around the transformed rectangle.</summary>
    public Rect Transformed(Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new(matrix.M11, matrix.M12)) * Size.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * Size.Y);
}
