using SkiaSharp;

namespace Tamberlyn.Testing;

/// <summary>Covers the whole window with a mark that throws whenever it is painted, as no mark of the game should.</summary>
public sealed class UndrawableNode : Node
{
    protected internal override void Draw(Painter painter) =>
        painter.Add(new Undrawable(SKRect.Create(-100_000, -100_000, 200_000, 200_000)));

    sealed record Undrawable(SKRect Box) : Mark(Matrix3x2.Identity, Box, Color.White)
    {
        public override void Draw(SKCanvas canvas, Paints paints) => throw new InvalidOperationException("A mark that cannot be painted");
    }
}
