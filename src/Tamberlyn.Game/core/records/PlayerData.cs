namespace Tamberlyn.Game;

/// <summary>The player's progress: coins, level, statistics, daily challenges, unlocks and the room.</summary>
public sealed partial class PlayerData
{
    const int StartingCoins = 200;
    const int FirstRewardLevel = 5;

    static readonly DateTime LongAgo = new(2000, 1, 1);

    public static PlayerData Instance => Singletons.GetOrCreate(Load);

    /// <summary>Daily-challenge state by the tick count of a date.</summary>
    public Dictionary<long, int> DayDailyInfoDic { get; private set; } = [];

    /// <summary>Daily-challenge state by month.</summary>
    public Dictionary<string, int> MonthDailyInfoDic { get; private set; } = [];

    /// <summary>Daily games won by month: January 2020 is "20201".</summary>
    public Dictionary<string, int> MonthDailyCompletedDic { get; private set; } = [];

    /// <summary>The daily games won, by day and game.</summary>
    public Dictionary<string, int> DayDailyModeDic { get; private set; } = [];

    /// <summary>Themes and their parts; a value other than 0 is owned.</summary>
    public Dictionary<string, int> UnlockDic { get; private set; } = [];

    /// <summary>The chosen look of each owned piece, by room slot.</summary>
    public Dictionary<string, int> Furniture { get; private set; } = [];

    /// <summary>The room slots whose second look is bought.</summary>
    public Dictionary<string, int> NewFurniture { get; private set; } = [];

    // Catalogue items marked new, by name.
    public Dictionary<string, int> NewTheme { get; private set; } = [];
    public Dictionary<string, int> NewTable { get; private set; } = [];
    public Dictionary<string, int> NewFace { get; private set; } = [];
    public Dictionary<string, int> NewBack { get; private set; } = [];

    // Reserved.
    public Dictionary<string, int> LevelReward { get; private set; } = [];
    public Dictionary<int, string> TaskFinishedDateDic { get; private set; } = [];

    /// <summary>Gives a new record the values that are not zero, false or empty.</summary>
    public void Intial()
    {
        Name = "Player";
        Coins = StartingCoins;
        Level = 1;
        OneCardVegasHighScore = ThreeCardsVegasHighScore = Scoring.VegasStart;
        PlayerCardMode = PlayerScoreMode = 1;
        GotRewardLevel = FirstRewardLevel;
        CollectVipCoinTime = AddChallengeTime = LongAgo;
        IsDataInit = true;
    }

    /// <summary>Puts the record into the store. Flushing the store is the caller's step.</summary>
    public void Save()
    {
        DayDailyChallengeInfo = KeyValueListText.Write(DayDailyInfoDic);
        MonthDailyChallengeInfo = KeyValueListText.Write(MonthDailyInfoDic);
        MonthDailyCompleteInfo = KeyValueListText.Write(MonthDailyCompletedDic);
        DayDailyModeDicInfo = KeyValueListText.Write(DayDailyModeDic);
        UnlockInfo = KeyValueListText.Write(UnlockDic);
        FurnitureInfo = KeyValueListText.Write(Furniture);
        NewFurnitureInfo = KeyValueListText.Write(NewFurniture);
        NewThemeInfo = KeyValueListText.Write(NewTheme);
        NewTableInfo = KeyValueListText.Write(NewTable);
        NewFaceInfo = KeyValueListText.Write(NewFace);
        NewBackInfo = KeyValueListText.Write(NewBack);
        LevelRewardInfo = KeyValueListText.Write(LevelReward);
        TaskFinishedDateDicInfo = KeyValueListText.Write(TaskFinishedDateDic);
        RecordStore.Store(this);
    }

    /// <summary>Notes that a daily challenge was started on the date, unless that is known.</summary>
    public void CheckNewChallengeDate(string date)
    {
        if (DailyChallengePlayDateCounts.Contains(date))
        {
            Log.Debug("Date already added: " + date);
            return;
        }
        Log.Debug("Add New Challenge Date: " + date);
        DailyChallengePlayDateCounts.Add(date);
    }

    /// <summary>Klondike games played.</summary>
    public int GetGameTimes() => OneCardPlayCounts + ThreeCardsPlayCounts;

    /// <summary>Maps the numbers of two older built-in backs onto catalogue numbers.</summary>
    public static int UpdateCardbackIndex(int cardbackIndex) =>
        cardbackIndex switch { 1001 => 25, 1002 => 26, _ => cardbackIndex };

    /// <summary>Maps the numbers of two older built-in tables onto catalogue numbers.</summary>
    public static int UpdateBackgroundIndex(int backgroundIndex) =>
        backgroundIndex switch { 1001 => 12, 1002 => 13, _ => backgroundIndex };

    static PlayerData Load()
    {
        if (RecordStore.Load<PlayerData>() is { } stored)
        {
            stored.Unpack();
            return stored;
        }
        var fresh = new PlayerData();
        fresh.Intial();
        return fresh;
    }

    void Unpack()
    {
        DayDailyInfoDic = KeyValueListText.Read<long, int>(DayDailyChallengeInfo);
        MonthDailyInfoDic = KeyValueListText.Read<string, int>(MonthDailyChallengeInfo);
        MonthDailyCompletedDic = KeyValueListText.Read<string, int>(MonthDailyCompleteInfo);
        DayDailyModeDic = KeyValueListText.Read<string, int>(DayDailyModeDicInfo);
        UnlockDic = KeyValueListText.Read<string, int>(UnlockInfo);
        Furniture = KeyValueListText.Read<string, int>(FurnitureInfo);
        NewFurniture = KeyValueListText.Read<string, int>(NewFurnitureInfo);
        NewTheme = KeyValueListText.Read<string, int>(NewThemeInfo);
        NewTable = KeyValueListText.Read<string, int>(NewTableInfo);
        NewFace = KeyValueListText.Read<string, int>(NewFaceInfo);
        NewBack = KeyValueListText.Read<string, int>(NewBackInfo);
        LevelReward = KeyValueListText.Read<string, int>(LevelRewardInfo);
        TaskFinishedDateDic = KeyValueListText.Read<int, string>(TaskFinishedDateDicInfo);
        IsDataInit = false;
    }
}
