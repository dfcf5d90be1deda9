namespace Tamberlyn.Game;

public sealed partial class GameHelper
{
    /// <summary>The level that opens the room.</summary>
    public const int RoomLevel = 5;

    const int LevelsPerRewardBox = 5;
    const int LastRewardBoxLevel = 100;

    /// <summary>Adds coins, or spends them when negative, and refreshes every display of them.</summary>
    public static void AddCoins(int coins)
    {
        PlayerData.Instance.Coins += coins;
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.UpdateCoin);
        UIManager.Instance.SendMessageToUI(Config.UITag.ThemePop, ThemePopView.Command.UpdateCoins);
        UIManager.Instance.SendMessageToUI(Config.UITag.Room, RoomView.Command.CheckAvailable);
    }

    /// <summary>Adds experience, announces what it unlocks, and tells whether a level was gained.</summary>
    public static bool AddExp(int exp)
    {
        var player = PlayerData.Instance;
        var oldLevel = player.Level;
        player.Exps += exp;
        while (player.Exps >= GetLevelUpExp())
        {
            player.Exps -= GetLevelUpExp();
            player.Level++;
            XTrack.SendWith(XTrack.LEVEL_UP, ("level", player.Level));
        }

        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.UpdateExp);
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.UpdateLevel);
        UIManager.Instance.SendMessageToUI(Config.UITag.Room, RoomView.Command.Refresh);

        var roomIsNew = player.Level >= RoomLevel && !player.RoomTutorial;
        if (roomIsNew)
            SliderControl.Instance.UpdateRoomIcon();
        else
            Log.Debug("level " + player.GotRewardLevel);
        if (roomIsNew || EarnsRewardBox(oldLevel, player.Level, player.GotRewardLevel))
            UIManager.Instance.SendMessageToUI(Config.UITag.UnLock, UnLockRoomView.Command.Open, roomIsNew);
        return player.Level > oldLevel;
    }

    /// <summary>The experience needed to leave the current level.</summary>
    public static int GetLevelUpExp() => GetLevelUpExp(PlayerData.Instance.Level);

    public static int GetLevelUpExp(int level) => level * 50 + 150;

    /// <summary>Where the experience bar starts: experience is counted afresh in each level.</summary>
    public static int GetLevelExp() => 0;

    /// <summary>The experience that was needed to reach the level from the one before.</summary>
    public static int GetLevelExp(int level) => level == 1 ? 0 : GetLevelUpExp(level - 1);

    /// <summary>Sets <see cref="rewardCoins"/> and <see cref="rewardExps"/> for the current game and its options.</summary>
    public void GetRewardInfo()
    {
        var reward = WinReward.Of(SavedGame.Current);
        (flags.rewardCoins, flags.rewardExps) = (reward.Coins, reward.Experience);
    }

    static bool EarnsRewardBox(int oldLevel, int newLevel, int dueLevel) =>
        oldLevel < LastRewardBoxLevel && newLevel >= dueLevel && newLevel / LevelsPerRewardBox > oldLevel / LevelsPerRewardBox;
}
