namespace Tamberlyn.Game;

// The options panel writes into the running game's record at once. A change stands only when a new game is started with it.
public sealed partial class GameModeView
{
    // The running game's options, held for as long as the panel is open.
    DealOptions? remembered;

    public bool IsOptionsOpen => options.IsOpen;

    /// <summary>Closes the options panel without asking, and drops the changes that no new game has taken up.</summary>
    public void DiscardOptions()
    {
        ResumeSetting();
        HideOptions();
    }

    /// <summary>Runs the action with the unconfirmed changes taken out of the record, so that they never reach the disk.</summary>
    public void WithRunningOptions(Action action)
    {
        var game = GameProfile.Current;
        var chosen = game.DealOptions;
        game.DealOptions = remembered ?? chosen;
        action();
        if (remembered is not null)
            game.DealOptions = chosen;
    }

    void OpenGameSetting()
    {
        options.Open();
        remembered ??= GameProfile.Current.DealOptions;
    }

    /// <param name="closePanel">The player is leaving for home.</param>
    void CloseGameSetting(bool closePanel)
    {
        var game = GameProfile.Current;
        if (remembered is { } running && running != game.DealOptions)
        {
            var question = closePanel ? GameWaringView.Command.OpenBackHome : GameWaringView.Command.OpenNewMode;
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, question);
            return;
        }

        HideOptions();
        if (closePanel)
            CloseGame(game);
    }

    void ResumeSetting()
    {
        var game = GameProfile.Current;
        if (remembered is not { } running || running == game.DealOptions)
            return;
        game.DealOptions = running;
        game.Page.DeviceChangeOnOnOrientationChange();
        options.Refresh(anima: false);
    }

    void GoHome()
    {
        CloseGame(GameProfile.Current);
        UIManager.Instance.SendMessageToUI(Config.UITag.Main, GameMainView.Command.Open);
    }

    void HideOptions()
    {
        remembered = null;
        options.Close();
        GameHelper.clickUI = false;
    }
}
