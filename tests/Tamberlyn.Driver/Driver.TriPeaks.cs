using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>A TriPeaks game in play. The cards that are not named have been drawn and lie under the waste.</summary>
    /// <param name="peaks">The table's cards with their slots: "0:5H 10:KS".</param>
    /// <param name="waste">The waste card.</param>
    /// <param name="stock">Bottom card first.</param>
    /// <param name="prepare">Changes the record or the settings before the application starts.</param>
    /// <param name="options">How the application is run.</param>
    public static Driver TriPeaks(
        string peaks, string waste, string stock = "", Action<TRGameData>? prepare = null, DriverOptions? options = null)
    {
        return AtSavedGame(CommonSetting.Mode.Tripeaks, () =>
        {
            var dealt = peaks.Split(' ').Select(entry => entry.Split(':'))
                .Select(entry => CardText.Pile(entry[1], 1).Single() with { Id = int.Parse(entry[0], null) }).ToList();
            var washed = CardText.Pile($"{stock} {waste}", 1);
            var drawn = CardRules.Suits(Enum.GetValues<Suit>()).Except(dealt.Concat(washed).Select(saved => saved.Card));
            var board = new TriPeaksBoard([], [washed[^1].Card, .. drawn], []);
            while (board.StockCount > 0)
                board.Draw();

            var record = TRGameData.Instance;
            var rows = Enumerable.Range(0, Peaks.RowCount).Select(row => dealt.FindAll(saved => Peaks.RowOf(saved.Id) == row));
            (record.PokerCardOptionsLists, record.stepActions) = ([.. rows, washed], [.. board.StepActions]);
            prepare?.Invoke(record);
        }, options);
    }

    /// <summary>Taps the top card of the TriPeaks stock.</summary>
    public void DrawTriPeaks() => Tap(Card(CardText.Of(TRNewGamePage.Instance.washedCardsList[^2])));

    /// <summary>Throws unless the TriPeaks cards lie upright and in order where a snapshot of the game puts them.</summary>
    public void CheckTriPeaksAtRest()
    {
        TRNewGamePage.Instance.GameDataSave();
        var record = TRGameData.Instance;
        var (lists, washed) = (record.PokerCardOptionsLists, record.PokerCardOptionsLists[Peaks.RowCount]);
        var covered = record.stepActions.TakeLast(1).Select(step => (step.RemovedCard, washed[^1].Position, false));
        var expected = lists.Take(Peaks.RowCount).SelectMany(row => row).OrderByDescending(saved => saved.Id).Concat(washed)
            .Select(saved => (saved.Card, saved.Position, saved.Isback)).ToList();
        expected.InsertRange(expected.Count - 1, covered);

        var shown = Table.Tree().OfType<PokerCard>().Where(card => card.IsShown).ToList();
        if (!record.HasSnapshot || !shown.Select(card => (card.Card, card.Position, card.IsBack)).SequenceEqual(expected))
            throw new InvalidOperationException($"The table shows [{CardText.Of(shown)}], which is not the game.");
        foreach (var card in shown)
        {
            var face = card.Tree().Single(node => node.Name == "Face");
            if (card.Rotation != 0 || face.IsShown == card.IsBack || face.WorldScale != Vector2.One || !face.BlocksInput)
                throw new InvalidOperationException($"{card} is askew, half turned or out of reach.");
        }
    }
}
