/*
 * Builds the Klondike page and wires its helpers together. The table comes first, since the piles,
 * slots and glows are made on it and several helpers take it. The helpers get the page's own
 * methods as callbacks, so the rules stay here while they run the collecting and the hints.
 */
namespace Tamberlyn.Game;

public sealed partial class NewGamePage
{
    readonly CardTable table;
    /// <summary>
    /// Index is the column or foundation number: the layout places each slot by it, so the order
    /// must follow the piles.
    /// </summary>
    readonly Image[] dealcardbgground, collectbgground;
    readonly CollectGlow[] CollectEffs;
    readonly Button btnResetBackCards;
    readonly Image unenableSpritebg;

    /// <summary>
    /// While a request is pending, BeginAction turns the player's actions down.
    /// </summary>
    readonly DealRequest request;
    readonly DealPhase dealing;
    readonly GameClock clock;
    readonly AutoCollector collector;
    readonly HintCycle hints;
    readonly WinFlow win;
    readonly AutoCompleteOffer offer;
    readonly Scoreboard scoreboard;
    readonly UndoHistory<StepAction> history;

    public NewGamePage() : base("NewGamePage")
    {
        Singletons.Register(this);
        // A table is a screen of its own.
        (this.Stretch().Active, IsSeenWhole) = (false, true);

        table = Add(new CardTable(this));
        table.bgDoubleClickButton.OnBgDoubleClick += OnBgDoubleClickByUser;
        piles = new(table);
        dealcardbgground = [.. Columns.Select(_ => table.AddSlot("SlotKing"))];
        collectbgground = [.. Foundations.Select(_ => table.AddSlot("SlotAce"))];
        CollectEffs = [.. Foundations.Select(_ => table.AddGlow())];
        btnResetBackCards = table.AddSlot(new Button(OnResetBackCardsRelease), "SlotRecycle");

        // It swallows taps, or a player drumming on the stock would double-tap the table when the last pass ends.
        unenableSpritebg = table.AddSlot(new Button { Active = false, AnswersPointer = false }, "SlotRecycleOff");
        request = Add(new DealRequest());

        const CommonSetting.Mode Klondike = CommonSetting.Mode.Solitaire;
        dealing = Attach(new DealPhase(table, Klondike));
        clock = Attach(new GameClock(Klondike));
        // CollectNext moves one card per call and returns false once none can go.
        collector = Attach(new AutoCollector(table, CollectNext));
        hints = Attach(new HintCycle(table, FindHints, ShowHint, Lose));
        win = Attach(new WinFlow(table, Klondike));
        offer = Attach(new AutoCompleteOffer());
        scoreboard = new(this, Klondike);
        history = new(this, step => step.FitsOn(piles));
    }
}
