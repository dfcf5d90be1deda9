using SkiaSharp;

namespace Playtest;

/// <summary>
/// The least that a card game could do with the same libraries: a background and some card images, all of them already the size
/// at which they are shown and drawn on whole pixels, with no scene, no text and no rules.
/// </summary>
sealed class Floor : IDisposable
{
    const int Columns = 10, Rows = 22, ColumnPitch = 124, RowPitch = 24, Margin = 30;

    readonly GameWindow window;
    readonly SKImage background;
    readonly List<SKImage> faces = [];
    readonly string[] faceFiles = Directory.GetFiles(Asset("Face/classic1"));
    int frame;

    public Floor(GameWindow window)
    {
        this.window = window;
        background = Load(Asset("Table/horizon/classic1.jpg"), window.PixelSize);
    }

    public void Show(int cards)
    {
        while (faces.Count < Math.Min(cards, faceFiles.Length))
            faces.Add(Load(faceFiles[faces.Count], PokerCard.NativeSize));

        var sway = frame++ % RowPitch;
        window.Surface.Present(canvas =>
        {
            canvas.DrawImage(background, 0, 0, default(SKSamplingOptions));
            for (var i = 0; i < cards; i++)
            {
                var (row, column) = Math.DivRem(i, Columns);
                var (x, y) = (Margin + column * ColumnPitch, Margin + row % Rows * RowPitch + sway);
                canvas.DrawImage(faces[i % faces.Count], x, y, default(SKSamplingOptions));
            }
        });
    }

    public void Dispose()
    {
        background.Dispose();
        faces.ForEach(face => face.Dispose());
    }

    static string Asset(string path) => Path.Combine(AppContext.BaseDirectory, "assets/Textures/Res", path);

    static SKImage Load(string file, Vector2 size)
    {
        using var whole = SKBitmap.Decode(file);
        using var sized = whole.Resize(whole.Info.WithSize((int)size.X, (int)size.Y), new SKSamplingOptions(SKFilterMode.Linear));
        sized.SetImmutable();
        return SKImage.FromBitmap(sized);
    }
}
