/*
 * Plays TriPeaks through the driver: plays and draws, undo, hints, the streak sounds, wins, losses
 * and the layout. Tables are written as slot:card, with the waste card and the stock given
 * separately. The page keeps the stock and the current waste card in one list, so its last entry
 * is the card that a play must neighbour. Losses and win banners come after a delay, so many tests
 * act or quit within that delay and then check that the result was counted once or not at all.
 */
namespace Tamberlyn.Tests.TriPeaks;

public class TriPeaksPlayTests
{
    static readonly ReplayLine Line = ReplayLine.Shipped("tripeaks", 0).First();

    static TRGameData Record => TRGameData.Instance;

    static TRNewGamePage Page => TRNewGamePage.Instance;

    /// <summary>
    /// The stock comes first and the waste card last. A play replaces the last entry and a draw
    /// removes it, so "9D 4C" becomes "9D 5H" after a play and "9D" after a draw.
    /// </summary>
    static string Washed => string.Join(' ', Page.washedCardsList.Select(CardText.Of));

    /// <summary>
    /// The first three taps are refused: 7C is covered, 4C is the waste card itself and KD is no
    /// neighbour of 4C. The 7C turns up only when both 5H and 6S have gone, and goes face down
    /// again when 6S is undone. Each play earns 5 points, and the undo counts as a third step.
    /// </summary>
    [Fact]
    public void Plays_uncover_cards_and_an_undo_covers_them_again()
    {
        using var game = Driver.TriPeaks("0:5H 1:6S 2:KD 10:7C", waste: "4C", stock: "9D");
        game.Tap(game.Card("7C"));
        game.Tap(game.Card("4C"));
        game.Tap(game.Card("KD"));
        Assert.Equal(("9D 4C", 0, "stop"), (Washed, Record.steps, game.Audio.Effects[^1]));

        game.Tap(game.Card("5H"));
        Assert.True(game.Card("7C").IsBack);
        game.Tap(game.Card("6S"));
        Assert.Equal(("9D 6S", 10, 2, false), (Washed, Record.score, Record.steps, game.Card("7C").IsBack));

        game.Tap("Undo");
        Assert.Equal(("9D 5H", 5, 3, true), (Washed, Record.score, Record.steps, game.Card("7C").IsBack));
        game.Settle();
        game.CheckTriPeaksAtRest();
    }

    [Fact]
    public void Any_stock_card_draws_the_top_one_and_a_play_meanwhile_is_made_on_the_drawn_card()
    {
        using var game = Driver.TriPeaks("0:5H 1:10S", waste: "4C", stock: "2D 3D 9D");
        game.Tap(game.Card("2D"));
        game.Tap(game.Card("2D"));
        // Two taps on the lowest stock card amount to one draw, and it is the top card, 9D, that
        // is drawn.
        Assert.Equal(("2D 3D 9D", 0), (Washed, Record.score));
        // 5H could have been played on the 4C and is seen turned; 10S could not and stays
        // straight.
        Assert.NotEqual(0, game.Card("5H").Rotation);
        Assert.Equal(0, game.Card("10S").Rotation);

        game.Tap(game.Card("10S"));
        game.Settle();
        game.CheckTriPeaksAtRest();
        // Each record holds the card that was moved and the waste card it covered: 10_4 then 9_2
        // is 10S on 9D, which shows that the play was made on the drawn card and not on the 4C.
        Assert.Equal(["-2_-1_9_2_4_1_-2", "1_-1_10_4_9_2_-2"], Record.stepActions.TakeLast(2).Select(step => step.ToString()));

        game.Tap("Undo");
        game.Tap("Undo");
        Assert.Equal(("2D 3D 9D 4C", 0, 4), (Washed, Record.score, Record.steps));
    }

    /// <summary>
    /// Eight plays in a row sound 1 to 7 and then 7 again, the top of the scale. Drawing 10H breaks
    /// the streak, so JS starts at 1. The KS stays on the table, so the game is not won meanwhile.
    /// </summary>
    [Fact]
    public void A_streak_climbs_the_scale_until_a_draw_breaks_it()
    {
        using var game = Driver.TriPeaks("0:2S 1:3S 2:4S 3:5S 4:6S 5:7S 6:8S 7:9S 8:JS 9:KS", waste: "AH", stock: "2D 10H");
        foreach (var card in "2S 3S 4S 5S 6S 7S 8S 9S 10H JS".Split(' '))
        {
            game.Tap(game.Card(card));
            game.Settle();
        }

        Assert.Equal("123456771", string.Concat(game.Audio.Effects.Where(name => name[..^1] == "back").Select(name => name[^1])));
    }

    /// <summary>
    /// 5H goes on 4C, so it is marked. Nothing goes on 8C, so the top stock card is marked instead,
    /// or nothing once the stock is empty. The window is resized while the marker shows, which must
    /// move along with its card.
    /// </summary>
    [Theory]
    [InlineData("4C", "9D", "5H")]
    [InlineData("8C", "2D 9D", "9D")]
    [InlineData("8C", "", null)]
    public void The_hint_marks_a_play_or_else_the_stock_and_follows_the_layout(string waste, string stock, string? marked)
    {
        using var game = Driver.TriPeaks("0:KS 3:5H", waste, stock);
        game.Tap("Hint");
        game.Resize(new(720, 1280));
        Assert.Equal(marked is null ? null : game.Card(marked).WorldPosition, Marker()?.WorldPosition);
        game.Tap("Undo");
        Assert.Null(Marker());

        // Gives null when no marker is shown and throws if there are two, so the test also proves
        // that there is at most one.
        Node? Marker() => game.Shown<Image>().SingleOrDefault(image => image.Name == "hint");
    }

    /// <summary>
    /// Drawing 9D empties the stock with no play left for 5H. The loss is counted only after a
    /// delay, so an undo or a new game pressed at once must prevent the count, the popup and the
    /// log line, and leave the hint usable.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("Undo", 0)]
    [InlineData("New", 0)]
    public void A_loss_is_announced_and_counted_only_if_it_still_stands(string? pressed, int losses)
    {
        using var game = Driver.TriPeaks("0:5H", waste: "KC", stock: "9D", options: new() { WindowSize = new(720, 1280) });
        game.DrawTriPeaks();
        if (pressed is not null)
            game.Tap(pressed);
        game.Advance(2);
        Assert.Equal(losses, PlayerData.Instance.OneCardPlayCountsTR);
        Assert.Equal(losses == 1, game.Shows(Ui.Localized("Popup.LoseTR")));
        Assert.Equal(losses == 1, game.Log.Contains(XTrack.TRIPEAKS_OVER));
        Assert.Equal(losses == 0, game.Find("Hint").Interactable);
    }

    /// <summary>
    /// Leaves the lost table for Solitaire and comes back, to show that the disabled look belongs
    /// to the table and does not spread to the button of another game.
    /// </summary>
    [Fact]
    public void The_hint_of_a_lost_table_looks_disabled_there_alone()
    {
        using var game = Driver.TriPeaks("0:5H", waste: "KC", stock: "9D");
        game.DrawTriPeaks();
        Assert.False(game.Find("Hint").Interactable);
        Assert.True(game.OpenGame(CommonSetting.Mode.Solitaire).Find("Hint").Interactable);
        Assert.False(game.OpenGame(CommonSetting.Mode.Tripeaks).Find("Hint").Interactable);
    }

    /// <summary>
    /// The player leaves half a second after the draw, or two seconds after it, when the loss has
    /// been counted already. In either case the reopened table must tell of the loss, with one
    /// count and one log line.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.5, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_lost_table_that_is_left_and_shown_again_is_told_so_and_counted_once(double seconds, bool quits)
    {
        var portrait = new DriverOptions { WindowSize = new(720, 1280) };
        using var game = Driver.TriPeaks("0:5H", waste: "KC", stock: "9D", options: portrait);
        game.DrawTriPeaks();
        game.Advance(seconds);
        game.DismissPopups();
        if (quits)
            game.Relaunch().PastSplash();
        else
            game.Click("Back");

        game.OpenGame(CommonSetting.Mode.Tripeaks).Advance(1.5);
        Assert.Equal(1, PlayerData.Instance.OneCardPlayCountsTR);
        Assert.True(game.Shows(Ui.Localized("Popup.LoseTR")));
        Assert.Single(game.Log.Lines, line => line.Message == $"analytics: {XTrack.TRIPEAKS_OVER} times=1");

        // Undo lifts the loss, so drawing the card again is a new loss and brings the count to 2.
        game.Click("Undo");
        game.DrawTriPeaks();
        game.Advance(1.5);
        Assert.Equal(2, PlayerData.Instance.OneCardPlayCountsTR);
    }

    /// <summary>
    /// The waste card counts among the cards left: nine in the stock make 10, which is perfect and
    /// earns the bonus, and eight make 9, which does not.
    /// </summary>
    [Theory]
    [InlineData("AD..9D", "Perfect!", true)]
    [InlineData("AD..8D", "Great!", false)]
    public void A_win_is_praised_by_the_cards_left_and_cannot_be_undone(string stock, string praise, bool bonus)
    {
        using var game = Driver.TriPeaks("27:5H", waste: "4C", stock);
        game.Tap(game.Card("5H"));
        // Asks the page directly for an undo just after the winning play; the win must stand all
        // the same.
        Page.OnPopStepRelease();
        game.Advance(2.3);
        Assert.True(game.Shows(praise));
        Assert.Equal((bonus, bonus, bonus), (game.Shows("10 cards left"), game.Shows("+100"), Page.showBonus));
        Assert.False(game.WinPanelIsOpen || game.Find("Hint").Interactable);

        game.Until(() => game.WinPanelIsOpen, withinSeconds: 3);
        Assert.Equal((1, bonus ? 10 : 9), (PlayerData.Instance.OneCardWonCountsTR, PlayerData.Instance.OneCardBestLeftTR));
        Assert.Empty(game.Shown<PokerCard>());
    }

    /// <summary>
    /// The quit follows the winning play at once, so the win has to be in the totals and the record
    /// already, without waiting for the banner. The record must not offer to continue the game.
    /// </summary>
    [Fact]
    public void A_win_survives_a_quit_before_its_banner()
    {
        using var game = Driver.TriPeaks("27:5H", waste: "4C", stock: "AD..9D");
        game.Tap(game.Card("5H"));
        game.Relaunch();
        Assert.Equal((1, GameState.LevelClear, false), (PlayerData.Instance.OneCardWonCountsTR, Record.state, Record.IsContinue));
    }

    /// <summary>
    /// The three seconds before the draw do not count, so 2.5 seconds after it the clock shows 2.
    /// </summary>
    [Fact]
    public void The_clock_waits_for_the_first_move()
    {
        using var game = Replay.Start(Line);
        game.Advance(3);
        game.DrawTriPeaks();
        game.Advance(2.5);
        Assert.True(game.Shows("00:00:02"));
    }

    /// <summary>
    /// Each of 25 bursts makes 12 presses with gaps of 0 to 0.12 seconds, then lets the table
    /// settle and checks it. The turn also seeds the random numbers, so a failing case can be
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(10)]
    public void Whatever_is_pressed_while_cards_move_they_end_where_they_belong(int turn)
    {
        var random = new SeededRandom(turn);
        using var game = Replay.Start(Line, turn);
        for (var burst = 0; burst < 25; burst++)
        {
            for (var press = 0; press < 12; press++)
            {
                Act(random.Range(0, 40));
                game.Advance(random.Range(0, 4) * 0.04);
            }

            // Never lost for long enough to be told so.
            Page.OnPopStepRelease();
            game.Settle();
            game.CheckTriPeaksAtRest();
        }

        // Of 40 choices, one resizes, one asks for a hint, ten undo, sixteen play a card that fits
        // and twelve tap any card. When nothing fits, the sixteen tap any card as well. With fewer
        // than three cards in the list the other choices turn into undos, which keeps the stock
        // from running out.
        void Act(int choice)
        {
            var playable = game.Table.Cards.FirstOrDefault(card => Peaks.IsSlot(card.CardIndex) && !card.IsBack
                && TriPeaksBoard.AreNeighbours(card.Card, Page.washedCardsList[^1]));
            if (choice == 0)
                game.Resize(Screen.Shapes[random.Range(0, Screen.Shapes.Count)]);
            else if (choice == 1)
                game.Tap("Hint");
            else if (choice < 12 || Page.washedCardsList.Count < 3)
                game.Tap("Undo");
            else if (choice < 28 && playable is not null)
                game.TapAt(playable.WorldPosition);
            else
                game.TapAt(game.Table.Cards.ElementAt(random.Range(0, Pack.StandardSize)).WorldPosition);
        }
    }

    [Fact]
    public void Every_card_is_on_the_screen_and_clear_of_the_bar_with_the_stock_on_the_chosen_side()
    {
        using var game = Replay.Start(Line);
        foreach (var (shape, leftHand) in Screen.Shapes.SelectMany(shape => new[] { (shape, false), (shape, true) }))
        {
            game.Resize(shape);
            CommonSetting.Instance.LeftHand = leftHand;
            // Setting the option alone does not move the cards of an open page, so the page is
            // told to lay them out again.
            Page.RefreshLeftHand();
            game.CheckTriPeaksAtRest();
            // The first entry of the list is the lowest stock card. Its X is positive for the
            // left-hand setting, the opposite of the sign in the Spider layout test.
            Assert.Equal(leftHand, game.Card(CardText.Of(Page.washedCardsList[0])).X > 0);
            // Cards may cover one another here, so the node at a corner need only belong to the
            // table, which still fails if the bar lies over it.
            foreach (var corner in game.Table.Cards.SelectMany(card => new[] { card.WorldRect.Min, card.WorldRect.Max }))
                Assert.True(game.Stage.Root.Rect.Contains(corner) && game.Stage.Input.NodeAt(corner)!.IsWithin(game.Table));
        }
    }
}
