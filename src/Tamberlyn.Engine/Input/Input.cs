namespace Tamberlyn.Engine;

/// <summary>
/// The host queues input here as it happens, in window pixels, and frames hand it out in order. No press is lost, however
/// short, while the window shows the screen it goes to, and each press and each back key gets a frame of its own. A resize of
/// the window takes its place among the input, so that each press is placed by the size that the window had when it was made.
/// </summary>
/// <remarks>
/// A host may give the time at which each input happened, in nanoseconds on a clock of its own, and then tells the display
/// when the window shows each composition on that clock (<see cref="Display.Shown"/>). Input without a time is taken to have
/// happened while the window showed what it shows when the input is handed out.
/// </remarks>
public sealed class Input
{
    readonly Stage stage;
    readonly PointerRouter router;
    readonly Queue<Entry> pending = new();
    bool pressedThisFrame;

    // The press under way began before the window showed the screen it would reach, and none of it is handed out.
    bool ignoringPress;

    // Resizes waiting in the queue behind input made before them.
    int resizesQueued;

    internal Input(Stage stage) => (this.stage, router) = (stage, new(stage));

    enum Kind { Down, Move, Up, Leave, Wheel, Back, Pause, Resume, Resize }

    /// <param name="Value">Window pixels for the pointer, notches for the wheel, the window's new size in pixels for a resize.</param>
    /// <param name="At">When it happened, in the host's nanoseconds; null when the host does not say.</param>
    readonly record struct Entry(Kind Kind, Vector2 Value = default, long? At = null);

    /// <summary>The pointer is down, or was for a moment of this frame.</summary>
    public bool IsPointerHeld => pressedThisFrame || router.IsPressed;

    /// <summary>The back key went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    internal bool HasPending => pending.Count > 0;

    /// <summary>
    /// The window has a new size that waits behind input made before it: what is composed now is still laid out for the old
    /// one, which a host need not paint.
    /// </summary>
    public bool IsResizeQueued => resizesQueued > 0;

    /// <param name="pixel">In window pixels.</param>
    /// <param name="at">When the press happened, in nanoseconds on the clock of the host's <see cref="Display.Shown"/>.</param>
    public void PointerDown(Vector2 pixel, long? at = null) => pending.Enqueue(new(Kind.Down, pixel, at));

    public void PointerMove(Vector2 pixel, long? at = null) => pending.Enqueue(new(Kind.Move, pixel, at));

    public void PointerUp(Vector2 pixel, long? at = null) => pending.Enqueue(new(Kind.Up, pixel, at));

    public void PointerLeave() => pending.Enqueue(new(Kind.Leave));

    public void Wheel(Vector2 notches, long? at = null) => pending.Enqueue(new(Kind.Wheel, notches, at));

    public void BackKey(long? at = null) => pending.Enqueue(new(Kind.Back, At: at));

    /// <summary>The topmost node that blocks input at a world point.</summary>
    public Node? NodeAt(Vector2 world) => router.NodeAt(world);

    /// <summary>Ends the press that is under way, if any, without a click.</summary>
    public void CancelPress() => router.Release(cancelled: true);

    /// <summary>
    /// Pauses or resumes the stage once what was queued before has been handed out, so that a release that came just ahead of
    /// a focus loss still plays its move.
    /// </summary>
    internal void QueuePause(bool paused)
    {
        if (HasPending)
            pending.Enqueue(new(paused ? Kind.Pause : Kind.Resume));
        else
            stage.SetPausedNow(paused);
    }

    /// <summary>Takes the window's new size once what was queued before has been handed out.</summary>
    internal void QueueResize(Vector2 windowSize)
    {
        if (HasPending)
        {
            pending.Enqueue(new(Kind.Resize, windowSize));
            resizesQueued++;
        }
        else
            stage.Screen.Fit(windowSize);
    }

    /// <summary>Hands out this frame's share of the queue and tells whether it held more than idle movement.</summary>
    internal bool Dispatch()
    {
        var acted = false;
        while (pending.TryPeek(out var next) && !(acted && next.Kind is Kind.Down or Kind.Back))
        {
            pending.Dequeue();
            if (IsUnseen(next))
                continue;
            acted |= next.Kind is not (Kind.Move or Kind.Leave);
            stage.Guard(next, Handle);
        }

        return acted;
    }

    internal void EndFrame() => pressedThisFrame = BackPressed = false;

    /// <summary>
    /// Whether input would act on a screen that the player had not seen when it happened: one that came into view only after
    /// it, as a table that the frame handling a tap builds and shows while the next tap is made, or one composed since and not
    /// shown yet, since its pictures are still being decoded. Input without a time is taken to be made now, and is dropped
    /// while the window waits for pictures, when it may show any older frame. A press that begins then is dropped whole, its
    /// moves and release with it; one that began before goes on, so that a card in hand is still let go. Movement without a
    /// press is handed out, and only changes what the pointer hovers over.
    /// </summary>
    /// <remarks>
    /// A timed press on a screen already shown is never dropped while the window waits, as for the face of a card just drawn:
    /// the player sees that screen, whatever changes in it.
    /// </remarks>
    bool IsUnseen(in Entry input)
    {
        switch (input.Kind)
        {
            case Kind.Down:
                return ignoringPress = IsUnseenAt(input.At, ScreenOf(router.NodeAt(stage.Screen.ToWorld(input.Value))));
            case Kind.Move:
                return ignoringPress;
            case Kind.Up:
                (var ignored, ignoringPress) = (ignoringPress, false);
                return ignored;
            case Kind.Wheel:
                return IsUnseenAt(input.At, ScreenOf(router.NodeAtPointer));
            case Kind.Back:
                return IsUnseenAt(input.At, TopScreen());
            case Kind.Pause:
                // Its release, if any, will go to another window.
                ignoringPress = false;
                return false;
            default:
                return false;
        }
    }

    bool IsUnseenAt(long? at, Node screen) =>
        at is { } made ? stage.Display.IsUnseenAt(made, screen) : stage.Display.IsWaitingForPictures;

    /// <summary>The screen that a node lies in: the nearest that is one, itself or above it.</summary>
    internal Node ScreenOf(Node? node)
    {
        while (node is not null && !node.IsSeenWhole)
            node = node.Parent;
        return node ?? stage.Root;
    }

    /// <summary>
    /// Where the back key goes: the screen on top, a dialog over the page or table, or the page or table itself. A dialog just
    /// opened counts before its first frame, whose opacity may still be nothing.
    /// </summary>
    Node TopScreen()
    {
        var top = stage.Root;
        Visit(stage.Root);
        return top;

        void Visit(Node node)
        {
            foreach (var child in node.Children)
            {
                if (!child.IsLive || !child.Visible)
                    continue;
                if (child.IsSeenWhole)
                    top = child;
                Visit(child);
            }
        }
    }

    void Handle(Entry input)
    {
        if (input.Kind is Kind.Pause or Kind.Resume)
        {
            stage.SetPausedNow(input.Kind == Kind.Pause);
            return;
        }

        if (input.Kind == Kind.Resize)
        {
            resizesQueued--;
            stage.Screen.Fit(input.Value);
            return;
        }

        if (input.Kind is Kind.Down or Kind.Move or Kind.Up)
            router.Move(stage.Screen.ToWorld(input.Value));

        switch (input.Kind)
        {
            case Kind.Down:
                pressedThisFrame = true;
                router.Press();
                break;
            case Kind.Up:
                router.Release(cancelled: false);
                break;
            case Kind.Leave:
                router.Hover(null);
                break;
            case Kind.Wheel:
                router.Wheel(input.Value);
                break;
            case Kind.Back:
                BackPressed = true;
                break;
        }
    }
}
