/*
 * Checks the help that Klondike gives a player and the moment it declares a game lost. Each test
 * lays out a late or tiny position with Driver.Klondike, makes one or two moves and reads piles,
 * sounds, hints or dialogs. The outcome often hangs on cards nobody touches, such as the order of
 * the waste or of face-down cards, so a changed layout can turn a lost game into a playable one.
 * The prepare callbacks set modes on the game's data before play begins.
 */
namespace Tamberlyn.Tests.Klondike;

/// <summary>Quick play, the offer to complete the game, hints, and the end of the moves.</summary>
public class KlondikeAssistTests
{
    // With these the only cards left for the stock are spades from the ten up.
    const string ThreeSuitsDone = "AS..9S, AH..KH, AC..KC, AD..KD";

    /// <summary>
    /// Reads the dialog that the player sees, not a field of the game's data.
    /// </summary>
    static bool IsLost => GameWaringView.Instance.IsOpen(GameWaringView.Command.OpenLose);

    [Fact]
    public void Quick_play_takes_safe_cards_and_a_double_tap_takes_all_with_rising_notes()
    {
        using var game = Driver.Klondike(
            "4S, 7H 6H, 6C, KD", foundations: "AS..3S, AH..5H, AC..5C, AD..5D", prepare: data => data.isAuto = true);

        // The king's move gives quick play its turn, which takes 4S alone. The foundations would
        // accept 6H and 6C as well, yet both stay until the double tap asks for everything.
        game.Tap(game.Card("KD"));
        game.AwaitTurn();
        Assert.Equal(("", "7H 6H", "6C"), (game.Pile(0), game.Pile(1), game.Pile(2)));

        // Any other move starts the notes again.
        game.Tap(game.Card("KD"));
        game.AwaitTurn();
        game.DoubleTapTable();
        game.AwaitTurn();
        Assert.Equal(("", ""), (game.Pile(1), game.Pile(2)));
        // The first back2 belongs to 4S. After the king's second move the notes begin again, and
        // the double tap's three cards, the two sixes and 7H, play back2, back3 and back4.
        Assert.Equal(["back2", "back2", "back3", "back4"],
            game.Audio.Effects.Where(effect => effect.StartsWith("back", StringComparison.Ordinal)));
    }

    [Fact]
    public void Collecting_from_the_waste_shows_and_fans_the_cards_below()
    {
        using var game = Driver.Klondike("KD", waste: "9H 9S 9C 9D AS AH AC");

        game.DoubleTapTable();
        game.AwaitTurn();

        game.CheckKlondikeTable();
        // The three aces leave the waste, so four nines remain. The top three must spread 30 apart
        // and be visible, although they lay beneath the aces before; the bottom nine is skipped.
        Assert.Equal([(476, true), (506, true), (536, true)],
            game.Table.PileOf(-1)!.From(1).Select(card => ((int)card.X, card.IsShown)));
    }

    [Fact]
    public void Quick_play_leaves_a_card_fetched_from_a_foundation()
    {
        using var game = Driver.Klondike("3H", foundations: "AS 2S", prepare: data => data.isAuto = true);

        game.Tap(game.Card("2S"));
        // A second gives quick play time to take 2S straight back to the spades, which it must not
        // do.
        game.Advance(1);

        Assert.Equal("3H 2S", game.Pile(0));
    }

    [Fact]
    public void The_offer_comes_once_when_the_stock_is_used_up_and_all_cards_would_go()
    {
        // One card in the stock is enough to hold the offer back. After the draw it appears
        // although KS and QS are still face down.
        using var game = Driver.Klondike("#KS #QS JS", stock: "10S", foundations: ThreeSuitsDone);
        Assert.Null(game.AutoCompletePrompt);

        game.TapStock();
        Assert.NotNull(game.AutoCompletePrompt);

        game.DismissPopups();
        game.Tap(game.Card("10S"));
        // 10S has gone up and the other three spades could follow, so the game could still be
        // completed; the dismissed offer must stay away all the same.
        Assert.Null(game.AutoCompletePrompt);
    }

    /// <summary>
    /// The order of the face-down cards decides. After 10S and JS the first row uncovers QS, then
    /// KS. In the second KS lies on the QS it needs, so the spades get stuck.
    /// </summary>
    [Theory]
    [InlineData("#KS #QS JS, 10S", true)]
    [InlineData("#QS #KS JS, 10S", false)]
    public void Accepting_the_offer_wins(string columns, bool isOffered)
    {
        using var game = Driver.Klondike(columns, foundations: ThreeSuitsDone);
        Assert.Equal(isOffered, game.AutoCompletePrompt is not null);
        if (!isOffered)
            return;

        game.Tap(Ui.Localized("Auto.Accept"));
        game.Until(() => game.WinPanelIsOpen);
        Assert.Equal((1, false), (PlayerData.Instance.OneCardWonCounts, IsLost));
    }

    /// <summary>
    /// A hint reads from and to, with -1 for the waste, -2 for the stock and 7 for the first
    /// foundation. In the first row the run from 8S fits on both red nines and uncovers 2C, so both
    /// moves are named. The order of the hints counts too, as they are compared as one string.
    /// </summary>
    [Theory]
    [InlineData("#2C 8S 7H, 9H, 9D", "", "0>1 0>2")]
    [InlineData("9D 8S, 9H", "", "-2>-3")] // Moving the eight across gains nothing.
    [InlineData("2H AS, 2D", "", "0>1 0>8")] // Here it frees the two for its foundation.
    [InlineData("KS, #2C KH, , 5D, 5H, 5S, 5C", "", "1>2")] // A king that heads a column stays.
    [InlineData("3S, 3C", "2H", "-1>0 -1>1 -1>7")]
    public void Hints_name_the_moves_that_get_somewhere(string columns, string waste, string expected)
    {
        using var game = Driver.Klondike(columns, waste, foundations: "AH");

        var hints = new KlondikeHints(NewGamePage.Instance.piles).OperateHint(GameData.Instance);

        Assert.Equal(expected, string.Join(' ', hints.Select(hint => $"{hint.From}>{hint.To}")));
    }

    [Fact]
    public void Hints_cycle_with_ghosts_until_a_press()
    {
        using var game = Driver.Klondike("#2C 8S 7H, 9H, 9D");
        var ghosts = game.Table.CheckStorageTransform.Children;

        game.Tap("Hint");
        game.Advance(0.9);
        // The third entry repeats the first, which proves that the hints wrap round. Each stays
        // long enough for looks 1.25 seconds apart to find the next one.
        foreach (var (text, nine) in new[] { ("Hint 1 of 2", "9H"), ("Hint 2 of 2", "9D"), ("Hint 1 of 2", "9H") })
        {
            Assert.True(game.Shows(text));
            // Two ghosts stand for the run 8S 7H, placed 40 below the nine, where the run would
            // lie.
            Assert.Equal((2, game.Card(nine).Position - new Vector2(0, 40)),
                (ghosts.Single().Children.Count, ghosts.Single().Position));
            game.Advance(1.25);
        }

        game.Press(Vector2.Zero);
        Assert.Empty(ghosts);
        Assert.False(game.Shows("Hint 2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_that_leaves_no_other_loses_whether_tapped_or_dropped(bool isTapped)
    {
        // The waste's cards find no place, and another pass would not change that.
        using var game = Driver.Klondike("#8S #10D #QD #KD #KS JD, 10S", "JS QS 9S", "AS..7S, AH..KH, AC..KC, AD..9D");

        if (isTapped)
            game.Tap(game.Card("10S"));
        else
            game.DragKlondike(game.Card("10S"), 0);
        game.AwaitTurn();

        // Six characters are just the length of "JD 10S", so the face-down cards before it are
        // left out. With the ten gone, 9S, JS and QS each lack an open red card, and no king can
        // fill the empty column.
        Assert.Equal(("JD 10S", true), (game.Pile(0)[^6..], IsLost));
    }

    [Fact]
    public void Quick_play_that_takes_the_last_card_that_could_move_loses()
    {
        // The eight is the only card left that can move, and no pass through the stock remains.
        using var game = Driver.Klondike("#KS #QD #KD JD, 10S, 8S", "9S 10D QS JS", "AS..7S, AH..KH, AC..KC, AD..9D",
            prepare: data =>
            {
                (data.scoreMode, data.cardMode) = (Scoring.Vegas, DrawMode.One);
                data.Intial();
                data.isAuto = true;
            });

        game.Tap(game.Card("10S"));
        // Right after the tap 8S can still go to its foundation, so the game is not lost yet. It
        // is lost once quick play has taken that card.
        Assert.False(IsLost);
        game.AwaitTurn();

        Assert.Equal(("", "8S", true), (game.Pile(2), game.Pile(KlondikePiles.FirstFoundationCode)[^2..], IsLost));
        // The end must be reported once, although both the tap and quick play's move are followed
        // by a look for further moves.
        Assert.Single(game.Log.Lines, line => line.Message.Contains("analytics: klondike_over", StringComparison.Ordinal));
    }

    /// <summary>
    /// The waste is written bottom first, and the tap lays QS on it. A new pass in threes turns the
    /// bottom three together: JS 9S 10S ends with the ten on top, while 10S JS 9S buries it. Vegas
    /// with single draws allows no further pass, so the ten at the bottom is out of reach.
    /// </summary>
    [Theory]
    [InlineData(DrawMode.One, Scoring.Standard, "10S JS 9S", false)]
    [InlineData(DrawMode.One, Scoring.Vegas, "10S JS 9S", true)]
    [InlineData(DrawMode.Three, Scoring.Standard, "10S JS 9S", true)] // The ten is never on top.
    [InlineData(DrawMode.Three, Scoring.Standard, "JS 9S 10S", false)]
    public void The_last_draw_loses_unless_another_pass_would_bring_a_move(int draw, int scoring, string waste, bool isLost)
    {
        // Only the ten of spades can be played, on the red jack.
        using var game = Driver.Klondike(
            "#8S #10D #QD #KD #KS JD", waste, "AS..7S, AH..KH, AC..KC, AD..9D", stock: "QS", prepare: data =>
            {
                (data.cardMode, data.scoreMode) = (draw, scoring);
                data.Intial();
            });

        game.TapStock();

        Assert.Equal(isLost, IsLost);
        Assert.Equal(isLost, game.Log.Contains($"klondike_over draw={draw}"));
    }
}
