namespace Tamberlyn.Game;

/// <summary>Turns the pointer's movement into steps in canvas units, by which it moves its node.</summary>
public class Button_Drag : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    Vector2 startDragPos;

    public bool IsEnable { get; set; } = true;

    /// <summary>A press is under way.</summary>
    public bool draging { get; private set; }

    bool IDragHandler.AcceptsDrag(Vector2 travel) => IsEnable;

    public void OnPointerDown(PointerEvent pointer) => (startDragPos, draging) = (pointer.Position, IsEnable);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsEnable || !draging)
            return;
        OnDragDelta(pointer.Position - startDragPos);
        startDragPos = pointer.Position;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => draging = false;

    protected virtual void OnDragDelta(Vector2 delta) => Node.Position += delta;
}
