namespace Tamberlyn.Engine;

/// <summary>Maps a tween's elapsed share (0 to 1) to the share of its way that it has covered.</summary>
public delegate float Easing(float t);

public static class Ease
{
    const float UsualOvershoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = t => MathF.Sin(t * MathF.PI / 2);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(t * MathF.PI)) / 2;
    public static readonly Easing OutQuad = t => 1 - (1 - t) * (1 - t);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = t => 1 - MathF.Pow(1 - t, 3);
    public static readonly Easing OutQuart = t => 1 - MathF.Pow(1 - t, 4);
    public static readonly Easing OutExpo = t => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
    public static readonly Easing OutCirc = t => MathF.Sqrt(1 - (1 - t) * (1 - t));

    /// <summary>Draws back before it sets off.</summary>
    public static Easing InBack(float overshoot = UsualOvershoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>Runs past the end and comes back.</summary>
    public static Easing OutBack(float overshoot = UsualOvershoot) =>
        t => 1 + (t - 1) * (t - 1) * ((overshoot + 1) * (t - 1) + overshoot);
}
