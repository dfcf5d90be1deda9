using static Tamberlyn.Tests.Spider.SpiderTables;

namespace Tamberlyn.Tests.Spider;

public class SpiderLayoutTests
{
    const string LongColumn = "#2H..6H KS..3S 9H..4H QS 8H JH..2H";
    const float ReadableStrip = 16;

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
            var column = game.Column(0).Where(card => !card.IsBack).ToList();
            Assert.All(column.Zip(column.Skip(1)), pair => Assert.True(pair.First.Y - pair.Second.Y >= ReadableStrip));
            foreach (var card in game.Table.Piles.Select(pile => pile.Top).OfType<PokerCard>())
            {
                Vector2[] corners = [card.WorldRect.Min + Vector2.One, card.WorldRect.Max - Vector2.One];
                Assert.All(corners, corner => Assert.True(game.Stage.Root.Rect.Contains(corner), $"{card} in {shape}"));
                Assert.All(corners, corner => Assert.True(game.Stage.Input.NodeAt(corner)!.IsWithin(card), $"{card} in {shape}"));
            }

            Assert.Equal(leftHand, game.Column(SpiderPile.Stock)[0].X < 0);
        }
    }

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
