namespace Tamberlyn.Engine;

/// <summary>
/// The host queues input here as it happens, in window pixels, and frames hand it out in order. No press is lost, however
/// short, while the window shows the scene it goes to, and each press and each back key gets a frame of its own.
/// </summary>
public sealed class Input
{
    readonly Stage stage;
    readonly PointerRouter router;
    readonly Queue<(Kind Kind, Vector2 Value)> pending = new();
    bool pressedThisFrame;

    // The press under way began while the window still showed an older frame than the scene, and none of it is handed out.
    bool ignoringPress;

    internal Input(Stage stage) => (this.stage, router) = (stage, new(stage));

    enum Kind { Down, Move, Up, Leave, Wheel, Back, Pause, Resume }

    /// <summary>The pointer is down, or was for a moment of this frame.</summary>
    public bool IsPointerHeld => pressedThisFrame || router.IsPressed;

    /// <summary>The back key went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    internal bool HasPending => pending.Count > 0;

    public void PointerDown(Vector2 pixel) => pending.Enqueue((Kind.Down, pixel));

    public void PointerMove(Vector2 pixel) => pending.Enqueue((Kind.Move, pixel));

    public void PointerUp(Vector2 pixel) => pending.Enqueue((Kind.Up, pixel));

    public void PointerLeave() => pending.Enqueue((Kind.Leave, default));

    public void Wheel(Vector2 notches) => pending.Enqueue((Kind.Wheel, notches));

    public void BackKey() => pending.Enqueue((Kind.Back, default));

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
            pending.Enqueue((paused ? Kind.Pause : Kind.Resume, default));
        else
            stage.SetPausedNow(paused);
    }

    /// <summary>Hands out this frame's share of the queue and tells whether it held more than idle movement.</summary>
    internal bool Dispatch()
    {
        var acted = false;
        while (pending.TryPeek(out var next) && !(acted && next.Kind is Kind.Down or Kind.Back))
        {
            pending.Dequeue();
            if (IsUnseen(next.Kind))
                continue;
            acted |= next.Kind is not (Kind.Move or Kind.Leave);
            stage.Guard(next, Handle);
        }

        return acted;
    }

    internal void EndFrame() => pressedThisFrame = BackPressed = false;

    /// <summary>
    /// Whether input would act on a scene that the window does not show yet, since its pictures are still being decoded. A
    /// press that begins then is dropped whole, its moves and release with it; one that began before goes on, so that a card
    /// in hand is still let go. Movement without a press is handed out, and only changes what the pointer hovers over.
    /// </summary>
    bool IsUnseen(Kind kind)
    {
        var unseen = stage.Display.IsWaitingForPictures;
        switch (kind)
        {
            case Kind.Down:
                return ignoringPress = unseen;
            case Kind.Move:
                return ignoringPress;
            case Kind.Up:
                (var ignored, ignoringPress) = (ignoringPress, false);
                return ignored;
            case Kind.Wheel or Kind.Back:
                return unseen;
            case Kind.Pause:
                // Its release, if any, will go to another window.
                ignoringPress = false;
                return false;
            default:
                return false;
        }
    }

    void Handle((Kind Kind, Vector2 Value) input)
    {
        if (input.Kind is Kind.Pause or Kind.Resume)
        {
            stage.SetPausedNow(input.Kind == Kind.Pause);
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
