namespace Tamberlyn.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

public readonly record struct Padding(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>Places its node's active children, in sibling order, at the end of every frame in which something changed.</summary>
public abstract class Layout : Component
{
    public Padding Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children lie when there is room to spare: one of <see cref="Anchors"/>.</summary>
    public Vector2 Align { get; set => Change(ref field, value); } = Anchors.Top;

    /// <summary>The direction in which the children follow one another: rightwards or downwards.</summary>
    public Axis Axis { get; set => Change(ref field, value); } = Axis.Vertical;

    /// <summary>The node takes its children's length along <see cref="Axis"/>, as the content of a scroll view does.</summary>
    public bool FitsContent { get; set => Change(ref field, value); }

    /// <summary>Places the children now.</summary>
    public void Arrange() => Arrange([.. Node.Children.Where(child => child is { Active: true, IsDestroyed: false })]);

    protected abstract void Arrange(List<Node> children);

    /// <summary>Makes room for a block of that size and returns its top-left corner, as an offset from the node's, y down.</summary>
    protected Vector2 PlaceBlock(Vector2 size)
    {
        if (FitsContent && Axis == Axis.Horizontal)
            Node.Width = size.X + Padding.Total.X;
        else if (FitsContent)
            Node.Height = size.Y + Padding.Total.Y;
        return new Vector2(Padding.Left, Padding.Top) + Spare(Node.Size - Padding.Total - size);
    }

    /// <summary>How much of the spare room lies left of and above the children.</summary>
    protected Vector2 Spare(Vector2 room) => room * new Vector2(Align.X, 1 - Align.Y);

    protected void Change<T>(ref T field, T value)
    {
        field = value;
        Stage.Lifecycle.LayoutIsStale = true;
    }

    /// <summary>Puts a child's top-left corner at an offset from its parent's, y down.</summary>
    internal static void Place(Node child, Vector2 offset)
    {
        child.Anchor = Anchors.TopLeft;
        child.Position = new(offset.X + child.Width * child.Pivot.X, -offset.Y - child.Height * (1 - child.Pivot.Y));
    }
}

/// <summary>A row or a column of children that keep their own sizes.</summary>
public sealed class StackLayout : Layout
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>The children take the node's whole breadth across the stack.</summary>
    public bool StretchesChildren { get; set => Change(ref field, value); }

    protected override void Arrange(List<Node> children)
    {
        var along = Axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var breadth = (Node.Size - Padding.Total) * across;
        var length = -Spacing * along;
        foreach (var child in children)
        {
            if (StretchesChildren)
                child.Size = child.Size * along + breadth;
            if (child is Text { FitsHeight: true } text)
                text.Height = text.TextSize.Y;
            length += (child.Size + new Vector2(Spacing)) * along;
        }

        var corner = PlaceBlock(Vector2.Max(length, Vector2.Zero) + breadth);
        foreach (var child in children)
        {
            Place(child, corner + Spare(breadth - child.Size * across));
            corner += (child.Size + new Vector2(Spacing)) * along;
        }
    }
}

/// <summary>Equal cells in a fixed number of lanes: columns when the grid grows downwards, rows when it grows rightwards.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    public int Lanes { get; set => Change(ref field, value); } = 1;

    /// <summary>Makes room for that many cells and returns the first one's top-left corner.</summary>
    internal Vector2 PlaceCells(int count) =>
        PlaceBlock(Vector2.Max(Steps(Lanes, (count + Lanes - 1) / Lanes) - Spacing, Vector2.Zero));

    /// <summary>A cell's offset from the first.</summary>
    internal Vector2 OffsetOf(int index) => Steps(index % Lanes, index / Lanes);

    protected override void Arrange(List<Node> children)
    {
        var corner = PlaceCells(children.Count);
        foreach (var (index, child) in children.Index())
        {
            child.Anchor = Anchors.TopLeft;
            child.Size = CellSize;
            Place(child, corner + OffsetOf(index));
        }
    }

    Vector2 Steps(int lanes, int lines) =>
        (CellSize + Spacing) * (Axis == Axis.Vertical ? new Vector2(lanes, lines) : new Vector2(lines, lanes));
}
