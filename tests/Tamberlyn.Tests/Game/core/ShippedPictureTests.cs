/*
 * Tests what the game shows when a shipped picture is garbled, cut short or missing: it warns
 * without repeating itself, logs no fault, and goes on with that picture left out or, for a card's
 * face, a plain one in its place. AssetsWithDamaged builds a temporary asset folder, mostly of
 * links, with chosen files spoilt, and a Driver then runs on it. The log is searched for the
 * warning, and two of the tests also read pixels from screenshots. A test deletes its folder in a
 * finally block, after the games using it are disposed.
 */
using SkiaSharp;

namespace Tamberlyn.Tests.Game.core;

public sealed class ShippedPictureTests
{
    /// <summary>
    /// Both tables are spoilt, but the window's shape decides which one is shown, so the test looks
    /// for the warning about that one and the back.
    /// </summary>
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
            // The same deal on the undamaged assets is the measure: the king and the button must
            // look alike in both runs to within 2 colour levels, while the table must be there in
            // one and black in the other.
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
            // This game is disposed on return, so the log, the picture and the pixel areas are
            // handed out. One screenshot is thrown away first, so the game is drawn more than
            // once, and a warning given with each drawing would show up as a repeat.
            using var game = Driver.Klondike("KD", options: options);
            game.Advance(2);
            game.Screenshot().Dispose();
            var (king, back) = (game.Card("KD").WorldRect, game.Find("Back").WorldRect);
            log = game.Log;
            // World y points up, so one card height below the king's centre lies on the table,
            // half a card under the king's lower edge.
            return new(
                game.Screenshot(),
                [PixelsOf(Rect.Around(king.Center, king.Size / 2)), PixelsOf(Rect.Around(back.Center, back.Size / 2))],
                PixelsOf(Rect.Around(king.Center - new Vector2(0, king.Size.Y), Vector2.One)).Location);

            SKRectI PixelsOf(Rect world)
            {
                // Minimum and maximum are worked out again in pixels, as the lower corner in the
                // world need not have the smaller pixel coordinates.
                var (a, b) = (game.Stage.Screen.ToPixel(world.Min), game.Stage.Screen.ToPixel(world.Max));
                return new((int)Math.Min(a.X, b.X), (int)Math.Min(a.Y, b.Y), (int)Math.Max(a.X, b.X), (int)Math.Max(a.Y, b.Y));
            }
        }
    }

    [Fact]
    public void A_shipped_picture_cut_short_is_told_once_and_left_out()
    {
        // What is left is the true beginning of the file, unlike the random bytes used above, and
        // the warning must then say that it is cut short.
        const int BytesLeft = 100;
        string[] logo = ["Textures/UI/Logo.png", "Textures/UI/HomeLandscape.jpg"];
        string[] cardAndIcon = ["Textures/Res/Face/classic1/classic1_d13.png", "Textures/UI/Icons/Undo.png"];
        var assets = AssetsWithDamaged([.. logo, .. cardAndIcon], whole => whole[..BytesLeft]);
        try
        {
            // The logo pictures are checked at the home and the card and icon at a table, so two
            // games are run, the first closed before the second begins.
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
            // Drawn twice, so that a warning given with each drawing would be counted twice.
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

    [Theory]
    [InlineData("Textures/UI/Logo.png")]
    [InlineData("Textures/Res/Face/classic1/classic1_s13.png")]
    [InlineData("Textures/Res/Table/horizon/classic1.jpg")]
    public void A_missing_shipped_picture_is_told_once_with_its_whole_path_and_the_game_is_played(string missing)
    {
        var assets = AssetsWithDamaged([missing], _ => null);
        try
        {
            // The splash, which shows the logo, and then a deal from the home.
            using var splash = new Driver(new() { AssetFolder = assets });
            splash.Screenshot().Dispose();
            using var game = Driver.AtHome(new() { AssetFolder = assets }).OpenGame(CommonSetting.Mode.Solitaire);
            game.CheckKlondikeTable();
            game.Screenshot().Dispose();
            game.Quit();

            // The warning names the full path without its extension, followed by both endings, so
            // the extension is taken off here.
            var stem = Path.Combine(assets, Path.ChangeExtension(missing, null));
            // A picture may be needed by the splash, by the game or by both, so a run may warn
            // once or not at all, but one of them must. ToList carries out the fault checks and
            // counts here, instead of anew for each assertion below.
            var told = new[] { splash, game }.Select(run =>
            {
                Assert.Equal(0, run.Log.FaultCount);
                return run.Log.Lines.Count(line => line is { Level: LogLevel.Warning, Message: var message }
                    && message.Contains(stem + ".png or .jpg", StringComparison.Ordinal)
                    && message.Contains("No such file", StringComparison.Ordinal));
            }).ToList();
            Assert.All(told, times => Assert.InRange(times, 0, 1));
            Assert.Contains(1, told);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_face_up_card_whose_face_is_missing_or_damaged_shows_its_rank_and_suit_and_is_played(bool isCutShort)
    {
        const string Face = "Textures/Res/Face/classic1/classic1_d13.png";
        var assets = AssetsWithDamaged([Face], whole => isCutShort ? whole[..(whole.Length / 2)] : null);
        try
        {
            // The king lies in the waste and the columns are empty, so that the tap at the end has
            // a column to send it to.
            using var game = Driver.Klondike("", waste: "KD", options: new() { WindowSize = new(1280, 720), AssetFolder = assets });
            game.Advance(2);
            game.Screenshot().Dispose();
            using var shown = game.Screenshot();
            var king = game.Card("KD");
            var card = king.WorldRect;
            Assert.False(king.IsBack);

            // Paper everywhere but for the ink; red ink where a printed face has the rank, the suit and the middle pip.
            var unit = card.Size / PokerCard.NativeSize;
            // Boxes are measured from the card's centre in the units of PokerCard.NativeSize, y
            // upwards, and unit scales them to the card as laid out. Paper must cover three
            // quarters of the large box. In the three small ones red takes 15 to 80 percent, which
            // rules out both a blank box and a solid one.
            Assert.InRange(Share(shown, Box(-48, 64, 48, -64), IsPaper), 0.75, 1);
            foreach (var (left, top, right, bottom) in new[] { (-46f, 60f, -21f, 34f), (21f, 60f, 46f, 36f), (-22f, 14f, 22f, -30f) })
                Assert.InRange(Share(shown, Box(left, top, right, bottom), IsRedInk), 0.15, 0.8);
            Assert.Equal(0, game.Log.FaultCount);
            Assert.Single(game.Log.Lines, line => line is { Level: LogLevel.Warning, Message: var message }
                && message.Contains(Face, StringComparison.Ordinal) && message.Contains("a plain one stands in", StringComparison.Ordinal));

            // Played as any king: from the waste to an empty column.
            var waste = king.CardColumn;
            game.Tap(king);
            game.Settle();
            Assert.NotEqual(waste, king.CardColumn);

            Rect Box(float left, float top, float right, float bottom) =>
                new(card.Center + new Vector2(left, bottom) * unit, card.Center + new Vector2(right, top) * unit);

            SKRectI PixelsOf(Rect world)
            {
                var (a, b) = (game.Stage.Screen.ToPixel(world.Min), game.Stage.Screen.ToPixel(world.Max));
                return new((int)Math.Min(a.X, b.X), (int)Math.Min(a.Y, b.Y), (int)Math.Max(a.X, b.X), (int)Math.Max(a.Y, b.Y));
            }

            double Share(SKBitmap picture, Rect world, Func<SKColor, bool> test)
            {
                var area = PixelsOf(world);
                var count = 0;
                for (var y = area.Top; y < area.Bottom; y++)
                {
                    for (var x = area.Left; x < area.Right; x++)
                        count += test(picture.GetPixel(x, y)) ? 1 : 0;
                }
                return (double)count / (area.Width * area.Height);
            }
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }

        static bool IsPaper(SKColor pixel) => pixel is { Red: > 225, Green: > 225, Blue: > 215 };

        static bool IsRedInk(SKColor pixel) => pixel is { Red: > 150, Green: < 90, Blue: < 100 };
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
                // Red, green and blue are compared apart and the widest gap is kept, so a single
                // wrong pixel is enough to show. Alpha is not looked at.
                worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }
        return worst;
    }

    // The shipped files, each of the damaged ones replaced by what the damage makes of its bytes, by default bytes that are no
    // picture, or left out where it makes none. Links stand for all the others.
    internal static string AssetsWithDamaged(string[] damaged, Func<byte[], byte[]?>? damage = null)
    {
        // A call makes a new folder, which the caller must delete. A recursive delete removes
        // links without following them, so the shipped files stay.
        var root = Directory.CreateTempSubdirectory("tamberlyn-assets-").FullName;
        Mirror(Driver.AssetFolder, root);
        return root;

        void Mirror(string from, string to)
        {
            foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
            {
                // The path is taken from the root of the assets even deep in the recursion, with
                // forward slashes, to match the names that tests pass in. A name that matches no
                // entry spoils nothing and raises no error.
                var relative = Path.GetRelativePath(Driver.AssetFolder, entry.FullName).Replace('\\', '/');
                var target = Path.Combine(to, entry.Name);
                if (Array.IndexOf(damaged, relative) >= 0)
                {
                    var bytes = damage is null ? Garbled(relative) : damage(File.ReadAllBytes(entry.FullName));
                    if (bytes is not null)
                        File.WriteAllBytes(target, bytes);
                }
                else if (Array.Exists(damaged, path => path.StartsWith(relative + "/", StringComparison.Ordinal)))
                {
                    // A folder with a damaged file somewhere inside must be a real one, as writing
                    // through a linked folder would overwrite the shipped file. For
                    // Textures/UI/Logo.png, Textures and Textures/UI are created, Logo.png is
                    // replaced and the entries beside them are linked, whole folders included.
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
            // The seed is the path's length, so a given file gets the same bytes on each run.
            new Random(relative.Length).NextBytes(bytes);
            return bytes;
        }
    }
}
