namespace Tamberlyn.Game;

/// <summary>The curve along which cards jump.</summary>
public static class Bezier
{
    /// <summary>The point at <paramref name="t"/>, from 0 to 1, of the way from p0 to p2 that bends towards p1.</summary>
    public static Vector2 GetBezier3(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);

    /// <summary>That many points of the curve, without its start and with its end.</summary>
    public static Vector2[] Path(Vector2 start, Vector2 control, Vector2 end, int points) =>
        [.. Enumerable.Range(1, points).Select(point => GetBezier3(start, control, end, (float)point / points))];
}
