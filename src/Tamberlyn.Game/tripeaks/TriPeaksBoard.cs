namespace Tamberlyn.Game;

/// <summary>One game of TriPeaks as the rules see it. Every step takes effect at once; the page's cards follow.</summary>
public sealed class TriPeaksBoard
{
    /// <summary>The waste, as the target of every undo record.</summary>
    const int WasteCode = -1;

    readonly OrderedDictionary<int, PokerCardsForRestart> dealt;
    readonly List<PokerCardsForRestart> washed;
    readonly List<int> open = [];
    readonly List<TRStepAction> steps;

    /// <param name="peaks">The table's cards by slot.</param>
    /// <param name="washed">The stock, bottom card first, and then the waste card.</param>
    /// <param name="steps">The undo records, oldest first.</param>
    public TriPeaksBoard(
        IEnumerable<KeyValuePair<int, PokerCardsForRestart>> peaks,
        IEnumerable<PokerCardsForRestart> washed,
        IEnumerable<TRStepAction> steps)
    {
        (dealt, this.washed, this.steps) = (new(peaks), [.. washed], [.. steps]);
        CheckBackToOpen();
    }

    /// <summary>The table's cards by slot, in the order in which they were laid there.</summary>
    public IReadOnlyDictionary<int, PokerCardsForRestart> DealCardsList => dealt;

    /// <summary>The stock, bottom card first, and then the waste card.</summary>
    public IReadOnlyList<PokerCardsForRestart> washedCardsList => washed;

    /// <summary>The slots of the face-up table cards, in the order in which they turned up.</summary>
    public IReadOnlyList<int> openCardsList => open;

    /// <summary>Oldest first. Each holds the card that its step covered, so they are also the pile under the waste.</summary>
    public IReadOnlyList<TRStepAction> StepActions => steps;

    public PokerCardsForRestart Waste => washed[^1];

    public int StockCount => washed.Count - 1;

    public IEnumerable<int> PlayableSlots => open.Where(slot => AreNeighbours(dealt[slot], Waste));

    public bool IsWon => dealt.Count == 0;

    public bool IsLost => !IsWon && StockCount == 0 && !PlayableSlots.Any();

    /// <summary>There is a last record and it fits the table. One from a damaged save stays, with its card.</summary>
    public bool CanUndo => steps is [.., var last] && last.Card == Waste
        && (last.IsDraw || (Peaks.IsSlot(last.From) && !dealt.ContainsKey(last.From) && !IsCovered(last.From)));

    /// <summary>One rank apart, whatever the suits. The ace follows the king.</summary>
    public static bool AreNeighbours(PokerCardsForRestart card, PokerCardsForRestart other) =>
        Math.Abs(card.CardNumber - other.CardNumber) is 1 or PokerCard.King - PokerCard.Ace;

    /// <summary>Deals a pack from its end: the slots from last to first, then the waste. The rest is the stock.</summary>
    public static TriPeaksBoard Deal(IReadOnlyList<PokerCardsForRestart> pack)
    {
        var kept = pack.Count - Peaks.SlotCount;
        var peaks = Enumerable.Range(0, Peaks.SlotCount).Reverse().Select(slot => KeyValuePair.Create(slot, pack[kept + slot]));
        return new(peaks, pack.Take(kept), []);
    }

    /// <summary>Plays the card of one of the <see cref="PlayableSlots"/>.</summary>
    public void Play(int slot)
    {
        CreatStepAction(slot, dealt[slot]);
        washed[^1] = dealt[slot];
        dealt.Remove(slot);
        open.Remove(slot);
        CheckBackToOpen();
    }

    /// <summary>Makes the top stock card the waste. The stock must not be empty.</summary>
    public void Draw()
    {
        CreatStepAction(PokerCard.StockCode, washed[^2]);
        washed.RemoveAt(washed.Count - 1);
    }

    /// <summary>Takes back the last step, which <see cref="CanUndo"/> must allow.</summary>
    public void UodoStep()
    {
        var step = steps[^1];
        steps.RemoveAt(steps.Count - 1);
        if (!step.IsDraw)
            OpenToDeal(step.From);
        washed.Add(step.RemovedCard);
    }

    bool IsCovered(int slot) => Peaks.CoversOf(slot).Any(dealt.ContainsKey);

    void CheckBackToOpen() => open.AddRange([.. dealt.Keys.Except(open).Where(slot => !IsCovered(slot))]);

    void OpenToDeal(int slot)
    {
        dealt.Add(slot, Waste);
        washed.RemoveAt(washed.Count - 1);
        open.Add(slot);
        open.RemoveAll(IsCovered);
    }

    void CreatStepAction(int from, PokerCardsForRestart card) => steps.Add(new()
    {
        From = from,
        To = WasteCode,
        CardNum = card.CardNumber,
        CardSuit = TRStepAction.SuitCode(card.CardSuit),
        RemovedCardNum = Waste.CardNumber,
        RemovedSuit = TRStepAction.SuitCode(Waste.CardSuit),
        RemovedFrom = steps.LastOrDefault()?.From ?? PokerCard.StockCode,
    });
}
