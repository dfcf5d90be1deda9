/*
 * Plays FreeCell through the driver's taps and drags: numbered deals, recorded solutions,
 * relaunches, the daily deal, the layout and random input. Deal writes the number and the quick
 * play flag into Record before the cards are dealt. Piles go by number: 0 to 7 are the columns, 8
 * to 11 the foundations and 12 to 15 the cells. Many tests compare a snapshot from AllPiles with
 * the table after a relaunch or after undoing.
 */
namespace Tamberlyn.Tests.FreeCell;

public class FreeCellGameTests
{
    const CommonSetting.Mode Mode = CommonSetting.Mode.Freecell;

    /// <summary>
    /// Indexed by the turns of ShapesAndHands, so the file needs at least two deals for each screen
    /// shape.
    /// </summary>
    static readonly ReplayLine[] Solved =
        [.. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "freecell-deals.jsonl")).Select(ReplayLine.Parse)];

    /// <summary>
    /// The lower half of the numbers stands for the right hand and the upper half for the left; the
    /// remainder by the number of shapes picks the screen.
    /// </summary>
    public static TheoryData<int> ShapesAndHands => [.. Enumerable.Range(0, 2 * Screen.Shapes.Count)];

    /// <summary>
    /// Looks the instance up at each use, so that no test holds on to one across a relaunch.
    /// </summary>
    static FCGameData Record => FCGameData.Instance;

    [Theory]
    [InlineData(1, 0, "JD 2D 9H JC 5D 7H 7C 5H")]
    [InlineData(1, 1, "KD KC 9S 5S AD QC KH 3H")]
    [InlineData(0, 0, "10H 5H KS 10C 6S AC 10S 6C")]
    public void A_number_gives_its_deal(int number, int row, string cards)
    {
        using var game = Deal(number);
        var columns = game.Table.Piles.Where(pile => pile.IsColumn).ToList();

        Assert.Equal(cards, CardText.Of(columns.Select(column => column[row])));
        // Four columns of 7 and four of 6 make the 52 cards. Index 0 is the deepest card, hence
        // dimmed, and the last one is free to play.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], columns.Select(column => column.Count));
        Assert.All(columns, column => Assert.Equal((true, false), (column[0].IsDimmed, column[^1].IsDimmed)));
    }

    [Theory]
    [MemberData(nameof(ShapesAndHands))]
    public void A_solved_deal_is_won_once_by_dragging(int turn)
    {
        using var game = Replay.Start(Solved[turn], turn);
        Replay.Win(game, Solved[turn]);
        // Leaves time for a second win to be counted, if one were to follow.
        game.Advance(10);

        Assert.Equal((1, Solved[turn].Moves.Length), (PlayerData.Instance.OneCardWonCountsFC, Record.steps));
    }

    [Fact]
    public void A_game_continues_after_a_relaunch_with_its_cells_counters_and_undo_list()
    {
        using var game = Deal(1);
        var (dealt, plays) = (game.AllPiles(), PlayerData.Instance.OneCardPlayCountsFC);
        game.Advance(5);
        // The clock stands still until the first action, so these five seconds do not count.
        Assert.Equal(0, Record.playTotalTime);
        FreeCellPlayer.Drag(game, game.Table.PileOf(0)!.Top!, 13);
        FreeCellPlayer.Drag(game, game.Table.PileOf(1)!.Top!, 15);
        game.Advance(3);
        var left = game.AllPiles();
        // The relaunch comes while this card is held. The snapshot was taken before the press, so
        // the card has to be back in its column.
        game.Press(game.Reach(game.Table.PileOf(2)!.Top!));

        game.Relaunch().PastSplash().OpenGame(Mode);
        Assert.Equal(left, game.AllPiles());
        // A bar closes each of the four cells, and a filled one begins with its index: piles 13
        // and 15 are cells 1 and 3.
        Assert.Matches(@"^\|1_[^|]+\|\|3_[^|]+\|$", Record.TempPokerCardList);
        // Continuing keeps the two steps and must not count as another play.
        Assert.Equal((2, plays), (Record.steps, PlayerData.Instance.OneCardPlayCountsFC));
        Assert.True(game.Shows("00:00:03"));
        game.CheckCardsAtRest();

        game.Tap("Undo");
        game.Advance(0.3);
        game.Tap("Undo");
        Assert.Equal(dealt, game.AllPiles());
    }

    [Fact]
    public void Back_at_the_table_the_clock_waits_for_the_next_action()
    {
        using var game = Deal(1);
        game.Tap("Hint");
        game.Advance(3.5);
        game.Click("Back");
        game.Advance(20);
        game.OpenGame(Mode).Advance(5);
        // The hint started the clock, and 3.5 seconds count as 3 whole ones. Neither the 20
        // seconds away nor the 5 back at the table add to them.
        Assert.Equal(3, Record.playTotalTime);

        game.Tap("Hint");
        game.Advance(2);
        Assert.Equal(5, Record.playTotalTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replay_deals_the_recorded_order_or_else_the_number(bool isRecordWhole)
    {
        using var game = Deal(1);
        // Makes the two sources differ: the recorded cards are still those of deal 1, while the
        // number now leads to deal 0.
        Record.RandomNumber = 0;
        if (!isRecordWhole)
            Record.PokerCardsListForRestart.RemoveAt(0);
        GameModeView.Instance.ReplayGame();
        game.AwaitTurn();

        Assert.StartsWith(isRecordWhole ? "JD KD" : "10H", game.Pile(0));
    }

    [Fact]
    public void A_new_game_during_the_deal_leaves_none_of_the_old_cards()
    {
        using var game = Driver.AtHome(new() { WindowSize = new(720, 1280) }).OpenGame(Mode);
        game.Tap("New");
        game.Advance(0.7);
        game.Tap("New");
        game.Advance(1.2);
        Assert.Equal(GameState.Start, Record.state);
        game.AwaitTurn();

        // Counts the card nodes in the whole tree instead of the piles, so that leftovers of the
        // interrupted deal would show up.
        Assert.Equal(Pack.StandardSize, game.Table.Tree().OfType<PokerCard>().Count());
        // Dealing takes the shuffled pack from its end, so its last entry is the first card of
        // column 0.
        Assert.Equal(NumberedDeal.WashCards(Record.RandomNumber)[^1], game.Table.PileOf(0)![0].Card);
        game.CheckCardsAtRest();
    }

    [Fact]
    public void Quitting_right_after_the_last_card_records_the_win_once()
    {
        using var game = Driver.FreeCell("KS", foundations: "QS / KH / KC / KD");
        game.Tap(game.Card("KS"));
        // Relaunches without waiting for the card to land, so the win must already be stored. The
        // empty foundation shows that a new game was dealt.
        game.Relaunch().PastSplash().OpenGame(Mode).AwaitTurn();

        Assert.Equal((1, ""), (PlayerData.Instance.OneCardWonCountsFC, game.Pile(8)));
    }

    [Fact]
    public void The_daily_replaces_an_ordinary_game_and_continues_after_a_relaunch()
    {
        using var game = Deal(1);
        game.Relaunch().PastSplash().Click("Challenge").StartDaily(Mode);
        // The deal follows from the date alone, taken from the driver's clock.
        var number = DailyVariants.Of(game.Clock.GetUtcNow().Date).DealNumber;
        Assert.Equal(NumberedDeal.WashCards(number)[^1], game.Table.PileOf(0)![0].Card);
        FreeCellPlayer.Drag(game, game.Table.PileOf(0)!.Top!, 12);
        var left = game.AllPiles();

        // Starting the same day's challenge again must resume it and not deal anew.
        game.Relaunch().PastSplash().Click("Challenge").StartDaily(Mode);
        Assert.Equal(left, game.AllPiles());
        Assert.Equal((true, 1), (Record.DailyChallenge, Record.steps));
    }

    [Fact]
    public void The_table_keeps_a_picture_when_the_catalogue_is_empty()
    {
        using var game = Deal(1);
        CommonSetting.Instance.TableName = [];
        GamePages.Current.RefreshBackground();

        Assert.NotNull(((Image)game.Table.bgDoubleClickButton.Node).Sprite);
    }

    [Theory]
    [MemberData(nameof(ShapesAndHands))]
    public void The_longest_column_stays_readable_the_table_fills_the_width_and_no_place_lies_under_a_control(int turn)
    {
        const float RankStrip = 25, LeastWidthShare = 0.8f;
        // Column 0 holds 19 cards: six buried ones and a full run from king to ace below them.
        using var game = Driver.FreeCell(
            "3S 5S 7S 9S JS KC KS QH JC 10H 9C 8H 7C 6H 5C 4H 3C 2D AS / 3D / 4D / 10D / 5D / 6D / 7D",
            "QD / JD / KD / QC", "2H / 2C / AD",
            () => CommonSetting.Instance.LeftHand = turn >= Screen.Shapes.Count,
            new() { WindowSize = Screen.Shapes[turn % Screen.Shapes.Count] });
        game.Advance(1);

        var column = game.Table.PileOf(0)!;
        // Y falls down the column, so a difference of 25 is the strip of a covered card that must
        // stay visible.
        Assert.All(column.Zip(column.Skip(1)), pair => Assert.InRange(pair.First.Y - pair.Second.Y, RankStrip, 40));
        var corners = game.Table.Cards.Select(card => card.WorldRect).SelectMany(rect =>
            new[] { rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y) });
        // The node hit at each corner has to belong to the table; a control lying over the card
        // would be found instead.
        Assert.All(corners, corner => Assert.True(
            game.Stage.Root.Rect.Contains(corner) && game.Stage.Input.NodeAt(corner)!.IsWithin(game.Table),
            $"{corner} is hidden."));
        var width = corners.Max(corner => corner.X) - corners.Min(corner => corner.X);
        Assert.True(width >= LeastWidthShare * game.Stage.Root.Rect.Size.X, $"The table is only {width} wide.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hasty_input_never_loses_or_misplaces_a_card_and_can_all_be_undone(int seed)
    {
        using var game = Deal(seed, quickPlay: true);
        // The seed makes a failing run repeatable, and the dealt piles are what undoing must lead
        // back to.
        var (random, page, dealt) = (new SeededRandom(seed), FCNewGamePage.Instance, game.AllPiles());
        for (var burst = 0; burst < 40; burst++)
        {
            for (var action = 0; action < 12; action++)
                ActAtRandom(game, random);
            // A burst can end with a card still held, so it is let go before the table is checked.
            game.Release();
            game.AwaitTurn();
            game.DismissPopups();

            game.CheckCardsAtRest();
            Assert.Equal(Pack.StandardSize, game.Table.Piles.Sum(pile => pile.Count));
            // A card has to lie exactly where the layout puts its pile and index, also after
            // resizes and changes of hand.
            Assert.All(game.Table.Cards, card =>
                Assert.Equal(FreeCellLayout.Current.PlaceOf(card.Pile!, card.CardIndex), card.Position));
        }

        while (game.Find("Undo").Interactable)
        {
            game.Advance(0.25);
            page.OnPopStepRelease();
        }

        Assert.Equal(dealt, game.AllPiles());
    }

    static void ActAtRandom(Driver game, SeededRandom random)
    {
        var page = FCNewGamePage.Instance;
        // The upper bound is exclusive, so 0 to 13 are drawn: five of them tap, three drag, and
        // the rest mix in other input.
        switch (random.Range(0, 14))
        {
            case < 5:
                game.TapAt(AnyPile());
                break;
            case < 8:
                game.Drag(AnyPile(), AnyPile());
                break;
            case 8:
                game.Press(AnyPile());
                game.MoveTo(AnyPile());
                break;
            // While cards are being collected the guard fails, and the draw falls through to the
            // default, which only lets time pass.
            case 9 or 10 when !page.tagForCheckCollection:
                page.OnPopStepRelease();
                break;
            case 11:
                CommonSetting.Instance.LeftHand = random.Range(0, 2) == 0;
                page.RefreshLeftHand();
                game.Resize(Screen.Shapes[random.Range(0, Screen.Shapes.Count)]);
                break;
            case 12:
                game.SetPaused(true);
                game.SetPaused(false);
                break;
            default:
                game.Advance(0.1);
                break;
        }

        // A lost game's pop-up would take the next taps.
        if (GameHelper.viewStack.Count > 0)
            game.DismissPopups();

        Vector2 AnyPile()
        {
            var pile = game.Table.Piles[random.Range(0, game.Table.Piles.Count)];
            // Picks one of the last two cards; an empty pile gives row 0, the place of its first
            // card.
            var row = Math.Max(0, pile.Count - random.Range(1, 3));
            // Aims at the place in the layout, not at the card itself, which may still be moving.
            return game.Table.MiddleUI.ToWorld(FreeCellLayout.Current.PlaceOf(pile, row) + new Vector2(0, 40));
        }
    }

    /// <summary>
    /// Quick play is off unless asked for, so that cards are not collected by themselves and step
    /// counts stay exact.
    /// </summary>
    static Driver Deal(int number, bool quickPlay = false) =>
        Driver.AtDeal(Mode, () => (Record.RandomNumber, Record.isAuto) = (number, quickPlay));
}
