namespace Tamberlyn.Game;

// The stored members, in the order of their XML elements: do not reorder them. "Reserved" ones are kept for the format's
// sake and read by nothing. Times are whole seconds, and a best value of 0 has never been set.
public sealed partial class PlayerData
{
    public string userId = "", Name = ""; // Reserved.
    public int Coins;

    /// <summary>Experience gathered within the current level.</summary>
    public int Exps;
    public int Level;
    public int LogLevel; // Reserved.

    /// <summary>Consecutive days with a start.</summary>
    public int LoginLineCount;
    public int LoginTotalCount;
    public int DailyChallengePlayCounts;

    /// <summary>The dates on which a daily challenge was started, each once.</summary>
    public List<string> DailyChallengePlayDateCounts = [];
    public List<string> DailyChallengeWinDate = []; // Reserved.
    public int ScoreVegasPlayCounts, ScoreClassicPlayCounts;

    // TriPeaks. "Left" is the most cards left in the stock at a win.
    public int OneCardPlayCountsTR, OneCardWonCountsTR, OneCardHighScoreTR;
    public int OneCardBestTimeTR, OneCardLongTimeTR, OneCardTotalTimeTR, OneCardBestStepTR, OneCardBestLeftTR;

    // Klondike, drawing one card or three.
    public int OneCardPlayCounts, OneCardWonCounts, OneCardStandardHighScore, OneCardVegasHighScore;
    public int ThreeCardsPlayCounts, ThreeCardsWonCounts, ThreeCardsStandardHighScore, ThreeCardsVegasHighScore;
    public int OneCardBestTime, ThreeCardBestTime, OneCardBestStep, ThreeCardBestStep, OneCardWinStreak, ThreeCardWinStreak;

    // Reserved: Spider counts in the set without a suffix.
    public int OnePairPlayCountsSP, OnePairWonCountsSP, OnePairHighScoreSP, OnePairBestTimeSP;
    public int OnePairWinningStreakSP, OnePairBestStepSP;
    public int TwoPairsPlayCountsSP, TwoPairsWonCountsSP, TwoPairsHighScoreSP, TwoPairsBestTimeSP;
    public int TwoPairsBestStepSP, TwoPairsWinningStreakSP;
    public int FourPairsPlayCountsSP, FourPairsWonCountsSP, FourPairsHighScoreSP, FourPairsBestTimeSP;
    public int FourPairsBestStepSP, FourPairsWinningStreakSP;

    // FreeCell. "NoPop" counts the wins without an undo.
    public int OneCardPlayCountsFC, OneCardWonCountsFC, OneCardNoPopCountsFC, OneCardHighScoreFC;
    public int OneCardBestTimeFC, OneCardLongTimeFC, OneCardTotalTimeFC;
    public int OneCardBestStepFC, OneCardLongStepFC, OneCardWinStreakFC, OneCardBestStreakFC;

    // Set once a first game has been started: of any kind, then of Klondike, Spider, FreeCell and TriPeaks.
    public bool NotFirstGame, NotFirstGameSO, NotFirstGameSP, NotFirstGameFC, NotFirstGameTR;
    public int PlayerCardMode, PlayerScoreMode, CardBackBgIndex, PlayBgIndex, CardBgIndex; // Reserved.
    public int LaunchCountForSpider;
    public bool SpiderShow; // Reserved.

    /// <summary>The level at which the room's next reward box is due.</summary>
    public int GotRewardLevel = FirstRewardLevel;

    // Spider with one, two and four suits.
    public int OnePairPlayCounts, OnePairWonCounts, OnePairHighScore, OnePairBestTime;
    public int OnePairWinningStreak, OnePairBestStep;
    public int TwoPairsPlayCounts, TwoPairsWonCounts, TwoPairsHighScore, TwoPairsBestTime;
    public int TwoPairsBestStep, TwoPairsWinningStreak;
    public int FourPairsPlayCounts, FourPairsWonCounts, FourPairsHighScore, FourPairsBestTime;
    public int FourPairsBestStep, FourPairsWinningStreak;

    public DateTime dailyStart; // Reserved.
    public bool ChallengeGuide, NewGameGuide;

    /// <summary>Wins shown since the rating prompt was last offered.</summary>
    public int winShowTimes;
    public int winTimes, startGameTimes, backTimes;

    /// <summary>The room's picture has been shared.</summary>
    public bool isShared;
    public bool AskedATT, NotFirstSetNotify; // Reserved.
    public List<int> ArchieveProcessList = []; // Reserved.
    public List<bool> ArchieveUnlockedList = []; // Reserved.
    public List<DateTime> DailyArchieveLastDate = [], ArchieveChallengeDate = []; // Reserved.

    /// <summary>The dates on which the rating prompt was offered.</summary>
    public List<DateTime> RateAppDate = [];
    public bool UncheckArchieve, UserFirstLaunched, UserFirstMoved, UserFirstGameFinished, NewGameAlert; // Reserved.

    // Set once the tutorial or hint has been shown.
    public bool SOTutorial, SPTutorial, FCTutorial, TRTutorial, SettingTutorial, RoomTutorial, FurnitureTutorial;

    /// <summary>TriPeaks has been opened, so its badge is gone.</summary>
    public bool TripeaksNew;
    public int MoreGameShownTime, MoreGameShowLimit;

    /// <summary>When the daily gift was last collected.</summary>
    public DateTime CollectVipCoinTime { get; set; }

    // Each "Info" text is a packed dictionary, current only right after a load or a save.
    public string? DayDailyChallengeInfo { get; set; }
    public string? MonthDailyChallengeInfo { get; set; }
    public string? MonthDailyCompleteInfo { get; set; }
    public string? ThemeUnlockInfo { get; set; }
    public string? TableUnlockInfo { get; set; }
    public string? UnlockInfo { get; set; }

    /// <summary>The orientation last applied: 1 and 2 are portrait, 3 and 4 landscape.</summary>
    public int GameOrientation { get; set; }

    /// <summary>The record is new, not loaded.</summary>
    public bool IsDataInit { get; set; }

    /// <summary><see cref="AddChallengeTime"/> has been stamped, and stays.</summary>
    public bool IsAddChallenge { get; set; }

    /// <summary>The time of the first sync, from which TriPeaks counts in the daily challenge.</summary>
    public DateTime AddChallengeTime { get; set; }
    public string? LevelRewardInfo { get; set; }
    public string? FurnitureInfo { get; set; }
    public string? NewThemeInfo { get; set; }
    public string? NewTableInfo { get; set; }
    public string? NewFaceInfo { get; set; }
    public string? NewBackInfo { get; set; }
    public string? NewFurnitureInfo { get; set; }
    public int CurTaskIndex { get; set; } // Reserved.
    public int CurTaskProcessValue { get; set; } // Reserved.
    public string? TaskFinishedDateDicInfo { get; set; }
    public string? DayDailyModeDicInfo { get; set; }
}
