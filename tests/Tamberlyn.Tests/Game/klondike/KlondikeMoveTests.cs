/*
 * Checks Klondike moves by tap, drag, draw, recycle and undo, together with the layout that
 * decides where a drop counts. Driver.Klondike builds a table from text, and after an action
 * CheckKlondikeTable inspects the table while the test compares piles, score and steps. Undo is
 * the common thread: many tests go forward and then back, and expect the earlier table again. The
 * last test mixes all kinds of input at random on shipped deals and must still be able to undo to
 * the start.
 */
namespace Tamberlyn.Tests.Klondike;

/// <summary>
/// In a layout a comma parts the piles, # marks a face-down card or range, and two dots stand for a
/// run of ranks. Cards run from the bottom up. Columns are 0 to 6 and foundations 7 to 10.
/// </summary>
public class KlondikeMoveTests
{
    const int Waste = KlondikePiles.WasteCode, Stock = KlondikePiles.StockCode, Foundation0 = KlondikePiles.FirstFoundationCode;

    /// <summary>
    /// Pairs each window shape with both hands, so a shape added to Screen.Shapes is tested without
    /// a change here.
    /// </summary>
    public static IEnumerable<object[]> ShapesAndHands =>
        from shape in Enumerable.Range(0, Screen.Shapes.Count)
        from leftHand in new[] { false, true }
        select new object[] { shape, leftHand };

    [Theory]
    [InlineData("AS", 7, 10, 5)] // From a column, in preference to the red two.
    [InlineData("AC", 7, 15, 5)] // Uncovers a card.
    [InlineData("8S", 1, 5, 0)] // From the waste.
    [InlineData("2D", 3, -10, -5)] // Off its foundation.
    [InlineData("AH", 7, 0, 0)] // A lone ace hops to another foundation.
    [InlineData("KH", 6, 5, 0)] // A run, to the empty column.
    public void A_tap_moves_and_scores_and_undo_takes_both_back(string card, int target, int standard, int vegas)
    {
        // Each scoring gets a table of its own. AC shows how standard points add up: 10 for the
        // foundation and 5 for the card it uncovers. Vegas pays 5 for a card on a foundation
        // whatever lies beneath, and takes 5 when one leaves.
        foreach (var (scoring, points) in new[] { (Scoring.Standard, standard), (Scoring.Vegas, vegas), (Scoring.None, 0) })
        {
            using var game = Driver.Klondike(
                "AS, 9H, #5D AC, 3C, #6D KH QS, 2H", waste: "4D 8S", foundations: ", AD 2D, AH",
                prepare: data => data.scoreMode = scoring);
            var before = game.AllPiles();

            game.Tap(game.Card(card));
            game.AwaitTurn();
            game.CheckKlondikeTable();
            Assert.Equal((target, $"{points}", "1"),
                (game.Card(card).CardColumn, GameView.Instance.ShownScore, GameView.Instance.ShownSteps));

            game.Click("Undo").CheckKlondikeTable();
            // Unlike in FreeCell, an undo costs no points here, so the score returns to 0, but it
            // is counted as a second step.
            Assert.Equal((before, "0", "2"), (game.AllPiles(), GameView.Instance.ShownScore, GameView.Instance.ShownSteps));
            Assert.False(game.Find("Undo").Interactable);
        }
    }

    [Fact]
    public void A_tap_with_nowhere_to_go_shakes_the_cards_and_leaves_quick_play_working()
    {
        using var game = Driver.Klondike("#2C 9H 8S, AS", prepare: data => data.isAuto = true);

        game.Tap(game.Card("9H"));
        // Early enough to catch the shaking: 8S is off its place, though 9H was tapped, because
        // the whole run shakes.
        game.Advance(0.04);
        Assert.NotEqual(game.Card("8S").TargetPosition, game.Card("8S").Position);
        game.AwaitTurn();

        Assert.Contains("stop", game.Audio.Effects);
        // AS goes up although the player's own move failed, so a refused tap still gives quick
        // play its turn.
        Assert.Equal(("#2C 9H 8S", "AS"), (game.Pile(0), game.Pile(Foundation0)));
        game.CheckKlondikeTable();
    }

    /// <summary>
    /// The game looks for the longest tail of the run that the target takes. 9D refuses 9H but
    /// takes 8S with 7H, the hearts take only 7H, and 10C takes all three, which turns 2C up. 10D
    /// takes none of them, so the whole run returns.
    /// </summary>
    [Theory]
    [InlineData(3, "#2C 9H", "9D 8S 7H")] // The column takes only the run's tail.
    [InlineData(Foundation0, "#2C 9H 8S", "AH 2H 3H 4H 5H 6H 7H")]
    [InlineData(5, "2C", "10C 9H 8S 7H")]
    [InlineData(1, "#2C 9H 8S 7H", "")] // Only kings start a column.
    [InlineData(2, "#2C 9H 8S 7H", "10D")]
    public void A_dropped_run_leaves_what_fits_and_the_rest_returns(int target, string left, string onTarget)
    {
        using var game = Driver.Klondike("#2C 9H 8S 7H, , 10D, 9D, , 10C", foundations: "AH..6H");

        game.DragKlondike(game.Card("9H"), target);
        game.AwaitTurn();

        Assert.Equal((left, onTarget), (game.Pile(0), game.Pile(target)));
        game.CheckKlondikeTable();
    }

    [Theory]
    [MemberData(nameof(ShapesAndHands))]
    public void Drops_count_within_the_window_around_where_a_place_is_drawn(int shape, bool leftHand)
    {
        using var game = Driver.Klondike(
            "8S, , , 9H, , , 2H", foundations: ", , , AH",
            prepare: _ => CommonSetting.Instance.LeftHand = leftHand, options: new() { WindowSize = Screen.Shapes[shape] });
        // In a wide window a drop may miss by 80 and its foundations are tested up and down;
        // otherwise it is 60, and they are tested sideways.
        var (window, alongFoundations) = CanvasInfo.IsHorScreen ? (80, Vector2.UnitY) : (60, Vector2.UnitX);

        foreach (var (card, target, axis) in new[] { ("8S", 3, -Vector2.UnitX), ("2H", Foundation0 + 3, alongFoundations) })
        {
            // The miss that is too wide comes first: the card goes home and can be dragged again.
            // The other way round it would already lie on the target.
            foreach (var miss in new[] { window + 2, window - 2 })
            {
                game.DragKlondike(game.Card(card), target, axis * miss);
                game.AwaitTurn();
                Assert.Equal(miss < window, game.Card(card).CardColumn == target);
            }
        }

        // 2H lies on its foundation by now, so its place shows which side of the recycle button
        // the foundations are on.
        Assert.Equal(leftHand, game.Card("2H").WorldPosition.X > game.Find("SlotRecycle").WorldPosition.X);
    }

    [Theory]
    [MemberData(nameof(ShapesAndHands))]
    public void The_longest_column_stays_readable_and_within_reach(int shape, bool leftHand)
    {
        const float IndexHeight = 32;
        // Six face-down cards and a run from king to ace make 19, the most that the last column
        // can hold.
        using var game = Driver.Klondike(
            ",,,,,, #AH..6H KS QH JC 10H 9S 8H 7C 6D 5C 4D 3C 2D AS",
            prepare: _ => CommonSetting.Instance.LeftHand = leftHand, options: new() { WindowSize = Screen.Shapes[shape] });
        var run = game.Table.PileOf(6)!.From(6);

        // Neighbours must lie at least 32 apart, so that a covered card's index stays readable,
        // and at most 40.
        Assert.All(run.Zip(run.Skip(1)), pair => Assert.InRange(pair.First.Y - pair.Second.Y, IndexHeight, 40));
        Assert.All(run, card => Assert.True(game.CanReach(card)));
        Assert.True(game.Stage.Root.Rect.Contains(run[^1].WorldRect.Min));
        // Being inside the window is not enough: the node found just within the last card's corner
        // must belong to that card, so nothing else may cover it there.
        Assert.True(game.Stage.Input.NodeAt(run[^1].WorldRect.Min + Vector2.One)!.IsWithin(run[^1]));
    }

    [Fact]
    public void Draw_three_fans_the_waste_and_a_recycle_keeps_its_order()
    {
        using var game = Driver.Klondike(
            "#9S..KS #9H..KH 8D", foundations: "AS..8S, AH..8H, AC..KC, AD..7D", stock: "9D..KD",
            prepare: data => data.cardMode = DrawMode.Three);
        List<string> seen = [game.AllPiles()];

        // The stock's top is the end of its text, so the first draw lays KD, QD and JD on the
        // waste. The second finds only two cards left, and the third tap recycles.
        foreach (var waste in new[] { "KD QD JD", "KD QD JD 10D 9D", "" })
        {
            game.TapStock();
            game.AwaitTurn();
            game.CheckKlondikeTable();
            Assert.Equal(waste, game.Pile(Waste));
            seen.Add(game.AllPiles());
            // Only the top three are fanned, 30 apart; the cards below share the place of the
            // third from the top.
            if (game.Table.PileOf(Waste) is { Count: 5 } fan)
                Assert.Equal([476, 476, 476, 506, 536], fan.Select(card => card.X));
        }

        Assert.Equal(seen[0], seen[^1]);
        // AsEnumerable is needed because a list's own Reverse turns it round in place and returns
        // nothing to loop over. The last entry is left out, as the table already shows it.
        foreach (var layout in seen[..^1].AsEnumerable().Reverse())
        {
            game.Click("Undo").CheckKlondikeTable();
            Assert.Equal(layout, game.AllPiles());
        }
    }

    /// <summary>
    /// KD is the only card that goes round, so taps recycle and draw in turn. Vegas with three
    /// cards allows two recycles, which makes 4 steps, and the other six taps do nothing. Standard
    /// scoring has no limit: ten taps are five recycles and five draws.
    /// </summary>
    [Theory]
    [InlineData(Scoring.Vegas, DrawMode.One, 0)]
    [InlineData(Scoring.Vegas, DrawMode.Three, 2)]
    [InlineData(Scoring.Standard, DrawMode.Three, 5)]
    public void Vegas_limits_the_recycles_however_fast_the_player_is(int scoring, int draw, int recycles)
    {
        using var game = Driver.Klondike("#9S..KS #9H..KH #8D..QD 7D", waste: "KD", foundations: "AS..8S, AH..8H, AC..KC, AD..6D",
            prepare: data =>
            {
                (data.scoreMode, data.cardMode) = (scoring, draw);
                data.Intial();
            });

        for (var tap = 0; tap < 10; tap++)
        {
            game.TapStock();
            game.Advance(0.12);
        }

        Assert.Equal(2 * recycles, GameData.Instance.steps);
        Assert.Equal(scoring == Scoring.Vegas, game.Shown<Image>().Any(image => image.Name == "SlotRecycleOff"));
        if (recycles == 0)
            return;

        // Two undos take back the last draw and the last recycle. The recycle must become
        // available again, or the click could not return KD to the stock.
        game.Click("Undo").Click("Undo").Advance(1);
        game.Click("SlotRecycle");
        Assert.Equal("#KD", game.Pile(Stock));
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("undo")]
    [InlineData("leave")]
    public void The_button_of_the_last_Vegas_recycle_waits_half_a_second_before_it_goes(string then)
    {
        using var game = Driver.Klondike("#9S..KS #9H..KH #8D..QD 7D", waste: "KD", foundations: "AS..8S, AH..8H, AC..KC, AD..6D",
            prepare: data =>
            {
                (data.scoreMode, data.cardMode) = (Scoring.Vegas, DrawMode.Three);
                data.Intial();
            });
        game.TapStock();
        game.Advance(0.2);
        game.TapStock();
        game.Advance(0.2);

        game.TapStock();
        // The third tap was the last recycle allowed, yet the button has to be there still.
        Assert.Equal(("#KD", 1, true), (game.Pile(Stock), GameData.Instance.flipCardCount, RecycleIsOffered(game)));
        if (then == "leave")
        {
            game.OpenGame(CommonSetting.Mode.Solitaire);
            // A table opened anew does not wait: the button is gone at once.
            Assert.False(RecycleIsOffered(game));
            return;
        }

        if (then == "undo")
            game.Tap("Undo");
        game.Advance(0.4);
        Assert.True(RecycleIsOffered(game));
        // The checks fall at 0.4 and 0.55 seconds, on either side of the half second. An undo in
        // between gives the recycle back, and the delayed change must then not take the button
        // away.
        game.Advance(0.15);
        Assert.Equal(then == "undo", RecycleIsOffered(game));
    }

    [Fact]
    public void A_second_undo_within_a_fifth_of_a_second_is_ignored()
    {
        using var game = Driver.Klondike("AS, AH");
        game.Tap(game.Card("AS"));
        game.Tap(game.Card("AH"));

        game.Tap("Undo");
        game.Tap("Undo");

        // AH was moved last and comes back first. AS stays up because the second tap came too
        // soon, not because the history was empty.
        Assert.Equal(("", "AH"), (game.Pile(0), game.Pile(1)));
    }

    /// <summary>
    /// A record reads from, to, count, whether a card was turned up, and whether it was a recycle.
    /// An undo moves the cards from the second pile back to the first.
    /// </summary>
    [Theory]
    [InlineData("0_1_5_False_False")] // More cards than the column holds.
    [InlineData("0_1_2_False_False")] // Would leave a face-down card on top.
    [InlineData("2_0_1_True_False")] // No card to turn down.
    [InlineData("7_0_1_False_False")] // The foundation does not take it.
    [InlineData("0_8_1_False_False")] // An empty foundation.
    [InlineData("-1_1_2_False_False")]
    [InlineData("0_-2_1_False_False")]
    [InlineData("-2_0_1_False_False")]
    [InlineData("0_99_1_False_False")]
    [InlineData("0_1_-1_False_False")]
    [InlineData("-2_-2_0_False_True")] // A recycle, with cards on the waste.
    public void An_undo_record_that_does_not_fit_the_table_ends_the_history_and_costs_nothing(string record)
    {
        // The steps on either side of it fit, but only the later one can be trusted.
        string[] steps = ["-2_-1_1_False_False", record, "3_4_1_False_False"];
        using var game = Driver.Klondike(
            "9H, #2C 5D 4S, , , KH", waste: "KD", foundations: "AS",
            prepare: data => data.stepActions = [.. steps.Select(StepAction.StringToStepAction)]);

        // This undo uses up the last record and brings KH back to column 3. The bad one is then
        // next in line and ends the history, and the first is dropped with it although the waste
        // does hold a card.
        game.Click("Undo").CheckKlondikeTable();

        Assert.Equal(("KH", 0, 1), (game.Pile(3), GameData.Instance.score, GameData.Instance.steps));
        Assert.False(game.Find("Undo").Interactable);
    }

    [Theory]
    [InlineData(0, DrawMode.One)]
    [InlineData(3, DrawMode.Three)]
    [InlineData(8, DrawMode.Three)]
    public void A_storm_of_input_leaves_every_card_in_its_place_and_can_be_undone_to_the_deal(int turn, int draw)
    {
        using var game = Replay.Start(ReplayLine.Shipped("klondike", draw).ElementAt(turn), turn);
        // The seed is the row's turn, so a failing storm can be repeated exactly.
        var (dealt, random) = (game.AllPiles(), new Random(turn));
        GameData.Instance.isAuto = true;

        for (var burst = 0; burst < 25; burst++)
        {
            for (var action = 0; action < 25; action++)
                ActAtRandom(game, random);
            // Each burst of 25 actions ends with a pause in which cards settle and dialogs are
            // closed, since the table can be checked only at rest.
            game.Advance(0.5);
            game.AwaitTurn();
            game.DismissPopups();
            game.CheckKlondikeTable();
        }

        // Guards against a storm that did nothing, which would make the undo check below pass
        // without meaning.
        Assert.NotEqual(dealt, game.AllPiles());
        while (game.Find("Undo").Interactable)
            game.Click("Undo");
        Assert.Equal((dealt, 0), (game.AllPiles(), GameData.Instance.score));
    }

    static void ActAtRandom(Driver game, Random random)
    {
        // Of twenty numbers, seven tap a card, four drag, five tap the stock and two press a
        // button, Undo twice as often as Hint. One resizes the window while a card is held, and
        // one changes the hand.
        switch (random.Next(20))
        {
            case < 7:
                game.TapAt(OnACard());
                break;
            case < 11:
                game.Drag(OnACard(), OnACard());
                break;
            case < 16:
                game.TapStock();
                break;
            case < 18:
                game.TapAt(game.Find(random.Next(3) == 0 ? "Hint" : "Undo").WorldPosition);
                break;
            case 18:
                game.Press(OnACard());
                game.MoveTo(OnACard());
                game.Resize(Screen.Shapes[random.Next(Screen.Shapes.Count)]);
                game.Release();
                break;
            default:
                CommonSetting.Instance.LeftHand ^= true;
                NewGamePage.Instance.RefreshLeftHand();
                break;
        }

        // Waits 0 to 7 frames, so some actions follow at once and others meet cards halfway.
        game.Advance(random.Next(8) * Stage.FrameSeconds);

        Vector2 OnACard()
        {
            var faceUp = game.Table.Cards.Where(card => !card.IsBack).ToList();
            // Needs at least one face-up card, or the index fails. The point lies 50 above the
            // card's position, towards the edge that cards further down a column leave uncovered.
            return faceUp[random.Next(faceUp.Count)].WorldPosition + new Vector2(0, 50);
        }
    }

    // The recycle button, and not the greyed place that stands for it once the passes are used up.
    static bool RecycleIsOffered(Driver game)
    {
        var shown = game.Shown<Node>().Select(node => node.Name).ToHashSet();
        // Two different truth values mean that exactly one of the two nodes is shown, so both at
        // once or neither fails whichever test is asking.
        Assert.NotEqual(shown.Contains("SlotRecycle"), shown.Contains("SlotRecycleOff"));
        return shown.Contains("SlotRecycle");
    }
}
