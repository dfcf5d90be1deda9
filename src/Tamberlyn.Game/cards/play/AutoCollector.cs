namespace Tamberlyn.Game;

/// <summary>Sends cards to the foundations by themselves, one at a time and ever faster, until none will go.</summary>
/// <param name="table">Blocked from the first card that goes until the run ends.</param>
/// <param name="collectOne">Collects one card, a safe one unless <see cref="doubleClick"/> is set; false if none goes.</param>
public sealed class AutoCollector(CardTable table, Func<bool> collectOne) : Component
{
    // Seconds between a card's landing and the next one's start.
    const float FirstGap = 0.2f, GapStep = 0.06f, ShortestGap = 0.02f;

    float checkCollectionDelay = FirstGap, delayInterval;
    bool blocksTable;

    /// <summary>A run's first card waits only for the gap that the last run ended on.</summary>
    public bool KeepsPace { get; init; }

    /// <summary>A run is under way.</summary>
    public bool tagForCheckCollection { get; private set; }

    /// <summary>The last run begun takes every card that fits, not only those that no column can still need.</summary>
    public bool doubleClick { get; private set; }

    /// <summary>Starts a run. One that is under way goes on, and from now on takes all if that is asked.</summary>
    public void Begin(bool takesAll)
    {
        doubleClick = takesAll || (tagForCheckCollection && doubleClick);
        if (tagForCheckCollection)
            return;
        (tagForCheckCollection, delayInterval) = (true, FirstGap);
        if (!KeepsPace)
            checkCollectionDelay = FirstGap;
        Stage.WakeIn(0);
    }

    public void Stop()
    {
        if (blocksTable)
            table.maskForDealCard.Active = false;
        tagForCheckCollection = blocksTable = false;
    }

    protected override void Update()
    {
        if (!tagForCheckCollection)
            return;
        Stage.WakeIn(0);
        if (table.HasCardsAloft || (checkCollectionDelay -= Stage.DeltaTime) > 0)
            return;

        checkCollectionDelay = delayInterval = Math.Max(ShortestGap, delayInterval - GapStep);
        table.maskForDealCard.Active = blocksTable = true;
        if (!collectOne())
            Stop();
    }

    protected override void OnDisable() => Stop();
}
