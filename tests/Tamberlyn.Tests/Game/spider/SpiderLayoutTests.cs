/*
 * Checks where Spider cards are drawn: that they stay on screen and reachable, that covered cards
 * can still be read, and how a crowded column gives up its room. The tests build long columns,
 * resize the window through a list of shapes, let the layout settle and measure the distances
 * between neighbouring cards. Y grows upwards, so a card's Y less that of the next one is the
 * strip that stays visible.
 */
using static Tamberlyn.Tests.Spider.SpiderTables;

namespace Tamberlyn.Tests.Spider;

public class SpiderLayoutTests
{
    const string LongColumn = "#2H..6H KS..3S 9H..4H QS 8H JH..2H";

    // A share of the card's height: 12 units of the printed card, 12 pixels in the smallest landscape window.
    const float LegibleShare = 12 / 130f;

    /// <summary>
    /// The longest column that the rules allow: five cards face down under the one first dealt face up and the five dealt on it
    /// later, each a king built down to its ace, the suits taking turns so that no run is complete.
    /// </summary>
    static readonly string LongestColumn =
        "#2C..6C " + string.Join(' ', "SH HS CD DC SH HS".Split(' ').Select(suits => string.Join(' ', Enumerable.Range(0, Pack.Ranks)
            .Select(step => CardText.Of(new PokerCardsForRestart(PokerCard.King - step, Suits(suits[step % 2])))))));

    /// <summary>
    /// The last row holds 5 + 6 × 13 = 83 cards. Its share of 0 drops the demand on the size of the
    /// index, while the checks that the index is whole and uncovered still apply.
    /// </summary>
    public static TheoryData<string, int, float> LongColumns => new()
    {
        { "#2H..6H KS..3S 9D..4D QC 8H JH..7H", SuitMode.Four, LegibleShare },
        { LongColumn, SuitMode.Two, LegibleShare },
        { LongestColumn, SuitMode.Four, 0 },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_every_shape_each_card_of_a_very_long_column_is_on_screen_and_within_reach(bool leftHand)
    {
        using var game = Driver.Spider(LongColumn, "AS..10S AS..10S", prepare: _ => CommonSetting.Instance.LeftHand = leftHand);
        foreach (var shape in Screen.Shapes)
        {
            game.Resize(shape);
            game.Settle();
            // The last card of each pile is tested; OfType leaves out the null that an empty pile
            // gives.
            foreach (var card in game.Table.Piles.Select(pile => pile.Top).OfType<PokerCard>())
                AssertInReach(game, card, shape);

            // The stock must have a negative X exactly when the left-hand setting is on.
            Assert.Equal(leftHand, game.Column(SpiderPile.Stock)[0].X < 0);
        }
    }

    /// <param name="legibleShare">The least height of a small index, as a share of the card's.</param>
    [Theory]
    [MemberData(nameof(LongColumns))]
    public void In_every_shape_each_face_up_card_of_a_long_column_shows_its_rank_and_suit_whole(
        string cards, int suits, float legibleShare)
    {
        using var game = Driver.Spider(cards, suits: suits);
        foreach (var shape in Screen.Shapes)
        {
            game.Resize(shape);
            game.Settle();
            var column = game.Column(0);
            // Each card is paired with the one lying on it, so the last card has no pair and is
            // checked after the loop.
            foreach (var (card, next) in column.Zip(column.Skip(1)).Where(pair => !pair.First.IsBack))
            {
                var (rect, strip) = (card.WorldRect, card.Y - next.Y);
                // Without a small index the visible strip must be deep enough for the printed one.
                // With a small index the strip must be too shallow for that, so the small one
                // appears only where it is needed.
                if (card.CompactIndexBox is not { } index)
                {
                    Assert.True(strip >= card.PrintedIndexDepth, $"{card} in {shape}");
                    continue;
                }

                Assert.True(strip < card.PrintedIndexDepth, $"{card} in {shape}");
                Assert.True(rect.Contains(index.Min) && index.Max.X <= rect.Max.X && index.Max.Y <= rect.Max.Y, $"{card} in {shape}");
                // The lower edge of the index must not lie below the upper edge of the next card,
                // or that card would hide part of it.
                Assert.True(index.Min.Y >= next.WorldRect.Max.Y, $"{card} is covered in {shape}");
                Assert.True(index.Size.Y >= legibleShare * rect.Size.Y, $"{card} is too small in {shape}");
            }

            Assert.Null(column.Top!.CompactIndexBox);
            AssertInReach(game, column.Top, shape);
        }
    }

    /// <summary>
    /// The column has 24 cards and so 23 steps. The first five, below the face-down cards, must be
    /// at least one unit tighter than usual but not under their minimum, while the other 18 keep
    /// the full step.
    /// </summary>
    [Fact]
    public void A_long_column_takes_its_room_from_the_face_down_cards_first()
    {
        using var game = Driver.Spider("#2H..6H KS..3S 9D..4D QC 8H", suits: SuitMode.Four);
        var steps = game.Column(0).Zip(game.Column(0).Skip(1), (above, below) => above.Y - below.Y).ToList();
        Assert.All(steps.Take(5), step => Assert.InRange(step, SPPokerCardList_Deal_Para.LeastBackStep, GameConfig.DealNotShowSpace - 1));
        Assert.All(steps.Skip(5), step => Assert.Equal(GameConfig.DealShowSpace, step));
    }

    [Fact]
    public void A_picked_up_run_takes_the_small_index_off_the_card_it_uncovers()
    {
        using var game = Driver.Spider(LongColumn);
        // The last ten cards are the run JH..2H, so the eleventh from the end is the 8H that they
        // cover. Once JH is pressed the run is lifted and the 8H needs only its printed index.
        var uncovered = game.Column(0)[^11];
        Assert.NotNull(uncovered.CompactIndexBox);
        game.Press(game.Reach(game.Column(0)[^10]));
        Assert.Null(uncovered.CompactIndexBox);
    }

    /// <summary>
    /// Lets CardText read the letter by making an ace of it: S becomes "AS", whose suit is
    /// returned.
    /// </summary>
    static Suit Suits(char letter) => CardText.Card("A" + letter).CardSuit;

    /// <summary>
    /// Tests two opposite corners, moved in by one unit so that edges that merely touch do not
    /// decide. Each must be inside the stage and the node found there must belong to the card,
    /// which fails if another card or the bar lies over it.
    /// </summary>
    static void AssertInReach(Driver game, PokerCard card, Vector2 shape)
    {
        Vector2[] corners = [card.WorldRect.Min + Vector2.One, card.WorldRect.Max - Vector2.One];
        Assert.All(corners, corner => Assert.True(game.Stage.Root.Rect.Contains(corner), $"{card} in {shape}"));
        Assert.All(corners, corner => Assert.True(game.Stage.Input.NodeAt(corner)!.IsWithin(card), $"{card} in {shape}"));
    }

    /// <summary>
    /// The 9H cannot move because 5S does not continue it. The first tap leaves 40 between the two
    /// and the second 25, while the steps on either side stay at 10 and 40.
    /// </summary>
    [Fact]
    public void A_tap_on_a_card_that_cannot_move_spreads_its_column_and_the_next_takes_that_back()
    {
        using var game = Driver.Spider("#2H 9H 5S 4S");
        float[][] expected = [[10, 40, 40], [10, 25, 40]];
        foreach (var steps in expected)
        {
            game.Tap(game.Column(0)[1]);
            game.AwaitTurn();
            Assert.Equal(steps, game.Column(0).Zip(game.Column(0).Skip(1), (above, below) => above.Y - below.Y));
        }
    }
}
