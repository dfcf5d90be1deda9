namespace Tamberlyn.Game;

/// <summary>Counts score and moves in a game's record, and shows them and the time on the bar while its page is open.</summary>
public sealed class Scoreboard(IGamePage page, CommonSetting.Mode game)
{
    SavedGame Record => SavedGame.Of(game);

    public void Show() => Show(Record.score, Record.steps, Record.playTotalTime);

    public void ShowNoGame() => Show(score: 0, steps: 0, seconds: 0);

    /// <summary>For the games whose score stops at zero. Each change stops there by itself, so their order matters.</summary>
    public void ScoreChange(int change)
    {
        Record.score = Math.Max(0, Record.score + change);
        Show();
    }

    public void CountStep()
    {
        Record.steps++;
        Show();
    }

    void Show(int score, int steps, int seconds)
    {
        if (page.IsOpen)
            GameView.Instance.ShowCounters(score, steps, GameHelper.CaculateTime(seconds, showHour: true));
    }
}
