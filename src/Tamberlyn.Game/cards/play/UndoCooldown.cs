namespace Tamberlyn.Game;

/// <summary>Lets one undo through every fifth of a second.</summary>
public sealed class UndoCooldown
{
    const float popStepTime = 0.2f;

    double readyAt;

    public bool TryUse()
    {
        var now = Stage.Current.Time;
        if (now < readyAt)
            return false;
        readyAt = now + popStepTime;
        return true;
    }
}
