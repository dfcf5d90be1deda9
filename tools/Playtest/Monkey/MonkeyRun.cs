namespace Playtest;

/// <summary>What one seed's run came to: the actions taken up to and including the one that broke something.</summary>
sealed record MonkeyResult(int Actions, int[] Wins, IReadOnlySet<string> Reached, string? Fault);

/// <summary>
/// One impatient player on one seed, from a new install on. After each action it sometimes waits for the game to settle, and
/// then checks it; now and then it goes home, and quits or is killed and starts again.
/// </summary>
sealed class MonkeyRun(int seed)
{
    // Chances for each action.
    const double Settles = 0.5, GoesHome = 0.01, Relaunches = 0.006, IsKilled = 0.002;

    // The player is impatient and focused by turns, for so many actions each.
    const int FocusActions = 400;

    static readonly string[] TabNames = ["Themes", "Games", "Challenge", "Room"];

    readonly Random random = new(seed);
    readonly HashSet<string> reached = new(StringComparer.Ordinal);

    public MonkeyResult Play(int count)
    {
        var (step, wins) = (0, new int[Enum.GetValues<CommonSetting.Mode>().Length]);
        Driver? game = null;
        try
        {
            game = new Driver(new() { Seed = seed, WindowSize = Screen.Shapes[seed % Screen.Shapes.Count] }, () => Prepare(seed));
            game.PastSplash();
            var (actions, checks) = (new Actions(game, random), new Checks(game));
            checks.Begin();
            var winsAtStart = checks.Wins;
            for (step = 1; step <= count; step++)
            {
                Step(game, actions, checks, step);
                wins = [.. checks.Wins.Zip(winsAtStart, (now, before) => now - before)];
            }

            return new(count, wins, reached, null);
        }
        catch (Exception exception)
        {
            var fault = exception is MonkeyFault ? exception.Message : exception.ToString();
            return new(Math.Max(step, 1), wins, reached, game is null ? fault : $"{fault}\n  on {Scene()}");
        }
        finally
        {
            game?.Dispose();
        }
    }

    /// <summary>
    /// Half the players switch quick play off in every game, as the solutions are played move by move. A third of them have
    /// played before: they have the room, a reward box due, and coins to spend.
    /// </summary>
    static void Prepare(int seed)
    {
        const int SeasonedLevel = 8, SeasonedCoins = 3000;
        if (seed % 2 == 0)
            (GameData.Instance.isAuto, FCGameData.Instance.isAuto) = (false, false);
        if (seed % 3 == 1)
            (PlayerData.Instance.Level, PlayerData.Instance.Coins) = (SeasonedLevel, SeasonedCoins);
    }

    void Step(Driver game, Actions actions, Checks checks, int step)
    {
        var (faults, roll) = (game.Log.FaultCount, random.NextDouble());
        if (game.Stage.QuitRequested || roll < Relaunches)
            Relaunch.AndCompare(game, tableIsStill: !game.Stage.QuitRequested && random.NextDouble() < 0.8);
        else if (roll < Relaunches + IsKilled)
            game.RelaunchAfterKill().PastSplash();
        else if (roll < Relaunches + IsKilled + GoesHome && !actions.GoHome())
            throw new MonkeyFault($"Home cannot be reached; within reach are [{string.Join(", ", WithinReach(game))}].");
        else
            actions.Take(isFocused: step / FocusActions % 2 == 1);

        if (game.Log.FaultCount > faults)
            throw new MonkeyFault($"The game logged a fault that was caught on the way: {game.Log.LastFault}");
        Note(game);
        checks.AfterEveryAction();
        if (random.NextDouble() < Settles)
        {
            game.Settle();
            if (!game.Stage.IsAnimating)
                checks.WhenSettled();
        }
    }

    /// <summary>Where the player is: the game on show or home, the dialogs open, and the game's state.</summary>
    static string Scene()
    {
        var page = GamePages.Current.IsOpen ? CommonSetting.Instance.GameMode.ToString() : "home";
        var atCentre = Stage.Current.Input.NodeAt(Vector2.Zero);
        return $"{page}, dialogs [{string.Join(", ", OpenDialogs())}], {SavedGame.Current.state}, at the centre {atCentre}";
    }

    static IEnumerable<string> WithinReach(Driver game) =>
        game.Shown<Button>().Where(game.CanReach).Select(button => button.Name).Distinct();

    static IEnumerable<string> OpenDialogs() =>
        Enum.GetValues<Config.UITag>().Where(GameHelper.viewStack.Contains).Select(tag => tag.ToString());

    /// <summary>Notes the screens on show, to tell which ones the run reached: a game, a tab of home, and any pop-up.</summary>
    void Note(Driver game)
    {
        reached.Add(GamePages.Current.IsOpen
            ? CommonSetting.Instance.GameMode.ToString()
            : "Home" + TabNames[SliderControl.Instance.valueNum - SliderControl.Tab.Themes]);
        if (WinPanel.Instance.IsOpen)
            reached.Add(nameof(WinPanel));
        foreach (var popup in game.Stage.Root.Tree().OfType<Popup>().Where(popup => popup.IsOpen))
            reached.Add(popup.Parent is GameWaringView ? popup.Name : popup.Parent!.GetType().Name);
    }
}
