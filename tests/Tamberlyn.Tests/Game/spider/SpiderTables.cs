namespace Tamberlyn.Tests.Spider;

/// <summary>Tables that several Spider tests start from, and ways to look at them.</summary>
static class SpiderTables
{
    /// <summary>The ace of the second column completes the first, and both then uncover a card.</summary>
    public const string AceCompletesRun = "#5H KS..2S, #9H AS";

    /// <summary>With <see cref="TwoAcesOnTop"/> in the stock, a dealt row completes the first two columns.</summary>
    public const string TwoRunsWanting = "#5H KS..2S, KH..2H, 7S, 7S";

    public const string TwoAcesOnTop = "3H 3H 3H 3S 3S 3S 9S 9S AH AS";

    public static readonly DriverOptions Portrait = new() { WindowSize = new(720, 1280) };

    public static SPGameData Saved => SPGameData.Instance;

    public static bool LoseIsShown => GameWaringView.Instance.IsOpen(GameWaringView.Command.OpenLose);

    /// <summary>A table that the ace of the second column wins.</summary>
    public static Driver OneMoveFromWinning(int suits, Action<SPGameData>? prepare = null, DriverOptions? options = null) =>
        Driver.Spider("KS..2S, AS,,,,,,,,", suits: suits, prepare: prepare, options: options);

    public static CardPile Column(this Driver game, int column) => game.Table.PileOf(column)!;

    public static void TapLast(this Driver game, int pile) => game.Tap(game.Column(pile)[^1]);

    public static string AllPiles(this Driver game) => string.Join(", ", game.Table.Piles.Select(CardText.Of));

    public static void Undo(this Driver game)
    {
        game.Tap("Undo");
        game.AwaitTurn();
    }

    /// <summary>The undo records, as a save writes them.</summary>
    public static string History()
    {
        GameRoot.Instance.SaveNow();
        return Saved.StepActionList ?? "";
    }
}
