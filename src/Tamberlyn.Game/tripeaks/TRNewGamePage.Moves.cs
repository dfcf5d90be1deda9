namespace Tamberlyn.Game;

// What the player can do: play a card, draw one, take a step back and ask for a hint.
public sealed partial class TRNewGamePage
{
    const int PlayScore = 5, UndoScore = -5;

    // Seconds. A turn's time is that of each of its halves.
    const float FlightTime = 0.62f, MoveTime = 0.2f, DrawTurn = 0.12f, UndoTurn = 0.08f, UncoverTurn = 0.1f, UncoverDelay = 0.1f;

    // Degrees.
    const float FlightSpin = 1080;

    /// <summary>The move of the card that was drawn last.</summary>
    Tween? drawing;

    /// <summary>A drawn card is on its way to the waste.</summary>
    bool moving => drawing is { IsRunning: true };

    /// <summary>The board while the player may act on it.</summary>
    TriPeaksBoard? GameInPlay => Record.state == GameState.Playing && !IsDealing ? board : null;

    /// <summary>The board while there is a play or a draw to point at.</summary>
    TriPeaksBoard? HintGame => GameInPlay is { IsLost: false } game ? game : null;

    /// <summary>The answer to the tap has a sound of its own.</summary>
    bool ICardPage.HasReleaseSound(PokerCard card) => false;

    void ICardPage.OnPlayerRelease(PokerCard card)
    {
        if (GameInPlay is { } game && game.IsFaceUp(card.CardIndex))
            MoveAction(game, card);
    }

    /// <summary>Any stock card draws the top one.</summary>
    void ICardPage.ClickCardBackToOpen(PokerCard card)
    {
        if (moving || Peaks.IsSlot(card.CardIndex) || GameInPlay is not { StockCount: > 0 } game)
            return;
        clock.Run();
        AudioControl.Instance.PlaySound(Config.SoundType.pickup);
        streak.scoresoundIndex = 0;
        HintShake(game);
        game.Draw();

        var drawn = cards[game.Waste];
        drawn.BackToOpen(DrawTurn);
        drawing = Send(drawn, layout.openListArea).OnComplete(Restack);
        ArrangeStock();
        EndStep(game);
    }

    public void OnPopStepRelease()
    {
        HideHint();
        if (GameInPlay is not { CanUndo: true } game)
            return;
        var card = cards[game.Waste];
        var step = game.StepActions[^1];
        game.UodoStep();
        streak.scoresoundIndex = 0;
        ForgetLoss();

        var back = Send(card, step.IsDraw ? layout.StockPlace(1) : layout.SlotPlace(step.From));
        KeepOnTop(card, back);
        if (step.IsDraw)
            card.OpenToBack(UndoTurn);
        ArrangeStock();
        CheckOpenToBack(game);
        scoreboard.ScoreChange(UndoScore);
        EndStep(game);
    }

    /// <summary>Marks the first card that can be played, or else the stock.</summary>
    public void OnHintRelease()
    {
        const float PulseScale = 1.08f, PulseTime = 0.25f;
        const int Pulses = 3;

        HideHint();
        if (!PlaceHint())
            return;
        HintObj.Visible = true;
        HintObj.TweenScale(PulseScale, PulseTime).Eased(Ease.InOutSine).Loops(2 * Pulses, yoyo: true);
    }

    void MoveAction(TriPeaksBoard game, PokerCard card)
    {
        clock.Run();
        HideHint();
        if (!game.PlayableSlots.Contains(card.CardIndex))
        {
            AudioControl.Instance.PlaySound(Config.SoundType.stop);
            card.Shake();
            streak.scoresoundIndex = 0;
            return;
        }

        AudioControl.Instance.PlaySound(Config.SoundType.pickup);
        game.Play(card.CardIndex);
        MatchCards(card);
        foreach (var slot in game.openCardsList)
            cards[game.CardAt(slot)!].BackToOpen(UncoverTurn, UncoverDelay);
        scoreboard.ScoreChange(PlayScore);
        EndStep(game);
    }

    /// <summary>Tosses a played card onto the waste, which greets it unless it has been taken back meanwhile.</summary>
    void MatchCards(PokerCard card)
    {
        var waste = layout.openListArea;
        var spin = waste.X > card.X ? -FlightSpin : FlightSpin;
        card.TossTo(waste, layout.FlightControl(card.Position), spin, FlightTime).OnComplete(() =>
        {
            if (WasteCards.Contains(card))
            {
                CollectEffs.PlayAt(waste);
                streak.PlayCollectSound();
            }

            Restack();
        });
    }

    /// <summary>Points out the plays that a draw is about to pass over.</summary>
    void HintShake(TriPeaksBoard game)
    {
        foreach (var slot in game.PlayableSlots)
            cards[game.CardAt(slot)!].Wiggle();
    }

    /// <summary>Turns down the cards that are covered again.</summary>
    void CheckOpenToBack(TriPeaksBoard game)
    {
        foreach (var (card, slot) in PeakCards)
        {
            if (!game.IsFaceUp(slot))
                card.OpenToBack(UndoTurn);
        }
    }

    void EndStep(TriPeaksBoard game)
    {
        scoreboard.CountStep();
        HideHint();
        Restack();
        CheckInWin(game);
        UpdateUndo();
    }

    /// <summary>Moves the marker to what it would point at; false when there is nothing.</summary>
    bool PlaceHint()
    {
        if (HintGame is not { } game)
            return false;
        HintObj.Position = game.PlayableSlots.Select(layout.SlotPlace).FirstOrDefault(layout.StockPlace(1));
        return true;
    }

    void HideHint()
    {
        HintObj.CompleteTweens();
        HintObj.Visible = false;
    }
}
