/*
 * Input arrives here in world space: a move updates the shared position, and the press, release or
 * wheel that follows acts at that position, so the move must come first. A press finds the topmost
 * blocking node and the handlers at or above it, and its state lasts until the release clears it.
 * Movement in between becomes a drag once it goes far enough and a handler accepts it; without a
 * press it only changes the hover.
 */
namespace Tamberlyn.Engine;

/// <summary>Finds what lies under the pointer and turns presses into down, drag, up and click calls.</summary>
sealed class PointerRouter(Stage stage)
{
    // Canvas units that a press may wander and still be a click.
    const float DragThreshold = 10;

    Vector2 position;
    PointerEvent? press;
    /// <summary>
    /// The drag search starts at hit, the topmost node under the press; pressed is the nearest node
    /// at or above it that handles presses, or null.
    /// </summary>
    Node? hit, pressed;
    List<IPointerUpHandler> awaitingRelease = [];
    IDragHandler? dragger;
    IHoverHandler? hovered;

    public bool IsPressed => press is not null;

    public Node? NodeAt(Vector2 world) => Hit(stage.Root, world);

    /// <summary>What a wheel turned now would reach.</summary>
    public Node? NodeAtPointer => NodeAt(position);

    public void Press()
    {
        Release(cancelled: true);
        var pointer = press = new() { PressPosition = position, Position = position };
        hit = NodeAt(position);
        pressed = PressTarget(hit);
        awaitingRelease = [.. Handlers<IPointerUpHandler>(pressed)];
        foreach (var handler in Handlers<IPointerDownHandler>(pressed).ToList())
            stage.Guard(pointer, handler.OnPointerDown);
    }

    public void Move(Vector2 world)
    {
        position = world;
        if (press is not { } pointer)
        {
            Hover(Handlers<IHoverHandler>(PressTarget(NodeAt(world))).FirstOrDefault());
            return;
        }

        // Until a drag begins, travel counts from the press: two moves of 6 the same way give 12,
        // which passes 10, and the first drag step carries all 12. If no handler accepts, the next
        // move tries again.
        pointer.Delta = world - (pointer.IsDragging ? pointer.Position : pointer.PressPosition);
        pointer.Position = world;
        if (!pointer.IsDragging && pointer.Delta.Length() > DragThreshold)
            BeginDrag(pointer);
        if (pointer.Delta != Vector2.Zero && dragger is SceneObject { IsLive: true })
            dragger.OnDrag(pointer);
    }

    public void Release(bool cancelled)
    {
        if (press is not { } pointer)
            return;
        var drag = dragger;
        // Decided before any handler runs, since those may change what lies under the pointer.
        var isClick = !cancelled && !pointer.IsDragging && PressTarget(NodeAt(position)) == pressed;
        (press, dragger, pointer.IsCancelled) = (null, null, cancelled);

        SendRelease(pointer);
        if (drag is SceneObject { IsDestroyed: false })
            stage.Guard(pointer, drag.OnEndDrag);
        foreach (var handler in Handlers<IClickHandler>(isClick ? pressed : null).ToList())
            stage.Guard(pointer, handler.OnPointerClick);
        if (!isClick)
            Hover(null);
    }

    public void Wheel(Vector2 notches) =>
        _ = Reachable(NodeAt(position)).SelectMany(Handlers<IWheelHandler>).Any(handler => handler.OnWheel(notches));

    public void Hover(IHoverHandler? handler)
    {
        if (handler == hovered)
            return;
        hovered?.OnHover(false);
        hovered = handler;
        handler?.OnHover(true);
    }

    void BeginDrag(PointerEvent pointer)
    {
        // Nodes above a disabled one still count here, so a list can be dragged by a disabled
        // button within it.
        foreach (var node in Reachable(hit))
        {
            dragger = Handlers<IDragHandler>(node).FirstOrDefault(handler => handler.AcceptsDrag(pointer.Delta));
            if (dragger is null)
                continue;
            pointer.IsDragging = true;
            // The pressed node loses the press to another node, so it hears a cancelled release
            // now, through an event of its own that leaves the drag's event uncancelled.
            if (node != pressed)
                SendRelease(new() { PressPosition = pointer.PressPosition, Position = position, IsCancelled = true });
            dragger?.OnBeginDrag(pointer);
            return;
        }
    }

    void SendRelease(PointerEvent pointer)
    {
        // Emptied before the calls, so a handler told at the start of a drag is not told again
        // when the press ends.
        var handlers = awaitingRelease;
        awaitingRelease = [];
        foreach (var handler in handlers.Where(handler => handler is SceneObject { IsDestroyed: false }))
            stage.Guard(pointer, handler.OnPointerUp);
    }

    /// <summary>The node that a press on <paramref name="start"/> belongs to. A disabled node swallows it.</summary>
    static Node? PressTarget(Node? start) => Reachable(start).FirstOrDefault() != start
        ? null
        : Reachable(start).FirstOrDefault(node =>
            Handlers<object>(node).Any(handler => handler is IPointerDownHandler or IPointerUpHandler or IClickHandler));

    /// <summary>The node and those above it, less any that lie within a node that is not interactable.</summary>
    static List<Node> Reachable(Node? start)
    {
        List<Node> chain = [];
        for (var node = start; node is not null; node = node.Parent)
        {
            // For a button in a disabled panel under the root, the panel clears the button and
            // only the root remains. PressTarget sees that the chain no longer starts at the
            // button and gives null.
            if (node.Interactable)
                chain.Add(node);
            else
                chain.Clear();
        }

        return chain;
    }

    static IEnumerable<T> Handlers<T>(Node? node) =>
        node is null ? [] : node.Components.Prepend<SceneObject>(node).Where(handler => handler.IsLive).OfType<T>();

    static Node? Hit(Node node, Vector2 inParent)
    {
        if (!node.IsLive || !node.Visible || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;
        var point = Vector2.Transform(inParent, toLocal);
        var inside = node.FillsWindow || ((node.Clips || node.BlocksInput) && node.Rect.Contains(point));
        if (node.Clips && !inside)
            return null;
        // Later children lie on top, so they are tried first, and a child wins over its parent.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], point) is { } found)
                return found;
        }

        return node.BlocksInput && inside ? node : null;
    }
}
