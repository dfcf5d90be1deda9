/*
 * Exercises the room's decorate mode by clicking through the running game: Paint, a piece, one of
 * its looks, then Buy, OK or Cancel. A shared helper starts a game with a chosen purse and the
 * window already selected, while the tests about several pieces set up their own room.
 * Expectations set the player's data beside the sprites on the stage, because a look can be bought
 * without being worn. The player is fetched anew at each use, so the checks read the current
 * instance after a relaunch too.
 */
namespace Tamberlyn.Tests.Game;

public class DecorateTests
{
    static readonly FurnitureSlot Window = FurnitureSlot.Window;

    static PlayerData Player => PlayerData.Instance;

    public static TheoryData<float, float> Shapes()
    {
        TheoryData<float, float> shapes = [];
        foreach (var shape in Screen.Shapes)
            shapes.Add(shape.X, shape.Y);
        return shapes;
    }

    [Fact]
    public void A_second_look_is_paid_once_and_stays_bought_when_the_editor_is_cancelled()
    {
        // The look costs 5000, so 200 coins are left. The last line still finds 200, which shows
        // that choosing the look again after the cancel charged nothing.
        using var game = EditingWindow(coins: 5200);
        game.Click("Buy");
        AssertWindowShows(game, look: 1);
        game.Click("Cancel");
        AssertWindowShows(game, look: 0);

        game.EditPiece(Window);
        Assert.False(game.Shows("5000"));
        game.Click("Look1").Click("OK");
        game.Relaunch().PastSplash().Click("Room");
        AssertWindowShows(game, look: 1);
        Assert.Equal(200, Player.Coins);
    }

    [Fact]
    public void A_look_that_costs_too_much_changes_nothing()
    {
        using var game = EditingWindow(coins: 4999);
        game.Click("Look1");
        AssertWindowShows(game, look: 0);
        Assert.Equal((4999, 0), (Player.Coins, Player.NewFurniture.Count));
        Assert.True(game.Shows("Not enough coins"));
    }

    [Fact]
    public void Only_owned_pieces_have_buttons_but_any_affordable_look_lights_the_badge()
    {
        // No piece is given, but setting the window's look makes the window owned: it is the
        // single piece that gets a button below.
        using var game = Driver.InRoom(level: 6, pieces: 0, prepare: () => (Player.GotRewardLevel, Window.Look) = (10, 0));
        var badge = game.Find("Paint").Children.Single(child => child.Name == "Notice");
        Assert.False(badge.IsShown);
        // Adding the difference brings the purse to exactly the price, whatever it held. The floor
        // is not owned here, yet its price is enough to light the badge.
        GameHelper.AddCoins(FurnitureSlot.Floor.Price - Player.Coins);
        Assert.True(badge.IsShown);

        game.Click("Paint");
        var button = Assert.Single(game.Shown<Button>(), button => button.Name.StartsWith("Paint", StringComparison.Ordinal));
        Assert.Equal(("Paint window", Color.White), (button.Name, button.Color));
        GameHelper.AddCoins(Window.Price - Player.Coins);
        Assert.Equal(new Color(0, 1, 0), button.Color);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_piece_can_be_restyled(float width, float height)
    {
        var options = new DriverOptions { WindowSize = new(width, height) };
        // The purse equals the price of the second looks of all pieces together, so it must end at
        // exactly 0.
        using var game = Driver.InRoom(level: 100, pieces: 20, options, () => Player.Coins = 236_000);
        game.Click("Paint");
        foreach (var slot in FurnitureSlot.All)
        {
            game.EditPiece(slot);
            game.Tap("Look1");
            game.Click("OK");
        }

        Assert.All(FurnitureSlot.All, slot => Assert.Equal(1, slot.Look));
        Assert.Equal(0, Player.Coins);
        Assert.Equal(["curtains1", "fire", "plant1"], RoomView.Instance.Tree().OfType<RoomPicture>().Single().Children
            .Where(node => node is Animation { IsShown: true }).Select(loop => loop.Name).Distinct());
    }

    [Fact]
    public void Turning_the_window_leaves_decorate_mode_and_brings_every_control_back()
    {
        using var game = EditingWindow(coins: 0);
        game.Resize(new(720, 1280));
        game.Settle();
        Assert.False(RoomView.Instance.painting);
        Assert.False(game.Shows("Cancel"));
        Assert.All(["Share", "Paint", "RewardBox", "Games"], name => Assert.True(game.CanReach(game.Find(name)), name));
    }

    static Driver EditingWindow(int coins)
    {
        var game = Driver.InRoom(level: 10, pieces: 2, prepare: () => Player.Coins = coins).Click("Paint");
        game.EditPiece(Window);
        return game;
    }

    /// <summary>
    /// The window is made up of four images that share one sprite per look. The cast makes the
    /// check fail if a child of another kind is added.
    /// </summary>
    static void AssertWindowShows(Driver game, int look) =>
        Assert.Equal(4, game.Find(Window.Key).Children.Count(part => ((Image)part).Sprite == Window.Sprite(look)));
}
