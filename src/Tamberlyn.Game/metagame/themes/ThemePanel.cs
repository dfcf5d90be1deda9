namespace Tamberlyn.Game;

/// <summary>The four tabs and their lists. It lies on the home frame's theme page, or in the theme pop-up while that is open.</summary>
public sealed class ThemePanel : Node
{
    const float TabHeight = 66, Gap = 12;

    readonly TabStrip tabs;
    readonly Image[] infos;
    readonly RecyclingList<ScrollItemTable>[] contents;

    public ThemePanel()
    {
        tabs = Add(new TabStrip([.. ThemeKind.All.Select(kind => Ui.Localized("Theme.Tab" + kind.Name))], ClickTab));
        tabs.At(Anchors.Top, 0, -TabHeight / 2);
        infos = [.. ThemeKind.All.Select((_, tab) => tabs[tab].Add(Ui.Notice().At(Anchors.TopRight, -10, -8)))];
        contents = [.. ThemeKind.All.Select(kind => Add(
            new RecyclingList<ScrollItemTable>(() => new(kind), (cell, index) => cell.ScrollCellIndex(index))
                .Stretch(top: TabHeight + Gap)))];
        ClickTab(0);
    }

    /// <summary>The size that shows a list of four whole.</summary>
    public static Vector2 WantedSize => CanvasInfo.IsHorScreen ? new(1020, TabHeight + Gap + 231) : new(660, TabHeight + Gap + 484);

    /// <summary>Sets the tabs and the lists' grids for the shape; the cells follow at <see cref="initCells"/>.</summary>
    public void LayOut()
    {
        var isWide = CanvasInfo.IsHorScreen;
        tabs.Sized(isWide ? 986 : 618, TabHeight);
        foreach (var list in contents)
        {
            list.Axis = isWide ? Axis.Horizontal : Axis.Vertical;
            (list.Grid.Lanes, list.Grid.CellSize) = isWide ? (1, new Vector2(215, 211)) : (2, new Vector2(296, 222));
            list.Grid.Spacing = isWide ? new(40, 20) : new(20, 20);
            list.Grid.Padding = isWide ? new(Left: 20, Top: 8, Right: 20) : new(Top: 8, Bottom: 12);
        }
    }

    /// <summary>Refills the list on show from the catalogue, once that has been read.</summary>
    public void initCells()
    {
        var list = contents[tabs.Chosen];
        list.Count = ThemeManager.Instance.configLoaded ? ThemeKind.All[tabs.Chosen].Items.Names.Count : 0;
        list.Refill();
    }

    public void RefreshCells()
    {
        foreach (var cell in contents[tabs.Chosen].Cells.Values)
            cell.Refresh();
    }

    public void RefreshInfo()
    {
        foreach (var (badge, kind) in infos.Zip(ThemeKind.All))
            badge.Active = kind.NewMarks.Count > 0;
    }

    void ClickTab(int index)
    {
        foreach (var (tab, list) in contents.Index())
            list.Active = tab == index;
        initCells();
    }
}
