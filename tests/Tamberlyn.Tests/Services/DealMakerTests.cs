/*
 * Holds the stored solved deals to the referee, to the numbered deal files and to the code that
 * makes deals. Two pools are read once into static fields, and the tests pick from them by game
 * and mode through Lines, which keeps file order. That order matters, because several tests
 * compare or index deals by position. A null from Referee.FindFault means the solution wins;
 * otherwise its text names the fault.
 */
using DealMaker.Checking;
using Tamberlyn.Services;
using FirstGame = DealMaker.FirstGame;
using FreeCellDeals = DealMaker.FreeCellDeals;
using Shelf = DealMaker.Shelf;

namespace Tamberlyn.Tests.Services;

public sealed class DealMakerTests
{
    static readonly IReadOnlyList<SolvedDeal> Pool = SolvedDeal.ReadAll(Path.Combine(Driver.AssetFolder, "deals.jsonl"));

    static readonly IReadOnlyList<SolvedDeal> FreeCell =
        SolvedDeal.ReadAll(Path.Combine(AppContext.BaseDirectory, "freecell-deals.jsonl"));

    [Fact]
    public void Every_kept_solution_wins() => Assert.All(Pool.Concat(FreeCell), line => Assert.Null(Referee.FindFault(line)));

    [Fact]
    public void The_pool_is_full_and_the_deal_files_are_its_first_deals()
    {
        // A repeated deal lowers the distinct count, and the files from 0.txt up must match the
        // first deals character for character.
        Assert.All(Shelf.All, shelf =>
        {
            var deals = Lines(shelf.Game, shelf.Mode).ConvertAll(line => line.Deal);
            var folder = Path.Combine(Driver.AssetFolder, shelf.Folder);
            var files = Enumerable.Range(0, shelf.Shipped).Select(i => Path.Combine(folder, $"{i}.txt"));
            Assert.Equal(shelf.Count, deals.Distinct().Count());
            Assert.Equal(deals.Take(shelf.Shipped), files.Select(File.ReadAllText));
        });
        Assert.Equal(Lines("klondike", 1)[FirstGame.Index].Deal, Lines("klondike", 3)[FirstGame.Index].Deal);
    }

    // A change that fails this has changed every player's daily deals too, once the pool is made again.
    [Theory]
    [InlineData("klondike", 3)]
    [InlineData("spider", 1)]
    [InlineData("tripeaks", 0)]
    public void A_run_repeats_the_shipped_one(string game, int mode)
    {
        // Two deals made on two threads must equal the first two stored lines, so neither thread
        // timing nor the requested count may affect the result.
        var deals = new Shelf(game, mode, Count: 2, Shipped: 0).Fill(seed: 1, threads: 2, (_, _) => { });
        Assert.Equal(Lines(game, mode).Take(2), deals);
    }

    [Fact]
    public void FreeCell_deal_1_is_laid_out_as_in_the_game_and_solved()
    {
        var order = DealMaker.Pack.FreeCell(1);
        Assert.StartsWith("6|Heart_", DealMaker.Pack.ToText(order));
        // The text lists the last dealt card first. Read backwards, this ending is jack, 2 and 9
        // of hearts after two diamonds, then jack of clubs: the top row of the well-known deal 1.
        Assert.EndsWith("5|Heart_7|Club_7|Heart_5|Diamond_11|Club_9|Heart_2|Diamond_11|Diamond", DealMaker.Pack.ToText(order));
        Assert.Contains(FreeCellDeals.Solve(1), FreeCell);
    }

    /// <summary>
    /// Each solution is played on the first stored deal of its game and mode, so these rows depend
    /// on that deal's layout.
    /// </summary>
    [Theory]
    [InlineData("klondike", 1, "0_7_2_False_False", "only face-up column cards")]
    [InlineData("klondike", 1, "6_0_2_False_False", "only face-up column cards")]
    [InlineData("klondike", 1, "7_0_1_False_False", "come from the waste or a column")]
    [InlineData("klondike", 1, "0_10_1_False_False", "first empty foundation")]
    [InlineData("klondike", 1, "-2_-2_0_False_True", "would record -2_-1_1_False_False")]
    [InlineData("klondike", 3, "-2_-1_1_False_False", "would record -2_-1_3_False_False")]
    [InlineData("klondike", 3, "-2_-1_3_False_False", "not won")]
    [InlineData("spider", 1, "0_1_2_False", "face-up run")]
    [InlineData("spider", 4, "0_11_13_False", "from one column to another")]
    [InlineData("tripeaks", 0, "10_-1_1_1_2_1_-2", "uncovered")]
    [InlineData("freecell", 0, "0_12_1|1_12_1", "holds one card")]
    public void The_referee_names_the_rule_that_was_broken(string game, int mode, string solution, string fault) =>
        Assert.Contains(fault, Referee.FindFault(Lines(game, mode)[0] with { Solution = solution }));

    [Fact]
    public void The_referee_refuses_a_wrong_pack_and_the_solution_of_another_deal() =>
        Assert.All(Pool.Concat(FreeCell).GroupBy(line => (line.Game, line.Mode)), lines =>
        {
            // Each group needs two different deals, or the swapped solution would win.
            var (first, second) = (lines.First(), lines.Last());
            Assert.StartsWith("after", Referee.FindFault(first with { Solution = second.Solution }));
            // Turning each 13 into a 12 leaves no kings and too many queens.
            if (first.Game != SolvedDeal.FreeCell)
                Assert.Contains("exact pack", Referee.FindFault(first with { Deal = first.Deal.Replace("13|", "12|") }));
        });

    static List<SolvedDeal> Lines(string game, int mode) =>
        [.. Pool.Concat(FreeCell).Where(line => line.Game == game && line.Mode == mode)];
}
