/*
 * Covers the reward boxes that fill the room, from the bare draw of a piece to the box's button,
 * the claim, the saved state and the messages that lead to the room. A box falls due every five
 * levels from level 5, and each one taken moves the player's next reward level up by five, so the
 * piece count and that level must change together. The draw is tested as a plain function with a
 * given roll; the other tests drive the whole game, where timing and repeated taps matter.
 */
namespace Tamberlyn.Tests.Game;

public class RewardBoxTests
{
    static readonly DriverOptions Portrait = new() { WindowSize = new(720, 1280) };

    static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// The two rows with roll 9 and slots 17-19 differ only in slot 4: without it the draw gives
    /// the teapoy, with it the goods. With all twenty slots owned there is nothing left to draw and
    /// the result is null.
    /// </summary>
    [Theory]
    [InlineData(0, "", "floor")]
    [InlineData(5, "0-2 4", "Ceiling")]
    [InlineData(6, "", "largesofa")]
    [InlineData(7, "0-8", "sidetablegoods")]
    [InlineData(6, "0-3 7-11", "teapoy")]
    [InlineData(6, "4 7-11", "teapoygoods1")]
    [InlineData(8, "0 7-13", "window")]
    [InlineData(9, "", "curtains")]
    [InlineData(9, "0-9 11-17 19", "pergola")]
    [InlineData(9, "17-19", "teapoy")]
    [InlineData(9, "4 17-19", "teapoygoods2")]
    [InlineData(9, "0-19", null)]
    public void The_draw_follows_the_roll_and_gives_stands_first(int roll, string ownedSlots, string? expected)
    {
        // Each entry is a slot index or an inclusive range. "0-2 4" becomes [0, 2] and [4], then
        // the ranges 0..3 and 4..5, and so the slots 0, 1, 2 and 4; for a single index, first and
        // last are the same element.
        var owned = ownedSlots.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(range => Array.ConvertAll(range.Split('-'), int.Parse))
            .SelectMany(range => FurnitureSlot.All.Take(range[0]..(range[^1] + 1)));
        Assert.Equal(expected, RewardDraw.GetRewardFurniture(roll, owned.Contains)?.Key);
    }

    [Fact]
    public void Each_box_that_is_due_gives_one_piece_and_then_the_box_waits_for_its_level()
    {
        // Level 12 has two boxes due, those of levels 5 and 10; the next must wait for level 15.
        using var game = Driver.InRoom(level: 12, pieces: 0);
        game.OpenRewardBox();
        Assert.Equal(["openbox", "showitem"], game.Audio.Effects[^2..]);
        // Claim is not pressed for this box: the piece arrives by itself between 1.9 and 2.9
        // seconds after the box was opened.
        game.Advance(1.9);
        Assert.Empty(Player.Furniture);
        game.Advance(1);
        Assert.Equal((1, 10), (Player.Furniture.Count, Player.GotRewardLevel));

        game.OpenRewardBox();
        game.Advance(0.5);
        game.Tap("Claim");
        game.Advance(4);
        game.Tap("RewardBox");
        game.Advance(5);
        Assert.Equal((2, 15), (Player.Furniture.Count, Player.GotRewardLevel));
        Assert.True(game.Shows("Level 15"));
    }

    /// <summary>
    /// The rows cover a single box due, many due, where a stray tap could open the next one, and
    /// the last piece of the room.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(100, 0)]
    [InlineData(100, 19)]
    public void The_box_cannot_be_opened_again_while_a_piece_is_on_its_way(int level, int pieces)
    {
        using var game = Driver.InRoom(level, pieces);
        // The position is noted before the box opens, so the taps below hit this spot whatever has
        // become of the button.
        var box = game.Find("RewardBox").WorldPosition;
        game.OpenRewardBox();
        game.Tap("Claim");
        for (var click = 0; click < 15; click++)
            game.TapAt(box);
        game.Advance(6);
        // One more piece than before, and the next level follows from the count: 10 after the
        // first piece, 5 * 19 + 10 = 105 after the twentieth.
        Assert.Equal((pieces + 1, 5 * pieces + 10), (Player.Furniture.Count, Player.GotRewardLevel));
    }

    [Fact]
    public void A_claimed_piece_and_its_used_box_survive_a_power_cut_together()
    {
        using var game = Driver.InRoom(level: 5, pieces: 0);
        game.OpenRewardBox();
        game.Tap("Claim");
        // The kill comes straight after the tap, with no time for the piece to arrive, so both
        // values must already have been saved.
        game.RelaunchAfterKill();
        Assert.Equal((1, 10), (Player.Furniture.Count, Player.GotRewardLevel));
    }

    [Fact]
    public void Twenty_boxes_complete_the_room_with_each_piece_arriving_in_view()
    {
        // Twenty boxes at five levels each need exactly level 100. The unseen tutorial is what
        // brings up the Next and Got it buttons after the first piece.
        using var game = Driver.InRoom(level: 100, pieces: 0, Portrait, () => Player.FurnitureTutorial = false);
        var room = game.Stage.Root.Tree().OfType<RoomPicture>().Single();
        for (var box = 1; box <= FurnitureSlot.All.Count; box++)
        {
            Assert.False(game.Shows("Room complete!"));
            game.OpenRewardBox();
            game.Click("Claim");
            // Taking the last key as the newest piece relies on the keys being listed in order of
            // arrival.
            var piece = FurnitureSlot.All.Single(slot => slot.Key == Player.Furniture.Keys.Last());
            Assert.Contains(room[piece].Children, part => game.Stage.Root.Rect.Contains(part.WorldPosition));
            Assert.Equal(1, room[piece].Alpha);
            if (box == 1)
                game.Click("Next").Click("Got it");
        }

        Assert.True(RoomView.CheckComplete());
        // The light greets all but the floor, the window, the wallpaper and the curtains.
        Assert.Equal(16, game.Audio.Effects.Count(effect => effect == "gotitem"));
        game.Click("Wonderful!").Click("Paint").Click("Back");
        Assert.DoesNotContain(game.Shown<Button>(), button => button.Name == "RewardBox");
    }

    [Fact]
    public void The_announcement_of_the_room_leads_there_and_the_first_visit_looks_along_it()
    {
        using var game = Driver.AtHome(Portrait, () => (Player.Level, Player.RoomTutorial) = (4, false));
        GameHelper.AddExp(GameHelper.GetLevelUpExp());
        game.Settle();
        game.Tap("Go to my room");
        var view = RoomView.Instance.Tree().OfType<ScrollView>().Single();
        // The waits add up: the view is still at its start after 1.5 seconds, far along the room
        // after 2.5, and back near the middle after 3.6.
        foreach (var (seconds, offset) in new[] { (1.5, 0), (1, 863), (1.1, 443) })
        {
            game.Advance(seconds);
            Assert.Equal(offset, view.Offset, tolerance: 30);
        }

        Assert.True(game.CanReach(game.Find("RewardBox")));
    }

    [Theory]
    [InlineData("Later", false)]
    [InlineData("Claim", true)]
    public void A_box_earned_by_a_win_is_announced_over_the_win_panel(string answer, bool leadsToRoom)
    {
        // One point short of level 10, with the box of level 10 next in line, so that the win
        // itself makes the box due.
        using var game = Driver.AtHome(prepare: () =>
            (Player.Level, Player.GotRewardLevel, Player.Exps) = (9, 10, GameHelper.GetLevelUpExp(9) - 1));
        game.OpenGame(CommonSetting.Mode.Solitaire).DeclareWin(640, 187, 112);
        game.Until(() => game.Shows("Reward box!"));
        game.Click(answer);
        Assert.False(game.Shows("Reward box!"));
        Assert.Equal(leadsToRoom, !WinPanel.Instance.IsOpen);
        Assert.Equal(leadsToRoom, game.CanReach(RoomView.Instance));
    }
}
