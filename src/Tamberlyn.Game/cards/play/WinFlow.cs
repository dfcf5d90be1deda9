namespace Tamberlyn.Game;

/// <summary>
/// The way from a game's last card to the win panel, which records the win. It starts once for each game, and it reaches the
/// panel even when the page is closed or the application quits on the way.
/// </summary>
public sealed class WinFlow(CardTable table, CommonSetting.Mode game) : Component
{
    // Seconds.
    const float PlainWait = 1.5f, BeforeCelebration = 1, AfterCelebration = 0.3f;

    Routine? show;
    GameOverAnimation? celebration;
    bool isPending;

    /// <summary>The game has been won. It stays so until <see cref="Reset"/>.</summary>
    public bool GameOver { get; private set; }

    /// <summary>Called just before the win panel opens.</summary>
    public Action? OnWon { get; init; }

    /// <summary>Wins the game, with a celebration made of the piles' cards when the player likes those.</summary>
    public void Celebrate(IReadOnlyList<CardPile> collected) => Begin(StartWinGameAnimation(collected));

    /// <summary>
    /// Wins the game with a show of the page's own, after which the panel opens. The show may be stopped at any wait.
    /// </summary>
    public void Begin(IEnumerable<Wait> steps)
    {
        if (GameOver)
            return;
        GameOver = isPending = table.maskForWin.Active = true;
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.BlockTouch);
        // The flag outlives the save that set it, and would bring the won game's last snapshot back.
        (SavedGame.Of(game).state, SavedGame.Of(game).IsContinue) = (GameState.Win, false);
        // On the disk at once, with its table and moves: if the process ends before the panel has paid, the next launch pays.
        GameRoot.Instance.SaveNow();
        AutoCompleteOffer.Hide();
        Play(steps);
    }

    /// <summary>Cuts the show short and opens the win panel, if a win is on its way there.</summary>
    public void FinishPendingWin()
    {
        if (!isPending)
            return;
        EndShow();
        OnWon?.Invoke();
        UIManager.Instance.SendMessageToUI(Config.UITag.Win, WinPanel.Command.Show);
    }

    /// <summary>For a new game: nothing of the last one's show is left.</summary>
    public void Reset()
    {
        if (isPending)
            EndShow();
        table.ParticleGameObject.DestroyChildren();
        GameOver = false;
    }

    protected override void OnDisable() => FinishPendingWin();

    IEnumerable<Wait> StartWinGameAnimation(IReadOnlyList<CardPile> collected)
    {
        if (!CommonSetting.Instance.WinAnimation)
        {
            yield return Wait.Seconds(PlainWait);
            yield break;
        }

        yield return Wait.Seconds(BeforeCelebration);
        var kind = Stage.Host.Random.Range(GameOverAnimation.FirstKind, GameOverAnimation.LastKind + 1);
        celebration = table.Attach(GameOverAnimation.Create(game, kind, table, collected));
        celebration.StartEffect();
        AudioControl.Instance.PlaySound(Config.SoundType.washcard);
        while (!celebration.effectEnd)
            yield return Wait.NextFrame;
        DeleteGameObjectInAnimation();
        yield return Wait.Seconds(AfterCelebration);
    }

    void Play(IEnumerable<Wait> steps)
    {
        show = StartRoutine(ThenOpenPanel());

        IEnumerable<Wait> ThenOpenPanel()
        {
            foreach (var wait in steps)
                yield return wait;
            FinishPendingWin();
        }
    }

    void EndShow()
    {
        isPending = table.maskForWin.Active = false;
        show?.Stop();
        DeleteGameObjectInAnimation();
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.AllowTouch);
    }

    void DeleteGameObjectInAnimation()
    {
        celebration?.Destroy();
        celebration = null;
        table.AnimationTransform.DestroyChildren();
    }
}
