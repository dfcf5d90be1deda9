namespace Tamberlyn.Game;

// The win and the loss.
public sealed partial class TRNewGamePage
{
    /// <summary>A win earns the bonus with at least this many cards left, the waste card included.</summary>
    const int BonusCards = 10;

    // Seconds.
    const float BeforeVerdict = 1, BannerTime = 1.5f;

    Routine? losing;

    /// <summary>The loss on the table has been counted, which happens once. It is told whenever the table is shown.</summary>
    bool lossCounted;

    /// <summary>The last win earned the bonus, which the win panel grants.</summary>
    public bool showBonus { get; private set; }

    /// <summary>A win with this many cards left, the waste card included, earns the bonus.</summary>
    public static bool EarnsBonus(int cardsLeft) => cardsLeft >= BonusCards;

    void CheckInWin(TriPeaksBoard game)
    {
        if (game.IsWon)
        {
            showBonus = EarnsBonus(game.washedCardsList.Count);
            win.Begin(ShowWin());
        }
        else
        {
            AwaitLoss();
        }
    }

    /// <summary>A lost table is told so once it has been before the player for a moment, whenever it is shown.</summary>
    void AwaitLoss()
    {
        if (GameInPlay is { IsLost: true } && losing is not { IsRunning: true })
            losing = StartRoutine(Lose());
    }

    IEnumerable<Wait> ShowWin()
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.CloseLoseTR);
        yield return Wait.Seconds(BeforeVerdict);
        AudioControl.Instance.PlaySound(Config.SoundType.TrWin);
        banner.Show(showBonus, washedCardsList.Count);
        try
        {
            yield return Wait.Seconds(BannerTime);
        }
        finally
        {
            banner.Hide();
        }
    }

    /// <summary>The game stays in play, so that the player can take steps back and try another way.</summary>
    IEnumerable<Wait> Lose()
    {
        yield return Wait.Seconds(BeforeVerdict);
        // Whatever happened in the meantime, only a table that is still lost is announced.
        if (GameInPlay is not { IsLost: true })
            yield break;
        CountLoss();
        UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenLoseTR);
    }

    /// <summary>
    /// A loss is one game played, counted when it is told or, for a table left before that, when it is saved: a lost table
    /// in the record has always been counted.
    /// </summary>
    void CountLoss()
    {
        if (lossCounted)
            return;
        lossCounted = true;
        PlayerData.Instance.OneCardPlayCountsTR++;
        XTrack.SendWith(XTrack.TRIPEAKS_OVER);
    }

    /// <summary>Only an undo or another game leads out of a lost table; either calls off a loss not yet told.</summary>
    void ForgetLoss()
    {
        losing?.Stop();
        lossCounted = false;
    }
}
