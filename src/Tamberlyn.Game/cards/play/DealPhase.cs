namespace Tamberlyn.Game;

/// <summary>The time from a game's start until its cards are dealt, in which the table takes no input.</summary>
public sealed class DealPhase(CardTable table, CommonSetting.Mode game) : Component
{
    Routine? waiting;

    /// <summary>Called when play begins.</summary>
    public Action? OnDealt { get; init; }

    /// <summary>To be called once the cards are on their piles and have been sent off with their delays.</summary>
    public void Begin(float dealCardTime)
    {
        Cancel();
        var record = SavedGame.Of(game);
        (record.state, record.IsContinue, record.IsRestart) = (GameState.Start, false, false);
        table.maskForDealCard.Active = true;
        AudioControl.Instance.PlaySound(Config.SoundType.start);
        waiting = After(dealCardTime, Finish);
    }

    /// <summary>Lets play begin now, if a deal is under way.</summary>
    public void Finish()
    {
        if (waiting is null)
            return;
        Cancel();
        SavedGame.Of(game).state = GameState.Playing;
        OnDealt?.Invoke();
    }

    public void Cancel()
    {
        if (waiting is null)
            return;
        waiting.Stop();
        waiting = null;
        table.maskForDealCard.Active = false;
    }

    protected override void OnDisable() => Finish();
}
