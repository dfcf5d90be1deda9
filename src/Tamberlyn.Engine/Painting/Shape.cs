using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// An outline to be filled, such as a suit's: SVG path data, in units in which y runs down. It is kept as its text, which
/// nothing changes; each canvas that fills it makes a path of its own from that.
/// </summary>
public sealed class Shape
{
    public Shape(string pathData)
    {
        PathData = pathData;
        using var path = Parsed();
        Bounds = path.Bounds;
    }

    public string PathData { get; }

    /// <summary>In the units of the data.</summary>
    internal SKRect Bounds { get; }

    internal SKPath Parsed() => SKPath.ParseSvgPathData(PathData) ?? throw new ArgumentException($"No path: {PathData}");
}
