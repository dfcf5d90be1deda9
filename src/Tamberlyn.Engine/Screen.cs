namespace Tamberlyn.Engine;

/// <summary>
/// The screen as the application sees it: whichever of six phone and tablet shapes fills most of the window, scaled to fit.
/// </summary>
public sealed class Screen
{
    readonly Stage stage;

    internal Screen(Stage stage) => this.stage = stage;

    /// <summary>Raised after <see cref="Size"/> has changed; any other resize only rescales.</summary>
    public event Action? ShapeChanged;

    public static IReadOnlyList<Vector2> Shapes { get; } =
        [new(1280, 720), new(1280, 960), new(1560, 720), new(720, 1280), new(960, 1280), new(720, 1440)];

    /// <summary>The current shape, in canvas units.</summary>
    public Vector2 Size { get; private set; }

    public Orientation Orientation => OrientationOf(Size);

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; private set; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>The whole window in world space: the shape and the margins around it.</summary>
    public Rect WindowRect => Rect.Around(Vector2.Zero, WindowSize / PixelScale);

    /// <summary>When set, only that orientation's shapes are offered, and the window is turned to match.</summary>
    public Orientation? OrientationLock
    {
        get;
        set
        {
            field = value;
            if (value is { } orientation && orientation != OrientationOf(WindowSize))
                stage.Host.Shell.TurnWindow(orientation);
            Fit(WindowSize);
        }
    }

    public Vector2 ToWorld(Vector2 pixel) => new Vector2(pixel.X - WindowSize.X / 2, WindowSize.Y / 2 - pixel.Y) / PixelScale;

    public Vector2 ToPixel(Vector2 world) => WindowSize / 2 + new Vector2(world.X, -world.Y) * PixelScale;

    internal void Fit(Vector2 windowSize)
    {
        WindowSize = Vector2.Max(windowSize, Vector2.One);
        var shape = Shapes[0];
        var mostCovered = 0f;
        foreach (var candidate in Shapes)
        {
            var covered = candidate.X * candidate.Y * ScaleOf(candidate) * ScaleOf(candidate);
            if (covered > mostCovered && (OrientationLock ?? OrientationOf(candidate)) == OrientationOf(candidate))
                (shape, mostCovered) = (candidate, covered);
        }

        PixelScale = ScaleOf(shape);
        stage.NeedsPaint = true;
        if (shape == Size)
            return;
        Size = stage.Root.Size = shape;
        stage.Input.CancelPress();
        stage.Guard(() => ShapeChanged?.Invoke());
    }

    static Orientation OrientationOf(Vector2 size) => size.X >= size.Y ? Orientation.Landscape : Orientation.Portrait;

    float ScaleOf(Vector2 shape) => Math.Min(WindowSize.X / shape.X, WindowSize.Y / shape.Y);
}
