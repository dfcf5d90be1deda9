namespace Tamberlyn.Game;

public sealed partial class SPNewGamePage
{
    readonly CardTable table;

    /// <summary>The stock. Its last card is dealt first.</summary>
    readonly CardPile washedCardsList;

    /// <summary>The ten columns.</summary>
    readonly IReadOnlyList<CardPile> DealCardsTotalList;

    /// <summary>The completed runs, each from its ace to its king.</summary>
    readonly CardPile CollectionCardsList_1;

    readonly Image[] dealcardbgground;
    readonly Image btnResetBackCards, completedRunsSlot;
    readonly DealRequest request;
    readonly GameClock clock;
    readonly DealPhase dealing;
    readonly FollowUp followUp;
    readonly HintCycle hints;
    readonly WinFlow win;
    readonly Scoreboard scoreboard;
    readonly UndoHistory<SPStepAction> history;

    public SPNewGamePage() : base("NewGamePageSpider")
    {
        Singletons.Register(this);
        // A table is a screen of its own.
        (this.Stretch().Active, IsSeenWhole) = (false, true);
        table = Add(new CardTable(this));
        request = Add(new DealRequest());

        // In the order of a snapshot's lists.
        washedCardsList = table.AddPile(SpiderPile.Stock);
        DealCardsTotalList = table.AddPiles(0, SpiderPile.ColumnCount, areColumns: true);
        CollectionCardsList_1 = table.AddPile(SpiderPile.CompletedRuns);

        dealcardbgground = [.. DealCardsTotalList.Select(_ => table.AddSlot("Slot"))];
        btnResetBackCards = table.AddSlot("Slot");
        completedRunsSlot = table.AddSlot("SlotSpider");

        clock = Attach(new GameClock(Mode));
        dealing = Attach(new DealPhase(table, Mode));
        followUp = Attach(new FollowUp(table));
        hints = Attach(new HintCycle(table, OperateHint, ShowHint, Lose));
        win = Attach(new WinFlow(table, Mode));
        scoreboard = new(this, Mode);
        history = new(this, step => step.FitsOn(table));
    }
}
