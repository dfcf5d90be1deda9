namespace Tamberlyn.Engine;

/// <summary>
/// A window onto <see cref="Content"/>, which follows a drag, glides on after it and answers the wheel. The content has the view's
/// breadth; its length is set by its owner or by a <see cref="Layout"/> that fits it.
/// </summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 90;

    // The share of its speed that a glide keeps after one second, and the speed in units a second at which it stops.
    const float Friction = 0.02f;
    const float SlowestGlide = 12;

    float speed;
    float draggedThisFrame;
    bool isDragging;

    public ScrollView(Axis axis = Axis.Vertical)
    {
        (Clips, BlocksInput) = (true, true);
        Content = Add(new Node("Content") { Pivot = Anchors.TopLeft });
        Axis = axis;
    }

    public Node Content { get; }

    /// <summary>Setting it scrolls to the start and leaves the content without length.</summary>
    public Axis Axis
    {
        get;
        set
        {
            field = value;
            Content.AnchorMin = value == Axis.Vertical ? Anchors.TopLeft : Anchors.BottomLeft;
            Content.AnchorMax = value == Axis.Vertical ? Anchors.TopRight : Anchors.TopLeft;
            Content.SizeDelta = Content.Position = Vector2.Zero;
            speed = 0;
        }
    }

    /// <summary>Draws a thin mark along the edge that shows how much lies out of view.</summary>
    public bool ShowsIndicator { get; set; } = true;

    /// <summary>How far the content is scrolled from its start, up to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => Forward(Content.Position);
        set
        {
            var offset = Math.Clamp(value, 0, MaxOffset);
            Content.Position = Axis == Axis.Vertical ? new(0, offset) : new(-offset, 0);
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.Size) - Along(Size));

    bool IDragHandler.AcceptsDrag(Vector2 travel) => MaxOffset > 0 && Math.Abs(Along(travel)) >= travel.Length() * MathF.Sqrt(0.5f);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => (isDragging, speed) = (true, 0);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var travel = Forward(pointer.Delta / WorldScale);
        Offset += travel;
        draggedThisFrame += travel;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => isDragging = false;

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        // A glide covers its starting speed divided by this.
        speed += (notches.X - notches.Y) * UnitsPerNotch * -MathF.Log(Friction);
        return MaxOffset > 0;
    }

    protected override void OnDisable() => speed = 0;

    protected internal override void Update()
    {
        var seconds = Stage.UnscaledDeltaTime;
        var wanted = Offset + (isDragging ? 0 : speed * seconds);
        Offset = wanted;
        if (isDragging && seconds > 0)
            speed = float.Lerp(speed, draggedThisFrame / seconds, Math.Min(1, seconds * 20));
        else
            speed = Offset == wanted && Math.Abs(speed) > SlowestGlide ? speed * MathF.Pow(Friction, seconds) : 0;
        draggedThisFrame = 0;
        if (isDragging || speed != 0)
            Stage.WakeIn(0);
    }

    protected internal override void DrawOverChildren(Painter painter)
    {
        const float Thickness = 5;
        if (!ShowsIndicator || MaxOffset < 1)
            return;
        var length = Along(Size) * Along(Size) / Along(Content.Size);
        var start = (Along(Size) - length) * Offset / MaxOffset;
        var mark = Axis == Axis.Vertical
            ? Rect.At(new(Rect.Max.X - 1, Rect.Max.Y - start), new(Thickness, length), Anchors.TopRight)
            : Rect.At(new(Rect.Min.X + start, Rect.Min.Y + 1), new(length, Thickness), Anchors.BottomLeft);
        painter.FillRect(mark, Color.White.WithAlpha(0.3f), Thickness / 2);
    }

    private protected float Along(Vector2 vector) => Axis == Axis.Vertical ? vector.Y : vector.X;

    float Forward(Vector2 movement) => Axis == Axis.Vertical ? movement.Y : -movement.X;
}
