namespace DealMaker.Solving;

/// <summary>A Spider table. <see cref="Next"/> only moves cards; <see cref="SpiderSolver"/> decides when to deal.</summary>
sealed class SpiderPosition : Position<SpiderPosition>
{
    const int Columns = 10;
    const int FirstDeal = 54;
    const int Stock = -2;

    // What each card adds to the distance, by what it lies on. A card on the next higher one of its suit adds nothing.
    const int FaceDown = 20;
    const int OnOtherSuit = 8;
    const int OnHigher = 16;
    const int OnLower = 20;
    const int OnTable = 16;
    const int OnFaceDown = 14;

    readonly Pile[] columns;
    readonly Card[] order;

    // The stock is the first `stock` cards of the deal's order.
    readonly int stock;
    readonly int cardsOnTable;
    readonly Step step;

    SpiderPosition(SpiderPosition? parent, Step step, Pile[] columns, Card[] order, int stock)
        : base(parent, parent is null ? 0 : 1)
    {
        (this.step, this.columns, this.order, this.stock) = (step, columns, order, stock);
        var (distance, orderedHash) = (stock, 0UL);
        foreach (var column in columns)
        {
            distance += Disorder(column);
            orderedHash = Pile.Mix(orderedHash + column.Hash + 1);
            cardsOnTable += column.Height;
        }

        Distance = distance;

        // Which column is which matters only while rows are still to be dealt on them.
        Key = HasStock ? orderedHash : Pile.HashOfSet(columns);
    }

    public bool HasStock => stock > 0;

    public int EmptyColumns => columns.Count(column => column.IsEmpty);

    public static SpiderPosition Deal(Card[] order)
    {
        var columns = Pile.Row(Columns);
        for (var i = 0; i < FirstDeal; i++)
            columns[i % Columns] = columns[i % Columns].With(order[^(i + 1)], faceUp: i >= FirstDeal - Columns);
        return new SpiderPosition(null, default, columns, order, order.Length - FirstDeal);
    }

    public SpiderPosition DealRow()
    {
        var step = new Step(Stock, -1, Columns);
        var dealt = Enumerable.Range(0, Columns).Select(column => Collected(Landed(step, column)));
        return new SpiderPosition(this, step, [.. dealt], order, stock - Columns);
    }

    public override IEnumerable<SpiderPosition> Next()
    {
        var firstEmpty = Array.IndexOf(columns, Pile.Empty);
        if (!HasStock && firstEmpty < 0 && !CanMoveWholeRun())
            yield break; // The game calls such a table lost, even where splitting a run would help.

        for (var from = 0; from < Columns; from++)
        {
            var source = columns[from];
            var run = RunLength(source);
            for (var to = 0; to < Columns; to++)
            {
                var count = columns[to].Top.Number - source.Top.Number;
                if (to == firstEmpty && run < source.Height)
                    yield return Move(from, to, run);
                else if (count >= 1 && count <= run && Move(from, to, count) is { CanCoverColumns: true } next)
                    yield return next;
            }
        }
    }

    /// <summary>Every move into the first empty column that leaves no other column empty.</summary>
    public IEnumerable<SpiderPosition> FillingMoves() =>
        from source in Enumerable.Range(0, Columns)
        from count in Enumerable.Range(1, RunLength(columns[source]))
        where count < columns[source].Height
        select Move(source, Array.IndexOf(columns, Pile.Empty), count);

    protected override IEnumerable<string> Records(SpiderPosition before)
    {
        var turned = step.From != Stock && before.columns[step.From].Without(step.Count).IsFaceDown;
        yield return $"{step.From}_{step.To}_{step.Count}_{turned}";

        foreach (var column in step.From == Stock ? Enumerable.Range(0, Columns) : [step.To])
        {
            var pile = before.Landed(step, column);
            if (RunLength(pile) == Card.King)
                yield return $"{column}_11_13_{pile.Without(Card.King).IsFaceDown}";
        }
    }

    /// <summary>A row is never dealt onto an empty column, so collecting too much too early ends the game.</summary>
    bool CanCoverColumns => !HasStock || cardsOnTable >= Columns;

    static int Disorder(Pile column)
    {
        var disorder = 0;
        for (; column.IsFaceUp; column = column.Below)
        {
            var (card, below) = (column.Top, column.Below);
            disorder += below.IsEmpty ? OnTable
                : !below.IsFaceUp ? OnFaceDown
                : below.Top.Number == card.Number + 1 ? (below.Top.Suit == card.Suit ? 0 : OnOtherSuit)
                : below.Top.Number > card.Number ? OnHigher
                : OnLower;
        }

        return disorder + FaceDown * column.Height;
    }

    /// <summary>How many cards from the top descend in one suit, and so move together.</summary>
    static int RunLength(Pile column)
    {
        if (column.IsEmpty)
            return 0;

        var length = 1;
        for (; column.Below.IsFaceUp && column.Below.Top == column.Top with { Number = (byte)(column.Top.Number + 1) }; length++)
            column = column.Below;
        return length;
    }

    static Pile Collected(Pile column) => RunLength(column) == Card.King ? column.Without(Card.King).TurnedUp() : column;

    bool CanMoveWholeRun() =>
        columns.Any(source => source.Top.Number + RunLength(source) is var wanted && columns.Any(to => to.Top.Number == wanted));

    /// <summary>The column once the step's cards have landed on it, before a completed run is collected.</summary>
    Pile Landed(Step next, int column) =>
        next.From == Stock
            ? columns[column].With(order[stock - 1 - column])
            : columns[column].With(columns[next.From], next.Count);

    SpiderPosition Move(int from, int to, int count)
    {
        var next = new Step(from, to, count);
        var moved = columns.AsSpan().ToArray();
        moved[from] = columns[from].Without(count).TurnedUp();
        moved[to] = Collected(Landed(next, to));
        return new SpiderPosition(this, next, moved, order, stock);
    }

    readonly record struct Step(int From, int To, int Count);
}
