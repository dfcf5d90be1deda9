/*
 * Tests what play earns: experience that raises the level and opens the room or a box, and the pay
 * for a won game. GameHelper works on the shared records, so a test sets those up first, makes one
 * call and reads the outcome from PlayerData, the bus, the log or GameHelper's own fields.
 */
using static Tamberlyn.Game.CommonSetting;

namespace Tamberlyn.Tests.Core;

public class RewardTests
{
    /// <summary>
    /// The rows fit a price of 150 + 50 × level for leaving a level: 450 takes level 1 to 3 (200 +
    /// 250), and 360 at level 4 leaves 10. The announcement carries true from level 5 on while the
    /// room is unknown, even without a new level, and false when the level lands on the box due.
    /// </summary>
    [Theory]
    [InlineData(1, 450, true, 5, 3, 0, null)]
    [InlineData(4, 350, false, 5, 5, 0, true)]
    [InlineData(4, 360, true, 5, 5, 10, false)]
    [InlineData(7, 10, false, 5, 7, 10, true)]
    [InlineData(5, 400, true, 5, 6, 0, null)]
    [InlineData(9, 600, true, 15, 10, 0, null)]
    [InlineData(99, 5100, true, 100, 100, 0, false)]
    [InlineData(104, 5350, true, 100, 105, 0, null)]
    public void Experience_raises_the_level_and_announces_the_room_or_a_box(
        int level, int gained, bool knowsRoom, int boxDue, int newLevel, int left, bool? announcesRoom)
    {
        var bus = new BusSpy();
        using var game = Driver.AtHome(prepare: () => bus.Listen(Config.UITag.UnLock));
        var player = PlayerData.Instance;
        (player.Level, player.RoomTutorial, player.GotRewardLevel) = (level, knowsRoom, boxDue);

        Assert.Equal(newLevel > level, GameHelper.AddExp(gained));

        Assert.Equal((newLevel, left), (player.Level, player.Exps));
        Assert.Equal(announcesRoom, bus.Heard.SingleOrDefault(sent => sent.Command == UnLockRoomView.Command.Open).Argument);
        Assert.Equal(newLevel - level, game.Log.Lines.Count(line => line.Message.Contains("attribution: level_up")));
    }

    [Theory]
    [InlineData(Mode.Solitaire, 1, "winnable", 200, 120)]
    [InlineData(Mode.Solitaire, 1, "random", 300, 180)]
    [InlineData(Mode.Solitaire, 3, "random", 400, 240)]
    [InlineData(Mode.Solitaire, 1, "vegas", 400, 360)]
    [InlineData(Mode.Solitaire, 3, "vegas", 600, 480)]
    [InlineData(Mode.Solitaire, 3, "daily", 300, 180)]
    [InlineData(Mode.Spider, 2, "winnable", 300, 180)]
    [InlineData(Mode.Spider, 4, "random", 500, 300)]
    [InlineData(Mode.Spider, 4, "daily", 400, 240)]
    [InlineData(Mode.Freecell, 0, "daily", 300, 180)]
    [InlineData(Mode.Tripeaks, 0, "random", 200, 120)]
    public void A_win_pays_by_game_and_options(Mode mode, int cardMode, string deal, int coins, int experience)
    {
        using var game = CoreFixtures.Bare();
        Instance.GameMode = mode;
        (SavedGame.Current.WinningDeal, SavedGame.Current.DailyChallenge) = (deal == "winnable", deal == "daily");
        GameData.Instance.scoreMode = deal == "vegas" ? Scoring.Vegas : Scoring.Standard;
        // A daily game takes its options from DailyCardMode and the others from cardMode, so the
        // value goes where the reward will look for it.
        if (deal == "daily")
            GameData.Instance.DailyCardMode = SPGameData.Instance.DailyCardMode = cardMode;
        else
            GameData.Instance.cardMode = SPGameData.Instance.cardMode = cardMode;

        GameHelper.Init.GetRewardInfo();

        Assert.Equal((coins, experience), (GameHelper.rewardCoins, GameHelper.rewardExps));
    }
}
