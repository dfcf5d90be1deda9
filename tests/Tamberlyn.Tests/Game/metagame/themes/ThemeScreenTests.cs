/*
 * Tests choosing and buying themes, tables, card faces and card backs, on the home page and in the
 * popup over a running game. A choice passes through payment, the download of its pictures behind
 * the loading overlay, and only then the change of the four chosen indices, so the tests delay or
 * fail network answers to look between these stages. Prices, purse and choice are compared
 * together, since a purchase can stand although the choice has not changed. A second group turns
 * the window to check that the lists and the coin offer remain wholly visible.
 */
using System.Net;

namespace Tamberlyn.Tests.Metagame;

public class ThemeScreenTests
{
    static CommonSetting Settings => CommonSetting.Instance;

    /// <summary>
    /// The order is theme, background, card face, card back. Choosing a theme sets all four to one
    /// index, (2, 2, 2, 2) for spring, while choosing a single part changes only its own place.
    /// </summary>
    static (int, int, int, int) Chosen => (Settings.Themes, Settings.Background, Settings.CardFace, Settings.CardBack);

    /// <summary>
    /// The steps between the rows give the parts' prices: owning the table saves 480, four fifths
    /// of 600; owning the face saves 640, four fifths of 800; the back alone costs 320, four fifths
    /// of 400. Together that is 1800, and four fifths of it is 1440.
    /// </summary>
    [Theory]
    [InlineData("", 1440)]
    [InlineData("Table2", 960)]
    [InlineData("CardFace2", 800)]
    [InlineData("Table2 CardFace2", 320)]
    [InlineData("Table2 CardFace2 CardBack2", 0)]
    public void A_theme_costs_four_fifths_of_the_parts_that_the_player_lacks(string owned, int price)
    {
        using var game = AtThemes(coins: 1440, () => Array.ForEach(owned.Split(' '), key => GameHelper.SetUnlock(key, 1)));

        game.ChooseItem("Theme spring");

        Assert.Equal((1440 - price, (2, 2, 2, 2)), (PlayerData.Instance.Coins, Chosen));
        Assert.All(ThemeKind.All, kind => Assert.True(kind.IsUnlocked(2)));
    }

    [Fact]
    public void One_coin_short_buys_nothing_and_offers_coins()
    {
        using var game = AtThemes(coins: 1439).ChooseItem("Theme spring");

        Assert.Equal((1439, (0, 0, 0, 0)), (PlayerData.Instance.Coins, Chosen));
        Assert.Equal(Config.UITag.Waring, GameHelper.viewStack.Top);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_offer_of_coins_leaves_the_preview_whole_and_turns_with_the_window(int shape)
    {
        using var game = AtThemes(coins: 1439, options: new() { WindowSize = Screen.Shapes[shape] }).ChooseItem("Theme spring");
        LeavesThePreviewWhole(game);

        // Moves three shapes on, wrapping round at the end of the list so that the index stays
        // valid.
        game.Resize(Screen.Shapes[(shape + 3) % Screen.Shapes.Count]);
        game.Settle();
        LeavesThePreviewWhole(game);

        static void LeavesThePreviewWhole(Driver game)
        {
            // World rectangles are used because the preview and the offer sit in different
            // branches of the tree.
            var preview = game.Stage.Root.Tree().OfType<ThemePreview>().Single().WorldRect;
            var offer = game.Stage.Root.Tree().OfType<Popup>().Single(popup => popup.Name == "Popup.Coins");
            Assert.True(offer.IsOpen);
            Assert.False(offer.Panel.WorldRect.Overlaps(preview), $"The offer covers {offer.Panel.WorldRect}.");
            Assert.All(offer.Panel.Tree().OfType<Button>(), button => Assert.True(game.CanReach(button), button.Name));
        }
    }

    [Fact]
    public void A_double_click_buys_once_and_the_purchase_survives_a_power_cut()
    {
        using var game = AtThemes(coins: 5000).Click("Backs");
        // The point is looked up once, before the first tap. Both taps then land on it without
        // settling in between, so the second arrives while the first purchase is still under way.
        var point = game.Reach(game.ItemButton("CardBack summer"));

        game.TapAt(point);
        game.TapAt(point);
        game.Settle();
        game.RelaunchAfterKill().PastSplash();

        // 5000 less 400 for one card back. A second charge would leave 4200.
        Assert.Equal((4600, (0, 0, 0, 3)), (PlayerData.Instance.Coins, Chosen));
        Assert.True(ThemeKind.CardBack.IsUnlocked(3));
    }

    [Fact]
    public void A_choice_waits_behind_the_overlay_for_its_last_picture()
    {
        using var game = AtThemes(coins: 5000).ChooseItem("Theme spring");
        game.Advance(1);
        // Only the card back's pictures are slow. The rest of the theme is there at once, which
        // would expose a choice that is applied piece by piece.
        game.Network.Delay = request => request.Url.Contains("/Res/Back/") ? 5 : 0;

        game.ChooseItem("Theme summer");
        Assert.Equal((2, 2, 2, 2), Chosen);
        Assert.False(game.CanReach(game.Find("Tables")));

        game.Advance(7);
        Assert.Equal((3, 3, 3, 3), Chosen);
        Assert.True(game.CanReach(game.Find("Tables")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3)]
    [InlineData(0.7)]
    public void The_loading_overlay_lets_taps_through_from_the_moment_the_theme_is_on(double intoTheFade)
    {
        using var game = AtThemes(coins: 1440);
        // A bare tap and one frame catch the overlay while it is open.
        game.Tap(game.ItemButton("Theme spring"));
        game.Frame();
        Assert.True(GameLoadingView.Instance.IsOpen);
        // The overlay stops being open as soon as the theme is on, but it stays shown while it
        // fades. The input is tried at moments within that fade.
        game.Until(() => !GameLoadingView.Instance.IsOpen);
        Assert.Equal((2, 2, 2, 2), Chosen);

        game.Advance(intoTheFade);
        var overlay = game.Stage.Root.Tree().OfType<GameLoadingView>().Single().Tree().OfType<Popup>().Single();
        Assert.True(overlay.IsShown, "The overlay is gone before its fade is over.");
        game.Click("Games");

        Assert.True(game.CanReach(game.Find("Klondike")));
    }

    [Fact]
    public void A_failed_download_keeps_the_purchase_and_can_be_tried_again()
    {
        using var game = AtThemes(coins: 1440);
        // Returning null leaves a request to its usual answer, so only the .ab downloads fail.
        game.Network.Answer = request => request.Url.EndsWith(".ab") ? new(HttpStatusCode.InternalServerError) : null;

        game.ChooseItem("Theme spring");
        // The coins are gone although the choice is unchanged. With an empty purse the second
        // attempt can succeed only if the theme counts as bought already.
        Assert.Equal((0, (0, 0, 0, 0), Config.UITag.Waring), (PlayerData.Instance.Coins, Chosen, GameHelper.viewStack.Top));

        game.Network.Answer = _ => null;
        game.DismissPopups();
        game.ChooseItem("Theme spring");
        Assert.Equal((2, 2, 2, 2), Chosen);
    }

    [Fact]
    public void A_choice_goes_ahead_of_the_thumbnails_so_a_hanging_network_keeps_the_player_waiting_one_stall_or_two()
    {
        using var game = AtThemes(coins: 1440);
        // The start-up requests must be over first, or the endless delay would catch them as well
        // and distort the time measured below.
        game.Until(() => ThemeManager.Instance is { configLoaded: true, IsBusy: false });
        game.Network.Delay = _ => double.PositiveInfinity;
        // These thumbnails are asked for before the choice and hang like everything else, so the
        // choice must overtake them.
        foreach (var kind in new[] { "Theme", "Table", "CardFace", "CardBack" })
            Res.ThumbGet(kind, 3, "summer", null);
        var start = game.Stage.RealTime;

        game.ChooseItem("Theme spring");
        game.Until(() => !GameLoadingView.Instance.IsOpen, withinSeconds: 300);

        Assert.Equal(Config.UITag.Waring, GameHelper.viewStack.Top);
        // Room for one or two stalls of about ten seconds each, but not for a wait behind all four
        // thumbnails in turn.
        Assert.InRange(game.Stage.RealTime - start, 9.9, 21);
    }

    [Fact]
    public void The_popup_restyles_the_running_game_and_gives_the_lists_back_to_the_home_page()
    {
        using var game = Driver.AtHome().OpenGame(CommonSetting.Mode.Solitaire).OpenThemePopup();
        var before = FaceOf(game.Card("KS"));

        game.Resize(new(720, 1440));
        game.Click("Faces").ChooseItem("CardFace classic2");
        game.DismissPopups();

        // Sprites are compared by reference: a new instance shows that the card on the table was
        // restyled, and the same instance at the end shows that the home page's list again acts on
        // the game.
        Assert.NotSame(before, FaceOf(game.Card("KS")));
        Assert.Equal((0, 0, 1, 0), Chosen);
        Assert.False(GameHelper.openThemePopView);
        game.Click("Back").Click("Themes").ChooseItem("CardFace classic1");
        Assert.Same(before, FaceOf(game.Card("KS")));

        static Sprite? FaceOf(PokerCard card) => card.Tree().OfType<Image>().Single(image => image.Name == "Face").Sprite;
    }

    /// <summary>The shapes, by index, between which the theme lists take other cells: every turn of the window.</summary>
    public static IEnumerable<object[]> Turns =>
        from start in Enumerable.Range(0, Screen.Shapes.Count)
        from end in Enumerable.Range(0, Screen.Shapes.Count)
        where IsWide(start) != IsWide(end)
        select new object[] { start, end };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_with_the_popup_open_shows_every_theme_whole_there_and_on_the_home_page(int from, int to)
    {
        using var game = Driver.AtHome(new() { WindowSize = Screen.Shapes[from] })
            .OpenGame(CommonSetting.Mode.Solitaire).OpenThemePopup();

        game.Resize(Screen.Shapes[to]);
        game.Settle();
        ShowsEveryThemeWhole(game);

        game.DismissPopups();
        game.Click("Back").Click("Themes");
        ShowsEveryThemeWhole(game);
    }

    static bool IsWide(int shape) => Screen.Shapes[shape].X > Screen.Shapes[shape].Y;

    static void ShowsEveryThemeWhole(Driver game)
    {
        Assert.All(ThemeKind.Theme.Items.Names, name =>
        {
            var cell = game.Find("Theme " + name);
            // The list is taken to be two levels above the cell, so a change in that nesting
            // breaks this check. Two opposite corners inside the list mean that the whole cell is.
            var (list, rect) = (cell.Parent!.Parent!.WorldRect, cell.WorldRect);
            Assert.True(list.Contains(rect.Min) && list.Contains(rect.Max), $"{name} lies at {rect}, the list at {list}.");
        });
    }

    [Fact]
    public void A_new_item_is_marked_only_at_its_first_showing()
    {
        using var game = AtThemes(coins: 0, () => PlayerData.Instance.NewTable["summer"] = 1);

        Assert.True(game.Click("Tables").Shows("New"));
        Assert.False(game.Click("Faces").Click("Tables").Shows("New"));
    }

    /// <summary>
    /// The first visit sets the baseline. A second visit within the minute must add no request, a
    /// visit after 60 seconds must add some, and the one right after that none again.
    /// </summary>
    [Fact]
    public void A_thumbnail_that_could_not_be_had_is_asked_for_again_at_most_once_a_minute()
    {
        const string Thumbnails = "/ThemeThumb/";
        using var game = Driver.AtHome();
        game.Network.Answer = request => request.Url.Contains(Thumbnails, StringComparison.Ordinal) ? new(HttpStatusCode.NotFound) : null;

        int Visit()
        {
            game.Click("Themes").Click("Faces").Click("Backs").Click("Games");
            // This is the running total since the launch, not the count of one visit, so equal
            // results mean that no new request was made.
            return game.Network.Requests.Count(request => request.Url.Contains(Thumbnails, StringComparison.Ordinal));
        }

        var first = Visit();
        Assert.Equal(first, Visit());
        game.Advance(60);
        var again = Visit();

        // At least one thumbnail is asked for again, and a total of at most twice the first allows
        // one more request for each earlier one.
        Assert.InRange(again, first + 1, 2 * first);
        Assert.Equal(again, Visit());
    }

    /// <summary>
    /// The purse is set before the extra preparation runs, so a test's own preparation has the last
    /// word.
    /// </summary>
    static Driver AtThemes(int coins, Action? prepare = null, DriverOptions? options = null) => Driver.AtHome(options, () =>
    {
        PlayerData.Instance.Coins = coins;
        prepare?.Invoke();
    }).Click("Themes");
}
