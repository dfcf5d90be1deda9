namespace Tamberlyn.Game;

/// <summary>One game of TriPeaks as the rules see it. Every step takes effect at once; the page's cards follow.</summary>
public sealed class TriPeaksBoard
{
    /// <summary>The waste, as the target of every undo record.</summary>
    const int WasteCode = -1;

    /// <summary>The table's cards by slot, null in an empty one.</summary>
    readonly PokerCardsForRestart?[] dealt = new PokerCardsForRestart?[Peaks.SlotCount];

    readonly List<int> laid = [];
    readonly List<PokerCardsForRestart> washed;
    readonly List<int> open = [];
    readonly List<TRStepAction> steps;

    /// <param name="peaks">The table's cards, each with its slot as its <see cref="PokerCardOptions.Id"/>.</param>
    /// <param name="washed">The stock, bottom card first, and then the waste card.</param>
    /// <param name="steps">The undo records, oldest first.</param>
    /// <exception cref="ArgumentException">Two cards have the same slot.</exception>
    public TriPeaksBoard(IEnumerable<PokerCardOptions> peaks, IEnumerable<PokerCardsForRestart> washed, IEnumerable<TRStepAction> steps)
    {
        (this.washed, this.steps) = ([.. washed], [.. steps]);
        foreach (var peak in peaks)
            Lay(peak.Id, peak.Card);
        CheckBackToOpen();
    }

    /// <summary>The slots that hold a card, in the order in which their cards were laid there.</summary>
    public IReadOnlyList<int> DealtSlots => laid;

    /// <summary>The stock, bottom card first, and then the waste card.</summary>
    public IReadOnlyList<PokerCardsForRestart> washedCardsList => washed;

    /// <summary>The slots of the face-up table cards, in the order in which they turned up.</summary>
    public IReadOnlyList<int> openCardsList => open;

    /// <summary>Oldest first. Each holds the card that its step covered, so they are also the pile under the waste.</summary>
    public IReadOnlyList<TRStepAction> StepActions => steps;

    public PokerCardsForRestart Waste => washed[^1];

    public int StockCount => washed.Count - 1;

    /// <summary>The face-up table cards that the waste takes, in the order in which they turned up.</summary>
    public List<int> PlayableSlots => open.FindAll(slot => AreNeighbours(dealt[slot]!, Waste));

    public bool IsWon => laid.Count == 0;

    public bool IsLost => !IsWon && StockCount == 0 && !open.Exists(slot => AreNeighbours(dealt[slot]!, Waste));

    /// <summary>There is a last record and it fits the table. One from a damaged save stays, with its card.</summary>
    public bool CanUndo => steps is [.., var last] && last.Card == Waste
        && (last.IsDraw || (Peaks.IsSlot(last.From) && dealt[last.From] is null && !IsCovered(last.From)));

    public bool IsFaceUp(int slot) => open.Contains(slot);

    /// <summary>The card in a slot; null when the slot is empty.</summary>
    public PokerCardsForRestart? CardAt(int slot) => dealt[slot];

    /// <summary>One rank apart, whatever the suits. The ace follows the king.</summary>
    public static bool AreNeighbours(PokerCardsForRestart card, PokerCardsForRestart other) =>
        Math.Abs(card.CardNumber - other.CardNumber) is 1 or PokerCard.King - PokerCard.Ace;

    /// <summary>Deals a pack from its end: the slots from last to first, then the waste. The rest is the stock.</summary>
    public static TriPeaksBoard Deal(IReadOnlyList<PokerCardsForRestart> pack)
    {
        var kept = pack.Count - Peaks.SlotCount;
        var board = new TriPeaksBoard([], pack.Take(kept), []);
        for (var slot = Peaks.SlotCount - 1; slot >= 0; slot--)
            board.Lay(slot, pack[kept + slot]);
        board.CheckBackToOpen();
        return board;
    }

    /// <summary>Plays the card of one of the <see cref="PlayableSlots"/>.</summary>
    public void Play(int slot)
    {
        var card = dealt[slot] ?? throw new ArgumentException($"Slot {slot} is empty.", nameof(slot));
        CreatStepAction(slot, card);
        washed[^1] = card;
        dealt[slot] = null;
        laid.Remove(slot);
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

    bool IsCovered(int slot) => Peaks.CoversOf(slot) is [var left, var right] && (dealt[left] is not null || dealt[right] is not null);

    void Lay(int slot, PokerCardsForRestart card)
    {
        if (dealt[slot] is not null)
            throw new ArgumentException($"Slot {slot} is taken twice.", nameof(slot));
        dealt[slot] = card;
        laid.Add(slot);
    }

    void CheckBackToOpen()
    {
        foreach (var slot in laid)
        {
            if (!open.Contains(slot) && !IsCovered(slot))
                open.Add(slot);
        }
    }

    void OpenToDeal(int slot)
    {
        Lay(slot, Waste);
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
