using Tamberlyn.Game;

namespace Tamberlyn.Tests.Game.ui;

/// <summary>
/// Walks every screen that the game opens. A press is judged by the screen that it lands in, and dropped when the window had
/// not shown that screen yet: what a step opens must be judged by a screen that came into view with it, never by the page,
/// the table or the root that the player saw before, or a tap meant for that would count on what covers it now. Every sheet
/// over the whole window that takes the pointer must be judged so, whatever step brings it.
/// </summary>
public class ScreenWalkTests
{
    /// <param name="Opens">False for a step that closes, after which what was covered is reached again, as it was shown.</param>
    /// <param name="Settles">False for a step that opens what goes by itself, which is looked at as it shows.</param>
    sealed record Step(string Name, Action<Driver> Take, bool Opens = true, bool Settles = true);

    static readonly Dictionary<string, (Func<Driver> Start, Step[] Steps)> Walks = new()
    {
        ["home"] = (() => Driver.AtHome(), [
            new("the themes page", game => game.Click("Themes")),
            new("the challenge page", game => game.Click("Challenge")),
            new("the calendar", game => game.Click("Calendar")),
            Message("closing the calendar", Config.UITag.Calendar, CalendarView.Command.Close, opens: false),
            new("the history", game => Send(Config.UITag.History, HistoryView.Command.Open)),
            Message("closing the history", Config.UITag.History, HistoryView.Command.Close, opens: false),
            new("the medal", game => Send(Config.UITag.Archive, ArchiveView.Command.Open, (int)Medal.Gold)),
            new("collecting it", game => game.Click("Collect"), Opens: false),
            .. Dialogs(),
        ]),
        ["room"] = (() => Driver.InRoom(level: 5, pieces: 0, prepare: () => PlayerData.Instance.FurnitureTutorial = false), [
            new("the games page", game => game.Click("Games")),
            new("the room page", game => game.Click("Room")),
            new("the reward panel", game => game.OpenRewardBox()),
            new("the room's tutorial", game => game.Click("Claim")),
            new("its second page", game => game.Click("Next"), Opens: false),
            new("closing it", game => game.Click("Got it"), Opens: false),
        ]),
        ["share"] = (() => Driver.InRoom(level: 20, pieces: 3), [
            new("the share view", game => game.Click("Share")),
            new("the share sheet", game => game.Click("Share")),
        ]),
        ["unlocking the room"] = (() => Driver.AtHome(), [
            new("the room's lock", game => Send(Config.UITag.UnLock, UnLockRoomView.Command.Open)),
        ]),
        ["Klondike"] = Game("Klondike"),
        ["Spider"] = Game("Spider"),
        ["FreeCell"] = Game("FreeCell"),
        ["TriPeaks"] = Game("TriPeaks"),
    };

    public static TheoryData<string> WalkNames => [.. Walks.Keys];

    [Theory]
    [MemberData(nameof(WalkNames))]
    public void What_each_step_opens_is_judged_by_a_screen_that_came_with_it(string walk)
    {
        var (start, steps) = Walks[walk];
        using var game = start();
        foreach (var step in steps)
        {
            var (shown, reached) = (game.Stage.Root.Tree().Where(node => node.IsShown).ToHashSet(), Reached(game));
            step.Take(game);
            if (step.Settles)
                game.Settle();

            var opened = Reached(game).Except(reached);
            var sheets = game.Stage.Root.Tree().Where(node => IsSheet(node) && !shown.Contains(node));
            var judged = (step.Opens ? opened : []).Concat(sheets).Distinct().ToList();
            Assert.True(judged.Count > 0 || !step.Opens, $"{step.Name} opens nothing.");
            foreach (var node in judged)
            {
                var screen = game.ScreenOf(node);
                Assert.False(shown.Contains(screen), $"At {step.Name}, {node} is judged by {screen}, which was shown before.");
                Assert.True(!IsSheet(node) || screen == node, $"At {step.Name}, the sheet {node} is judged by {screen}.");
            }
        }
    }

    /// <summary>A sheet over the whole window that the player sees and that takes the pointer, as every dialog's mask.</summary>
    static bool IsSheet(Node node) => node is Graphic { FillsWindow: true, BlocksInput: true, IsShown: true };

    // What a press reaches at points all over the window.
    static HashSet<Node> Reached(Driver game)
    {
        var window = game.Stage.Screen.WindowRect;
        const int Across = 24, Down = 16;
        return [.. Enumerable.Range(0, Across * Down)
            .Select(cell => game.Stage.Input.NodeAt(window.Min + window.Size * new Vector2(cell % Across + 0.5f, cell / Across + 0.5f) / new Vector2(Across, Down)))
            .OfType<Node>()];
    }

    // Each dialog of the home, opened by its message and closed by the next command, as all of them are.
    static IEnumerable<Step> Dialogs()
    {
        (Config.UITag Tag, int Open)[] dialogs =
        [
            (Config.UITag.Store, DialogView.Command.Open), (Config.UITag.Setting, DialogView.Command.Open),
            (Config.UITag.Rules, DialogView.Command.Open), (Config.UITag.Tutorial, DialogView.Command.Open),
            (Config.UITag.Statistics, DialogView.Command.Open), (Config.UITag.Quit, QuitView.Command.Open),
            (Config.UITag.Loading, GameLoadingView.Command.Open),
            .. new[]
            {
                GameWaringView.Command.OpenCoins, GameWaringView.Command.OpenNetwork, GameWaringView.Command.OpenNoAds,
                GameWaringView.Command.OpenLose, GameWaringView.Command.OpenNoWinable, GameWaringView.Command.OpenReplay,
                GameWaringView.Command.OpenNewMode, GameWaringView.Command.OpenBackHome, GameWaringView.Command.OpenLoseTR,
                GameWaringView.Command.OpenBonusCoin,
            }.Select(open => (Config.UITag.Waring, open)),
        ];
        foreach (var (tag, open) in dialogs)
        {
            yield return Message($"{tag} {open}", tag, open);
            yield return Message($"closing {tag} {open}", tag, open + 1, opens: false);
        }
    }

    // A table from the home, with what opens over it, and the home again. The bonus, which opens the advert card, is on the
    // bar's foot in portrait.
    static (Func<Driver>, Step[]) Game(string tile) => (() => Driver.AtHome(new() { WindowSize = new(720, 1280) }), [
        new("the table", game => game.Click(tile)),
        new("the options", game => game.TapMenu("Options")),
        Message("closing them", Config.UITag.GameMode, GameModeView.Command.CloseOptions, opens: false),
        new("the theme pop-up", game => game.TapMenu("Theme")),
        Message("closing it", Config.UITag.ThemePop, ThemePopView.Command.Close, opens: false),
        new("the advert card", game =>
        {
            game.Advance(TimeManager.BonusSeconds);
            game.Tap("Bonus");
            game.Advance(0.5);
        }, Settles: false),
        new("its end", game => game.Advance(AdvertCard.Seconds + 1), Opens: false),
        new("the quit dialog", game => game.BackKey()),
        Message("closing it", Config.UITag.Quit, QuitView.Command.Close, opens: false),
        new("the win panel", game =>
        {
            game.DeclareWin(score: 1000, seconds: 100, steps: 100);
            game.Advance(4);
        }),
        new("the home", game => game.Click("Home")),
    ]);

    static Step Message(string name, Config.UITag tag, int command, bool opens = true) =>
        new(name, _ => Send(tag, command), opens);

    static void Send(Config.UITag tag, int command, object? argument = null) =>
        UIManager.Instance.SendMessageToUI(tag, command, argument);
}
