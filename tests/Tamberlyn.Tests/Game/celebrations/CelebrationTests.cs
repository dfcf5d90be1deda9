/*
 * Checks the shows that play when a game is won: which ones each game offers, how long they last,
 * how the cards move and what is left behind. Most tests let Driver.Celebrating start a show on a
 * won table and then wait until Celebration is null or the saved state is LevelClear. Two go
 * lower, one starting a show by hand on an incomplete pack and one making a single card jump.
 * Cards fly on the table's AnimationTransform and fireworks hang under ParticleGameObject, so
 * those two layers tell whether a show has cleaned up.
 */
using Mode = Tamberlyn.Game.CommonSetting.Mode;

namespace Tamberlyn.Tests.Celebrations;

public class CelebrationTests
{
    [Theory]
    [InlineData(Mode.Solitaire, "CardsJump CardRotateAway CardRotateBomb CardRotateAway")]
    [InlineData(Mode.Freecell, "FCCardJump FCCardRotateAway FCCardRotateBomb FCCardRotateAway")]
    [InlineData(Mode.Spider, "SPCardJump SPCardRotateAway SPCardRotateBomb SPCardJump")]
    public void Each_game_has_its_favourite_twice(Mode mode, string shows)
    {
        using var game = new Driver();
        // Both end kinds belong to the range, hence the + 1. The shows are only created here, not
        // started, so an empty list of piles will do.
        var kinds = Enumerable.Range(GameOverAnimation.FirstKind, GameOverAnimation.LastKind - GameOverAnimation.FirstKind + 1);
        Assert.Equal(
            shows.Split(' ').Select(name => name + "Animation"),
            kinds.Select(kind => GameOverAnimation.Create(mode, kind, game.Table, []).GetType().Name));
    }

    [Theory]
    [InlineData(typeof(JumpCelebration), Mode.Solitaire, 2, false, 10.2, 15)]
    [InlineData(typeof(JumpCelebration), Mode.Freecell, 3, true, 10.2, 15)]
    [InlineData(typeof(JumpCelebration), Mode.Spider, 1, false, 10.2, 15)]
    [InlineData(typeof(RotateAwayCelebration), Mode.Solitaire, 5, true, 8.3, 11)]
    [InlineData(typeof(RotateAwayCelebration), Mode.Freecell, 0, false, 8.3, 11)]
    [InlineData(typeof(RotateAwayCelebration), Mode.Spider, 4, true, 8.3, 11)]
    [InlineData(typeof(RotateBombCelebration), Mode.Solitaire, 3, false, 4.4, 5.5)]
    [InlineData(typeof(RotateBombCelebration), Mode.Freecell, 0, true, 4.4, 5.5)]
    [InlineData(typeof(RotateBombCelebration), Mode.Spider, 0, true, 4.4, 5.5)]
    public void A_show_moves_52_cards_ends_by_itself_and_leaves_nothing(
        Type kind, Mode mode, int shape, bool leftHand, double leastSeconds, double mostSeconds)
    {
        var options = new DriverOptions { WindowSize = Screen.Shapes[shape] };
        using var game = Driver.Celebrating(kind, mode, options, () => CommonSetting.Instance.LeftHand = leftHand);
        var start = game.Stage.Time;
        // Where the cards belong is noted before they fly, since the table's list is empty once
        // the show is over. The count is 52 in Spider too, though it is played with two packs.
        var places = game.Table.Cards.Where(card => card.Active).ToDictionary(card => card, card => card.TargetPosition);
        Assert.Equal(52, places.Count);

        game.Until(() => game.Celebration is null);
        Assert.InRange(game.Stage.Time - start, leastSeconds, mostSeconds);
        Assert.All(places, place => Assert.NotEqual(place.Value, place.Key.Position));
        Assert.Empty(game.Table.Cards);
        Assert.Single(game.Audio.Effects, "washcard");

        game.Until(() => game.WinPanelIsOpen, withinSeconds: 3);
        // Two more seconds let the last sparks burn out before both layers are checked.
        game.Advance(2);
        Assert.Empty(game.Table.AnimationTransform.Children.Concat(game.Table.ParticleGameObject.Children));
    }

    [Theory]
    [InlineData(typeof(JumpCelebration))]
    [InlineData(typeof(RotateAwayCelebration))]
    [InlineData(typeof(RotateBombCelebration))]
    public void A_press_ends_the_show_and_the_win_counts_once(Type kind)
    {
        using var game = Driver.Celebrating(kind, Mode.Solitaire);
        game.Advance(1.5);
        game.TapAt(Vector2.Zero);
        Assert.Empty(game.Table.AnimationTransform.Children);
        // The layer is empty at the tap itself, while the win is recorded within the next 0.35
        // seconds. The 15 seconds that follow are as long as the slowest show may last, so a show
        // that ran on after the press would count the win a second time.
        game.Advance(0.35);
        Assert.Equal(GameState.LevelClear, SavedGame.Current.state);
        game.Advance(15);
        Assert.Equal(1, PlayerData.Instance.OneCardWonCounts);
    }

    [Theory]
    [InlineData(GameOverAnimation.Jump)]
    [InlineData(GameOverAnimation.RotateAway)]
    [InlineData(GameOverAnimation.RotateBomb)]
    public void Short_of_a_pack_nothing_flies_and_a_press_ends_the_show(int kind)
    {
        using var game = Driver.FreeCell("KD");
        var card = game.Card("KD");
        var place = card.Position;
        // A single king is handed over as the only pile. The show must neither move it nor end by
        // itself in three seconds, or the player would see an empty show flash by; only the press
        // ends it.
        var show = game.Table.Attach(GameOverAnimation.Create(Mode.Freecell, kind, game.Table, [card.Pile!]));
        show.StartEffect();

        game.Advance(3);
        Assert.Equal((place, false), (card.Position, show.effectEnd));
        game.TapAt(Vector2.Zero);
        Assert.True(show.effectEnd);
    }

    [Fact]
    public void A_jumping_card_bounces_ever_lower_over_its_trail_which_goes_when_the_card_has_left()
    {
        using var game = Driver.FreeCell("KD", options: new() { WindowSize = new(1560, 720) });
        var (card, layer) = (game.Card("KD"), game.Table.AnimationTransform);
        card.LeaveFor(layer);
        card.PlaceAt(new(-800, 500));
        // Landing at x -760, the card peaks 150 further on at -610 and then every 300. The peaks
        // start at the jump height of 600 and lose 40, 80, 120 and 160 in turn, each loss being
        // one jump weight greater than the one before.
        card.CardJumpAnim(jumpWeight: 40, jumpHeight: 600, targetPos: new(-760, 0));
        game.Until(() => card.X > 700);

        // The fall leaves 21 copies, each rise 11 and each drop 10.
        var trail = layer.Children.SkipLast(1).Select(copy => (Math.Round(copy.X), Math.Round(copy.Y))).ToList();
        Assert.Same(card, layer.Children[^1]);
        // Index 21 is the first copy after the fall, and 10 more lead to the last copy of a rise,
        // which is the peak. Bounce 0 thus reads copy 31 and bounce 1 copy 52.
        Assert.Equal(
            [(-610, 600), (-310, 560), (-10, 480), (290, 360), (590, 200)],
            Enumerable.Range(0, 5).Select(bounce => trail[21 + 21 * bounce + 10]));

        Assert.False(card.isEffectOver);
        game.Until(() => card.isEffectOver, withinSeconds: 2);
        Assert.Equal([card], layer.Children);
    }

    [Fact]
    public void Cartwheeling_cards_leave_their_piles_from_the_top_and_roll_the_way_they_go()
    {
        using var game = Driver.Celebrating(typeof(RotateAwayCelebration), Mode.Solitaire);
        game.Advance(4);
        // In each suit, from the highest card down, the moving cards must form one unbroken run. A
        // ten in motion under a resting jack would fail.
        foreach (var pile in game.Table.Cards.OrderByDescending(card => card.CardNumber).GroupBy(card => card.CardSuit))
            Assert.All(pile.SkipWhile(card => card.IsTweening()), card => Assert.False(card.IsTweening()));
        var rolling = game.Table.Cards.Where(card => card.Rotation != 0).ToList();
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(rolling);
        // A card left of its place must have a positive rotation and one right of it a negative
        // one.
        Assert.All(rolling, card => Assert.Equal(card.X < card.TargetPosition.X, card.Rotation > 0));
    }

    /// <summary>An upright table's top row lies just below the top bar, which would hide a card that hopped under it.</summary>
    [Theory]
    [InlineData(Mode.Freecell, 720, 1280)]
    [InlineData(Mode.Freecell, 960, 1280)]
    [InlineData(Mode.Freecell, 720, 1440)]
    [InlineData(Mode.Solitaire, 720, 1280)]
    [InlineData(Mode.Spider, 720, 1280)]
    public void Cartwheeling_cards_hop_off_their_piles_clear_of_the_top_bar(Mode mode, int width, int height)
    {
        using var game = Driver.Celebrating(typeof(RotateAwayCelebration), mode, new() { WindowSize = new(width, height) });
        var cards = game.Table.Cards.Where(card => card.Active).ToList();
        var (barBottom, start) = (game.Find("Undo").Parent!.WorldRect.Min.Y, cards.ToDictionary(card => card, Top));
        var highest = cards.ToDictionary(card => card, Top);
        // The condition doubles as a probe: each time it is asked, it raises the highest top edge
        // seen for the cards that still live. Y grows upwards, so the bar's lower edge is its
        // Min.Y.
        game.Until(() =>
        {
            foreach (var card in cards.Where(card => card.IsLive))
                highest[card] = Math.Max(highest[card], Top(card));
            return game.Celebration is null;
        });

        // The lower bound proves that each card did hop, by at least one unit; the upper one keeps
        // it clear of the bar.
        Assert.All(cards, card => Assert.InRange(highest[card], start[card] + 1, barBottom));

        static float Top(PokerCard card) => card.WorldRect.Max.Y;
    }

    [Theory]
    [InlineData(Mode.Solitaire, 720, 1280)]
    [InlineData(Mode.Spider, 1280, 720)]
    public void Fireworks_burst_on_the_screen_and_outlast_the_show(Mode mode, int width, int height)
    {
        using var game = Driver.Celebrating(typeof(RotateBombCelebration), mode, new() { WindowSize = new(width, height) });
        var fireworks = new HashSet<Node>();
        game.Until(() =>
        {
            // Fireworks vanish as they burn out, so a set gathers them over time and counts each
            // once. The position is checked only while a firework lives.
            fireworks.UnionWith(game.Table.ParticleGameObject.Children);
            Assert.DoesNotContain(fireworks, each => each.IsLive && !game.Stage.Root.Rect.Contains(each.WorldPosition));
            return SavedGame.Current.state == GameState.LevelClear;
        });
        Assert.InRange(fireworks.Count, 43, 52);
        // The win is already recorded at this point, and some fireworks must still be burning.
        Assert.NotEmpty(game.Shown<Firework>());
    }
}
