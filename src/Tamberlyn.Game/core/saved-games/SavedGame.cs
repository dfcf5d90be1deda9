namespace Tamberlyn.Game;

/// <summary>
/// What the four saved games share. The stored members are abstract because each record declares them itself, at their
/// place in the order of its XML elements.
/// </summary>
public abstract class SavedGame
{
    protected const string ZeroTime = "00:00:00";

    /// <summary>The record of the current game.</summary>
    public static SavedGame Current => Of(CommonSetting.Instance.GameMode);

    /// <summary>The deal, in the order in which its game deals. A stored one that is not the game's pack loads empty.</summary>
    public List<PokerCardsForRestart> PokerCardsListForRestart { get; set; } = [];

    /// <summary>The table snapshot, one list for each pile. A loaded one ends with one more list, which is empty.</summary>
    public List<List<PokerCardOptions>> PokerCardOptionsLists { get; set; } = [];

    // The deal, the snapshot and the undo list as text, current only right after a load or a save.
    public abstract string? PokerCardsForRestartStringList { get; set; }
    public abstract string? PokerCardOptionsStringList { get; set; }
    public abstract string? StepActionList { get; set; }

    /// <summary>The next start restores the snapshot instead of dealing.</summary>
    public abstract bool IsContinue { get; set; }

    /// <summary>The next start deals the recorded deal again.</summary>
    public abstract bool IsRestart { get; set; }

    public abstract GameState state { get; set; }

    public abstract int steps { get; set; }

    public abstract int score { get; set; }

    /// <summary>Seconds.</summary>
    public abstract int playTotalTime { get; set; }

    /// <summary>In Klondike and Spider: the deal is winnable, or the next one is to be.</summary>
    public abstract bool WinningDeal { get; set; }

    /// <summary>The game clock runs.</summary>
    public abstract bool StartCalcTime { get; set; }

    /// <summary>The game is the daily challenge of <see cref="DailyDateTime"/>.</summary>
    public abstract bool DailyChallenge { get; set; }

    public abstract DateTime DailyDateTime { get; set; }

    /// <summary>A game has been dealt and is not yet won.</summary>
    public bool IsInProgress => state is GameState.Playing or GameState.Pause;

    /// <summary>The recorded deal is the game's pack, so it can be dealt again.</summary>
    public bool HasDeal => IsPack(PokerCardsListForRestart);

    /// <summary>The snapshot accounts for exactly the game's pack, so it can be resumed.</summary>
    public bool HasSnapshot
    {
        get
        {
            try
            {
                return IsWholeTable();
            }
            catch (FormatException)
            {
                return false;
            }
        }
    }

    public static SavedGame Of(CommonSetting.Mode mode) => mode switch
    {
        CommonSetting.Mode.Solitaire => GameData.Instance,
        CommonSetting.Mode.Spider => SPGameData.Instance,
        CommonSetting.Mode.Freecell => FCGameData.Instance,
        _ => TRGameData.Instance,
    };

    /// <summary>Resets the game in progress. The deal, snapshot, undo list, daily fields and options stay.</summary>
    public virtual void Intial()
    {
        state = GameState.LevelClear;
        IsContinue = IsRestart = StartCalcTime = false;
        steps = score = playTotalTime = 0;
    }

    /// <summary>Puts the record into the store. Flushing the store is the caller's step.</summary>
    public void Save()
    {
        PokerCardOptionsStringList = string.Concat(PokerCardOptionsLists.Select(pile => string.Join('|', pile) + '&'));
        StepActionList = WriteSteps();
        PokerCardsForRestartStringList = DealText.Write(PokerCardsListForRestart);
        RecordStore.Store(this);
    }

    protected static T Load<T>(Func<T> create) where T : SavedGame
    {
        if (RecordStore.Load<T>() is { } stored)
        {
            stored.Unpack();
            return stored;
        }
        var fresh = create();
        fresh.Intial();
        return fresh;
    }

    protected virtual bool IsPack(IEnumerable<PokerCardsForRestart> cards) => Pack.IsStandard(cards);

    protected abstract bool IsWholeTable();

    protected abstract string WriteSteps();

    protected abstract void ReadSteps();

    protected IEnumerable<PokerCardsForRestart> SnapshotCards() =>
        PokerCardOptionsLists.SelectMany(pile => pile).Select(card => card.Card);

    /// <summary>The snapshot has the game's piles, and no card outside them.</summary>
    protected bool HoldsPiles(int count) =>
        PokerCardOptionsLists.Count >= count && PokerCardOptionsLists.Skip(count).All(pile => pile.Count == 0);

    /// <summary>Reads a packed list whole or not at all: the items before a damaged one are no use alone.</summary>
    protected List<T> ReadList<T>(string? text, char separator, Func<string, T> read)
    {
        try
        {
            return Split(text, separator, read);
        }
        catch (FormatException error)
        {
            Log.Error($"{GetType().Name}: {error.Message}");
            return [];
        }
    }

    static List<T> Split<T>(string? text, char separator, Func<string, T> read) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split(separator).Select(read)];

    void Unpack()
    {
        PokerCardOptionsLists =
            ReadList(PokerCardOptionsStringList, '&', pile => Split(pile, '|', PokerCardOptions.StringToPokerCard));
        ReadSteps();
        PokerCardsListForRestart =
            ReadList(PokerCardsForRestartStringList, '_', PokerCardsForRestart.StringToPokerCardsForRestart);
        if (!HasDeal)
        {
            PokerCardsListForRestart = [];
            IsRestart = false;
        }
        if ((IsContinue || IsInProgress) && !HasSnapshot)
            DropGame();
        // A daily game that was still being dealt left no table, so it has to be started afresh.
        if (state == GameState.Start && !IsContinue)
            DailyChallenge = false;
    }

    void DropGame()
    {
        Log.Warning($"{GetType().Name} holds no whole table, so there is no game to continue.");
        IsContinue = false;
        if (state == GameState.Win)
            return;
        var winnableOption = WinningDeal;
        Intial();
        WinningDeal = winnableOption;
        DailyChallenge = false;
    }
}

/// <summary>A saved game with its undo list.</summary>
public abstract class SavedGame<TStep> : SavedGame
{
    /// <summary>The undo records, oldest first.</summary>
    public List<TStep> stepActions { get; set; } = [];

    protected abstract TStep ReadStep(string text);

    protected sealed override string WriteSteps() => string.Join('|', stepActions);

    protected sealed override void ReadSteps() => stepActions = ReadList(StepActionList, '|', ReadStep);
}
