namespace Tamberlyn.Engine;

/// <summary>A burst of small pictures that fly apart, slow down, fall and fade; played as a clip of an <see cref="Animation"/>.</summary>
public sealed class Particles(Sprite sprite)
{
    public int Count { get; init; } = 24;

    /// <summary>Units a second at the start; each particle draws its own from the range.</summary>
    public (float Min, float Max) Speed { get; init; } = (100, 300);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Size { get; init; } = (12, 24);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Units a second squared, downwards.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle: its speed falls to about a third in 1 / Drag seconds.</summary>
    public float Drag { get; init; } = 2;

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The burst as a clip. The same seed gives the same burst.</summary>
    public Clip ToClip(string name, float seconds, int seed = 0) => new(name, seconds, (painter, share) => Draw(painter, share, seconds, seed));

    /// <summary>Draws the burst at a share of its length, for a clip that shows more than the burst.</summary>
    public void Draw(Painter painter, float share, float seconds, int seed = 0)
    {
        var random = new SeededRandom(seed);
        var time = share * seconds;
        var reach = (1 - MathF.Exp(-Drag * time)) / Drag;
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            var place = new Vector2(cos, sin) * Pick(Speed) * reach - new Vector2(0, Gravity * time * time / 2);
            var age = Math.Min(1, share / Pick((0.6f, 1)));
            var size = new Vector2(Pick(Size) * (1 - age * age / 2));
            var color = Colors[i % Colors.Count];
            painter.DrawSprite(sprite, place, size, color.WithAlpha(color.A * (1 - age * age * age)), Pick(Spin) * time);
        }

        float Pick((float Min, float Max) range) => random.Range(range.Min, range.Max);
    }
}
