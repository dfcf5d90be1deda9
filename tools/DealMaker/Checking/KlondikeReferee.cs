/*
 * Replays a Klondike solution in either draw mode. The constructor deals the columns and leaves
 * the rest as stock; FindFault then feeds records to Play, which draws, recycles or moves cards
 * and returns the record to compare. The lists hold cards without their facing, so faceDown must
 * be kept in step with the columns.
 */
namespace DealMaker.Checking;

sealed class KlondikeReferee : Referee
{
    const int Stock = -2;
    const int Waste = -1;
    const int Columns = 7;

    readonly int drawCount;
    readonly List<Card> stock;
    readonly List<Card> waste = [];
    readonly List<Card>[] columns = EmptyPiles(Columns);
    readonly List<Card>[] foundations = EmptyPiles(4);
    readonly int[] faceDown = [0, 1, 2, 3, 4, 5, 6];

    public KlondikeReferee(List<Card> deal, int drawCount)
    {
        (stock, this.drawCount) = (deal, drawCount);
        for (var row = 0; row < Columns; row++)
        {
            // Row 0 reaches all seven columns and row 6 only the last, so column 6 gets seven
            // cards, six of them face down, and 24 cards stay in the stock.
            foreach (var column in columns[row..])
                column.AddRange(TakeLast(stock, 1));
        }
    }

    protected override bool IsWon => foundations.All(foundation => foundation.Count == Card.King);

    protected override List<string> Play(int from, int to, int count) =>
        [from != Stock ? Move(from, to, count) : stock.Count > 0 ? Draw() : Recycle()];

    string Draw()
    {
        var count = Math.Min(drawCount, stock.Count);
        for (var i = 0; i < count; i++)
            waste.AddRange(TakeLast(stock, 1));
        return $"{Stock}_{Waste}_{count}_False_False";
    }

    string Recycle()
    {
        Require(waste.Count > 0, "only a waste with cards is recycled");
        // Moving one card at a time reverses the waste, so the next pass draws in the same order.
        while (waste.Count > 0)
            stock.AddRange(TakeLast(waste, 1));
        return $"{Stock}_{Stock}_0_False_True";
    }

    string Move(int from, int to, int count)
    {
        Require(from is >= Waste and < Columns, "cards come from the waste or a column");
        Require(to is >= 0 and < Columns + 4 && to != from, "cards go to another column or a foundation");
        // A column of five cards with three face down can give up to two.
        var movable = from == Waste || to >= Columns ? 1 : columns[from].Count - faceDown[from];
        Require(count <= movable, "only face-up column cards move together, and only between columns");

        var cards = TakeLast(from == Waste ? waste : columns[from], count);
        if (to >= Columns)
            RequireOnFoundation(cards[0], foundations, to - Columns);
        else if (columns[to] is [.., var last])
            RequireOnColumn(cards[0], last);
        else
            Require(cards[0].Number == Card.King, "an empty column takes a king");

        (to < Columns ? columns[to] : foundations[to - Columns]).AddRange(cards);
        // TurnUp must come after the cards are taken, since it compares the face-down count with
        // what is left.
        return $"{from}_{to}_{count}_{from != Waste && TurnUp(columns[from], ref faceDown[from])}_False";
    }
}
