/*
 * Replays a Spider solution, dealing rows and moving runs between columns. FindFault passes each
 * choice to Play, which may return more than one record, because completed runs leave the table by
 * themselves. The stock, columns and face-down counts change together.
 */
namespace DealMaker.Checking;

sealed class SpiderReferee : Referee
{
    const int Stock = -2;
    const int Columns = 10;
    const int CompletedPile = 11;
    const int StockSize = 50;

    readonly List<Card> stock;
    readonly List<Card>[] columns = EmptyPiles(Columns);
    readonly int[] faceDown;

    public SpiderReferee(List<Card> deal)
    {
        stock = deal;
        // Of 104 cards 54 are dealt, so the first four columns get six cards and the others five.
        for (var i = 0; stock.Count > StockSize; i++)
            columns[i % Columns].AddRange(TakeLast(stock, 1));
        faceDown = [.. columns.Select(column => column.Count - 1)];
    }

    protected override bool IsWon => stock.Count == 0 && columns.All(column => column.Count == 0);

    protected override List<string> Play(int from, int to, int count)
    {
        List<string> records = [from == Stock ? DealRow() : Move(from, to, count)];
        // A dealt row can complete several runs at once, and their records must follow in column
        // order.
        foreach (var column in Enumerable.Range(0, Columns).Where(column => EndsInRun(column, Card.King)))
        {
            TakeLast(columns[column], Card.King);
            records.Add($"{column}_{CompletedPile}_{Card.King}_{TurnUp(columns[column], ref faceDown[column])}");
        }

        return records;
    }

    string DealRow()
    {
        Require(columns.All(column => column.Count > 0), "no row is dealt onto an empty column");
        foreach (var column in columns)
            column.AddRange(TakeLast(stock, 1));
        return $"{Stock}_-1_{Columns}_False";
    }

    string Move(int from, int to, int count)
    {
        Require(from is >= 0 and < Columns && to is >= 0 and < Columns && from != to, "cards go from one column to another");
        Require(EndsInRun(from, count), "only a face-up run of one suit moves");

        var cards = TakeLast(columns[from], count);
        // Suit does not matter here, only for the cards that move together.
        Require(columns[to].Count == 0 || columns[to][^1].Number - cards[0].Number == 1, "columns descend");
        columns[to].AddRange(cards);
        return $"{from}_{to}_{count}_{TurnUp(columns[from], ref faceDown[from])}";
    }

    bool EndsInRun(int column, int length)
    {
        // Skipping the face-down cards first leaves the list too short when the run would reach
        // into them. For 9, 8, 7 the card at index 2 must be 9 - 2 = 7.
        var cards = columns[column].Skip(faceDown[column]).TakeLast(length).ToList();
        return cards.Count == length
            && cards.Index().All(card => card.Item.Suit == cards[0].Suit && card.Item.Number == cards[0].Number - card.Index);
    }
}
