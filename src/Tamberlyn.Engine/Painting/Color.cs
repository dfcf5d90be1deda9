/*
 * Carries a colour as four floats that are not checked when it is made or blended; ToSkia alone
 * brings the opacity into range.
 */
using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromHex(int rgb) => FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF);

    /// <summary>
    /// Opacity blends apart from the channels, so halfway from Clear to White is a half-opaque
    /// grey; a share outside 0 to 1 runs past the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share),
        float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share),
        float.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Only opacity is clamped: a red of 1.2 is passed on as 1.2.
    /// </summary>
    public SKColorF ToSkia() => new(R, G, B, Math.Clamp(A, 0, 1));
}
