namespace Playtest;

/// <summary>What a check found broken.</summary>
sealed class MonkeyFault(string message) : Exception(message);

/// <summary>What must hold after every action, and what must hold whenever the game has settled.</summary>
sealed class Checks(Driver game)
{
    static readonly CommonSetting.Mode[] Modes = Enum.GetValues<CommonSetting.Mode>();

    // Longer than any deal or collection takes.
    const double MaskSeconds = 15;

    readonly int[] winsCounted = new int[Modes.Length];
    readonly bool[] playedSinceWin = new bool[Modes.Length];

    /// <summary>The games of each kind won by this player.</summary>
    public int[] Wins => [.. Modes.Select(WinsOf)];

    /// <summary>Takes the records as they stand as the start, after a launch.</summary>
    public void Begin()
    {
        foreach (var mode in Modes)
            winsCounted[(int)mode] = WinsOf(mode);
    }

    /// <summary>Coins are never negative, and a win is paid once: a game has to be dealt and played before the next one.</summary>
    public void AfterEveryAction()
    {
        if (PlayerData.Instance.Coins < 0)
            throw new MonkeyFault($"The player has {PlayerData.Instance.Coins} coins.");
        foreach (var mode in Modes)
        {
            var (index, wins) = ((int)mode, WinsOf(mode));
            if (wins > winsCounted[index] && (wins > winsCounted[index] + 1 || !playedSinceWin[index]))
                throw new MonkeyFault($"{mode} has counted {wins - winsCounted[index]} more wins after one game.");
            if (wins > winsCounted[index])
                (winsCounted[index], playedSinceWin[index]) = (wins, false);
            playedSinceWin[index] |= SavedGame.Of(mode) is { state: GameState.Playing, steps: > 0 };
        }
    }

    /// <summary>
    /// Each game holds exactly its pack; the open one draws each card where its pile is, and has let go of the table.
    /// </summary>
    public void WhenSettled()
    {
        foreach (var mode in Modes)
        {
            var page = GamePages.Of(mode);
            if (page.IsGamePageShow && IsInPlay(mode))
                CheckPack(mode, page.Table.Tree().OfType<PokerCard>().Select(card => card.Card).ToList());
        }

        if (!IsTableInView())
            return;

        // A deal keeps the mask up for a while before its cards move.
        var mask = GamePages.Current.Table.maskForDealCard;
        if (mask.Active && game.Network.HeldCount == 0 && !game.TryUntil(() => !mask.Active, MaskSeconds))
            throw new MonkeyFault($"The table's mask has been up for {MaskSeconds} s.");
        game.Settle();
        if (IsTableInView() && !mask.Active)
            Expect(() => CheckTable(CommonSetting.Instance.GameMode));
    }

    /// <summary>The open game is in play, with nothing in front of its table.</summary>
    bool IsTableInView() => GamePages.Current is { IsOpen: true, tagForCheckCollection: false }
        && IsInPlay(CommonSetting.Instance.GameMode) && GameHelper.viewStack.Count == 0;

    bool IsInPlay(CommonSetting.Mode mode) =>
        SavedGame.Of(mode).state == GameState.Playing && !GamePages.Of(mode).Table.Components.OfType<GameOverAnimation>().Any();

    static void CheckPack(CommonSetting.Mode mode, List<PokerCardsForRestart> cards)
    {
        // Options chosen during a game apply to the next one, so a Spider game may not be of the suits that the record names.
        var whole = mode == CommonSetting.Mode.Spider ? Pack.SpiderSuitMode(cards) is not null : Pack.IsStandard(cards);
        if (!whole)
            throw new MonkeyFault($"{mode} holds {cards.Count} cards that are not its pack.");
    }

    void CheckTable(CommonSetting.Mode mode)
    {
        switch (mode)
        {
            case CommonSetting.Mode.Solitaire:
                game.CheckKlondikeTable();
                break;
            case CommonSetting.Mode.Freecell:
                game.CheckCardsAtRest();
                CheckFreeCellPlaces();
                break;
            case CommonSetting.Mode.Tripeaks:
                // The snapshot that the check compares with stops the game clock.
                var running = TRGameData.Instance.StartCalcTime;
                game.CheckTriPeaksAtRest();
                TRGameData.Instance.StartCalcTime = running;
                break;
            default:
                game.CheckCardsAtRest();
                break;
        }
    }

    void CheckFreeCellPlaces()
    {
        foreach (var pile in game.Table.Piles)
        {
            if (pile.FirstOrDefault(card => card.Position != FreeCellLayout.Current.PlaceOf(pile, card.CardIndex)) is { } card)
                throw new MonkeyFault($"{card} lies away from its place on pile {pile.Code}.");
        }
    }

    static void Expect(Action check)
    {
        try
        {
            check();
        }
        catch (InvalidOperationException failure)
        {
            throw new MonkeyFault(failure.Message);
        }
    }

    static int WinsOf(CommonSetting.Mode mode)
    {
        var player = PlayerData.Instance;
        return mode switch
        {
            CommonSetting.Mode.Solitaire => player.OneCardWonCounts + player.ThreeCardsWonCounts,
            CommonSetting.Mode.Spider => player.OnePairWonCounts + player.TwoPairsWonCounts + player.FourPairsWonCounts,
            CommonSetting.Mode.Freecell => player.OneCardWonCountsFC,
            _ => player.OneCardWonCountsTR,
        };
    }
}
