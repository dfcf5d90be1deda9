using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>The current game's table.</summary>
    public CardTable Table => GamePages.Current.Table;

    public bool WinPanelIsOpen => WinPanel.Instance.IsOpen;

    /// <summary>The offer to complete the game; null while it is not shown.</summary>
    public Node? AutoCompletePrompt =>
        GameModeView.Instance.Children.OfType<AutoCompleteView>().Single().Children.FirstOrDefault(prompt => prompt.IsShown);

    /// <summary>A game continued from the snapshot that <paramref name="prepare"/> writes into its record.</summary>
    public static Driver AtSavedGame(CommonSetting.Mode mode, Action prepare, DriverOptions? options = null) =>
        AtHome(options, () =>
        {
            prepare();
            var record = SavedGame.Of(mode);
            (record.state, record.IsContinue) = (GameState.Playing, true);
            if (!record.HasSnapshot)
                throw new ArgumentException("The table is not the game's pack.");
        }).OpenGame(mode);

    /// <summary>
    /// A game just dealt from its freshly reset record, into which <paramref name="chooseDeal"/> writes the deal.
    /// </summary>
    /// <param name="mode">The game.</param>
    /// <param name="chooseDeal">Sets the recorded deal with IsRestart, or FreeCell's number.</param>
    /// <param name="options">How the application is run.</param>
    /// <param name="prepare">Sets the game's options, before the application starts.</param>
    public static Driver AtDeal(CommonSetting.Mode mode, Action chooseDeal, DriverOptions? options = null, Action? prepare = null) =>
        AtHome(options, prepare).OpenGame(mode).Deal(chooseDeal);

    /// <summary>Deals the open game anew from its freshly reset record, into which <paramref name="chooseDeal"/> writes the deal.</summary>
    public Driver Deal(Action chooseDeal)
    {
        var record = SavedGame.Current;
        record.Intial();
        record.WinningDeal = false;
        chooseDeal();
        GamePages.Current.StartGame();
        AwaitTurn();
        return this;
    }

    /// <summary>Goes to a game's table from the games page of the home screen, or from another table by way of it.</summary>
    public Driver OpenGame(CommonSetting.Mode mode)
    {
        if (GamePages.Current.IsOpen)
            Click("Back");
        return Click(GamePages.TitleOf(mode));
    }

    /// <summary>The card written as "AS" or "10H"; of several alike, the one drawn last.</summary>
    public PokerCard Card(string text) =>
        Table.Tree().OfType<PokerCard>().LastOrDefault(card => card.Card == CardText.Card(text))
        ?? throw new InvalidOperationException($"{text} is not on the table.");

    /// <summary>The cards of the pile with that code, as <see cref="CardText"/> writes them.</summary>
    public string Pile(int code) => CardText.Of(Table.PileOf(code)!);

    /// <summary>Every pile of the table as one text, to compare a table with itself.</summary>
    public string AllPiles() => string.Join(", ", Table.Piles.Select(CardText.Of));

    /// <summary>Drags a card by whatever shows of it until it lies at a place on the table, and lets go.</summary>
    public void DragCard(PokerCard card, Vector2 place)
    {
        var grip = Reach(card);
        Drag(grip, grip + Table.MiddleUI.ToWorld(place) - card.WorldPosition);
    }

    /// <summary>Two quick taps on the bare table.</summary>
    public void DoubleTapTable()
    {
        var point = Reach(Table.bgDoubleClickButton.Node);
        TapAt(point);
        TapAt(point);
    }

    /// <summary>
    /// Waits until the game is won, or is dealt with its cards at rest and nothing between the player and them.
    /// </summary>
    public void AwaitTurn() => Until(() => SavedGame.Current.state == GameState.Win || WinPanelIsOpen || (
        SavedGame.Current.state == GameState.Playing && !GamePages.Current.tagForCheckCollection && !Table.maskForDealCard.Active
        && Table.Cards.Any() && !Table.Tree().Any(node => node is PokerCard or { Parent: PokerCard } && node.IsTweening())));

    /// <summary>Closes the dialogs that are open with the back key, and declines the offer to complete the game.</summary>
    public void DismissPopups()
    {
        for (var open = GameHelper.viewStack.Count; open > 0; open--)
        {
            Settle();
            BackKey();
            Settle();
        }

        if (AutoCompletePrompt is { } prompt)
        {
            Settle();
            Tap(prompt.Tree().Single(node => node.Name == "Close"));
            Settle();
        }
    }

    /// <summary>Throws unless every pile's cards lie at their places, in its order, and nothing hangs in the air.</summary>
    public void CheckCardsAtRest()
    {
        foreach (var pile in Table.Piles)
        {
            if (!pile.Storage.Children.SequenceEqual(pile) || !pile.All(card => card.IsAtRest) || pile.Top is { Alpha: < 1 })
            {
                var shown = CardText.Of(pile.Storage.Children.Cast<PokerCard>());
                throw new InvalidOperationException($"Pile {pile.Code} holds [{CardText.Of(pile)}] but shows [{shown}].");
            }
        }

        if (Table.HasCardsAloft)
            throw new InvalidOperationException("A card hangs over the table.");
    }
}
