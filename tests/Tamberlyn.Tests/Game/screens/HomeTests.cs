/*
 * Tests the home screen: the splash, the tab bar with its row of four pages, the game tiles, the
 * header and the rate at which frames are painted. The pages lie side by side, and both a tab and
 * a long enough swipe slide the row, so the tests let time pass and then use one helper to check
 * that a single page is in view and the row is at rest. Messages between screens are counted by a
 * spy that must listen before the launch is over. The last tests put their own function in place
 * of the frame loop to count paints and frames that had to wait for pictures.
 */
using Tamberlyn.Tests.Core;
using Tab = Tamberlyn.Game.SliderControl.Tab;

namespace Tamberlyn.Tests.Screens;

public class HomeTests
{
    // The pages in the order of their tabs.
    static readonly Type[] Pages = [typeof(ThemeView), typeof(GameMainView), typeof(DailyChallengeView), typeof(RoomView)];

    [Fact]
    public void The_splash_keeps_input_out_until_the_last_catalogue_is_read_and_then_starts_the_adverts()
    {
        using var game = new Driver(prepare: () => PlayerData.Instance.CollectVipCoinTime = Host.Current.UtcNow);
        // A slow endpoint keeps nobody waiting: the catalogue read last time serves until its answer comes.
        game.Network.Delay = request => request.Url.Contains("ThemeConfig", StringComparison.Ordinal) ? 3 : 0;
        Assert.False(game.CanReach(game.Find("Klondike")));
        Assert.False(ADManager.Instance.IsRewardLoaded());

        game.PastSplash();

        // Less than a second of stage time has passed although the catalogue's request takes
        // three, so the splash cannot have waited for the answer.
        Assert.True(game.Stage.Time < 1, $"The splash went at {game.Stage.Time} s.");
        Assert.True(game.CanReach(game.Find("Klondike")));
        Assert.True(ADManager.Instance.IsRewardLoaded());
        Assert.Equal(["splash_start", "splash_end"], Events(game, "splash"));
    }

    /// <summary>
    /// Level 4 is too low for the room, level 5 opens it, and a room already visited is no longer
    /// announced.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(5, false, 1)]
    [InlineData(5, true, 0)]
    public void The_room_is_announced_after_the_splash_until_it_has_been_visited(int level, bool visited, int announcements)
    {
        // The spy starts to listen within the preparation, because the announcement is sent while
        // the game is still being brought to the home page. Listening after that would miss it.
        var bus = new BusSpy();
        using var game = Driver.AtHome(prepare: () =>
        {
            (PlayerData.Instance.Level, PlayerData.Instance.RoomTutorial) = (level, visited);
            bus.Listen(Config.UITag.UnLock);
        });
        Assert.Equal(announcements, bus.Count(Config.UITag.UnLock, UnLockRoomView.Command.Open));
    }

    [Fact]
    public void A_theme_applied_later_ends_the_hidden_splash_again_and_repeats_the_room_announcement()
    {
        var bus = new BusSpy();
        using var game = Driver.AtHome(prepare: () =>
        {
            (PlayerData.Instance.Level, PlayerData.Instance.RoomTutorial) = (5, false);
            bus.Listen(Config.UITag.UnLock);
        });

        // Sends the command that ended the splash once more. The log gains a second end without a
        // second start, the announcement count goes from one to two, and the splash itself stays
        // inactive.
        UIManager.Instance.SendMessageToUI(Config.UITag.Splash, SplashView.Command.Close);
        game.Settle();

        Assert.Equal(2, bus.Count(Config.UITag.UnLock, UnLockRoomView.Command.Open));
        Assert.Equal(["splash_start", "splash_end", "splash_end"], Events(game, "splash"));
        Assert.False(SplashView.Instance.Active);
    }

    [Theory]
    [InlineData("Klondike", CommonSetting.Mode.Solitaire)]
    [InlineData("Spider", CommonSetting.Mode.Spider)]
    [InlineData("FreeCell", CommonSetting.Mode.Freecell)]
    [InlineData("TriPeaks", CommonSetting.Mode.Tripeaks)]
    public void A_tile_opens_its_game_and_the_bar_leads_back(string tile, CommonSetting.Mode mode)
    {
        using var game = Driver.AtHome();
        // Set as though an earlier game had been started from the daily challenge. Opening a tile
        // must clear it.
        GameHelper.startFromDaily = true;

        game.Click(tile);
        Assert.True(GamePages.Of(mode).IsOpen);
        Assert.False(SliderMenuView.Instance.IsOpen || GameHelper.startFromDaily);

        game.Advance(3);
        game.Click("Back");
        Assert.True(game.CanReach(game.Find(tile)));
    }

    /// <summary>
    /// The threshold lies at 300: a travel of -301 turns to the next tab, -299 springs back.
    /// Leftward travel leads to the later tab. The last rows have no page to turn to, at either end
    /// of the row, and at level 4 the locked room counts as no page.
    /// </summary>
    [Theory]
    [InlineData(Tab.Games, 1, -301, Tab.Challenge)]
    [InlineData(Tab.Games, 1, 301, Tab.Themes)]
    [InlineData(Tab.Games, 1, -299, Tab.Games)]
    [InlineData(Tab.Challenge, 5, -400, Tab.Room)]
    [InlineData(Tab.Challenge, 4, -400, Tab.Challenge)]
    [InlineData(Tab.Themes, 1, 400, Tab.Themes)]
    [InlineData(Tab.Room, 5, -400, Tab.Room)]
    public void A_long_swipe_turns_the_page_where_there_is_one(int from, int level, float travel, int expected)
    {
        using var game = Driver.AtHome(prepare: () => PlayerData.Instance.Level = level);
        SliderControl.Instance.OnButtonClick(from);
        game.Advance(1);

        game.Drag(new Vector2(0, 330), new(travel, 330));
        game.Advance(1);

        AssertRestsOn(game, expected);
    }

    [Fact]
    public void The_row_follows_a_swipe_that_starts_on_a_tile_and_opens_no_game()
    {
        using var game = Driver.AtHome();
        var tile = game.Find("Spider");
        var start = tile.WorldPosition;

        game.Press(start);
        game.MoveTo(start + new Vector2(-120, 0));
        // The finger is still down, so the tile must have moved by the same 120 as the finger, and
        // the next page must already be visible at the side.
        Assert.Equal(start.X - 120, tile.WorldPosition.X, 0.1);
        Assert.True(DailyChallengeView.Instance.IsShown);

        game.Release();
        game.Advance(1);
        // A travel of 120 is too short to turn the page. Resting on the home page also shows that
        // the release on the tile was not taken as a click.
        AssertRestsOn(game, Tab.Games);
    }

    [Fact]
    public void The_locked_room_says_so_and_leaves_nothing_for_a_later_swipe_to_glide_to()
    {
        using var game = Driver.AtHome().Click("Challenge");

        game.Tap("Room");
        Assert.True(game.Shows("Your room opens at level 5"));
        // A short swipe makes the row glide back to its tab. Had the refused tap left the room as
        // the row's goal, the row would end up there instead.
        game.Drag(new Vector2(0, 330), new(-50, 330));
        game.Advance(3);

        AssertRestsOn(game, Tab.Challenge);
        Assert.False(game.Shows("Your room opens at level 5"));
    }

    [Fact]
    public void Only_the_first_visit_to_the_room_opens_its_tutorial()
    {
        var bus = new BusSpy();
        using var game = Driver.AtHome(prepare: () =>
        {
            (PlayerData.Instance.Level, PlayerData.Instance.RoomTutorial) = (5, false);
            bus.Listen(Config.UITag.Room, Config.UITag.UnLock);
        });

        // The room is visited twice. The two log entries prove that both visits happened, so a
        // single tutorial command means that the second visit sent none.
        game.Click("Room").Click("Games").Click("Room");

        Assert.Equal(1, bus.Count(Config.UITag.Room, RoomView.Command.OpenTutor));
        Assert.Equal(["home_room", "home_room"], Events(game, "home"));
    }

    [Fact]
    public void A_change_of_shape_in_mid_swipe_puts_the_row_back_on_its_tab()
    {
        using var game = Driver.AtHome();
        // The finger goes far enough to turn the page but is never lifted, so the resize arrives
        // in the middle of the drag.
        game.Press(new(0, 330));
        game.MoveTo(new(-500, 330));

        game.Resize(new(720, 1280));
        game.Advance(1);

        AssertRestsOn(game, Tab.Games);
    }

    [Fact]
    public void The_header_follows_experience_and_coins_and_a_tap_brings_back_its_figures()
    {
        using var game = Driver.AtHome();
        // The first level uses up 200 of the 230 points, which leaves 30 of the 250 for the next.
        // The purse starts at 200, hence 1234 coins.
        GameHelper.AddExp(230);
        GameHelper.AddCoins(1034);
        Assert.True(game.Shows("30/250") && game.Shows("1234"));

        // Opening the page again hides the figures of the experience bar until it is tapped.
        UIManager.Instance.SendMessageToUI(Config.UITag.Main, GameMainView.Command.Open);
        Assert.False(game.Shows("30/250"));
        game.Click("Experience");
        Assert.True(game.Shows("30/250"));
    }

    [Theory]
    [InlineData("Room", typeof(RoomView))]
    [InlineData("Klondike", typeof(NewGamePage))]
    public void What_a_press_on_a_tab_or_a_tile_brings_comes_in_without_keeping_the_last_frame(string button, Type brought)
    {
        // Both are written by the frame function below. Waiting frames are counted until the page
        // brought in has been shown at rest with all its pictures.
        var (framesKept, hasArrived) = (0, false);
        // Declared ahead of the options because the frame function refers to it and already runs
        // during the launch, when the driver has not been returned yet.
        Driver? game = null;
        // A small picture, as a card's back or an icon, is decoded within the moment that a frame waits for it, and a larger one,
        // as a table's background, once the frame that asked for it has ended: one that the press did not foresee keeps the
        // frame that shows it back, however fast the machine decodes.
        var options = new DriverOptions
        {
            RunFrame = stage =>
            {
                // The order matters: the frame updates the stage, composing then asks for the
                // pictures, and only after that can the display tell whether it is waiting for
                // any.
                stage.Frame();
                if (stage.NeedsPaint)
                {
                    stage.Display.Compose();
                    framesKept += stage.Display.IsWaitingForPictures && !hasArrived ? 1 : 0;
                }

                // What comes later, such as the cards that a deal turns over, is not foreseen.
                hasArrived |= !stage.Display.IsWaitingForPictures && game is not null && !SliderControl.Instance.IsMoving
                    && game.Shown<Node>().Any(node => node.GetType() == brought);
            },
        }.DecodingAfterEachFrame(quickPixels: 256 * 256);
        using (game = Driver.AtHome(options, () => PlayerData.Instance.Level = GameHelper.RoomLevel))
        {
            // Frames held back during the launch are not the button's doing.
            framesKept = 0;
            // The finger rests on the button while the pictures that the press foresaw are decoded.
            game.Press(game.Reach(game.Find(button)));
            // Nothing may be left to decode before the finger lifts, so whatever still holds a
            // frame back after the release was not foreseen.
            Assert.False(game.Stage.Display.IsDecoding);
            game.Release();
            game.Settle();
            game.Until(() => !SliderControl.Instance.IsMoving);

            Assert.True(hasArrived);
            Assert.Equal(0, framesKept);
        }
    }

    [Fact]
    public void The_games_tab_at_rest_paints_nothing()
    {
        var composed = 0;
        using var game = Driver.AtHome(DriverOptions.ComposedWhenChanged(() => composed++)).Click("Challenge").Click("Games");
        game.Advance(1);

        // Reset after a second of rest, so that the slide between the tabs is not counted. In the
        // ten seconds that follow not one paint is allowed.
        composed = 0;
        game.Advance(10);

        Assert.Equal(0, composed);
        Assert.False(game.Stage.NeedsPaint);
        // A positive time lets the frame loop sleep instead of running on at full speed.
        Assert.True(game.Stage.TimeUntilNextFrame > TimeSpan.Zero);
    }

    [Theory]
    [InlineData(Tab.Themes)]
    [InlineData(Tab.Games)]
    [InlineData(Tab.Challenge)]
    [InlineData(Tab.Room)]
    public void A_home_page_left_standing_paints_only_its_shaking_trophy_and_wakes_otherwise_only_for_its_clocks(int tab)
    {
        // Frames in which the challenge page's history button turns, or comes back to rest, and all other frames; paints in
        // all frames, and in the others.
        var (shaking, still, paints, strayPaints) = (0, 0, 0, 0);
        Node? trophy = null;
        var options = new DriverOptions
        {
            RunFrame = stage =>
            {
                // Looking at the rotation before and after the frame also counts the frame in
                // which the button returns to zero. While the trophy is not yet known, the pattern
                // is simply false.
                var wasTurned = trophy is { Rotation: not 0 };
                stage.Frame();
                var isShaking = wasTurned || trophy is { Rotation: not 0 };
                if (isShaking)
                    shaking++;
                else
                    still++;
                // A frame counts as painted only if composing it changed some area of the screen;
                // a request to paint that alters nothing is left out.
                if (stage.NeedsPaint && !stage.Display.Compose().IsEmpty)
                    (paints, strayPaints) = (paints + 1, strayPaints + (isShaking ? 0 : 1));
            },
        }.DecodingAfterEachFrame();
        // The room is open and its first box taken, so that nothing on any page waits for the player.
        using var game = Driver.AtHome(options, () =>
            (PlayerData.Instance.Level, PlayerData.Instance.GotRewardLevel) = (GameHelper.RoomLevel, GameHelper.RoomLevel + 5));
        trophy = game.Stage.Root.Tree().Single(node => node.Name == "Trophy");
        SliderControl.Instance.OnButtonClick(tab);
        game.Settle();
        game.Until(() => !SliderControl.Instance.IsMoving);
        AssertRestsOn(game, tab);
        // Leaves time for whatever follows the page's arrival before the counters are reset.
        game.Advance(2);

        (shaking, still, paints, strayPaints) = (0, 0, 0, 0);
        game.Advance(21);

        // Two idle frames a second, and those of the clock's second; none at the pace of motion between the shakes.
        Assert.InRange(still, 1, 4 * 21);
        Assert.Equal(0, strayPaints);
        // In 21 seconds a shake every 3.5 seconds comes six times, about 180 frames. The bounds of
        // 150 and 224 leave room for one shake more or fewer, and the paints may fall a little
        // short of the shaking frames but never exceed them.
        if (tab == Tab.Challenge)
        {
            // Half a second of shaking at sixty frames a second, every three and a half seconds.
            Assert.InRange(shaking, 5 * 30, 7 * 32);
            Assert.InRange(paints, 5 * 25, shaking);
        }
        else
        {
            // The button turns on a page out of view only in the frames of the clocks, and nothing is painted.
            Assert.InRange(shaking + still, 1, 4 * 21);
            Assert.Equal(0, paints);
        }
    }

    /// <summary>
    /// Takes the event's name out of each log line: "attribution: splash_end" split at the spaces
    /// gives "splash_end" as its second part. The order of the log is kept.
    /// </summary>
    static IEnumerable<string> Events(Driver game, string prefix) => game.Log.Lines
        .Where(line => line.Message.StartsWith("attribution: " + prefix, StringComparison.Ordinal))
        .Select(line => line.Message.Split(' ')[1]);

    static void AssertRestsOn(Driver game, int tab)
    {
        // Fails if two pages are visible, as they are while the row slides, and also if none is.
        var page = Assert.Single(game.Stage.Root.Tree(), node => Pages.Contains(node.GetType()) && node.IsShown);
        // The tabs' numbers must run on from that of the themes in the order of the pages: the
        // themes' tab gives index 0, the room's index 3.
        Assert.IsType(Pages[tab - Tab.Themes], page);
        Assert.Equal(game.Stage.Root.Rect, page.WorldRect);
        Assert.Equal((tab, false), (SliderControl.Instance.valueNum, SliderControl.Instance.IsMoving));
    }
}
