namespace Tamberlyn.Game;

/// <summary>Pages side by side, a window's width apart, that follow a sideways drag. Those out of sight are hidden.</summary>
sealed class PageRow : Node, IDragHandler
{
    readonly List<(Node Pane, Node Shape)> pages = [];

    public PageRow(params Node[] contents)
    {
        (FillsWindow, BlocksInput) = (true, true);
        foreach (var content in contents)
        {
            // Each page is a screen of its own, bare parts and all: a press anywhere on it is judged by when it came into view.
            var pane = Add(new Node("Pane") { BlocksInput = true, IsSeenWhole = true });
            var shape = pane.Add(new Node("Shape") { Size = Stage.Screen.Size });
            shape.Add(content);
            pages.Add((pane, shape));
        }
    }

    public event Action? Grabbed;

    /// <summary>Tells how far to the right the finger went, in canvas units; 0 when the drag was broken off.</summary>
    public event Action<float>? Released;

    public bool CanSwipe { get; set; } = true;

    /// <summary>The index of the page in view, with a fraction between two pages.</summary>
    public float Scroll
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, pages.Count - 1);
            var window = Stage.Screen.WindowRect.Size;
            foreach (var (index, (pane, shape)) in pages.Index())
            {
                var offset = index - field;
                pane.Visible = Math.Abs(offset) < 1;
                // In motion, a page that fills the window must not spill over its neighbour.
                (pane.X, pane.Size, pane.Clips) = (offset * window.X, window, offset != 0);
                shape.Size = Stage.Screen.Size;
            }
        }
    }

    /// <summary>Begins to decode what the pages on the way to that one show; true when all of it is ready.</summary>
    public bool Foresee(int page)
    {
        var (from, to) = ((int)MathF.Round(Scroll), Math.Clamp(page, 0, pages.Count - 1));
        var isReady = true;
        for (var index = Math.Min(from, to); index <= Math.Max(from, to); index++)
            isReady &= Stage.Display.Foresee(pages[index].Pane, new(-pages[index].Pane.X, 0));
        return isReady;
    }

    bool IDragHandler.AcceptsDrag(Vector2 travel) => CanSwipe && Math.Abs(travel.X) > Math.Abs(travel.Y);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Grabbed?.Invoke();

    void IDragHandler.OnDrag(PointerEvent pointer) => Scroll -= pointer.Delta.X / Stage.Screen.WindowRect.Size.X;

    void IDragHandler.OnEndDrag(PointerEvent pointer) =>
        Released?.Invoke(pointer.IsCancelled ? 0 : pointer.Position.X - pointer.PressPosition.X);
}
