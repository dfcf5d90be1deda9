/*
 * Builds the page's table, board, slots and helpers once and keeps them in readonly fields that
 * its other methods share. The table comes first, because the board adds its piles to it.
 * Callbacks given here lead back into the page, for slot clicks, hints, automatic moves and
 * dimming.
 */
using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

public sealed partial class FCNewGamePage
{
    const CommonSetting.Mode Game = CommonSetting.Mode.Freecell;

    readonly CardTable table;
    readonly FreeCellBoard board;
    readonly GameClock clock;
    readonly DealPhase dealing;
    readonly HintCycle hints;
    readonly AutoCollector collector;
    readonly WinFlow win;
    readonly AutoCompleteOffer offer;
    readonly Scoreboard scoreboard;
    readonly UndoHistory<FCStepAction> history;

    /// <summary>The empty places, by pile code.</summary>
    readonly Image[] slots;

    /// <summary>The glow of each foundation.</summary>
    readonly CollectGlow[] CollectEffs;

    public FCNewGamePage() : base("NewGamePageFreecell")
    {
        Singletons.Register(this);
        // A table is a screen of its own.
        (this.Stretch().Active, IsSeenWhole) = (false, true);
        table = Add(new CardTable(this));
        table.bgDoubleClickButton.OnBgDoubleClick += OnBgDoubleClickByUser;
        board = new(table);
        // Must follow the order of the pile codes, since the layout code looks up
        // slots[pile.Code].
        slots =
        [
            .. Enumerable.Range(0, Columns).Select(column => AddSlot("Slot", () => OnCardAreaRelease(column))),
            .. Enumerable.Range(0, Foundations).Select(index => AddSlot("SlotAce", () => OnCollectAreaRelease(index))),
            .. Enumerable.Range(0, Cells).Select(_ => table.AddSlot("SlotFree")),
        ];
        CollectEffs = [.. Enumerable.Range(0, Foundations).Select(_ => table.AddGlow())];

        clock = Attach(new GameClock(Game));
        // Dealing adds cards without setting their dimming, so this callback works it out.
        dealing = Attach(new DealPhase(table, Game) { OnDealt = RefreshAllColumnMask });
        hints = Attach(new HintCycle(table, board.OperateHint, ShowHint, Lose));
        // CollectNext makes one move, or returns false when no card can go.
        collector = Attach(new AutoCollector(table, CollectNext) { KeepsPace = true });
        win = Attach(new WinFlow(table, Game));
        offer = Attach(new AutoCompleteOffer());
        scoreboard = new(this, Game);
        // Tests a step against the present piles: one with CardCount 3 into a free cell fails, as
        // at most 1 fits.
        history = new(this, step => step.FitsOn(table));
    }

    Button AddSlot(string picture, Action onClick) => table.AddSlot(new Button(onClick) { AnswersPointer = false }, picture);
}
