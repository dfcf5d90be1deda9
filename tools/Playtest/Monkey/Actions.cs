namespace Playtest;

/// <summary>
/// What an impatient player does: mostly moves that the game takes, and among them random taps, double clicks, drags, the back
/// key, the bar's buttons pressed while cards still fly, other window shapes, pauses, waits, and slow or failing services.
/// None of these throws for want of something to press: a fault is what the game throws or what the checks find.
/// </summary>
sealed class Actions
{
    static readonly string[] BarButtons = ["New", "Undo", "Back", "Hint", "Replay", "Menu", "Options", "Theme"];

    readonly Driver game;
    readonly Random random;
    readonly (double Weight, Action Act)[] impatient, focused;

    public Actions(Driver game, Random random)
    {
        (this.game, this.random) = (game, random);
        Network = new(game.Network, random);
        impatient = [
            (45, LegalMove), (8, TapCard), (6, TapAnywhere), (12, () => TapControl()), (4, DoubleTap), (5, DragCard), (4, Escape),
            (5, BarButtonInFlight), (1.5, ChangeShape), (1.5, Pause), (2, Wait), (1.5, Network.Change), (3, OpenGame),
        ];
        focused = [
            (92, LegalMove), (1, TapCard), (1, TapAnywhere), (1, DoubleTap), (1, DragCard), (1, ChangeShape), (1, Pause),
            (1, Wait), (1, Network.Change),
        ];
    }

    public ChaoticNetwork Network { get; }

    /// <summary>Does one thing, chosen by weight. A focused player mostly plays on, and leaves neither the game nor the deal.</summary>
    public void Take(bool isFocused)
    {
        var catalogue = isFocused ? focused : impatient;
        var roll = random.NextDouble() * catalogue.Sum(entry => entry.Weight);
        foreach (var (weight, act) in catalogue)
        {
            if ((roll -= weight) < 0)
            {
                act();
                return;
            }
        }
    }

    /// <summary>
    /// Goes to the games page of the home screen as a player would, waiting out what cannot be closed, such as the download of a
    /// theme, which over a hanging network takes a timeout for the picture in hand and one for the choice; false when that
    /// cannot be done within a minute and a half.
    /// </summary>
    public bool GoHome()
    {
        const double Patience = 90;
        var end = game.Stage.RealTime + Patience;
        while (!IsHome && game.Stage.RealTime < end)
        {
            if (GameLoadingView.Instance.IsOpen)
                game.Advance(1);
            else if (GameHelper.viewStack.Count > 0)
                game.BackKey();
            else if (!TryTap("Back") && !TryTap("Home") && !TryTap(Ui.Localized("Main.Games")) && !TapControl())
                game.BackKey();
            game.Settle();
        }

        return IsHome;
    }

    bool IsHome => !GamePages.Current.IsOpen && GameHelper.viewStack.Count == 0
        && game.Shown<Node>().Any(node => node.Name == GamePages.TitleOf(CommonSetting.Mode.Solitaire) && game.CanReach(node));

    /// <summary>
    /// The next move of the solution when the deal is a solved one and the game still follows it, and an undo when it has left
    /// it. Other deals are played by rule of thumb.
    /// </summary>
    void LegalMove()
    {
        var page = GamePages.Current;
        if (!page.IsOpen)
        {
            OpenGame();
            return;
        }

        if (GameHelper.viewStack.Count > 0 || game.AutoCompletePrompt is not null)
        {
            TapControl();
            return;
        }

        if (random.NextDouble() < 0.8)
            game.Settle();
        if (Solutions.OfCurrentGame() is not { } line)
        {
            PlayUnsolved();
            return;
        }

        if (Solutions.NextMove(line, page.UndoRecords) is { } move)
            Attempt(() => Replay.PlayerOf(line).Play(game, move));
        else if (Solutions.HasLeft(line, page.UndoRecords) && random.NextDouble() < 0.7)
            TryTap("Undo");
        else
            TapCard();
    }

    /// <summary>In TriPeaks a card next to the waste in rank, or else the stock; in the other games a card that shows.</summary>
    void PlayUnsolved()
    {
        if (CommonSetting.Instance.GameMode != CommonSetting.Mode.Tripeaks || TRNewGamePage.Instance.washedCardsList is not [.., var waste])
        {
            TapCard();
            return;
        }

        var playable = game.Shown<PokerCard>()
            .Where(card => !card.IsBack && card.Card != waste && TriPeaksBoard.AreNeighbours(card.Card, waste));
        if (Pick(playable) is { } next)
            TapReachable(next);
        else
            Attempt(game.DrawTriPeaks);
    }

    void TapCard()
    {
        if (Pick(game.Shown<PokerCard>().Where(card => !card.IsBack || card.CardIndex == card.Pile?.Count - 1)) is { } card)
            TapReachable(card);
    }

    void TapAnywhere() => game.TapAt(AnyPoint());

    /// <summary>Presses any shown button that a pointer can reach.</summary>
    bool TapControl() =>
        Pick(game.Shown<Button>().Where(button => button.AnswersPointer && game.CanReach(button))) is { } button
        && TapReachable(button);

    void DoubleTap()
    {
        var bare = GamePages.Current.IsOpen && random.NextDouble() < 0.5 ? game.PointOn(game.Table.bgDoubleClickButton.Node) : null;
        var point = bare ?? (Pick(game.Shown<PokerCard>()) is { } card ? game.PointOn(card) : null) ?? AnyPoint();
        game.TapAt(point);
        game.TapAt(point);
    }

    void DragCard()
    {
        if (Pick(game.Shown<PokerCard>().Where(card => !card.IsBack)) is not { } card || game.PointOn(card) is not { } grip)
            return;
        var target = Pick(game.Shown<PokerCard>()) is { } other && random.NextDouble() < 0.7 ? other.WorldRect.Center : AnyPoint();
        game.Drag(grip, target);
    }

    void Escape() => game.BackKey();

    /// <summary>Makes a move, and presses a button of the bar at once while its cards are in flight.</summary>
    void BarButtonInFlight()
    {
        if (random.NextDouble() < 0.6)
            LegalMove();
        for (var frame = random.Next(4); frame > 0; frame--)
            game.Frame();
        TryTap(BarButtons[random.Next(BarButtons.Length)]);
    }

    void ChangeShape() => game.Resize(Screen.Shapes[random.Next(Screen.Shapes.Count)]);

    void Pause()
    {
        game.SetPaused(true);
        game.Advance(random.NextDouble() < 0.1 ? 3600 * random.Next(1, 30) : random.Next(1, 60));
        game.SetPaused(false);
    }

    void Wait() => game.Advance(random.NextDouble() * 8);

    /// <summary>Taps a game's tile on the home screen, going back to it first.</summary>
    void OpenGame()
    {
        if (GamePages.Current.IsOpen && !TryTap("Back"))
            return;
        game.Settle();
        TryTap(GamePages.TitleOf(Enum.GetValues<CommonSetting.Mode>()[random.Next(4)]));
    }

    bool TryTap(string name)
    {
        var node = game.Shown<Button>().LastOrDefault(button => button.Name == name && game.CanReach(button));
        return node is not null && TapReachable(node);
    }

    bool TapReachable(Node node)
    {
        if (game.PointOn(node) is not { } point)
            return false;
        game.TapAt(point);
        return true;
    }

    /// <summary>Makes a move that the game may refuse, as it does while the cards of the last one still fly.</summary>
    void Attempt(Action move)
    {
        var faults = game.Log.FaultCount;
        try
        {
            move();
        }
        catch (Exception) when (game.Log.FaultCount == faults)
        {
        }
    }

    Vector2 AnyPoint()
    {
        var rect = game.Stage.Screen.WindowRect;
        return rect.Min + rect.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }

    T? Pick<T>(IEnumerable<T> items) where T : class
    {
        var list = items.ToList();
        return list.Count == 0 ? null : list[random.Next(list.Count)];
    }
}
