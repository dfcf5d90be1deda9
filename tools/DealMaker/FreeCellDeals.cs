using System.Globalization;
using DealMaker.Solving;
using Tamberlyn.Services;

namespace DealMaker;

/// <summary>Solutions of numbered FreeCell deals. The game makes these deals itself, so only the tests need them.</summary>
public static class FreeCellDeals
{
    // Ten of those that a player's first game is picked from, both ends of the range, and a spread between.
    public static IReadOnlyList<int> Numbers { get; } =
    [
        2, 5, 7, 26, 164, 892, 5859, 10772, 25904, 31316,
        0, 1, 999_999, 42, 4096, 32_767, 65_536, 100_003, 246_810, 314_159, 500_000, 654_321, 777_777, 900_001,
    ];

    // Most deals yield to the quick search.
    static readonly BeamSearch Quick = new(Width: 300, Patience: 30);
    static readonly BeamSearch Thorough = new(Width: 2000, Patience: 30);

    public static SolvedDeal? Solve(int number)
    {
        var table = FreeCellPosition.Deal(Pack.FreeCell(number));
        return (Quick.Solve(table) ?? Thorough.Solve(table)) is { } moves
            ? new SolvedDeal(SolvedDeal.FreeCell, 0, number.ToString(CultureInfo.InvariantCulture), moves)
            : null;
    }
}
