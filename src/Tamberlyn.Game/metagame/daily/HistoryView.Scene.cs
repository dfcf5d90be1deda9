/*
 * Builds the history window once and sizes it for the screen. The constructor creates twelve month
 * cards, a header with the back and year buttons, and the drop-down list of years, whose cells are
 * made by YearCell whenever the list is refilled. LayOut chooses the columns and fits header and
 * scroll area to them.
 */
using System.Globalization;

namespace Tamberlyn.Game;

public sealed partial class HistoryView
{
    const float TopHeight = 130;

    readonly Popup mask;
    readonly Node historyPanel, top, yearContent;
    readonly Image backdrop, yearScrollPanel;
    readonly ScrollView monthScorllPanel;
    readonly GridLayout monthGrid;
    readonly HistoryMonth[] monthItems;
    readonly Text YearTile;

    public HistoryView() : base(Config.UITag.History)
    {
        historyPanel = new Node("Panel").Stretch();
        mask = Add(new Popup(historyPanel, uiTag) { Motion = new() { Opening = Ease.OutBack(), Closing = Ease.InBack() } });
        backdrop = historyPanel.Add(Ui.Backdrop());

        monthScorllPanel = historyPanel.Add(new ScrollView());
        monthGrid = monthScorllPanel.Content.Attach(
            new GridLayout { FitsContent = true, Spacing = new(20), Padding = new(Top: 4, Bottom: 24) });
        // Month 1 sits at index 0; RefreshMonth relies on this when it turns an index back into a
        // month.
        monthItems = [.. Enumerable.Range(1, 12).Select(month => monthScorllPanel.Content.Add(new HistoryMonth(month)))];

        top = historyPanel.Add(new Node("Top") { Anchor = Anchors.Top });
        top.Add(Ui.IconButton("Back", 80, ClickClose).At(Anchors.Left, 40, 0));
        top.Add(Ui.Heading(Ui.Localized("History.Title"), 44, 320));
        var choose = top.Add(Skin.Blue.Dress(new Button(ClickChoose) { Name = "Year" }).Sized(170, 72).At(Anchors.Right, -85, 0));
        YearTile = choose.Add(Ui.Heading("", 30).At(-16, 4));
        choose.Add(Ui.Icon("ChevronDown", 32).At(48, 4));

        yearScrollPanel = top.Add(Ui.Box(Skin.Panel, 220, 380).At(Anchors.Right, -85, -216));
        yearScrollPanel.BlocksInput = true;
        yearContent = yearScrollPanel.Add(new ScrollView().Stretch(26, 30, 26, 30)).Content;
        yearContent.Attach(new StackLayout { FitsContent = true, Spacing = 6 });
    }

    public override void LayOut()
    {
        var inset = GameHelper.IphoneX() ? 100 : 0;
        backdrop.Sprite = Ui.HomeBackground;
        (monthGrid.Lanes, monthGrid.CellSize) = CanvasInfo.IsHorScreen ? (3, new Vector2(380, 242)) : (2, new Vector2(330, 242));
        // The last column has no spacing after it: 3 * (380 + 20) - 20 = 1180 in landscape, 2 *
        // (330 + 20) - 20 = 680 in portrait.
        var gridWidth = monthGrid.Lanes * (monthGrid.CellSize.X + monthGrid.Spacing.X) - monthGrid.Spacing.X;
        // The header is placed by its middle, hence the half height. With an inset of 100 it
        // reaches from 100 to 230 below the top, which is where the scroll area begins.
        top.Sized(gridWidth, TopHeight).At(0, -inset - TopHeight / 2);
        monthScorllPanel.Stretch(top: inset + TopHeight);
    }

    /// <summary>
    /// Taking the year as a parameter gives each button its own copy; a lambda over the caller's
    /// loop variable would see that variable's final value.
    /// </summary>
    Button YearCell(int year)
    {
        var caption = year.ToString(CultureInfo.InvariantCulture);
        var cell = Skin.Tile.Dress(new Button(() => ClickYear(year)) { Name = caption }).Sized(150, 64);
        cell.Add(Ui.Heading(caption, 28).At(0, 2));
        return cell;
    }
}
