using SkiaSharp;

namespace Tamberlyn.Tests.Game.core;

public sealed class ShippedPictureTests
{
    static readonly string[] Damaged =
        ["Textures/Res/Table/horizon/classic1.jpg", "Textures/Res/Table/verticle/classic1.jpg", "Textures/Res/Back/classic1.png"];

    [Theory]
    [InlineData(1280, 720, "horizon")]
    [InlineData(720, 1280, "verticle")]
    public void A_damaged_table_or_back_is_told_once_and_left_out_and_the_cards_and_the_bar_are_drawn(int width, int height, string table)
    {
        var assets = AssetsWithDamaged(Damaged);
        try
        {
            using var whole = Shown(Driver.AssetFolder, out _);
            using var damaged = Shown(assets, out var log);

            Assert.Equal(0, log.FaultCount);
            foreach (var path in new[] { $"Table/{table}/classic1.jpg", "Back/classic1.png" })
                Assert.Single(log.Lines, line => line is { Level: LogLevel.Warning } && line.Message.Contains(path, StringComparison.Ordinal));
            // The king and the bar's Back are as they are with nothing damaged; the table under the king shows nothing.
            foreach (var area in damaged.Areas)
                Assert.InRange(Difference(whole.Picture, damaged.Picture, area), 0, 2);
            Assert.Equal(SKColors.Black, damaged.Picture.GetPixel(damaged.BelowTheKing.X, damaged.BelowTheKing.Y));
            Assert.NotEqual(SKColors.Black, whole.Picture.GetPixel(whole.BelowTheKing.X, whole.BelowTheKing.Y));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }

        Screenful Shown(string assets, out RecordedLog log)
        {
            // The copies made of pictures are held back, so that both games are drawn without them whenever they would be made.
            var options = new DriverOptions { WindowSize = new(width, height), AssetFolder = assets, Decodes = new() };
            using var game = Driver.Klondike("KD", options: options);
            game.Advance(2);
            game.Screenshot().Dispose();
            var (king, back) = (game.Card("KD").WorldRect, game.Find("Back").WorldRect);
            log = game.Log;
            return new(
                game.Screenshot(),
                [PixelsOf(Rect.Around(king.Center, king.Size / 2)), PixelsOf(Rect.Around(back.Center, back.Size / 2))],
                PixelsOf(Rect.Around(king.Center - new Vector2(0, king.Size.Y), Vector2.One)).Location);

            SKRectI PixelsOf(Rect world)
            {
                var (a, b) = (game.Stage.Screen.ToPixel(world.Min), game.Stage.Screen.ToPixel(world.Max));
                return new((int)Math.Min(a.X, b.X), (int)Math.Min(a.Y, b.Y), (int)Math.Max(a.X, b.X), (int)Math.Max(a.Y, b.Y));
            }
        }
    }

    [Fact]
    public void A_shipped_picture_cut_short_is_told_once_and_left_out()
    {
        const int BytesLeft = 100;
        string[] logo = ["Textures/UI/Logo.png"];
        string[] cardAndIcon = ["Textures/Res/Face/classic1/classic1_d13.png", "Textures/UI/Icons/Undo.png"];
        var assets = AssetsWithDamaged([.. logo, .. cardAndIcon], whole => whole[..BytesLeft]);
        try
        {
            using (var home = Driver.AtHome(new() { AssetFolder = assets }))
                AssertToldOnce(home, logo);
            using var game = Driver.Klondike("KD", options: new() { AssetFolder = assets });
            game.Advance(2);
            AssertToldOnce(game, cardAndIcon);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }

        static void AssertToldOnce(Driver game, string[] paths)
        {
            game.Screenshot().Dispose();
            game.Screenshot().Dispose();
            Assert.Equal(0, game.Log.FaultCount);
            foreach (var path in paths)
            {
                Assert.Single(game.Log.Lines, line => line is { Level: LogLevel.Warning, Message: var message }
                    && message.Contains(path, StringComparison.Ordinal)
                    && message.Contains("cut short", StringComparison.Ordinal));
            }
        }
    }

    sealed record Screenful(SKBitmap Picture, SKRectI[] Areas, SKPointI BelowTheKing) : IDisposable
    {
        public void Dispose() => Picture.Dispose();
    }

    // The largest difference of a colour's level between the two pictures within the area.
    static int Difference(SKBitmap one, SKBitmap other, SKRectI area)
    {
        var worst = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }
        return worst;
    }

    // The shipped files, each of the damaged ones replaced by what the damage makes of its bytes, by default bytes that are no
    // picture. Links stand for all the others.
    static string AssetsWithDamaged(string[] damaged, Func<byte[], byte[]>? damage = null)
    {
        var root = Directory.CreateTempSubdirectory("tamberlyn-assets-").FullName;
        Mirror(Driver.AssetFolder, root);
        return root;

        void Mirror(string from, string to)
        {
            foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
            {
                var relative = Path.GetRelativePath(Driver.AssetFolder, entry.FullName).Replace('\\', '/');
                var target = Path.Combine(to, entry.Name);
                if (Array.IndexOf(damaged, relative) >= 0)
                {
                    File.WriteAllBytes(target, damage?.Invoke(File.ReadAllBytes(entry.FullName)) ?? Garbled(relative));
                }
                else if (Array.Exists(damaged, path => path.StartsWith(relative + "/", StringComparison.Ordinal)))
                {
                    Mirror(entry.FullName, Directory.CreateDirectory(target).FullName);
                }
                else
                {
                    File.CreateSymbolicLink(target, entry.FullName);
                }
            }
        }

        static byte[] Garbled(string relative)
        {
            var bytes = new byte[5_000];
            new Random(relative.Length).NextBytes(bytes);
            return bytes;
        }
    }
}
