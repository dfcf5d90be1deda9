namespace Tamberlyn.Game;

public sealed partial class TimeManager
{
    /// <summary>Seconds from one in-game bonus to the next.</summary>
    public const int BonusSeconds = 120;

    int secondsToBonus = BonusSeconds;
    Routine? countdown;

    /// <summary>Raised whenever <see cref="GameTime"/> has been set or has counted a second.</summary>
    public event Action? GameTimeChanged;

    /// <summary>Whole seconds until the bonus is ready; 0 when it is. Setting it starts the countdown from there.</summary>
    public int GameTime
    {
        get => secondsToBonus;
        set
        {
            secondsToBonus = Math.Max(0, value);
            countdown?.Stop();
            countdown = StartRoutine(CountDown());
        }
    }

    /// <summary><see cref="GameTime"/> as "1:05".</summary>
    public string GameTimeText => FormattableString.Invariant($"{GameTime / 60}:{GameTime % 60:D2}");

    IEnumerable<Wait> CountDown()
    {
        GameTimeChanged?.Invoke();
        // Each tick aims at its own moment, so that late frames do not add up.
        for (var due = Stage.Time + 1; secondsToBonus > 0; due++)
        {
            yield return Wait.Seconds((float)(due - Stage.Time));
            secondsToBonus--;
            GameTimeChanged?.Invoke();
        }
    }
}
