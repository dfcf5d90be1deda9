/*
 * Represents one Klondike table in the search, with its columns, foundations and talon. Next lists
 * the moves of column cards and then every waste card that tapping the stock can bring up, each as
 * a new table that leaves this one unchanged. Since taps are folded into the play that follows
 * them, Records later unfolds them into separate undo records. Key and Distance are set on
 * construction, for BeamSearch to drop repeats and measure progress.
 */
namespace DealMaker.Solving;

/// <summary>A Klondike table. One step plays one card or run, together with the taps on the stock that bring it up.</summary>
sealed class KlondikePosition : Position<KlondikePosition>
{
    const int Waste = -1;
    const int Columns = 7;
    const int StockSize = 24;

    readonly int drawCount;

    // By pile code: the columns, then the foundations.
    readonly Pile[] piles;

    // Waste and stock together, in the order they are drawn; the first `drawn` of them are the waste.
    readonly Card[] talon;
    readonly int drawn;
    readonly Step step;

    KlondikePosition(KlondikePosition? parent, Step step, int drawCount, Pile[] piles, Card[] talon, int drawn)
        : base(parent, parent is null ? 0 : step.Taps + 1)
    {
        (this.step, this.drawCount, this.piles, this.talon, this.drawn) = (step, drawCount, piles, talon, drawn);
        // The talon needs no part in the key: its order never changes, so the cards in the piles
        // determine what is left in it. The waste size does, because it decides which cards can be
        // reached.
        Key = Pile.HashOfSet(piles) + (ulong)drawn;
        Distance = Estimate();
    }

    ReadOnlySpan<Pile> Foundations => piles.AsSpan(Columns);

    public static KlondikePosition Deal(Card[] order, int drawCount)
    {
        var piles = Pile.Row(Columns + Building.Foundations);
        var next = order.Length;
        for (var row = 0; row < Columns; row++)
        {
            for (var column = row; column < Columns; column++)
                piles[column] = piles[column].With(order[--next], faceUp: column == row);
        }

        // The 28 table cards came from the end of the order, so the first 24 remain. They are
        // reversed because drawing also starts from the end, which puts order[23] first.
        return new KlondikePosition(null, default, drawCount, piles, [.. order.Take(StockSize).Reverse()], 0);
    }

    public override IEnumerable<KlondikePosition> Next() => ColumnMoves().Concat(WasteMoves());

    protected override IEnumerable<string> Records(KlondikePosition before)
    {
        var waste = before.drawn;
        for (var tap = 0; tap < step.Taps; tap++)
        {
            // The taps are replayed on the earlier table, because this one's talon has already
            // lost the played card. With 8 cards, 6 of them drawn, and a draw of 3, the first tap
            // records 2 cards and the next recycles.
            var after = before.AfterTap(waste);
            yield return after == 0 ? "-2_-2_0_False_True" : $"-2_-1_{after - waste}_False_False";
            waste = after;
        }

        // This looks at the earlier column as well, since the card below is already turned up in
        // this table. The waste is ruled out first because its code, -1, is no index into the
        // piles.
        var turned = step.From != Waste && before.piles[step.From].Without(step.Count).IsFaceDown;
        yield return $"{step.From}_{step.To}_{step.Count}_{turned}_False";
    }

    int Estimate()
    {
        const int PerCard = 2, PerTalonCard = 4, PerFaceDownCard = 7, PerBlocker = 2;
        // A talon card also counts as uncollected, so it weighs 2 + 4 = 6 in all.
        var distance = PerCard * Building.Uncollected(Foundations) + PerTalonCard * talon.Length;
        foreach (var column in piles.AsSpan(0, Columns))
        {
            // Taking off the face-up cards leaves the pile whose height is the number of hidden
            // ones.
            var hidden = column;
            while (hidden.IsFaceUp)
                hidden = hidden.Below;
            distance += PerFaceDownCard * hidden.Height + PerBlocker * column.Blockers();
        }

        return distance;
    }

    IEnumerable<KlondikePosition> ColumnMoves()
    {
        for (var from = 0; from < Columns; from++)
        {
            // The count grows as head goes down the column, so head.Top is the deepest card of the
            // run that would move, and the one that must fit the target.
            var count = 1;
            for (var head = piles[from]; head.IsFaceUp; head = head.Below, count++)
            {
                // Splitting a run serves only to collect the card below, and a king on the bare table has nowhere better.
                var mayChangeColumn = head.Below.IsFaceUp
                    ? Building.FoundationFor(head.Below.Top, Foundations) >= 0
                    : !(head.Below.IsEmpty && head.Top.Number == Card.King);
                // Foundations take a single card, so a longer run is offered only to columns.
                foreach (var to in Targets(head.Top).Where(to => to < Columns ? mayChangeColumn : count == 1))
                {
                    var moved = piles.ToArray();
                    moved[to] = piles[to].With(piles[from], count);
                    moved[from] = head.Below.TurnedUp();
                    // The talon array can be shared between tables, as it is never changed in
                    // place.
                    yield return new KlondikePosition(this, new Step(from, to, count, 0), drawCount, moved, talon, drawn);
                }
            }
        }
    }

    IEnumerable<KlondikePosition> WasteMoves()
    {
        // Waste sizes run from 0 to the talon's length, hence the extra entry.
        var met = new bool[talon.Length + 1];
        // The walk ends when a waste size comes up again. With 23 cards, 4 drawn and a draw of 3,
        // it goes 4, 7 and on to 22, then 23, 0, 3 and on to 21, and stops at 23. The second pass
        // thus reaches cards that the first one missed.
        for (int waste = drawn, taps = 0; !met[waste]; waste = AfterTap(waste), taps++)
        {
            met[waste] = true;
            // An empty waste offers no card, but the walk must go on to the taps that fill it.
            if (waste == 0)
                continue;

            foreach (var to in Targets(talon[waste - 1]))
            {
                var moved = piles.ToArray();
                moved[to] = piles[to].With(talon[waste - 1]);
                // Playing the top of a waste of 6 removes index 5, which leaves 5 cards drawn and
                // the order of the rest intact.
                Card[] rest = [.. talon.AsSpan(0, waste - 1), .. talon.AsSpan(waste)];
                yield return new KlondikePosition(this, new Step(Waste, to, 1, taps), drawCount, moved, rest, waste - 1);
            }
        }
    }

    /// <summary>The size of the waste after a tap on the stock, which recycles when the stock is empty.</summary>
    int AfterTap(int waste) => waste == talon.Length ? 0 : Math.Min(waste + drawCount, talon.Length);

    IEnumerable<int> Targets(Card card)
    {
        if (Building.FoundationFor(card, Foundations) is >= 0 and var foundation)
            yield return Columns + foundation;

        for (var column = 0; column < Columns; column++)
        {
            // An empty column takes only a king, unlike in FreeCell.
            if (piles[column].IsEmpty ? card.Number == Card.King : Building.Alternates(card, piles[column].Top))
                yield return column;
        }
    }

    readonly record struct Step(int From, int To, int Count, int Taps);
}
