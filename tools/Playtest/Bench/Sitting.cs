namespace Playtest;

/// <summary>A player who wins the four games in turn, in one run of the application, and changes the theme during each.</summary>
sealed class Sitting : IDisposable
{
    public const int GamesPerRound = 4;

    const int DealsPerGame = 10;

    static readonly string[] Themes = ["classic2", "spring", "summer", "classic1"];

    readonly ReplayLine[][] deals =
    [
        [.. ReplayLine.Shipped("klondike", 1).Take(DealsPerGame)],
        [.. ReplayLine.Shipped("spider", 2).Take(DealsPerGame)],
        [.. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "freecell-deals.jsonl")).Take(DealsPerGame).Select(ReplayLine.Parse)],
        [.. ReplayLine.Shipped("tripeaks", 0).Take(DealsPerGame)],
    ];

    int played;

    public Sitting(DriverOptions options) => Game = Driver.AtHome(options, () => PlayerData.Instance.Coins = 10_000);

    public Driver Game { get; }

    /// <summary>What the player is doing, for the frame log.</summary>
    public string Doing { get; private set; } = "starting";

    public void Play(int games)
    {
        for (var end = played + games; played < end; played++)
        {
            var (round, turn) = Math.DivRem(played, GamesPerRound);
            Win(deals[turn][round % deals[turn].Length], Themes[(turn + round) % Themes.Length]);

            // What the driver records is not the game's memory.
            Game.Log.Lines.Clear();
            Game.Audio.Effects.Clear();
            Game.Network.Requests.Clear();
        }
    }

    public void Dispose() => Game.Dispose();

    void Win(ReplayLine line, string theme)
    {
        var player = Replay.PlayerOf(line);
        Doing = $"opening {player.Mode}";
        player.SetOptions(line);
        Game.OpenGame(player.Mode).Deal(() => player.ChooseDeal(line));
        Doing = $"choosing the theme {theme} in {player.Mode}";
        Game.OpenThemePopup().ChooseItem("Theme " + theme).DismissPopups();
        Doing = $"winning {player.Mode}";
        Replay.Win(Game, line);
        Doing = $"going home from {player.Mode}";
        GoHome();
    }

    // A new level may bring pop-ups, and lead to the room.
    void GoHome()
    {
        const double WinPanelSeconds = 8;
        Game.Advance(WinPanelSeconds);
        Game.DismissPopups();
        // The room's invitation and a ready box wait for an answer of their own: a box can wait, the room is visited.
        if (Game.Shown<UnLockRoomView>().Any(view => view.IsOpen))
        {
            var later = Ui.Localized("UnLock.Later");
            Game.Click(Game.Shown<Button>().Any(button => button.Name == later) ? later : Ui.Localized("UnLock.Visit"));
        }
        if (Game.WinPanelIsOpen)
            Game.Click("Home");
        Game.DismissPopups();
        Game.Click("Games");
    }
}
