namespace Tamberlyn.Desktop;

/// <summary>How the window is painted and why, which one line of the log says at every start.</summary>
/// <param name="WithOpenGL">False when Skia paints on the processor.</param>
/// <param name="Renderer">OpenGL's name for what draws; null when it gave none.</param>
public sealed record DrawingPath(bool WithOpenGL, string? Renderer, string Reason, LogLevel Level = LogLevel.Info)
{
    const string AskedFor = "the setting Rendering asks for it";

    /// <summary>How the window is painted without asking OpenGL; null when OpenGL is to be tried.</summary>
    /// <param name="hasGraphicsDevice">Asked only when the setting leaves the choice to the game.</param>
    public static DrawingPath? WithoutOpenGL(Rendering asked, Func<bool> hasGraphicsDevice) => asked switch
    {
        Rendering.Software => new(false, null, AskedFor),
        Rendering.Automatic when !hasGraphicsDevice() => new(false, null, "there is no graphics device"),
        _ => null,
    };

    /// <summary>How the window is painted once OpenGL has given a context whose renderer has this name.</summary>
    public static DrawingPath OfRenderer(Rendering asked, string? renderer) =>
        asked == Rendering.OpenGL ? new(true, renderer, AskedFor)
        : GlSurface.IsSoftwareRenderer(renderer) ? new(false, renderer, $"OpenGL's renderer, {renderer}, draws on the processor")
        : new(true, renderer, "a graphics device draws");

    public static DrawingPath OpenGLFailed(string? error) =>
        new(false, null, string.IsNullOrEmpty(error) ? "OpenGL failed" : $"OpenGL failed ({error})", LogLevel.Warning);

    public override string ToString() =>
        WithOpenGL ? $"Drawing with OpenGL on {Renderer ?? "a renderer without a name"}: {Reason}" : $"Drawing in software: {Reason}";
}
