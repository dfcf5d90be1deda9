namespace Tamberlyn.Game;

/// <summary>Counts a game's seconds into its record and onto the bar: from the first move on, and not under a dialog.</summary>
public sealed class GameClock(CommonSetting.Mode game) : Component
{
    float partOfSecond;

    /// <summary>The time played, as the bar shows it.</summary>
    public string Text => GameHelper.CaculateTime(Record.playTotalTime, showHour: true);

    SavedGame Record => SavedGame.Of(game);

    /// <summary>To be called at every action of the player's.</summary>
    public void Run() => Record.StartCalcTime = true;

    /// <summary>Holds the clock at the record's time until the next action.</summary>
    public void Reset() => (Record.StartCalcTime, partOfSecond) = (false, 0);

    protected override void Update()
    {
        if (Record is not { state: GameState.Playing, StartCalcTime: true } record || GameHelper.clickUI)
            return;
        partOfSecond += Stage.DeltaTime;
        if (partOfSecond >= 1)
        {
            record.playTotalTime += (int)partOfSecond;
            partOfSecond %= 1;
            GameView.Instance.ShowTime(Text);
        }

        Stage.WakeIn(1 - partOfSecond);
    }
}
