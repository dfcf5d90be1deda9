/*
 * Pins down the stored XML form of six record types, so that a member renamed, moved, added or
 * dropped makes a test fail. Formats pairs a type with the element names expected of it. The
 * theory fills a new record through WithEveryMemberSet, writes it with SerializerHelper, parses
 * the text and compares the names in document order. Values play no part; they are set just so
 * that members holding text or a list show up in the output at all.
 */
using System.Collections;
using System.Xml.Linq;

namespace Tamberlyn.Tests.Core;

/// <summary>Players' stores hold these elements in this order: renaming or moving a member changes the format.</summary>
public class RecordFormatTests
{
    /// <summary>
    /// The names are data as players' stores hold them, so spellings such as TableLoacalName stay
    /// as they are, and case counts: PlayerData has userId but CommonSetting has UserId. A member
    /// added to a record needs its name at the matching place here, or its case fails with one
    /// element too many.
    /// </summary>
    public static TheoryData<Type, string> Formats => new()
    {
        {
            typeof(PlayerData), """
            userId Name Coins Exps Level LogLevel LoginLineCount LoginTotalCount DailyChallengePlayCounts
            DailyChallengePlayDateCounts DailyChallengeWinDate ScoreVegasPlayCounts ScoreClassicPlayCounts OneCardPlayCountsTR
            OneCardWonCountsTR OneCardHighScoreTR OneCardBestTimeTR OneCardLongTimeTR OneCardTotalTimeTR OneCardBestStepTR
            OneCardBestLeftTR OneCardPlayCounts OneCardWonCounts OneCardStandardHighScore OneCardVegasHighScore
            ThreeCardsPlayCounts ThreeCardsWonCounts ThreeCardsStandardHighScore ThreeCardsVegasHighScore OneCardBestTime
            ThreeCardBestTime OneCardBestStep ThreeCardBestStep OneCardWinStreak ThreeCardWinStreak OnePairPlayCountsSP
            OnePairWonCountsSP OnePairHighScoreSP OnePairBestTimeSP OnePairWinningStreakSP OnePairBestStepSP
            TwoPairsPlayCountsSP TwoPairsWonCountsSP TwoPairsHighScoreSP TwoPairsBestTimeSP TwoPairsBestStepSP
            TwoPairsWinningStreakSP FourPairsPlayCountsSP FourPairsWonCountsSP FourPairsHighScoreSP FourPairsBestTimeSP
            FourPairsBestStepSP FourPairsWinningStreakSP OneCardPlayCountsFC OneCardWonCountsFC OneCardNoPopCountsFC
            OneCardHighScoreFC OneCardBestTimeFC OneCardLongTimeFC OneCardTotalTimeFC OneCardBestStepFC OneCardLongStepFC
            OneCardWinStreakFC OneCardBestStreakFC NotFirstGame NotFirstGameSO NotFirstGameSP NotFirstGameFC NotFirstGameTR
            PlayerCardMode PlayerScoreMode CardBackBgIndex PlayBgIndex CardBgIndex LaunchCountForSpider SpiderShow
            GotRewardLevel OnePairPlayCounts OnePairWonCounts OnePairHighScore OnePairBestTime OnePairWinningStreak
            OnePairBestStep TwoPairsPlayCounts TwoPairsWonCounts TwoPairsHighScore TwoPairsBestTime TwoPairsBestStep
            TwoPairsWinningStreak FourPairsPlayCounts FourPairsWonCounts FourPairsHighScore FourPairsBestTime FourPairsBestStep
            FourPairsWinningStreak dailyStart ChallengeGuide NewGameGuide winShowTimes winTimes startGameTimes backTimes
            isShared AskedATT NotFirstSetNotify ArchieveProcessList ArchieveUnlockedList DailyArchieveLastDate
            ArchieveChallengeDate RateAppDate UncheckArchieve UserFirstLaunched UserFirstMoved UserFirstGameFinished
            NewGameAlert SOTutorial SPTutorial FCTutorial TRTutorial SettingTutorial RoomTutorial FurnitureTutorial TripeaksNew
            MoreGameShownTime MoreGameShowLimit CollectVipCoinTime DayDailyChallengeInfo MonthDailyChallengeInfo
            MonthDailyCompleteInfo ThemeUnlockInfo TableUnlockInfo UnlockInfo GameOrientation IsDataInit IsAddChallenge
            AddChallengeTime LevelRewardInfo FurnitureInfo NewThemeInfo NewTableInfo NewFaceInfo NewBackInfo NewFurnitureInfo
            CurTaskIndex CurTaskProcessValue TaskFinishedDateDicInfo DayDailyModeDicInfo
            """
        },
        {
            typeof(CommonSetting), """
            UserId IsMusic IsSound isAuto WinAnimation Draw3 ScoreMode CardBack Background CardFace Themes LeftHand
            NotificationOpen ScreenOrientation LaunchCount WinCount IsRated IsRateScreenShow NotNeedRestoreFromOldVersion
            PlayCardMode UnlimitedDealCard ShowMoveMask ThemeName TableName FaceName BackName ThemeLocalName ThemeContains
            TableLoacalName FaceLocalName BackLocalName ThemePrice TablePrice FacePrice BackPrice defaultConfig isTestUrl
            GameMode RefreshCollectSite UpdateWinAnimation UpdateSite UpdateBanner ShowBanner TimeZoneFixed BaseUtcOffset
            """
        },
        {
            typeof(GameData), """
            PokerCardsForRestartStringList WinDealSolutionStep WinDealSolutionTime WinDealSolutionDraw3 IsContinue IsContinueFC
            IsRestartFC IsRestart PokerCardOptionsStringList StepActionList state stateFC steps stepsFC cardMode scoreMode score
            scoreFC flipCardCount playTimeShow playTotalTimeFC playTotalTime WinningDeal WinningDealNumber StartGameDrawStatue
            OpenDateTime AdPlayCount RateShowToday UpLoadDraw3 ChangeDrawMode StartCalcTime StartCalcTimeFC DailyChallenge
            DailyDateTime DailyCardMode WinDealSolution InnerAdShowCount MoregameConfigVersion RandomNumber NoPopAction
            NoPopActionFC TempPokerCardList isAuto tempCardMode tempScoreMode
            """
        },
        {
            typeof(FCGameData), """
            PokerCardsForRestartStringList IsContinue IsRestart PokerCardOptionsStringList StepActionList TempPokerCardList
            state steps score playTotalTime WinningDeal NoPopAction RandomNumber OpenDateTime AdPlayCount StartCalcTime
            DailyChallenge DailyDateTime isAuto
            """
        },
        {
            typeof(SPGameData), """
            PokerCardsForRestartStringList IsContinue IsRestart PokerCardOptionsStringList StepActionList state steps cardMode
            score playTimeShow playTotalTime WinningDeal WinningDealNumber OpenDateTime StartCalcTime DailyChallenge
            DailyDateTime DailyCardMode
            """
        },
        {
            typeof(TRGameData), """
            PokerCardsForRestartStringList IsContinue IsRestart PokerCardOptionsStringList StepActionList TempPokerCardList
            state steps leftCards score playTotalTime WinningDeal NoPopAction RandomNumber OpenDateTime AdPlayCount
            StartCalcTime DailyChallenge DailyDateTime isAuto
            """
        },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_record_writes_its_elements_in_the_formats_order(Type type, string elements)
    {
        // The record goes through text instead of being inspected by reflection, since what counts
        // is the order in which the serialiser writes, not the order in which the type declares.
        // Text that is not well-formed makes Parse throw.
        var root = XElement.Parse(SerializerHelper.Serialize(WithEveryMemberSet(type)));

        Assert.Equal(type.Name, root.Name);
        // Split() without an argument cuts at single whitespace characters and keeps empty pieces.
        // Two spaces in a row, or a line break of two characters, would put an empty name into the
        // expected list and fail the case. The comparison goes by position, so both sequences must
        // also be equally long.
        Assert.Equal(elements.Split(), root.Elements().Select(element => element.Name.LocalName));
    }

    // An empty list and a null text write no element.
    static object WithEveryMemberSet(Type type)
    {
        // Activator needs a public constructor without parameters, and gives a new record instead
        // of the shared Instance.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
        {
            // A text becomes empty but not null. A list gets one entry and so one element, as two
            // would repeat the name. Other fields keep their value, since numbers, flags and dates
            // are written even at their defaults. Activator makes 0 for a list of int, but string
            // has no constructor without parameters, so a list of string is handled apart. A list
            // field that the constructor leaves null matches neither branch and stays without an
            // element.
            if (field.FieldType == typeof(string))
                field.SetValue(record, "");
            else if (field.GetValue(record) is IList list)
                list.Add(list is List<string> ? "" : Activator.CreateInstance(field.FieldType.GenericTypeArguments[0]));
        }
        // Text can also live in properties, and these are filled through their setters. SetValue
        // throws for one without a setter, so a record's public string properties must be
        // writable.
        foreach (var property in type.GetProperties().Where(property => property.PropertyType == typeof(string)))
            property.SetValue(record, "");
        return record;
    }
}
