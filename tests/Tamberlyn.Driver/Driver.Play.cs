using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>Taps a button of the bar's menu, pulling the menu in first where it slides away.</summary>
    public Driver TapMenu(string caption)
    {
        if (!GameView.Instance.menuShown)
            Click("Menu");
        return Click(caption);
    }

    /// <summary>Ends the current game with those figures and opens the win panel, as its page does after the last card.</summary>
    public void DeclareWin(int score, int seconds, int steps)
    {
        var record = SavedGame.Current;
        (record.state, record.score, record.playTotalTime, record.steps) = (GameState.LevelClear, score, seconds, steps);
        UIManager.Instance.SendMessageToUI(Config.UITag.Win, WinPanel.Command.Show);
    }
}
