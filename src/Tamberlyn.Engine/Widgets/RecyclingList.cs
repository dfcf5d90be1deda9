namespace Tamberlyn.Engine;

/// <summary>A scrolling grid of <see cref="Count"/> items that keeps cells only for those in view.</summary>
public class RecyclingList<TCell> : ScrollView where TCell : Node
{
    readonly Func<TCell> createCell;
    readonly Action<TCell, int> showItem;
    readonly SortedDictionary<int, TCell> shown = [];
    readonly Stack<TCell> spare = [];
    float filledOffset;

    /// <param name="createCell">Makes one more cell.</param>
    /// <param name="showItem">Fills a cell with the item of an index.</param>
    public RecyclingList(Func<TCell> createCell, Action<TCell, int> showItem)
    {
        (this.createCell, this.showItem) = (createCell, showItem);
        // The list asks the grid for its measures and places the cells itself.
        Grid = Content.Attach(new GridLayout { Enabled = false, FitsContent = true });
    }

    /// <summary>The cells' size, spacing and lanes. A change of these or of <see cref="Count"/> shows at <see cref="Refill"/>.</summary>
    public GridLayout Grid { get; }

    public int Count { get; set; }

    /// <summary>The cells in view, by index.</summary>
    public IReadOnlyDictionary<int, TCell> Cells => shown;

    /// <summary>Scrolls to the start and shows every item in view afresh.</summary>
    public void Refill()
    {
        Offset = 0;
        Recycle(_ => true);
        FillView();
    }

    protected internal override void Update()
    {
        base.Update();
        if (Offset != filledOffset)
            FillView();
    }

    void FillView()
    {
        (Grid.Axis, filledOffset) = (Axis, Offset);
        var corner = Grid.PlaceCells(Count);
        var step = Math.Max(1, Along(Grid.CellSize + Grid.Spacing));
        var first = Math.Max(0, (int)((Offset - Along(corner)) / step)) * Grid.Lanes;
        var end = Math.Min(Count, (int)MathF.Ceiling((Offset + Along(Size) - Along(corner)) / step) * Grid.Lanes);
        Recycle(index => index < first || index >= end);

        for (var index = first; index < end; index++)
        {
            if (shown.ContainsKey(index))
                continue;
            var cell = shown[index] = spare.Count > 0 ? spare.Pop() : Content.Add(createCell());
            cell.Active = true;
            cell.Size = Grid.CellSize;
            Layout.Place(cell, corner + Grid.OffsetOf(index));
            showItem(cell, index);
        }
    }

    void Recycle(Func<int, bool> isOutOfView)
    {
        // Last first, so that a refill gives each index the cell it had.
        foreach (var (index, cell) in shown.Where(entry => isOutOfView(entry.Key)).Reverse().ToList())
        {
            cell.Active = false;
            spare.Push(cell);
            shown.Remove(index);
        }
    }
}
