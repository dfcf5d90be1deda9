/*
 * Represents one FreeCell table in the search and produces the tables one move away. BeamSearch
 * calls Next on the tables it keeps, drops those whose Key it has seen and watches Distance for
 * progress. Each table keeps its parent and move, from which the records of the solution are
 * written.
 */
namespace DealMaker.Solving;

/// <summary>A FreeCell table. One step moves one card.</summary>
sealed class FreeCellPosition : Position<FreeCellPosition>
{
    const int Columns = 8;
    const int FirstCell = Columns + Building.Foundations;
    const int Cells = 4;

    // By pile code: the columns, the foundations, then the free cells.
    readonly Pile[] piles;
    readonly (int From, int To) move;

    FreeCellPosition(FreeCellPosition? parent, (int From, int To) move, Pile[] piles) : base(parent, parent is null ? 0 : 1)
    {
        const int PerCard = 3, PerBlocker = 3, PerFullCell = 2;
        (this.move, this.piles) = (move, piles);
        // The foundations can be left out, since they hold exactly the cards that are in no column
        // or cell.
        Key = Pile.HashOfSet(piles.AsSpan(0, Columns)) + Pile.Mix(Pile.HashOfSet(piles.AsSpan(FirstCell)));
        // Collecting a card from a cell, for example, saves 3 for the card and 2 for the cell.
        Distance = PerCard * Building.Uncollected(Foundations)
            + PerBlocker * piles.Take(Columns).Sum(column => column.Blockers())
            + PerFullCell * piles.Skip(FirstCell).Sum(cell => cell.Height);
    }

    ReadOnlySpan<Pile> Foundations => piles.AsSpan(Columns, Building.Foundations);

    public static FreeCellPosition Deal(Card[] order)
    {
        var piles = Pile.Row(FirstCell + Cells);
        // Cards come from the end of the order, as in FreeCellReferee, so the last goes to column
        // 0 and the ninth from the end on top of it.
        for (var i = 0; i < order.Length; i++)
            piles[i % Columns] = piles[i % Columns].With(order[^(i + 1)]);
        return new FreeCellPosition(null, default, piles);
    }

    /// <summary>
    /// The pattern binds before the &amp;&amp;, so empty columns are skipped as well as empty
    /// cells, and no card leaves a foundation.
    /// </summary>
    public override IEnumerable<FreeCellPosition> Next() =>
        from source in Enumerable.Range(0, piles.Length)
        where source is < Columns or >= FirstCell && !piles[source].IsEmpty
        from target in Targets(piles[source].Top)
        select Move(source, target);

    protected override IEnumerable<string> Records(FreeCellPosition before) => [$"{move.From}_{move.To}_1"];

    FreeCellPosition Move(int from, int to)
    {
        // The move is made on a copy, because the other moves from this table still start from its
        // own array.
        var moved = piles.ToArray();
        (moved[from], moved[to]) = (piles[from].Below, piles[to].With(piles[from].Top));
        return new FreeCellPosition(this, (from, to), moved);
    }

    IEnumerable<int> Targets(Card card)
    {
        if (Building.FoundationFor(card, Foundations) is >= 0 and var foundation)
            yield return Columns + foundation;

        // The card's own column needs no exclusion, as its top is the card itself and not one
        // number higher.
        for (var column = 0; column < Columns; column++)
        {
            if (piles[column].IsEmpty || Building.Alternates(card, piles[column].Top))
                yield return column;
        }

        // Only the first empty cell is offered, since the others would give an equivalent table.
        if (Array.IndexOf(piles, Pile.Empty, FirstCell) is >= 0 and var cell)
            yield return cell;
    }
}
