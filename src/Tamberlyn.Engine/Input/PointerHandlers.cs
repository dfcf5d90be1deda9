namespace Tamberlyn.Engine;

/// <summary>The state of one press, in world space.</summary>
public sealed class PointerEvent
{
    public Vector2 PressPosition { get; internal init; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last drag step; the first step carries everything since the press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>A drag handler has taken the press, so it is no longer a click.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The press ended without the player letting go of it: focus was lost, or a scrolling parent took it over.</summary>
    public bool IsCancelled { get; internal set; }
}

// A node or a component implements these. The pointer goes to the nearest node with a fitting handler, from the topmost node
// that blocks input upwards.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of every press that began on it, wherever and however that ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that ends where it began without having become a drag, after the release.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>False leaves a drag that sets off this way to a handler further up.</summary>
    bool AcceptsDrag(Vector2 travel) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Notches are positive to the right and away from the player. False passes them on upwards.</summary>
    bool OnWheel(Vector2 notches);
}

public interface IHoverHandler
{
    void OnHover(bool isOver);
}
