/*
 * Replays a FreeCell solution against the rules, one card at a time. The constructor deals the
 * pack onto the columns, then the inherited FindFault passes each record to Play and finally asks
 * IsWon. All sixteen places share one array, so a place number from a record is also its index.
 */
namespace DealMaker.Checking;

/// <summary>Knows single-card moves only, which is all that the solver makes.</summary>
sealed class FreeCellReferee : Referee
{
    const int FirstFoundation = 8;
    const int FirstCell = 12;
    const int Places = 16;

    readonly List<Card>[] piles = EmptyPiles(Places);

    public FreeCellReferee(List<Card> deal)
    {
        for (var i = 0; deal.Count > 0; i++)
            piles[i % FirstFoundation].AddRange(TakeLast(deal, 1));
    }

    protected override bool IsWon => Foundations.All(foundation => foundation.Count == Card.King);

    List<Card>[] Foundations => piles[FirstFoundation..FirstCell];

    protected override List<string> Play(int from, int to, int count)
    {
        Require(from is (>= 0 and < FirstFoundation) or (>= FirstCell and < Places), "a card comes from a column or a free cell");
        Require(to is >= 0 and < Places && to != from, "a card goes to another place");

        var card = TakeLast(piles[from], 1)[0];
        if (to >= FirstCell)
            Require(piles[to].Count == 0, "a free cell holds one card");
        else if (to >= FirstFoundation)
            RequireOnFoundation(card, Foundations, to - FirstFoundation);
        else if (piles[to] is [.., var last])
            RequireOnColumn(card, last);

        piles[to].Add(card);
        // The count of the record is not used for the move. It is written as 1, so a solution with
        // any other count fails FindFault's comparison.
        return [$"{from}_{to}_1"];
    }
}
