namespace DealMaker.Solving;

/// <summary>
/// A search that may deal whenever it likes deals too early. This one tidies the table as far as it goes before each row, and
/// carries the best tables on to the next.
/// </summary>
static class SpiderSolver
{
    // Of the ways to fill an empty column before a row, only the least harmful are followed.
    const int FillingsTried = 2;

    public static string? Solve(Card[] order, BeamSearch search)
    {
        List<SpiderPosition> tables = [SpiderPosition.Deal(order)];
        while (tables[0].HasStock)
        {
            var tidiest = search.Explore(tables).OrderBy(table => table.Rank).Take(search.Width);
            tables = [.. tidiest.SelectMany(Filled).Select(table => table.DealRow())];
            if (tables.Count == 0)
                return null;
        }

        return search.Solve(tables);
    }

    static IEnumerable<SpiderPosition> Filled(SpiderPosition table) =>
        table.EmptyColumns == 0
            ? [table]
            : table.FillingMoves().OrderBy(next => next.Rank).Take(FillingsTried).SelectMany(Filled);
}
