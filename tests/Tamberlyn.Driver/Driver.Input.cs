namespace Tamberlyn.Testing;

// Input goes into the same queue as the window's. Points are in world space.
public sealed partial class Driver
{
    Vector2 pointer;

    /// <summary>
    /// A press, a wheel turn or the back key waits, as a player does, until the window shows the scene: one that came while
    /// it still showed an older frame would be dropped. False sends them at once, as an impatient player does.
    /// </summary>
    public bool WaitsForScreen { get; set; } = true;

    /// <summary>
    /// Now on the manual clock, in nanoseconds: the time to give input that a test queues itself, and to tell the display that
    /// a composed frame was shown at, as the window does on its own clock.
    /// </summary>
    public long InputTime => InputTimeOf(Stage);

    /// <inheritdoc cref="InputTime"/>
    public static long InputTimeOf(Stage stage) =>
        (long)(stage.Host.Clock.GetTimestamp() * (1e9 / stage.Host.Clock.TimestampFrequency));

    /// <summary>
    /// Runs a frame as the window does: composes it when something changed, and tells the display that it is shown at once, on
    /// the manual clock, unless it waits for its pictures. Input given the <see cref="InputTime"/> is then judged by what was
    /// shown when it was made.
    /// </summary>
    public static void ComposeAndShow(Stage stage)
    {
        stage.Frame();
        if (stage.NeedsPaint)
            stage.Display.Compose();
        if (!stage.Display.IsWaitingForPictures)
            stage.Display.Shown(InputTimeOf(stage));
    }

    /// <summary>Queues a tap at a world point as the window does, with the time it is made and no frame after it.</summary>
    public void QueueTap(Vector2 point)
    {
        var pixel = Stage.Screen.ToPixel(point);
        Stage.Input.PointerDown(pixel, InputTime);
        Stage.Input.PointerUp(pixel, InputTime);
    }

    /// <summary>Tells of every pointer event sent: its window pixel, and whether the button is then down.</summary>
    public event Action<Vector2, bool>? PointerSent;

    /// <summary>The nodes of a type that are shown and lie on the screen, topmost last.</summary>
    public IEnumerable<T> Shown<T>() where T : Node =>
        Stage.Root.Tree().OfType<T>().Where(node => node.IsShown && Stage.Screen.WindowRect.Contains(node.WorldRect.Center));

    /// <summary>The topmost shown node of that name.</summary>
    public Node Find(string name) =>
        Shown<Node>().LastOrDefault(node => node.Name == name) ?? throw new InvalidOperationException($"No {name} is shown.");

    public bool Shows(string text) => Shown<Text>().Any(label => label.Value.Contains(text, StringComparison.Ordinal));

    /// <summary>A point, as central as may be, at which the pointer reaches the node; null when it is covered or off screen.</summary>
    public Vector2? PointOn(Node node)
    {
        const int Steps = 16;
        var rect = node.WorldRect;
        return Enumerable.Range(0, (Steps - 1) * (Steps - 1))
            .Select(cell => new Vector2(cell % (Steps - 1) + 1, cell / (Steps - 1) + 1) / Steps)
            .OrderBy(share => Vector2.DistanceSquared(share, Anchors.Center))
            .Select(share => (Vector2?)(rect.Min + rect.Size * share))
            .FirstOrDefault(point => Stage.Root.Rect.Contains(point!.Value) && Stage.Input.NodeAt(point.Value)?.IsWithin(node) == true);
    }

    public bool CanReach(Node node) => PointOn(node) is not null;

    /// <summary>The screen by which a press that lands on the node is judged: the nearest, itself or above it, that is one.</summary>
    public Node ScreenOf(Node node) => Stage.Input.ScreenOf(node);

    public void Tap(string name) => Tap(Find(name));

    /// <summary>Clicks the node, and throws when a player could not.</summary>
    public void Tap(Node node) => TapAt(Reach(node));

    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Node node, Vector2 to) => Drag(Reach(node), to);

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 5;
        Press(from);
        for (var step = 1; step <= Steps; step++)
            MoveTo(Vector2.Lerp(from, to, (float)step / Steps));
        Release();
    }

    public void Press(Vector2 point)
    {
        AwaitScreen();
        Send(Stage.Input.PointerDown, point);
    }

    public void MoveTo(Vector2 point) => Send(Stage.Input.PointerMove, point);

    public void Release() => Send(Stage.Input.PointerUp, pointer);

    /// <summary>Turns the wheel over a point; a negative number of notches scrolls down.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        AwaitScreen();
        Stage.Input.Wheel(new(0, notches));
        Frame();
    }

    public void BackKey()
    {
        AwaitScreen();
        Stage.Input.BackKey();
        Frame();
    }

    public Vector2 Reach(Node node) => PointOn(node) ?? throw new InvalidOperationException(
        $"{node} cannot be reached; at its centre lies {Stage.Input.NodeAt(node.WorldRect.Center)?.ToString() ?? "nothing"}.");

    void AwaitScreen()
    {
        const double LongestSeconds = 60;
        var end = Clock.GetUtcNow().AddSeconds(LongestSeconds);
        // Frame after frame, as the window runs them while it waits for pictures, although a bench may paint only some.
        while (WaitsForScreen && Stage.Display.IsWaitingForPictures)
        {
            if (Clock.GetUtcNow() >= end)
                throw new TimeoutException($"The window did not show the scene within {LongestSeconds} s.");
            Frame();
        }
    }

    // Untimed, as if made while the window showed what it shows when the input is handed out.
    void Send(Action<Vector2, long?> input, Vector2 point)
    {
        pointer = point;
        input(Stage.Screen.ToPixel(point), null);
        Frame();
        PointerSent?.Invoke(Stage.Screen.ToPixel(point), Stage.Input.IsPointerHeld);
    }
}
