namespace Tamberlyn.Game;

/// <summary>Shows a game's hints one after another, over and over, until the player presses anywhere.</summary>
/// <param name="table">Where the ghosts and marks appear.</param>
/// <param name="search">Finds the hints, anew for every round.</param>
/// <param name="show">Shows one hint with the Show methods of this class.</param>
/// <param name="lose">Called when a search finds nothing.</param>
public sealed class HintCycle(CardTable table, Func<IReadOnlyList<HintObj>> search, Action<HintObj> show, Action lose) : Component
{
    // Seconds.
    const float Interval = 1.25f, GhostLife = 1, GhostLightUp = 0.4f, GhostDelay = 0.3f, GhostFlight = 0.5f;
    const float MarkFadeIn = 0.5f, MarkFadeOut = 0.25f;

    Routine? cycle;
    bool hasJustBegun;

    public void Begin()
    {
        Stop();
        hasJustBegun = true;
        cycle = StartRoutine(Cycle());
    }

    public void Stop()
    {
        if (cycle is null)
            return;
        cycle.Stop();
        cycle = null;
        GameView.Instance.ShowHintText("");
        table.CheckStorageTransform.DestroyChildren();
    }

    /// <summary>Ghosts of the cards light up and glide together until the first lies at the target.</summary>
    public void ShowMove(IReadOnlyList<PokerCard> cards, Vector2 target)
    {
        var run = table.CheckStorageTransform.Add(new Node("Ghosts") { Position = cards[0].TargetPosition });
        foreach (var card in cards)
        {
            var ghost = run.Add(card.Copy());
            ghost.Position = card.TargetPosition - run.Position;
            var cardEffect = ghost.Add(PokerCard.Highlight(card.Size));
            cardEffect.Alpha = 0;
            cardEffect.TweenAlpha(1, GhostLightUp).Unscaled();
        }

        run.TweenPosition(target, GhostFlight).Delayed(GhostDelay).Unscaled();
        run.Destroy(GhostLife);
    }

    /// <summary>A frame fades in and out around a place, such as the stock or an empty column.</summary>
    public void ShowPlace(Vector2 place)
    {
        var mark = table.CheckStorageTransform.Add(PokerCard.Highlight(table.CardSize));
        (mark.Position, mark.Alpha) = (place, 0);
        mark.TweenAlpha(1, MarkFadeIn).Unscaled();
        mark.TweenAlpha(0, MarkFadeOut).Delayed(Interval - MarkFadeOut).Unscaled().OnComplete(mark.Destroy);
    }

    protected override void Update()
    {
        // The click that asked for hints still counts as a press in its own frame.
        if (Stage.Input.IsPointerHeld && !hasJustBegun)
            Stop();
        hasJustBegun = false;
    }

    protected override void OnDisable() => Stop();

    IEnumerable<Wait> Cycle()
    {
        while (search() is { Count: > 0 } hints)
        {
            foreach (var (index, hint) in hints.Index())
            {
                var counter = LanguageService.Instance.GetFromFile("UI", "Play.HintDesc", "", index + 1, hints.Count);
                GameView.Instance.ShowHintText(counter);
                show(hint);
                yield return Wait.Seconds(Interval);
            }
        }

        Stop();
        lose();
    }
}
