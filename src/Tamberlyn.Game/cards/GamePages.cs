namespace Tamberlyn.Game;

/// <summary>Finds a game's page, so that no screen needs to tell the four games apart.</summary>
public static class GamePages
{
    /// <summary>In the order of <see cref="CommonSetting.Mode"/>.</summary>
    public static IReadOnlyList<IGamePage> All =>
        [NewGamePage.Instance, SPNewGamePage.Instance, FCNewGamePage.Instance, TRNewGamePage.Instance];

    public static IGamePage Current => Of(CommonSetting.Instance.GameMode);

    public static IGamePage Of(CommonSetting.Mode game) => All[(int)game];

    /// <summary>Applies the chosen hand to the bar and every page, since any may hold a game under way.</summary>
    public static void RefreshLeftHand()
    {
        foreach (var page in All)
            page.RefreshLeftHand();
        GameView.Instance.RefreshLeftHand();
    }

    /// <summary>The name that the player knows the game by.</summary>
    public static string TitleOf(CommonSetting.Mode game) => Ui.Localized("Title." + game);

    /// <summary>Opens the current game's tutorial, unless the player's flag says that it has been shown.</summary>
    public static void ShowTutorialOnce(ref bool shown)
    {
        if (!shown)
            UIManager.Instance.SendMessageToUI(Config.UITag.Tutorial, GameTutorialView.Command.Open);
        shown = true;
    }
}
