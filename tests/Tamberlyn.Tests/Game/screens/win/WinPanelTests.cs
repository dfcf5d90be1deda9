/*
 * Drives whole games through Driver and checks what a win does: its panel, its pay, its records
 * and its reports. A test brings a game to a win with DeclareWin, JustWon or a last tap, lets the
 * driver's clock run, and then reads PlayerData, the saved games, the sounds and the network
 * requests. Several tests then relaunch, often twice, since what survives shows what reached the
 * disk and a second launch would show a repeated payment. Expected coins and experience are worked
 * out before the relaunch or wait that settles the win. FaultyStep, at the end, makes one settling
 * step throw.
 */
using static Tamberlyn.Game.CommonSetting;

namespace Tamberlyn.Tests.Screens;

public class WinPanelTests
{
    static readonly DriverOptions Portrait = new() { WindowSize = new(720, 1280) };

    /// <summary>
    /// A property and not a field, so that each use reads the present Instance, also after a
    /// relaunch in the middle of a test.
    /// </summary>
    static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// The logged fields are title, steps, score with bonus, and seconds. The bonuses match a
    /// whole-number division by the seconds: 700,000 / 7 = 100,000 for Solitaire, 1,000,000 / 3 =
    /// 333,333 for Spider, 1,000,000 / 1,000 = 1,000 for FreeCell and 100,000 / 3 = 33,333 for
    /// TriPeaks. Zero seconds earns no bonus and must not divide.
    /// </summary>
    [Theory]
    [InlineData(Mode.Solitaire, 7, "|Klondike|85|100500|7", 200)]
    [InlineData(Mode.Solitaire, 0, "|Klondike|85|500|0", 200)]
    [InlineData(Mode.Spider, 3, "|Spider|85|333833|3", 200)]
    [InlineData(Mode.Freecell, 1000, "|FreeCell|85|1500|1000", 300)]
    [InlineData(Mode.Tripeaks, 3, "|Tripeaks|85|33833|3", 200)]
    public void A_win_gets_its_time_bonus_is_logged_and_is_paid_to_disk(Mode mode, int seconds, string logged, int coins)
    {
        using var game = Driver.AtHome().OpenGame(mode);
        var before = Player.Coins;

        game.DeclareWin(score: 500, seconds, steps: 85);
        game.Frame();

        Assert.Single(game.Network.Requests, request => request.Url == Config.UploadUrl + Config.UUID + logged);
        // The kill drops what was only in memory, so the coins and the win count compared next
        // must have come from the disk.
        game.RelaunchAfterKill();
        Assert.Equal((before + coins, 1), (Player.Coins, Player.winTimes));
    }

    /// <summary>
    /// Seven seconds would add 100,000 under standard scoring, as the first test shows. Here the
    /// record must be exactly -10, a negative score must be kept, and the standard record must stay
    /// at 0.
    /// </summary>
    [Fact]
    public void A_Vegas_win_has_no_time_bonus_and_a_record_of_its_own()
    {
        using var game = Driver.AtHome(prepare: ChooseVegasDrawThree);
        game.OpenGame(Mode.Solitaire).DeclareWin(score: -10, seconds: 7, steps: 85);
        game.Frame();

        Assert.Equal((-10, 0), (Player.ThreeCardsVegasHighScore, Player.ThreeCardsStandardHighScore));
        Assert.Equal(1, Player.ThreeCardWinStreak);
        Assert.Single(game.Network.Requests, request => request.Url == Config.SaveNewWinDealUrl);
    }

    [Fact]
    public void Only_a_beaten_record_is_replaced_and_marked()
    {
        // The stored records are chosen so that the win ties two and beats one. Its score is 500 +
        // 1,000,000 / 50 = 20,500 and its time is 50, both equal to the record, while 89 steps
        // beat 90. A tie earns no mark, so a single NEW is expected.
        using var game = Driver.AtHome(prepare: () =>
        {
            (Player.OneCardHighScoreFC, Player.OneCardBestTimeFC, Player.OneCardBestStepFC) = (20_500, 50, 90);
            // Adding this game's 50 seconds brings the sum to exactly int.MaxValue. The total
            // expected below is 50, so the sum starts over with this game instead of overflowing
            // or sticking at the limit.
            Player.OneCardTotalTimeFC = int.MaxValue - 50;
        }).OpenGame(Mode.Freecell);

        game.DeclareWin(score: 500, seconds: 50, steps: 89);
        game.Advance(5);

        Assert.Single(game.Shown<Text>(), text => text.Value == "NEW" && text.IsWithin(WinPanel.Instance));
        Assert.Equal((89, 50, 50), (Player.OneCardBestStepFC, Player.OneCardLongTimeFC, Player.OneCardTotalTimeFC));
        Assert.Equal((1, 1, 1), (Player.OneCardWonCountsFC, Player.OneCardNoPopCountsFC, Player.OneCardBestStreakFC));
    }

    [Fact]
    public void The_bar_climbs_level_by_level_and_the_advert_adds_a_fifth_once()
    {
        // The narrow window matters, because the advert's offer is not shown in the default one,
        // as the test of the buttons checks.
        using var game = Driver.AtHome(Portrait, ChooseVegasDrawThree);
        game.OpenGame(Mode.Solitaire).DeclareWin(score: 0, seconds: 100, steps: 100);
        var bar = WinPanel.Instance.Tree().OfType<Slider>().Single();
        Assert.Equal((0, 200), (bar.Value, bar.Max));

        // The win earns 480 experience: 200 fill the first level, 250 the second, and 30 are left
        // in the third, whose bar ends at 300. That makes two level-up sounds.
        game.Advance(5);
        Assert.Equal((30, 300, 2), (bar.Value, bar.Max, game.Audio.Effects.Count(sound => sound == "levelup")));

        var newGame = game.Find("New game");
        var underBonus = newGame.WorldPosition.Y;
        game.Tap("+20% experience");
        // The advert has to run to its end before it pays, and two more seconds let the bar climb
        // to its new value.
        game.Advance(AdvertCard.Seconds + 2);
        Assert.Equal(underBonus + 60, newGame.WorldPosition.Y);
        // A resize lays the panel out again, which must neither bring the used offer back nor lose
        // the bar's value. A fifth of 480 is 96, and 30 + 96 = 126.
        game.Resize(new(720, 1440));
        Assert.Equal((126, 126), (Player.Exps, bar.Value));
        Assert.True(game.Shows("+96") && !game.Shows("+20%"));
    }

    [Fact]
    public void The_show_sounds_flies_and_offers_the_buttons_in_its_order()
    {
        using var game = Driver.AtHome().OpenGame(Mode.Freecell);
        // Drops the sounds of opening the game, so that the list starts with those of the win.
        game.Audio.Effects.Clear();
        game.DeclareWin(score: 0, seconds: 100, steps: 100);
        string[] Heard() => [.. game.Audio.Effects.Where(sound => sound != "tap")];

        (double Seconds, string[] Sounds, bool Buttons)[] timeline =
        [
            (0.05, [], false), (0.15, ["win"], false), (1.95, ["win"], false), (2.05, ["win", "getexp"], false),
            (2.95, ["win", "getexp"], false), (3.05, ["win", "getexp"], true),
        ];
        var start = game.Stage.Time;
        foreach (var (seconds, sounds, buttons) in timeline)
        {
            // Advances to a moment counted from the start and not by a fixed step, so that
            // rounding to frames does not add up over the samples.
            game.Advance(start + seconds - game.Stage.Time);
            Assert.Equal(sounds, Heard());
            Assert.Equal(buttons, game.Shows("New game"));
        }
    }

    [Fact]
    public void TriPeaks_is_measured_by_the_cards_left_and_many_of_them_earn_more()
    {
        // One card is left on the table, and the 5H goes on the 4C, so a single tap wins with nine
        // cards still in the stock.
        using var game = Driver.TriPeaks("27:5H", waste: "4C", stock: "AD..9D");

        game.Tap(game.Card("5H"));
        game.Advance(7);

        Assert.True(game.Shows("Cards left") && game.Shows("220"));
        // The 220 experience shown is split by the level-up: 200 complete the first level and 20
        // remain in the second. The count of cards left comes to 10, one more than the nine in the
        // stock.
        Assert.Equal((10, 2, 20), (Player.OneCardBestLeftTR, Player.Level, Player.Exps));
    }

    [Fact]
    public void The_buttons_lead_to_the_next_game_and_home_and_the_wins_are_counted()
    {
        // The counters start just below their turning points. The first win is the player's third,
        // the one that sends game_win, and the second is the fourth, which does not. winShowTimes
        // goes from 4 to 1 over the two wins, so it starts over on the way.
        using var game = Driver.AtHome(prepare: () => (Player.winTimes, Player.winShowTimes) = (2, 4)).OpenGame(Mode.Freecell);
        game.DeclareWin(score: 0, seconds: 100, steps: 100);
        game.Advance(4);
        Assert.False(game.Shows("+20%"));
        // The offer is absent in the default window and appears once the open panel is laid out
        // again in portrait.
        game.Resize(Portrait.WindowSize);
        Assert.True(game.Shows("+20% experience"));
        game.Click("New game").AwaitTurn();
        Assert.Equal((false, GameState.Playing), (game.WinPanelIsOpen, SavedGame.Current.state));

        game.DeclareWin(score: 0, seconds: 100, steps: 100);
        game.Advance(4);
        // Finding the Spider button is not enough: CanReach also fails if a panel left open still
        // covers the home screen.
        Assert.True(game.Click("Home").CanReach(game.Find("Spider")));

        Assert.Single(game.Log.Lines, line => line.Message == "social: game_win");
        Assert.Equal((1, 1), (Player.winShowTimes, Player.RateAppDate.Count));
    }

    [Theory]
    [InlineData(Mode.Solitaire)]
    [InlineData(Mode.Freecell)]
    [InlineData(Mode.Spider)]
    public void Quitting_during_the_celebration_records_the_win_in_full_and_once(Mode mode)
    {
        using var game = Driver.JustWon(mode);
        // Read before the relaunch, because settling the win changes both the coins and the saved
        // game that the reward is worked out from.
        var coins = Player.Coins + WinReward.Of(SavedGame.Current).Coins;

        // The first relaunch has to leave the win paid, and the second would show a payment made
        // again from a state that was not cleared.
        game.Relaunch().Relaunch();

        Assert.Equal((coins, 1, GameState.LevelClear), (Player.Coins, Player.winTimes, SavedGame.Of(mode).state));
        Assert.Equal(1, mode switch
        {
            Mode.Solitaire => Player.OneCardWinStreak,
            Mode.Freecell => Player.OneCardWinStreakFC,
            _ => Player.TwoPairsWinningStreak,
        });
    }

    // When the process ends after the last card has landed: in the show, with the window hidden during the show, with the
    // panel open and paid but its save not yet on the disk, with its save on the disk but its reports not yet sent, and with
    // its reports sent.
    [Theory]
    [InlineData(Mode.Solitaire, "show", false)]
    [InlineData(Mode.Solitaire, "hidden", false)]
    [InlineData(Mode.Solitaire, "unsaved", false)]
    [InlineData(Mode.Solitaire, "saved", false)]
    [InlineData(Mode.Solitaire, "paid", false)]
    [InlineData(Mode.Solitaire, "show", true)]
    [InlineData(Mode.Spider, "show", false)]
    [InlineData(Mode.Spider, "hidden", false)]
    [InlineData(Mode.Spider, "unsaved", false)]
    [InlineData(Mode.Spider, "saved", false)]
    [InlineData(Mode.Spider, "paid", false)]
    [InlineData(Mode.Spider, "hidden", true)]
    [InlineData(Mode.Freecell, "show", false)]
    [InlineData(Mode.Freecell, "hidden", false)]
    [InlineData(Mode.Freecell, "unsaved", false)]
    [InlineData(Mode.Freecell, "saved", false)]
    [InlineData(Mode.Freecell, "paid", false)]
    [InlineData(Mode.Freecell, "show", true)]
    [InlineData(Mode.Freecell, "saved", true)]
    [InlineData(Mode.Tripeaks, "show", false)]
    [InlineData(Mode.Tripeaks, "hidden", false)]
    [InlineData(Mode.Tripeaks, "unsaved", false)]
    [InlineData(Mode.Tripeaks, "saved", false)]
    [InlineData(Mode.Tripeaks, "paid", false)]
    [InlineData(Mode.Tripeaks, "unsaved", true)]
    public void A_win_cut_off_by_a_kill_is_recorded_and_paid_once_whatever_the_moment(Mode mode, string moment, bool daily)
    {
        // The daily flag and date are set on the saved game before the scene is built, so the win
        // is a daily one from the start.
        using var game = Driver.JustWon(mode, prepare: () =>
        {
            if (daily)
                (SavedGame.Of(mode).DailyChallenge, SavedGame.Of(mode).DailyDateTime) = (true, Host.Current.Now.Date);
        });
        var reward = WinReward.Of(SavedGame.Current);
        // TotalExperience adds up the completed levels, so a level-up during the payment does not
        // hide a loss. Level 3 with 30 counts as 200 + 250 + 30 = 480.
        var (coins, experience) = (Player.Coins + reward.Coins, TotalExperience() + reward.Experience);
        var onDisk = Path.Combine(game.DataPath, FileStore.FileName);
        // A copy of the save as it was before the panel paid, or null when nothing had been
        // written yet. The unsaved case puts this state back.
        var beforePanel = File.Exists(onDisk) ? File.ReadAllBytes(onDisk) : null;

        // The show case falls through both branches and is killed where JustWon left it. The last
        // three cases need the panel open first.
        if (moment == "hidden")
            game.SetPaused(true);
        else if (moment != "show")
            game.Until(() => game.WinPanelIsOpen);
        // Holds at all five moments, even with the panel just opened: the result log does not
        // leave in the step that opens the panel.
        Assert.Equal(0, ResultLogs(game));
        if (moment == "paid")
            game.Until(() => ResultLogs(game) == 1);
        // Undoes what the panel wrote, so that the kill finds the disk as if the payment had never
        // been saved. This has to come before the relaunch, which reads that file.
        if (moment == "unsaved" && beforePanel is null)
            File.Delete(onDisk);
        else if (moment == "unsaved")
            File.WriteAllBytes(onDisk, beforePanel!);
        game.RelaunchAfterKill().PastSplash();
        // An ordinary second launch, which must find nothing left to settle. Without it a win that
        // is paid at each launch would pass.
        game.Relaunch().PastSplash();

        Assert.Equal((coins, 1, GameState.LevelClear), (Player.Coins, Player.winTimes, SavedGame.Of(mode).state));
        // In TriPeaks the experience paid comes out 100 above what WinReward.Of gave, so the
        // expected sum is raised for that mode.
        Assert.Equal(experience + (mode == Mode.Tripeaks ? 100 : 0), TotalExperience());
        Assert.Equal(1, mode switch
        {
            Mode.Solitaire => Player.OneCardWonCounts,
            Mode.Spider => Player.TwoPairsWonCounts,
            Mode.Freecell => Player.OneCardWonCountsFC,
            _ => Player.OneCardWonCountsTR,
        });

        // A win is reported once its pay is on the disk, so a kill before that has the next launch settle and report it, and a
        // kill after it but before the reports have left costs only the reports.
        var sent = moment == "saved" ? 0 : 1;
        Assert.Equal(sent, ResultLogs(game));
        var winEvent = "social: " + mode switch
        {
            Mode.Solitaire => XTrack.KLONDIKE_WIN,
            Mode.Spider => XTrack.SPIDER_WIN,
            Mode.Freecell => XTrack.FREECELL_WIN,
            _ => XTrack.TRIPEAKS_WIN,
        };
        // The added spaces make the event's whole name match, with or without parameters after it,
        // and keep out a longer name that merely begins the same way.
        Assert.Equal(sent, game.Log.Lines.Count(line => (line.Message + " ").StartsWith(winEvent + " ", StringComparison.Ordinal)));
        // FreeCell has no address for deal reports, so "none" matches no request and the list
        // stays empty.
        var dealReports = game.Network.Requests.Where(request => request.Url == mode switch
        {
            Mode.Solitaire => Config.SaveNewWinDealUrl,
            Mode.Spider => Config.SPNewWinUrl,
            Mode.Tripeaks => Config.NewWinUrl,
            _ => "none",
        }).ToList();
        // Daily wins and FreeCell wins send no deal report. For the others the number follows that
        // of the result logs.
        Assert.Equal(daily || mode == Mode.Freecell ? 0 : sent, dealReports.Count);
        // A win settled after a relaunch must still carry its solution, so the moves have to
        // survive in the save.
        Assert.DoesNotContain(dealReports, report => report.Body!.Contains("\"solution\":\"\"", StringComparison.Ordinal));

        // Opening the mode again must deal a fresh game with no steps. A win still held in the
        // save would come back here, or leave its daily flag on the new game.
        game.OpenGame(mode).AwaitTurn();
        Assert.Equal((GameState.Playing, 0, false), (SavedGame.Current.state, SavedGame.Current.steps, SavedGame.Current.DailyChallenge));
        var row = game.Click("Back").Click("Challenge").Find("Daily " + GamePages.TitleOf(mode));
        // Compares two truth values: the row has to be marked as done for a daily win and must not
        // be for an ordinary one.
        game.Until(() => row is ChallengeRow { Shown: ChallengeRow.State.Done } == daily);
    }

    // The window closes as the last card lands, during the celebration, or with the panel open and its reports on their way;
    // the result log and the deal report each take half a second to be answered.
    [Theory]
    [InlineData("last card")]
    [InlineData("celebration")]
    [InlineData("panel")]
    public void A_win_is_reported_once_when_the_window_closes_soon_after_it(string moment)
    {
        using var game = Driver.JustWon(Mode.Solitaire);
        var (log, deal) = (Config.UploadUrl, Config.SaveNewWinDealUrl);
        var answered = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Delays just the two reports under test, so that the time the quit takes can be put down
        // to them.
        game.Network.Delay = request => request.Url.StartsWith(log, StringComparison.Ordinal) || request.Url == deal ? 0.5 : 0;
        game.Network.Answer = request =>
        {
            answered.Enqueue(request.Url.StartsWith(log, StringComparison.Ordinal) ? "log" : request.Url == deal ? "deal" : "other");
            return null;
        };
        // The last card case does neither and quits at once. The panel case waits until the log
        // has been sent, while its answer is still half a second away.
        if (moment == "celebration")
            game.Advance(1);
        else if (moment == "panel")
            game.Until(() => game.WinPanelIsOpen && ResultLogs(game) == 1);

        var closedAt = game.Clock.GetUtcNow();
        game.Quit();

        // The quit waited for the answers, and not for the longest it would.
        Assert.InRange((game.Clock.GetUtcNow() - closedAt).TotalSeconds, 0.3, 1);
        // Sorted, because the two answers may arrive in either order. A missing or a repeated one
        // changes the list.
        Assert.Equal(["deal", "log"], answered.Where(url => url != "other").Order());
        // Neither a kill nor an ordinary relaunch may send the reports again, although the quit
        // came before the win had been seen to its end.
        game.RelaunchAfterKill().PastSplash();
        game.Relaunch().PastSplash();
        Assert.Equal(1, ResultLogs(game));
        Assert.Single(game.Log.Lines, line => line.Message.StartsWith("social: " + XTrack.KLONDIKE_WIN, StringComparison.Ordinal));
        Assert.Equal((1, GameState.LevelClear), (Player.winTimes, SavedGame.Of(Mode.Solitaire).state));
    }

    [Fact]
    public void A_close_gives_a_result_log_server_that_never_answers_two_seconds_and_the_win_stays_paid_once()
    {
        using var game = Driver.JustWon(Mode.Solitaire);
        var log = Config.UploadUrl;
        // An infinite delay stands for a server that never answers, so nothing but the closing
        // limit can end the wait.
        game.Network.Delay = request => request.Url.StartsWith(log, StringComparison.Ordinal) ? double.PositiveInfinity : 0;
        var coins = Player.Coins + WinReward.Of(SavedGame.Current).Coins;

        var closedAt = game.Clock.GetUtcNow();
        game.Quit();

        Assert.InRange((game.Clock.GetUtcNow() - closedAt).TotalSeconds, Stage.ClosingSeconds, Stage.ClosingSeconds + 0.1);
        game.RelaunchAfterKill().PastSplash();
        // The unanswered log still counts as sent, and the next launch does not repeat it.
        Assert.Equal((coins, 1, 1), (Player.Coins, Player.winTimes, ResultLogs(game)));
    }

    // A step of settling a win that throws, as its panel opens or at the launch after a kill, where a stored Klondike win is
    // settled first: its experience, its coins; or the analytics of the win or of its count among the player's wins, which
    // leave once its pay is on the disk.
    [Theory]
    [InlineData("report", false)]
    [InlineData("experience", false)]
    [InlineData("coins", false)]
    [InlineData("count", false)]
    [InlineData("report", true)]
    [InlineData("experience", true)]
    [InlineData("coins", true)]
    [InlineData("count", true)]
    public void A_fault_in_a_step_of_settling_a_win_neither_costs_nor_repeats_the_pay_of_any_win(string step, bool atLaunch)
    {
        // Filled in by Prepare and not here, since the sinks and the screen must be registered
        // while the scene is being prepared.
        FaultyStep? fault = null;
        void Prepare()
        {
            fault = new FaultyStep(step);
            // With two wins counted, the next is the third and sends the event that the count step
            // fails on.
            Player.winTimes = 2;
        }

        using var game = Driver.JustWon(Mode.Freecell, prepare: atLaunch ? null : Prepare);
        Mode[] won = atLaunch ? [Mode.Solitaire, Mode.Freecell] : [Mode.Freecell];
        if (atLaunch)
        {
            // Leaves the FreeCell win unsettled and adds a stored Klondike win beside it, so that
            // this launch has two to settle and a fault in the first could cost the second.
            game.RelaunchAfterKill(() =>
            {
                Prepare();
                (SavedGame.Of(Mode.Solitaire).state, SavedGame.Of(Mode.Solitaire).WinningDeal) = (GameState.Win, true);
            });
        }
        var rewards = won.Select(mode => WinReward.Of(SavedGame.Of(mode))).ToList();
        var coins = Player.Coins + rewards.Sum(reward => reward.Coins);
        var experience = TotalExperience() + rewards.Sum(reward => reward.Experience);
        // Armed after the expected sums are read, so that messages sent while the scene was built
        // cannot use up the one fault.
        fault!.Armed = true;

        var thrown = Assert.Throws<InvalidOperationException>(() =>
            game.Until(() => (atLaunch ? !SplashView.Instance.Active : game.WinPanelIsOpen) && ResultLogs(game) == won.Length));
        // The stack trace shows that the fault struck in the intended place: inside XTrack for the
        // two analytics steps, inside WinPanel for the two payments.
        var thrower = step is "report" or "count" ? typeof(XTrack) : typeof(WinPanel);
        Assert.Contains(thrower.FullName + ".", thrown.StackTrace, StringComparison.Ordinal);
        // The game runs on after the exception. The remaining wins must still be settled and each
        // log sent, without a restart to help.
        game.PastSplash().Until(() => ResultLogs(game) == won.Length);
        // The home screen went on to the room's announcement, which follows the stored wins.
        Assert.Contains(XTrack.SPLASH_END, fault.Events);

        game.RelaunchAfterKill().PastSplash();

        Assert.Equal((coins, experience, 2 + won.Length), (Player.Coins, TotalExperience(), Player.winTimes));
        Assert.All(won, mode => Assert.Equal(GameState.LevelClear, SavedGame.Of(mode).state));
        Assert.Equal(won.Length, ResultLogs(game));
    }

    [Fact]
    public void A_reward_box_that_a_win_paid_at_launch_earns_is_announced_once_the_home_screen_is_up()
    {
        // One experience point short of level 10, so the win's pay is sure to cross into the level
        // that GotRewardLevel names.
        using var game = Driver.JustWon(Mode.Freecell, prepare: () =>
            (Player.Level, Player.Exps, Player.GotRewardLevel) = (9, GameHelper.GetLevelUpExp(9) - 1, 10));

        game.RelaunchAfterKill().Until(() => game.Shows("Reward box!"));

        Assert.False(SplashView.Instance.Active);
        Assert.Equal(10, Player.Level);
        Assert.True(game.CanReach(game.Find("Later")));
    }

    [Fact]
    public void A_win_counts_under_the_options_that_it_was_played_with()
    {
        // The choice of four suits is made while a game is already running, so that game still has
        // to count under the mode it was dealt in.
        using var game = Driver.AtHome().OpenGame(Mode.Spider).TapMenu("Options").Click("4 Suits");
        var coins = Player.Coins;

        game.DeclareWin(score: 0, seconds: 100, steps: 100);

        Assert.Equal((coins + 200, 1, 0), (Player.Coins, Player.OnePairWonCounts, Player.FourPairsWonCounts));
    }

    [Fact]
    public void A_daily_win_offers_no_buttons_and_returns_to_the_challenge_page()
    {
        using var game = Driver.AtHome().Click("Challenge").StartDaily(Mode.Freecell);
        game.DeclareWin(score: 0, seconds: 100, steps: 100);
        // Half a second past the moment when an ordinary win shows its buttons. The resize after
        // it makes sure that a new layout does not add them either.
        game.Advance(3.5);
        game.Resize(Portrait.WindowSize);
        Assert.DoesNotContain(game.Shown<Button>(), button => button.IsWithin(WinPanel.Instance));

        game.Until(() => game.Audio.Effects.Contains("challengewin"));

        Assert.True(DailyHistory.IsWon(FCGameData.Instance.DailyDateTime, Mode.Freecell));
        // The panel closes itself after a daily win, the game's page closes with it, and the daily
        // flag is cleared so that the next game is not taken for a challenge.
        Assert.False(game.WinPanelIsOpen || GamePages.Current.IsOpen || FCGameData.Instance.DailyChallenge);
    }

    [Fact]
    public void A_daily_win_that_is_left_early_does_not_close_the_next_game()
    {
        using var game = Driver.AtHome().Click("Challenge").StartDaily(Mode.Freecell);
        game.DeclareWin(score: 0, seconds: 100, steps: 100);
        // Leaves before the panel has gone back by itself. The ten seconds below give that pending
        // return ample time to fire, and it must not close the Spider page opened since.
        GameView.Instance.ClickBack();

        game.Click("Games").Click("Spider").Advance(10);

        Assert.True(SPNewGamePage.Instance.IsOpen);
    }

    /// <summary>How many result logs have been sent.</summary>
    static int ResultLogs(Driver game) =>
        game.Network.Requests.Count(request => request.Url.StartsWith(Config.UploadUrl, StringComparison.Ordinal));

    /// <summary>All the experience that the player has earned, over every level.</summary>
    static int TotalExperience() => Enumerable.Range(1, Player.Level - 1).Sum(GameHelper.GetLevelUpExp) + Player.Exps;

    /// <summary>
    /// Passed as the prepare step, so the options are in place before the game is dealt.
    /// </summary>
    static void ChooseVegasDrawThree() => GameProfile.Of(Mode.Solitaire).DealOptions = new(DrawMode.Three, Scoring.Vegas, false);

    /// <summary>
    /// Throws once it is armed, and only once, from the step of settling a win that it is made for, as a bug in that step would:
    /// from the analytics of the win or of the count of wins, or from the room's screen as the pay announces itself.
    /// </summary>
    sealed class FaultyStep : IAttributionSink, IAnalyticsSink, ISocialSink
    {
        readonly string[] failingEvents;
        /// <summary>
        /// Null for the analytics steps, which fail by event name instead.
        /// </summary>
        readonly int? failingRoomCommand;
        bool hasThrown;

        /// <summary>To be made before the scene is built, since the first sinks and the first screen under a tag stay.</summary>
        public FaultyStep(string step)
        {
            (failingEvents, failingRoomCommand) = step switch
            {
                "report" => ([XTrack.KLONDIKE_WIN, XTrack.FREECELL_WIN], null),
                "count" => ([XTrack.GAMEWIN], null),
                "experience" => ([], RoomView.Command.Refresh),
                _ => (Array.Empty<string>(), (int?)RoomView.Command.CheckAvailable),
            };
            // One object serves as all three sinks, so that it sees the events and can throw from
            // inside the game's own call.
            Singletons.Register(new EventSinks(this, this, this));
            UIManager.Instance.AddUIToManager(Config.UITag.Room, new Room(this));
        }

        public bool Armed { get; set; }

        /// <summary>The names of the events sent so far.</summary>
        public List<string> Events { get; } = [];

        public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
        {
            // Recorded before the check, so the event that fails is in the list as well.
            Events.Add(name);
            FailIf(failingEvents.Contains(name));
        }

        /// <summary>
        /// Answers at once with null, so that nothing is left waiting for this sink.
        /// </summary>
        public void CheckDependencies(Action<string?> done) => done(null);

        public void LogEvent(string name, string parameter, object value) { }

        public void ActivateApp() { }

        public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) { }

        void FailIf(bool failing)
        {
            // An event or command that has failed once goes through the next time, which lets the
            // test see whether the game recovers.
            if (!Armed || !failing || hasThrown)
                return;
            hasThrown = true;
            throw new InvalidOperationException("A step of settling the win went wrong.");
        }

        sealed class Room(FaultyStep fault) : UIBase(Config.UITag.Room)
        {
            /// <summary>
            /// Comparing with a null command gives false, so the analytics steps never throw from
            /// here.
            /// </summary>
            public override void OnMessage(UIMessage message) => fault.FailIf(message.Command == fault.failingRoomCommand);
        }
    }
}
