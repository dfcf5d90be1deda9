/*
 * Tests the saved state of the four card games: what a new record stores, whether a game in
 * progress returns after a relaunch, and how much of a damaged entry is given up. InProgress lays
 * out a whole pack and saves it; a test can then alter the stored XML by text replacement,
 * relaunch and look at the record read back. A wrong pack costs the saved game, while a bad undo
 * list or deal costs just itself. The last tests cover deal texts and the server's JSON.
 */
using System.Globalization;
using System.Xml.Linq;
using static Tamberlyn.Game.CommonSetting;
using static Tamberlyn.Tests.Core.CoreFixtures;

namespace Tamberlyn.Tests.Core;

public sealed class SavedGameTests : IDisposable
{
    readonly Driver game = Bare();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Mode.Solitaire, "state=LevelClear stateFC=Start cardMode=1 scoreMode=2 flipCardCount=-1 "
        + "playTimeShow=00:00:00 WinningDeal=true isAuto=true")]
    [InlineData(Mode.Spider, "state=LevelClear cardMode=1 playTimeShow=00:00:00 WinningDeal=true")]
    [InlineData(Mode.Freecell, "state=LevelClear NoPopAction=true isAuto=true")]
    [InlineData(Mode.Tripeaks, "state=LevelClear NoPopAction=true isAuto=true")]
    public void A_new_record_stores_its_defaults_and_nothing_else(Mode mode, string values)
    {
        var record = SavedGame.Of(mode);
        record.Save();

        // Zero, false, empty text and the unset date are filtered out, so a default that differs
        // from them must be listed above, in the order the record writes it.
        Assert.Equal(values.Split(' '), XElement.Parse(StoredXml(record.GetType().Name)).Elements()
            .Where(element => element.Value is not ("" or "0" or "false" or "0001-01-01T00:00:00"))
            .Select(element => $"{element.Name}={element.Value}"));
    }

    /// <summary>
    /// A Solitaire step is written as From_To_CardCount_PreCardIsBack_IsResetWashedList, so the
    /// first step in InProgress gives 3_5_2_True_False. A From or To left unset comes out as -2.
    /// </summary>
    [Theory]
    [InlineData(Mode.Solitaire, "3_5_2_True_False|-2_-2_0_False_True")]
    [InlineData(Mode.Spider, "4_7_3_True|-2_-1_10_False")]
    [InlineData(Mode.Freecell, "3_8_1|0_12_1")]
    [InlineData(Mode.Tripeaks, "3_-1_7_3_13_2_-2")]
    public void A_game_in_progress_survives_a_relaunch_in_any_culture(Mode mode, string undoList)
    {
        var culture = CultureInfo.CurrentCulture;
        // Swedish writes a decimal comma and can use a minus sign other than the hyphen, so
        // numbers formatted by the current culture would spoil -120.5 and -2. The finally block
        // puts the old culture back, as later code on this thread would inherit this one.
        CultureInfo.CurrentCulture = new("sv-SE");
        try
        {
            var saved = InProgress(mode);
            game.FlushAndRelaunch();

            var loaded = SavedGame.Of(mode);
            Assert.True(loaded is { IsContinue: true, state: GameState.Playing, steps: 9, HasDeal: true });
            // Reading gives one pile more than was saved, an empty one at the end.
            Assert.Equal([.. saved.PokerCardOptionsLists, []], loaded.PokerCardOptionsLists);
            Assert.Equal(saved.PokerCardsListForRestart, loaded.PokerCardsListForRestart);
            loaded.Save();
            Assert.Equal(undoList, loaded.StepActionList);
            Assert.StartsWith("0_0_1_-2_True_-120.5_0_0|", loaded.PokerCardOptionsStringList);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The damage in turn: a card missing, a second three in place of a two, a flag that is no
    /// boolean, positions that are no number, a suit that does not exist, and the loss of the undo
    /// step that alone holds the TriPeaks king. Replace changes all occurrences, so both Spider
    /// packs are hit.
    /// </summary>
    [Theory]
    [InlineData(Mode.Solitaire, "|0_0_2_-2_True_-120.5_0_0", "")]
    [InlineData(Mode.Solitaire, "0_0_2_-2", "0_0_3_-2")]
    [InlineData(Mode.Spider, "0_0_2_-2_True", "0_0_2_-2_Maybe")]
    [InlineData(Mode.Spider, "_-120.5_", "_NaN_")]
    [InlineData(Mode.Freecell, "<TempPokerCardList>|0_3_13", "<TempPokerCardList>|0_9_13")]
    [InlineData(Mode.Tripeaks, "3_-1_7_3_13_2_-2", "")]
    public void A_snapshot_that_is_not_the_whole_pack_is_no_saved_game(Mode mode, string sound, string damaged)
    {
        var key = InProgress(mode).GetType().Name;
        StoreXml(key, StoredXml(key).Replace(sound, damaged, StringComparison.Ordinal));

        game.FlushAndRelaunch();

        Assert.True(SavedGame.Of(mode) is { IsContinue: false, state: GameState.LevelClear, steps: 0, DailyChallenge: false });
    }

    [Fact]
    public void A_damaged_undo_list_or_deal_is_dropped_whole_and_the_table_goes_on()
    {
        InProgress(Mode.Solitaire);
        // The first undo step is sound, yet it goes with the second, which now has two fields
        // instead of five. The deal is one card short. The table itself is whole, so the game
        // continues.
        StoreXml("GameData", StoredXml("GameData")
            .Replace("-2_-2_0_False_True", "3_5", StringComparison.Ordinal)
            .Replace("_2|Spade", "", StringComparison.Ordinal));

        game.FlushAndRelaunch();

        Assert.True(GameData.Instance is { IsContinue: true, stepActions: [], PokerCardsListForRestart: [], HasDeal: false });
    }

    /// <summary>
    /// Vegas begins at -52 and allows as many passes as cards drawn at a time; Standard begins at 0
    /// without a limit. The 400 set beforehand shows that Intial replaces the score.
    /// </summary>
    [Theory]
    [InlineData(Scoring.Vegas, DrawMode.Three, -52, 3)]
    [InlineData(Scoring.Vegas, DrawMode.One, -52, 1)]
    [InlineData(Scoring.Standard, DrawMode.Three, 0, GameData.UnlimitedPasses)]
    public void A_new_Klondike_game_begins_by_its_scoring(int scoring, int draw, int score, int passes)
    {
        var record = GameData.Instance;
        (record.scoreMode, record.cardMode, record.score) = (scoring, draw, 400);
        record.Intial();
        Assert.Equal((score, passes), (record.score, record.flipCardCount));
    }

    [Fact]
    public void Only_the_exact_pack_reads_as_a_deal()
    {
        var standard = DealText.Write(StandardPack());
        Assert.Equal(StandardPack(), DealText.ReadStandard(standard.Replace("Heart", "1", StringComparison.Ordinal) + "\n"));
        // A deal is number|Suit joined by underscores, and the suit may also be a number, as 1 for
        // Heart above. Refused here are, among others, 53 cards, a first card turned into a second
        // two of spades or into a 14, and a suit numbered 4.
        string?[] broken =
            [null, "", "1|Spade", standard + "_", standard + "_1|Spade", "2" + standard[1..], "14" + standard[1..],
                standard.Replace("Diamond", "4", StringComparison.Ordinal),
                standard.Replace("Diamond", "Joker", StringComparison.Ordinal)];
        Assert.All(broken, text => Assert.Null(DealText.ReadStandard(text)));

        Assert.Equal(SuitMode.One, ModeOf(Suit.Spade, Suit.Spade, Suit.Spade, Suit.Spade));
        Assert.Equal(SuitMode.Two, ModeOf(Suit.Spade, Suit.Heart, Suit.Spade, Suit.Heart));
        Assert.Equal(SuitMode.Four, ModeOf(Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond));
        Assert.Null(ModeOf(Suit.Spade, Suit.Spade, Suit.Spade, Suit.Heart));
        Assert.Null(ModeOf(Suit.Spade, Suit.Club, Suit.Spade, Suit.Club));
        Assert.Null(DealText.ReadSpider($"{standard}_{standard}", SuitMode.Two));

        static int? ModeOf(params Suit[] half) => Pack.SpiderSuitMode(Cards([.. half, .. half]));
    }

    [Fact]
    public void Reports_and_replies_have_the_servers_form()
    {
        // A step is rewritten as reset flag, From, To, face-down flag and count, with flags as 0
        // or 1: 2_7_1_True_False becomes 0_2_7_1_1. Lower-case flags are read too.
        string[] undoList = ["-2_-1_3_False_False", "-2_-2_0_false_true", "2_7_1_True_False"];
        var solution = ServerHelper.CreateSolutionString(undoList.Select(StepAction.StringToStepAction));

        Assert.Equal(
            """{"game":"1|Spade","type":3,"step":4,"time":5,"solution":"0_-2_-1_0_3|1_-2_-2_0_0|0_2_7_1_1"}""",
            ServerJson.Write(new NewWinDealData { game = "1|Spade", type = 3, step = 4, time = 5, solution = solution }));
        Assert.Equal("""{"name":"","game":"g","type":2}""", ServerJson.Write(new WinDealClass2 { game = "g", type = 2 }));
        // Unknown members are skipped, and missing or null ones come out as zero or empty text. A
        // reply of the wrong shape gives null instead of an exception.
        Assert.True(ServerJson.Read<WinDealWithSolution>("""{"name":"7.json","extra":[1],"solution":null}""")
            is { name: "7.json", game: "", step: 0, solution: "" });
        Assert.All(["", "null", "[]", """{"game":7}""", "<html>"], reply => Assert.Null(ServerJson.Read<QVDealTR>(reply)));
    }

    /// <summary>Saves a game with its cards in its first and last pile, less one that FreeCell or TriPeaks keeps apart.</summary>
    static SavedGame InProgress(Mode mode)
    {
        var record = SavedGame.Of(mode);
        var deal = mode == Mode.Spider ? [.. StandardPack(), .. StandardPack()] : StandardPack();
        var cards = deal.ConvertAll(card => new PokerCardOptions
        {
            CardSuit = card.CardSuit, CardNumber = card.CardNumber, CardColumn = -2, Isback = true, Position = new(-120.5f, 0),
        });
        switch (record)
        {
            case GameData klondike:
                klondike.stepActions =
                    [new() { From = 3, To = 5, CardCount = 2, PreCardIsBack = true }, new() { IsResetWashedList = true }];
                Lay(GameData.PileCount, cards);
                break;
            case SPGameData spider:
                spider.stepActions =
                    [new() { From = 4, To = 7, CardCount = 3, PreCardIsBack = true }, new() { To = -1, CardCount = 10 }];
                Lay(SPGameData.PileCount, cards);
                break;
            case FCGameData freeCell:
                freeCell.stepActions = [new() { From = 3, To = 8, CardCount = 1 }, new() { From = 0, To = 12, CardCount = 1 }];
                // The last card sits in the second cell and is left off the table, so that cells
                // and table together make one pack. TriPeaks does the same with its undo step,
                // whose 3_13 is that card's suit and number.
                freeCell.WriteFreeCells([null, cards[^1], null, null]);
                Lay(FCGameData.PileCount, cards[..^1]);
                break;
            case TRGameData triPeaks:
                triPeaks.stepActions = [TRStepAction.StringToStepAction("3_-1_7_3_13_2_-2")];
                Lay(TRGameData.PileCount, [.. cards[..^1].Select((card, slot) => card with { Id = slot })]);
                break;
        }
        (record.state, record.IsContinue, record.DailyChallenge, record.steps) = (GameState.Playing, true, true, 9);
        record.PokerCardsListForRestart = deal;
        record.Save();
        return record;

        // Five cards go to the first pile and the rest to the last, with piles - 2 empty ones
        // between them, so the count of piles is right for the game.
        void Lay(int piles, List<PokerCardOptions> table) =>
            record.PokerCardOptionsLists = [table[..5], .. Enumerable.Range(0, piles - 2).Select(_ => table[..0]), table[5..]];
    }
}
