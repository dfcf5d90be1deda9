namespace Tamberlyn.Game;

/// <summary>How a won game compares with the player's records.</summary>
/// <param name="Score">The score with its time bonus, or in TriPeaks the cards left.</param>
/// <param name="Time">Seconds.</param>
/// <param name="Moves">Moves made.</param>
/// <param name="BonusExperience">Earned on top of the game's reward.</param>
public readonly record struct WinResult(Standing Score, Standing Time, Standing Moves, int BonusExperience = 0);

/// <summary>One measure of a won game beside the best so far, which it may just have become.</summary>
public readonly record struct Standing(int Yours, int Best, bool IsRecord)
{
    /// <summary>Enters a value of which more is better. Equalling the record does not take it.</summary>
    public static Standing Highest(int value, ref int best) => Enter(value, ref best, value > best);

    /// <summary>Enters a value of which less is better. A record of 0 has never been set.</summary>
    public static Standing Lowest(int value, ref int best) => Enter(value, ref best, best == 0 || value < best);

    static Standing Enter(int value, ref int best, bool isRecord)
    {
        if (isRecord)
            best = value;
        return new(value, best, isRecord);
    }
}

/// <summary>A win as it was recorded and paid.</summary>
/// <param name="Experience">Granted: the reward's and the bonus for the game's result.</param>
/// <param name="LevelBefore">The player's level before the experience was granted, where the panel's bar starts.</param>
/// <param name="ExpsBefore">The experience within that level.</param>
public readonly record struct PaidWin(WinResult Result, WinReward Reward, int Experience, int LevelBefore, int ExpsBefore);
