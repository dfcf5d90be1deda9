/*
 * Checks how games begin, continue and give way to one another, and what becomes of options
 * changed while a game is running. The tests go in from the home or challenge page, wait for the
 * player's turn where the deal matters, and compare the saved game, the counts in PlayerData and
 * the deal options. Relaunch and RelaunchAfterKill are not interchangeable: the first stands for
 * quitting, the second shows what had been saved before the game was cut off.
 */
using System.Net;
using static Tamberlyn.Game.CommonSetting;

namespace Tamberlyn.Tests.Screens;

public class GameChooserTests
{
    /// <summary>
    /// Read anew at each use, so that it shows the options in force at that moment, also after a
    /// relaunch. Tests that need the earlier options keep them in a variable first.
    /// </summary>
    static DealOptions KlondikeOptions => GameProfile.Of(Mode.Solitaire).DealOptions;

    [Theory]
    [InlineData(Mode.Solitaire, "klondike_start draw=1")]
    [InlineData(Mode.Spider, "spider_start suit=1")]
    [InlineData(Mode.Freecell, "freecell_start")]
    [InlineData(Mode.Tripeaks, "tripeaks_start")]
    public void A_game_is_dealt_at_its_first_opening_and_waits_for_the_next(Mode mode, string startEvent)
    {
        using var game = Driver.AtHome().Click(GamePages.TitleOf(mode));
        game.AwaitTurn();
        // Copied into a list of its own, so that later changes to the saved deal cannot alter what
        // it is compared with.
        var deal = SavedGame.Current.PokerCardsListForRestart.ToList();

        game.Click("Back").Click(GamePages.TitleOf(mode)).Click("Back");
        game.RelaunchAfterKill().PastSplash().Click(GamePages.TitleOf(mode)).AwaitTurn();

        Assert.True(game.Log.Contains("social: " + startEvent));
        Assert.Equal(deal, SavedGame.Current.PokerCardsListForRestart);
        // The game was opened three times, once after a kill, yet a single deal may be counted.
        Assert.Equal(1, PlayerData.Instance.startGameTimes);
    }

    [Theory]
    [InlineData(Mode.Solitaire, GameState.LevelClear)]
    [InlineData(Mode.Spider, GameState.Start)]
    [InlineData(Mode.Freecell, GameState.Win)]
    [InlineData(Mode.Tripeaks, GameState.LevelClear)]
    public void A_daily_game_that_is_over_gives_way_to_a_new_game(Mode mode, GameState state)
    {
        // Prepares a saved daily game that is already over, or, for Spider, one in the Start
        // state. Opening it must yield an ordinary game in play.
        using var game = Driver.AtHome(prepare: () =>
            (SavedGame.Of(mode).state, SavedGame.Of(mode).DailyChallenge) = (state, true));

        game.Click(GamePages.TitleOf(mode)).AwaitTurn();

        Assert.Equal((GameState.Playing, false), (SavedGame.Current.state, SavedGame.Current.DailyChallenge));
    }

    [Fact]
    public void A_daily_deal_that_fails_leads_back_to_the_challenge_page()
    {
        using var game = Driver.AtHome().Click("Challenge");
        // From here on each request gets a server error, so the deal cannot arrive and the player
        // has to confirm a message with OK.
        game.Network.Answer = _ => new(HttpStatusCode.InternalServerError);

        game.Click("Daily Klondike").Click("OK");

        Assert.False(NewGamePage.Instance.IsOpen);
        Assert.True(game.CanReach(game.Find("Daily Klondike")));
    }

    [Fact]
    public void Options_opened_while_a_daily_deal_is_on_its_way_do_not_outlast_it()
    {
        using var game = Driver.AtHome(prepare: () => GameData.Instance.scoreMode = Scoring.Vegas).Click("Challenge");
        // The delay keeps the deal on its way while Options is opened; AwaitTurn then waits until
        // it can be played.
        game.Network.Delay = _ => 6;

        game.Click("Daily Klondike").TapMenu("Options").AwaitTurn();
        game.Relaunch();

        // Vegas was set before the start, but the daily game must be scored by Standard, and still
        // be after a relaunch.
        Assert.Equal((true, Scoring.Standard), (GameData.Instance.DailyChallenge, GameData.Instance.scoreMode));
    }

    [Fact]
    public void An_interrupted_Spider_win_is_counted_before_the_next_game_resets_it()
    {
        using var game = Driver.AtHome(prepare: () =>
        {
            // A win that was saved but not yet counted. Opening Spider must enter it in the
            // two-suit records before a new deal clears these fields: the time 500 is taken as it
            // is, while the score of 900 becomes a record of 2900.
            var won = SPGameData.Instance;
            (won.state, won.cardMode, won.score, won.playTotalTime, won.steps) = (GameState.Win, SuitMode.Two, 900, 500, 150);
        });

        game.Click("Spider").AwaitTurn();

        var player = PlayerData.Instance;
        Assert.Equal((1, 2900, 500), (player.TwoPairsWonCounts, player.TwoPairsHighScore, player.TwoPairsBestTime));
        // Zero steps instead of 150 shows that the new game did replace the won one.
        Assert.Equal(0, SPGameData.Instance.steps);
    }

    [Fact]
    public void The_first_FreeCell_deal_is_an_easy_one()
    {
        using var game = Driver.AtHome().Click("FreeCell");
        Assert.Contains(FCGameData.Instance.RandomNumber, Config.EasyString);
        game.TapMenu("New");
        Assert.DoesNotContain(FCGameData.Instance.RandomNumber, Config.EasyString);
    }

    [Fact]
    public void Confirmed_options_start_a_game_and_survive_a_replay_a_new_game_and_quitting()
    {
        using var game = Driver.AtHome().Click("Klondike").TapMenu("Options").Click("Draw 3").Click("Vegas");
        // Choosing Vegas takes the winnable switch out of the panel, which fits the Winnable:
        // false expected at the end.
        Assert.False(game.Shows("Winnable deals"));
        Assert.True(game.Shows("600"));

        game.Click("Close").Click("New game").AwaitTurn();
        var deal = GameData.Instance.PokerCardsListForRestart.ToList();
        game.TapMenu("Replay").Click("Replay").AwaitTurn();
        Assert.Equal(deal, GameData.Instance.PokerCardsListForRestart);
        game.TapMenu("New").AwaitTurn();
        Assert.NotEqual(deal, GameData.Instance.PokerCardsListForRestart);

        // Three Vegas games have begun by now, and the score is still -52, so the stake is not
        // added up from one game to the next. The empty stack and the cleared clickUI show that no
        // panel was left behind.
        Assert.Equal(("-52", 0, false), (GameView.Instance.ShownScore, GameHelper.viewStack.Count, GameHelper.clickUI));
        Assert.True(game.Log.Contains("option_change klondike=yes"));
        game.Relaunch();
        Assert.Equal(new(DrawMode.Three, Scoring.Vegas, Winnable: false), KlondikeOptions);
    }

    [Fact]
    public void Declined_options_are_restored_and_the_back_key_then_closes_the_panel()
    {
        using var game = Driver.AtHome().Click("Klondike");
        var running = KlondikeOptions;
        game.TapMenu("Options").Click("Vegas").Click("Close");

        // Close has asked whether to start a new game with the changed options. The back key means
        // no: the old options return and the panel stays open, so a second press is needed to
        // close it.
        game.BackKey();
        game.Settle();
        Assert.Equal(running, KlondikeOptions);
        Assert.True(game.Shows("Winnable deals") && GameHelper.clickUI);
        Assert.True(game.Log.Contains("option_change klondike=no"));

        game.BackKey();
        Assert.Equal((0, false), (GameHelper.viewStack.Count, GameHelper.clickUI));
    }

    /// <summary>
    /// Both ways out, quitting and going home, must drop Draw 3, which needs a new game, and keep
    /// Quick play, which takes effect at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unconfirmed_options_are_dropped_on_leaving_but_quick_play_stays(bool quits)
    {
        using var game = Driver.AtHome().Click("Klondike");
        var running = KlondikeOptions;
        game.TapMenu("Options").Click("Draw 3").Click("Quick play");

        if (quits)
            game.Relaunch();
        else
            game.Click("Home").Click("Go home");

        Assert.Equal((running, false, false), (KlondikeOptions, GameData.Instance.isAuto, NewGamePage.Instance.IsOpen));
    }

    [Fact]
    public void A_pause_keeps_unconfirmed_options_in_the_panel_and_off_the_disk()
    {
        using var game = Driver.AtHome().Click("Klondike").TapMenu("Options").Click("Draw 3");

        game.SetPaused(true);
        // The pause saves the game, but the panel goes on showing Draw 3. After the kill the disk
        // must still say Draw 1, with the game ready to be continued.
        Assert.Equal(DrawMode.Three, KlondikeOptions.CardMode);
        game.RelaunchAfterKill();

        Assert.Equal((DrawMode.One, true), (KlondikeOptions.CardMode, GameData.Instance.IsContinue));
    }

    [Fact]
    public void Every_Spider_start_counts_one_play_of_its_suit_mode()
    {
        using var game = Driver.AtHome().Click("Spider");
        game.TapMenu("Options").Click("4 Suits").Click("Winnable deals").Click("Close").Click("New game");
        game.TapMenu("Replay").Click("Replay");

        var player = PlayerData.Instance;
        // Opening Spider counts one play with one suit. The confirmed new game and its replay
        // count two with four suits.
        Assert.Equal((1, 2, false), (player.OnePairPlayCounts, player.FourPairsPlayCounts, SPGameData.Instance.WinningDeal));
    }

    [Fact]
    public void The_common_settings_apply_at_once_and_ask_nothing()
    {
        using var game = Driver.AtHome().Click("FreeCell");
        game.TapMenu("Options").Click("Music").Click("Sound").Click("Left hand");
        // Cleared after Sound was switched off, so the click on Close must leave the list empty.
        game.Audio.Effects.Clear();

        game.Click("Close");

        Assert.Equal((0, false), (GameHelper.viewStack.Count, game.Audio.IsMusicPlaying));
        Assert.Empty(game.Audio.Effects);
        // A negative X puts both buttons on the left side, although the game was already running
        // when the hand was changed.
        Assert.True(game.Find("Undo").WorldPosition.X < 0 && game.Find("New").WorldPosition.X < 0);
    }
}
