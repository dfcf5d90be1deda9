/*
 * Checks the bar around a running game: whether its buttons can be reached in the tested shapes
 * and hands, what they start, and how the bonus, the options hint, the mode badge and the offer to
 * complete behave. The tests open or lay out a game with Driver, press buttons by their captions,
 * and read the outcome from PlayerData, the log, the sounds or the visible nodes. State that must
 * exist before the start goes into the prepare callback. Several tests share the Portrait window,
 * and one also turns to it midway.
 */
using static Tamberlyn.Game.CommonSetting;

namespace Tamberlyn.Tests.Screens;

public class GameBarTests
{
    static readonly DriverOptions Portrait = new() { WindowSize = new(720, 1280) };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_control_of_the_bar_or_the_options_is_covered_in_any_shape(bool leftHand)
    {
        using var game = Driver.AtHome(prepare: () => Instance.LeftHand = leftHand).Click("Klondike");
        foreach (var shape in Screen.Shapes)
        {
            game.Resize(shape);
            game.Settle();
            // Menu is a toggle, and the bar may still be out from the previous shape. Clicking it
            // regardless would hide the buttons about to be measured.
            if (!GameView.Instance.menuShown)
                game.Click("Menu");
            CheckButtons(GameView.Instance, atLeast: 9);
            game.Click("Options");
            CheckButtons(game.Shown<Popup>().Single(), atLeast: 14);
            game.Click("Close");
        }

        void CheckButtons(Node screen, int atLeast)
        {
            var places = game.Shown<Button>().Where(each => each.IsWithin(screen)).Select(each => each.WorldRect).ToList();
            // Assert.All passes on an empty list, so without this minimum a bar that showed no
            // buttons would pass the checks below.
            Assert.True(places.Count >= atLeast);
            var shape = game.Stage.Root.Rect;
            Assert.All(places, place => Assert.True(shape.Contains(place.Min) && shape.Contains(place.Max)));
            // A rectangle overlaps itself, so exactly one match per place means that no other
            // button touches it.
            Assert.All(places, place => Assert.Single(places, place.Overlaps));
        }
    }

    [Fact]
    public void The_menu_slides_away_in_landscape_and_stays_in_portrait()
    {
        using var game = Driver.AtHome().Click("Klondike");
        // Looked up in the whole tree of the view, since the button starts out of reach. The same
        // node is then followed through the sliding and the turn.
        var newButton = GameView.Instance.Tree().Single(node => node.Name == "New");
        Assert.False(game.CanReach(newButton));
        Assert.True(game.Click("Menu").CanReach(newButton));
        Assert.False(game.Click("Menu").CanReach(newButton));

        game.Resize(Portrait.WindowSize);
        // Asks for the menu to be switched while in portrait; the button must still be reachable
        // afterwards.
        GameView.Instance.SwitchMenu(0);
        game.Settle();
        Assert.True(game.CanReach(newButton));
    }

    [Fact]
    public void Clicking_the_handle_over_and_over_never_ends_the_game()
    {
        using var game = Driver.AtHome().Click("Klondike");
        // The point is worked out once, so the twelve taps hit the same spot on the screen even
        // while the bar slides beneath it. If New passed under that spot and took a tap,
        // startGameTimes would rise above the 1 from opening Klondike.
        var handle = game.Reach(game.Find("Menu"));

        for (var click = 0; click < 12; click++)
            game.TapAt(handle);

        Assert.Equal(1, PlayerData.Instance.startGameTimes);
    }

    [Fact]
    public void The_bonus_pays_for_a_whole_advert_and_then_cools_down()
    {
        using var game = Driver.AtHome(Portrait).Click("Klondike");
        var coins = PlayerData.Instance.Coins;
        // Tapped before BonusSeconds have gone by, so no advert may appear.
        game.Tap("Bonus");
        Assert.False(AdvertCard.Instance.IsShowing);

        game.Advance(TimeManager.BonusSeconds);
        game.Tap("Bonus");
        // clickUI is set while the advert runs and has to be cleared once it is over, half a
        // second past its length.
        Assert.True(GameHelper.clickUI);
        game.Advance(AdvertCard.Seconds + 0.5);

        Assert.True(game.Shows("2:00") && !GameHelper.clickUI);
        // The game is killed rather than closed, so the 50 coins must have reached the disk by
        // then.
        game.RelaunchAfterKill();
        Assert.Equal(coins + 50, PlayerData.Instance.Coins);
    }

    [Theory]
    [InlineData("New", 1)]
    [InlineData("Replay", 1)]
    [InlineData("Theme", 0)]
    [InlineData("Options", 1)]
    [InlineData("Hint", 1)]
    public void A_button_of_the_bar_clicks_once_or_not_at_all(string caption, int taps)
    {
        using var game = Driver.AtHome(Portrait).OpenGame(Mode.Solitaire);
        // Opening the game may have made sounds of its own; clearing them leaves those caused by
        // the one tap that follows.
        game.Audio.Effects.Clear();

        game.TapMenu(caption);

        Assert.Equal(taps, game.Audio.Effects.Count(sound => sound == "tap"));
    }

    [Fact]
    public void The_hint_at_the_options_comes_with_the_second_game_only()
    {
        using var game = Driver.AtHome(Portrait, () => PlayerData.Instance.SettingTutorial = false).Click("FreeCell");
        Assert.False(game.Shows("Change the rules"));
        Assert.True(game.Click("New").Shows("Change the rules"));

        // Going home and opening FreeCell again must not bring the hint back, and the log must
        // hold its event a single time.
        game.Click("Options").Click("Home").Click("FreeCell");

        Assert.False(game.Shows("Change the rules"));
        Assert.Single(game.Log.Lines, line => line.Message == "social: tutorial2");
    }

    /// <summary>
    /// The last word depends on both scoring and deal: a deal not marked winnable adds nothing
    /// under Standard but reads Random under Vegas.
    /// </summary>
    [Theory]
    [InlineData(DrawMode.One, Scoring.Standard, true, "Draw 1 Standard Winnable")]
    [InlineData(DrawMode.Three, Scoring.Standard, false, "Draw 3 Standard")]
    [InlineData(DrawMode.Three, Scoring.Vegas, false, "Draw 3 Vegas Random")]
    public void The_badge_spells_out_the_mode(int draw, int scoring, bool winnable, string detail)
    {
        using var game = Driver.AtHome(prepare: () => GameProfile.Of(Mode.Solitaire).DealOptions = new(draw, scoring, winnable));
        game.Click("Klondike").Tap("Badge");
        game.Advance(1);
        Assert.Contains(game.Shown<Text>(), text => text.Value == detail);
    }

    [Fact]
    public void The_offer_to_complete_wins_the_game_while_the_buttons_wait()
    {
        // The nine cards missing from the foundations lie in four columns. Tapping JH sends it
        // onto 10H, after which the queens and kings can follow and completion is offered.
        using var game = Driver.Klondike("KS QH,KH QS,KC QD,KD QC JH", foundations: "AS..JS,AH..10H,AC..JC,AD..JD");
        game.Tap(game.Card("JH"));
        game.Click("Menu").Tap("Auto-complete");

        // Pressed while the cards are still flying home. Had it worked, startGameTimes would be 1
        // instead of 0 and the win would be lost.
        game.Tap("New");
        game.Until(() => game.WinPanelIsOpen, 60);

        Assert.Equal((1, 0), (PlayerData.Instance.winTimes, PlayerData.Instance.startGameTimes));
    }

    [Theory]
    [InlineData(Mode.Solitaire, false)]
    [InlineData(Mode.Solitaire, true)]
    [InlineData(Mode.Freecell, false)]
    [InlineData(Mode.Freecell, true)]
    public void The_auto_complete_switch_decides_whether_finishing_is_offered(Mode mode, bool switchedOff)
    {
        // Both tables are one move short of the offer. In Klondike 10S has to come out of the
        // stock before JS, QS and KS can follow; in FreeCell KS lies on JS, which is next after
        // the 10S on its foundation.
        using var game = mode == Mode.Solitaire
            ? Driver.Klondike("#KS #QS JS", stock: "10S", foundations: "AS..9S, AH..KH, AC..KC, AD..KD")
            : Driver.FreeCell("JS KS / QS / KH / KC", "KD", "10S / QH / QC / QD");
        // The switch is in the settings on the home page, so the prepared game is left and then
        // opened again before its last move.
        if (switchedOff)
            game.Click("Back").Click("Settings").Click("Auto-complete").Click("Close").OpenGame(mode);

        // The last move that leaves every card free to go.
        if (mode == Mode.Solitaire)
            game.TapStock();
        else
            game.Tap(game.Card("KS"));
        game.Settle();
        // One step shows that the move was made and that the rest was not played without asking;
        // the prompt must be there exactly when the switch was left on.
        Assert.Equal((1, !switchedOff), (SavedGame.Of(mode).steps, game.AutoCompletePrompt is not null));
    }
}
