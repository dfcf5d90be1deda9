/*
 * Starts a driver on an asset folder whose two font files are damaged, empty or missing, and
 * checks that words are still drawn, with the system's font in their place. The default font
 * lookup is wrapped so that each request is noted and then answered as usual. The screenshot shows
 * whether there is ink, the noted requests show the family and weights, and the log shows one
 * warning for each file.
 */
using SkiaSharp;

namespace Tamberlyn.Tests.Engine;

public sealed class ShippedFontTests : IDisposable
{
    const string Words = "Klondike";

    /// <summary>
    /// The test framework creates a new instance of the class for each case, so every case starts
    /// with an empty folder.
    /// </summary>
    readonly ScratchFolder assets = new();

    public void Dispose() => assets.Dispose();

    [Theory]
    [InlineData("damaged", "it is no font")]
    [InlineData("empty", "it is empty")]
    [InlineData("missing", "No such file")]
    public void A_damaged_or_missing_font_is_told_once_and_words_are_drawn_in_the_systems_sans_serif_at_its_weight(
        string damage, string why)
    {
        Directory.CreateDirectory(assets["Fonts"]);
        var fonts = new[] { ("Regular.ttf", 500), ("Bold.ttf", 700) };
        foreach (var (font, _) in fonts)
        {
            var damaged = new byte[5_000];
            // The fixed seed gives the same bytes on every run, and the same ones to both files.
            new Random(3).NextBytes(damaged);
            if (damage != "missing")
                File.WriteAllBytes(assets["Fonts/" + font], damage == "empty" ? [] : damaged);
        }
        var system = new DriverOptions().SystemFont;
        List<(string Family, int Weight)> asked = [];
        using var app = new Driver(new()
        {
            WindowSize = new(1280, 720), BuildScene = _ => { }, AssetFolder = assets.Root,
            SystemFont = (family, weight) =>
            {
                asked.Add((family, weight));
                return system(family, weight);
            },
        });

        // Two of the texts are regular and one is bold, yet only one request per weight is
        // expected below, so texts of one weight must share the font found.
        var texts = new[] { new Text(Words, 40).At(0, 100), new Text(Words, 40) { Bold = true }.At(0, -100), new Text(Words, 20) };
        foreach (var text in texts)
            app.Add(text);
        using var shown = app.Screenshot();

        foreach (var text in texts)
        {
            // Eight letters are wider than the font is high, so a text that measured as nothing,
            // or nearly so, fails here.
            Assert.InRange(text.TextSize.X, text.FontSize, float.MaxValue);
            Assert.InRange(LitPixels(shown, text), 100, int.MaxValue);
        }
        Assert.Equal(0, app.Log.FaultCount);
        // The family by its generic name, at the weight of each file: the medium cut of the family, and its bold one.
        Assert.Equal([("sans-serif", 500), ("sans-serif", 700)], asked.Order());
        foreach (var (font, _) in fonts)
        {
            // The path ties each warning to its own file, and exactly one may match, even for the
            // regular font that two texts use.
            Assert.Single(app.Log.Lines, line => line is { Level: LogLevel.Warning, Message: var message }
                && message.Contains(Path.Combine(assets.Root, "Fonts", font), StringComparison.Ordinal)
                && message.EndsWith(why, StringComparison.Ordinal));
        }

        // Counts within a box centred on the text. At one pixel per unit a text of size 40 gets 80
        // rows, which is 60 to 140 units from the middle for those at 100 and -100, so no box
        // takes in another text's ink.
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
