using SkiaSharp;

namespace Tamberlyn.Tests.Engine;

public sealed class ShippedFontTests : IDisposable
{
    const string Words = "Klondike";

    readonly ScratchFolder assets = new();

    public void Dispose() => assets.Dispose();

    [Fact]
    public void A_damaged_or_missing_font_is_told_once_and_words_are_drawn_in_the_systems_own()
    {
        // The regular font damaged, and the bold one gone.
        Directory.CreateDirectory(assets["Fonts"]);
        var damaged = new byte[5_000];
        new Random(3).NextBytes(damaged);
        File.WriteAllBytes(assets["Fonts/Regular.ttf"], damaged);
        using var app = new Driver(new() { WindowSize = new(1280, 720), BuildScene = _ => { }, AssetFolder = assets.Root });

        var texts = new[] { new Text(Words, 40).At(0, 100), new Text(Words, 40) { Bold = true }.At(0, -100), new Text(Words, 20) };
        foreach (var text in texts)
            app.Add(text);
        using var shown = app.Screenshot();

        foreach (var text in texts)
        {
            Assert.InRange(text.TextSize.X, text.FontSize, float.MaxValue);
            Assert.InRange(LitPixels(shown, text), 100, int.MaxValue);
        }
        Assert.Equal(0, app.Log.FaultCount);
        foreach (var font in new[] { "Regular.ttf", "Bold.ttf" })
        {
            Assert.Single(app.Log.Lines, line => line is { Level: LogLevel.Warning }
                && line.Message.Contains(Path.Combine(assets.Root, "Fonts", font), StringComparison.Ordinal));
        }

        int LitPixels(SKBitmap picture, Text text)
        {
            // Around the letters, twice their size: pixels bright enough to be ink on the black ground.
            var (size, centre) = (new Vector2(text.TextSize.X, text.FontSize) * 2, app.Stage.Screen.ToPixel(text.WorldRect.Center));
            var lit = 0;
            for (var y = (int)(centre.Y - size.Y / 2); y < centre.Y + size.Y / 2; y++)
            {
                for (var x = (int)(centre.X - size.X / 2); x < centre.X + size.X / 2; x++)
                    lit += picture.GetPixel(x, y).Red > 128 ? 1 : 0;
            }
            return lit;
        }
    }
}
