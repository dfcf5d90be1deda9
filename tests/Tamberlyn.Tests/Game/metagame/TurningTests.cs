/*
 * Opens a dialog in one window shape, turns the window to the other and checks that its usable
 * buttons can still be reached. The dialog's root node is found before the turn, so the check
 * follows the nodes that were open then, not a dialog opened afresh.
 */
namespace Tamberlyn.Tests.Metagame;

public class TurningTests
{
    const int Wide = 0, Upright = 3;

    [Theory]
    [InlineData("Calendar", Wide, Upright)]
    [InlineData("Calendar", Upright, Wide)]
    [InlineData("History", Wide, Upright)]
    [InlineData("History", Upright, Wide)]
    [InlineData("Statistics", Wide, Upright)]
    [InlineData("Statistics", Upright, Wide)]
    [InlineData("ThemePop", Wide, Upright)]
    [InlineData("ThemePop", Upright, Wide)]
    [InlineData("Share", Wide, Upright)]
    [InlineData("Share", Upright, Wide)]
    public void Every_control_of_an_open_dialog_can_still_be_reached_after_the_window_turns(string dialog, int from, int to)
    {
        // Level 100 is past the last reward box, whose pop-up could cover the dialog.
        using var game = Driver.AtHome(new() { WindowSize = Screen.Shapes[from] }, () => PlayerData.Instance.Level = 100);
        Node root = dialog switch
        {
            "Calendar" => Open<CalendarView>(game.Click("Challenge").Click("Calendar")),
            "History" => Open<HistoryView>(game.Click("Challenge").Click("Trophy")),
            "Statistics" => Open<StaticsView>(game.Click("Settings").Click("Statistics")),
            "ThemePop" => Open<ThemePopView>(game.OpenGame(CommonSetting.Mode.Solitaire).OpenThemePopup()),
            _ => game.Click("Room").Click("Share").Find("SharedPicture").Parent!.Parent!,
        };

        game.Resize(Screen.Shapes[to]);
        game.Settle();

        var controls = root.Tree().OfType<Button>().Where(button => button.IsShown && button.Interactable && button.Size != Vector2.Zero).ToList();
        // Assert.All passes on an empty list, so without this line a dialog that lost its buttons
        // in the turn would go unnoticed.
        Assert.NotEmpty(controls);
        Assert.All(controls, control => Assert.True(game.CanReach(control), control.Name));

        static Node Open<T>(Driver game) where T : Node => game.Stage.Root.Tree().OfType<T>().Single();
    }
}
