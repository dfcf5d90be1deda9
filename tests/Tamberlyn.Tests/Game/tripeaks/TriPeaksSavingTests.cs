/*
 * Checks that a TriPeaks game survives being left, relaunched, resized or damaged in its saved
 * record. The tests drive the real page through a simulated game, then read TRGameData and the
 * page's card list to see what was kept. Most leave at an awkward moment, reopen the game and make
 * one more move, which shows that the restored table can still be played.
 */
namespace Tamberlyn.Tests.TriPeaks;

public class TriPeaksSavingTests
{
    const CommonSetting.Mode Mode = CommonSetting.Mode.Tripeaks;

    static readonly ReplayLine Line = ReplayLine.Shipped("tripeaks", 0).First();
    static readonly DriverOptions Portrait = new() { WindowSize = new(720, 1280) };

    /// <summary>
    /// Read through Instance at each use, so that after a relaunch the tests see the record then
    /// current and not one held from before.
    /// </summary>
    static TRGameData Record => TRGameData.Instance;

    static string Deal => DealText.Write(Record.PokerCardsListForRestart);

    [Fact]
    public void A_game_left_with_a_card_in_flight_continues_in_another_shape_with_its_undo_list()
    {
        using var game = Replay.Start(Line);
        // The relaunch follows the fourteenth move at once, with no wait for its card to land.
        Replay.Play(game, Line, ..14);
        game.Relaunch().Resize(Portrait.WindowSize);
        game.PastSplash().OpenGame(Mode).CheckTriPeaksAtRest();
        Assert.Equal(14, Record.steps);

        game.Tap("Undo");
        // Undo takes back the fourteenth move, whose index is 13, so the replay starts again at
        // that move and not at 14.
        Replay.Play(game, Line, 13..);
        game.Until(() => game.WinPanelIsOpen);
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(1.4, true)]
    [InlineData(0.3, false)]
    [InlineData(1.4, false)]
    public void A_game_left_while_it_is_dealt_is_kept_whole(double seconds, bool quits)
    {
        using var game = Driver.AtHome(Portrait).OpenGame(Mode);
        game.Tap("New");
        game.Tap("Hint");
        game.Advance(seconds);
        // Hint being disabled proves that the deal is still running at the chosen moment;
        // otherwise the test would leave a finished table.
        Assert.False(game.Find("Hint").Interactable);
        var deal = Deal;
        if (quits)
            game.Relaunch().PastSplash();
        else
            game.Click("Back");

        game.OpenGame(Mode).CheckTriPeaksAtRest();
        // The 52 cards are the 28 of the peaks and the 24 of stock and waste.
        Assert.Equal((deal, 52, true), (Deal, game.Shown<PokerCard>().Count(), game.Find("Hint").Interactable));
        game.DrawTriPeaks();
        Assert.Equal(1, Record.steps);
    }

    [Fact]
    public void New_pressed_again_and_again_deals_once()
    {
        using var game = Driver.AtHome(Portrait).OpenGame(Mode);
        game.Advance(2);
        // Sounds made while the page opened are dropped, so that the one start counted below
        // belongs to the presses.
        game.Audio.Effects.Clear();
        var deals = new List<string>();
        foreach (var seconds in new[] { 0.9, 0.9, 3 })
        {
            game.Tap("New");
            deals.Add(Deal);
            game.Advance(seconds);
        }

        Assert.Single(game.Audio.Effects, "start");
        Assert.NotEqual(deals[0], deals[2]);
        Assert.Equal(52, game.Table.Cards.Count());
        game.CheckTriPeaksAtRest();
    }

    [Fact]
    public void A_shuffle_follows_from_the_second_alone_and_leaves_the_shared_generator_as_it_was()
    {
        // Different seeds must give equal deals, while equal seeds must give the same next number
        // whether or not a game was dealt between.
        var (first, second) = (Run(seed: 1, deals: true), Run(seed: 2, deals: true));
        Assert.Equal(first.Deal, second.Deal);
        Assert.Equal(Run(seed: 1, deals: false).NextDraw, first.NextDraw);

        static (string Deal, int NextDraw) Run(int seed, bool deals)
        {
            using var game = Driver.AtHome(new() { Seed = seed });
            if (deals)
                game.OpenGame(Mode);
            return (Deal, Host.Current.Random.Range(0, int.MaxValue));
        }
    }

    [Fact]
    public void A_page_that_has_loaded_nothing_leaves_the_saved_game_alone()
    {
        using var game = Driver.TriPeaks("0:5H 1:6S", waste: "4C");
        game.Relaunch().PastSplash();
        // Closing a page that was not opened since the launch must not write its empty table over
        // the record.
        TRNewGamePage.Instance.Close();
        game.Relaunch().PastSplash().OpenGame(Mode);
        Assert.Equal([CardText.Card("4C")], TRNewGamePage.Instance.washedCardsList);
    }

    /// <summary>
    /// The waste is a 4, so the first four cases fail by their slot: 0 is still occupied, and 28 is
    /// one past the last. In the final case the number 9 does not match the waste.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(10, 4)]
    [InlineData(28, 4)]
    [InlineData(-1, 4)]
    [InlineData(5, 9)]
    public void An_undo_record_that_does_not_fit_the_table_is_refused_and_loses_no_card(int from, int number)
    {
        using var game = Driver.TriPeaks("0:5H 1:6S", waste: "4C", prepare: record =>
            (record.stepActions[^1].From, record.stepActions[^1].CardNum) = (from, number));
        TRNewGamePage.Instance.OnPopStepRelease();
        Assert.Equal((0, false), (Record.steps, game.Find("Undo").Interactable));

        game.Tap(game.Card("5H"));
        game.Click("Undo");
        game.Relaunch().PastSplash().OpenGame(Mode).CheckTriPeaksAtRest();
        // An undo counts as a step of its own: playing the five makes one and taking it back makes
        // two.
        Assert.Equal(2, Record.steps);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(28)]
    public void A_snapshot_with_a_slot_taken_twice_or_unknown_is_no_saved_game(int slot)
    {
        using var game = Driver.TriPeaks("0:5H 1:6S", waste: "4C");
        // The second card is given slot 0, which the first card holds, or slot 28, beyond the last
        // slot 27.
        Record.PokerCardOptionsLists[0][1] = Record.PokerCardOptionsLists[0][1] with { Id = slot };
        Record.Save();
        PlayerData.Instance.Save();
        Host.Current.Store.Flush();
        game.RelaunchAfterKill().PastSplash().OpenGame(Mode).AwaitTurn();
        // A new deal leaves 52 - 28 = 24 cards here, where the saved table had one.
        Assert.Equal(24, TRNewGamePage.Instance.washedCardsList.Count);
    }
}
