namespace Tamberlyn.Desktop;

/// <summary>How the window is painted, as the setting "Rendering" asks.</summary>
public enum Rendering
{
    /// <summary>OpenGL where a graphics card draws, and Skia on the processor where the driver would draw there itself.</summary>
    Automatic,

    /// <summary>OpenGL whenever there is one, even one that draws in software.</summary>
    OpenGL,

    /// <summary>Skia on the processor, without OpenGL.</summary>
    Software,
}
