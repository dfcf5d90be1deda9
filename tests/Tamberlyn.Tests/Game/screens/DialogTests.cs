/*
 * Checks the dialogs and overlays that open over the pages: settings, rules, statistics, tutorial,
 * warnings, loading and the offer to finish. Some tests click their way in as a player would; the
 * broader ones send an open command over the UI manager's messages, by way of a shared helper, and
 * so reach any dialog by its tag. The layout tests then walk through the list of screen shapes and
 * ask the stage's input which node takes the pointer. Settings are checked both in the stored
 * object and in what the switches show after a relaunch.
 */
namespace Tamberlyn.Tests.Screens;

public class DialogTests
{
    static readonly string[] Games = ["Klondike", "Spider", "FreeCell", "TriPeaks"];

    /// <summary>
    /// Some buttons are shown only when their address is configured, so the layout tests use these
    /// settings to have them on screen.
    /// </summary>
    static readonly DriverOptions WithLinks = new()
    {
        Settings = new Dictionary<string, string>
        {
            ["StoreIdentifier"] = "org.example.cards",
            ["SupportEmail"] = "help@example.org",
            ["PrivacyPolicyUrl"] = "https://example.org/privacy",
            ["MoreGameUrl1"] = "https://example.org/more",
        },
    };

    [Fact]
    public void The_switches_take_effect_and_are_kept()
    {
        using var game = Driver.AtHome().Click("Settings");
        game.Click("Music").Click("Left hand").Click("Auto-complete").Click("Sound");
        Assert.False(game.Audio.IsMusicPlaying);

        game.Relaunch().PastSplash().Click("Settings");

        // The rows are in the order they are shown, music and sound first, not in the order
        // clicked. One click on each gave these values, so all but the left-hand switch start out
        // on.
        Assert.Equal([false, false, true, false], game.Shown<SwitchRow>().Select(row => row.IsOn));
        Assert.True(CommonSetting.Instance is { IsMusic: false, IsSound: false, LeftHand: true, isAuto: false });
    }

    [Fact]
    public void The_orientation_lock_holds_until_automatic_is_chosen()
    {
        using var game = Driver.AtHome().Click("Settings").Click("Portrait");
        Assert.Equal((false, Orientation.Portrait), (CanvasInfo.IsHorScreen, game.Shell.TurnedTo));
        // A wide window would normally make the layout horizontal; while the lock holds, the
        // window's shape is ignored. Automatic then applies the shape that the window already has.
        game.Resize(new(1560, 720));
        Assert.False(CanvasInfo.IsHorScreen);

        game.Click("Automatic");

        Assert.True(CanvasInfo.IsHorScreen);
    }

    [Fact]
    public void The_orientation_lock_is_forgotten_at_the_next_launch()
    {
        using var game = Driver.AtHome().Click("Settings").Click("Landscape");
        game.Relaunch().PastSplash();

        // The relaunch must have dropped the landscape lock, otherwise the layout would stay
        // horizontal in this tall window.
        game.Resize(new(720, 1280));

        Assert.True(CanvasInfo.AutoButtonOn);
        Assert.False(CanvasInfo.IsHorScreen);
    }

    [Fact]
    public void The_test_switch_needs_many_taps_on_both_sound_switches()
    {
        using var game = Driver.AtHome().Click("Settings");
        // Each pass taps Music twice and Sound once. After the loop Sound stands at exactly the
        // threshold and Music at twice that, yet the test switch is still off: both counts must
        // exceed the threshold, and the next tap on Sound is the first to achieve it.
        for (var tap = 0; tap < GameSettingView.TestSwitchTaps; tap++)
        {
            game.Tap("Music");
            game.Tap("Music");
            game.Tap("Sound");
            Assert.False(CommonSetting.Instance.isTestUrl);
        }

        game.Tap("Sound");
        Assert.True(CommonSetting.Instance.isTestUrl);
        // Once both counts are past the threshold, a further tap turns the test switch off again.
        game.Tap("Music");
        Assert.False(CommonSetting.Instance.isTestUrl);
    }

    [Fact]
    public void Configured_links_open_their_targets()
    {
        using var game = Driver.AtHome(WithLinks);

        game.Click("More games").Click("Settings").Click("Privacy").Click("Rate us").Click("Contact us");

        // The targets are compared in the order of the clicks. The store identifier becomes a
        // market link, and the mail's subject is percent-encoded, with spaces as %20.
        Assert.Equal(
            [
                "https://example.org/more", "https://example.org/privacy", "market://details?id=org.example.cards",
                "mailto:help@example.org?subject=Tamberlyn%20-%20Support%201.0.0-LinuxDesktopDriver&body=",
            ],
            game.Shell.Opened);
    }

    [Fact]
    public void Without_links_the_shipped_pages_open_and_the_other_buttons_are_hidden()
    {
        using var game = Driver.AtHome().Click("Settings").Click("Privacy").Click("Terms");

        Assert.Equal(["Pages/privacy.html", "Pages/terms.html"], game.Shell.Opened);
        Assert.All(["More games", "Rate us", "Contact us"], caption => Assert.False(game.Shows(caption)));
    }

    [Theory]
    [InlineData("Rules")]
    [InlineData("Statistics")]
    public void The_back_key_closes_only_the_dialog_on_top_which_reopens_on_its_last_tab(string button)
    {
        using var game = Driver.AtHome().Click("Settings").Click(button).Click("FreeCell");

        game.BackKey();
        game.Settle();
        // The back key has closed the upper dialog alone, so the settings are on top again.
        Assert.Equal(Config.UITag.Setting, GameHelper.viewStack.Top);

        game.Click(button);
        Assert.Equal(CommonSetting.Mode.Freecell, game.Shown<GameTabsDialog>().Single(dialog => dialog.IsOpen).Game);
    }

    [Fact]
    public void The_tutorial_opens_on_the_current_game_and_its_arrow_leads_to_the_end()
    {
        // Marking the Spider tutorial as unseen makes it open by itself when the tile is clicked.
        using var game = Driver.AtHome(prepare: () => PlayerData.Instance.SPTutorial = false).Click("Spider");
        Assert.True(game.Shows("1. Complete eight runs"));

        game.Click("ChevronDown");

        Assert.True(game.Shows("side menu"));
        Assert.DoesNotContain(game.Shown<Button>(), button => button.Name == "ChevronDown");
    }

    [Theory]
    [InlineData(Config.UITag.Rules)]
    [InlineData(Config.UITag.Tutorial)]
    [InlineData(Config.UITag.Statistics)]
    public void Every_games_page_has_all_its_texts_and_pictures(Config.UITag tag)
    {
        using var game = Opened(tag);
        // Taking a screenshot makes each tab draw its contents; the picture itself is thrown away.
        // A text that is missing its key leaves a line in the log, which is searched afterwards.
        foreach (var tab in Games)
            game.Click(tab).Screenshot().Dispose();
        Assert.False(game.Log.Contains("Localization Key Not Found"));
    }

    [Theory]
    [InlineData(Config.UITag.SliderMenu, DialogView.Command.Open)]
    [InlineData(Config.UITag.Store, DialogView.Command.Open)]
    [InlineData(Config.UITag.Setting, DialogView.Command.Open)]
    [InlineData(Config.UITag.Rules, DialogView.Command.Open)]
    [InlineData(Config.UITag.Tutorial, DialogView.Command.Open)]
    [InlineData(Config.UITag.Statistics, DialogView.Command.Open)]
    [InlineData(Config.UITag.Waring, GameWaringView.Command.OpenCoins)]
    [InlineData(Config.UITag.Waring, GameWaringView.Command.OpenLose)]
    [InlineData(Config.UITag.Quit, QuitView.Command.Open)]
    public void Every_control_stays_whole_and_within_reach_as_the_shape_changes(Config.UITag tag, int open)
    {
        using var game = Opened(tag, open);
        var screen = UIManager.Instance.Screens.Single(each => each.uiTag == tag);
        foreach (var shape in Screen.Shapes.Reverse())
        {
            game.Resize(shape);
            // Buttons that are hidden or let the pointer through are left out, since they cannot
            // be reached anyway. There is no settling after the resize, so the layout must be
            // right at once.
            var buttons = screen.Tree().OfType<Button>().Where(button => button is { IsShown: true, BlocksInput: true }).ToList();
            // The check over all buttons would pass on an empty list, so a dialog that failed to
            // open has to be caught here.
            Assert.NotEmpty(buttons);
            Assert.All(buttons, button =>
            {
                var (area, edges) = (button.WorldRect, game.Stage.Root.Rect);
                Assert.True(edges.Contains(area.Min) && edges.Contains(area.Max), $"{button} leaves {shape}.");
                Assert.True(game.CanReach(button), $"{button} is covered in {shape}.");
            });
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_to_finish_lies_clear_of_the_side_menu_in_every_shape(bool leftHand)
    {
        // The foundations hold 48 cards, and only the ten to the king of spades are left, which is
        // the position in which the game offers to finish by itself.
        using var game = Driver.Klondike("#KS #QS JS, 10S", foundations: "AS..9S, AH..KH, AC..KC, AD..KD");
        CommonSetting.Instance.LeftHand = leftHand;
        foreach (var shape in Screen.Shapes)
        {
            game.Resize(shape);
            game.Settle();
            // The menu may be closed in the new shape, and the offer has to be measured against an
            // open one.
            if (!GameView.Instance.menuShown)
                game.Click("Menu").Settle();
            var prompt = game.AutoCompletePrompt ?? throw new InvalidOperationException("The offer is not shown.");
            Assert.All(prompt.Tree().OfType<Button>(), button => Assert.True(IsUncovered(game, button), $"{button} in {shape}"));
        }
    }

    [Fact]
    public void The_loading_overlay_blocks_input_and_survives_being_reopened_as_it_closes()
    {
        using var game = Opened(Config.UITag.Loading);
        UIManager.Instance.SendMessageToUI(Config.UITag.Loading, GameLoadingView.Command.Close);
        // The overlay is reopened in the middle of its closing. If the end of the first closing
        // still took effect, the tile below would be reachable after the settling.
        game.Advance(0.4);
        UIManager.Instance.SendMessageToUI(Config.UITag.Loading, GameLoadingView.Command.Open);
        game.Settle();
        Assert.False(game.CanReach(game.Find("Klondike")));

        UIManager.Instance.SendMessageToUI(Config.UITag.Loading, GameLoadingView.Command.Close);
        game.Settle();
        Assert.True(game.CanReach(game.Find("Klondike")));
    }

    // Its middle and the points a tenth in from its corners all take the pointer.
    static bool IsUncovered(Driver game, Node node)
    {
        var rect = node.WorldRect;
        // The points are shares of the node's size: for a node at (100, 200) measuring 50 by 20,
        // the share (0.1, 0.9) is the point (105, 218).
        Vector2[] shares = [new(0.5f), new(0.1f), new(0.9f), new(0.1f, 0.9f), new(0.9f, 0.1f)];
        // A hit on a descendant counts as the node itself; a point where nothing takes the pointer
        // counts as covered.
        return shares.All(share => game.Stage.Input.NodeAt(rect.Min + rect.Size * share)?.IsWithin(node) == true);
    }

    static Driver Opened(Config.UITag tag, int open = DialogView.Command.Open)
    {
        var game = Driver.AtHome(WithLinks);
        UIManager.Instance.SendMessageToUI(tag, open);
        game.Settle();
        return game;
    }
}
