using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>The stage as the window shows it. The host calls <see cref="Compose"/>, and then has the change painted.</summary>
public sealed class Display
{
    // Decoded pictures are kept up to this many times the window's pixels: enough for a game and the home screen. Each window
    // of them is nearly four megabytes at 1280 x 720, and eight were a fifth of the game's memory.
    const int WindowsOfRasters = 4;

    readonly Stage stage;
    readonly RasterCache rasters = new();
    readonly Paints paints = new();
    Drawing drawing = new([]);

    internal Display(Stage stage) => this.stage = stage;

    /// <summary>Takes down the scene as it is now, and gives the box around the pixels that have changed since the last time.</summary>
    /// <param name="exactly">
    /// Every picture gets its final sharpness. Otherwise one whose size has changed is stretched until it has been decoded anew.
    /// </param>
    public SKRectI Compose(bool exactly = false)
    {
        var (screen, earlier) = (stage.Screen, drawing);
        rasters.BeginDrawing(allowStandIns: !exactly);
        var painter = new Painter(rasters, screen.WindowRect, screen.WindowSize);
        stage.Guard(stage.Root, painter.PaintTree);
        drawing = painter.Drawing;
        rasters.Trim((long)(WindowsOfRasters * screen.WindowSize.X * screen.WindowSize.Y));

        stage.NeedsPaint = rasters.HasStandIns;
        if (rasters.HasStandIns)
            stage.WakeIn(0);
        return drawing.ChangeFrom(earlier);
    }

    /// <summary>Paints what was last composed, as far as it lies within the canvas's clip.</summary>
    public void Paint(SKCanvas canvas) => stage.Guard(() => drawing.DrawOn(canvas, paints, SKColors.Black));
}
