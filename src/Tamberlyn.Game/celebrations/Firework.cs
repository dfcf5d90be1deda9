/*
 * Paints a burst afresh on each frame from the elapsed time, with no state carried between frames.
 * Burst draws the colours and the sparks from the random source once, while the clip is built, so
 * a spark keeps its course throughout. Awake starts the clip, whose callback paints the flash,
 * then the streaks, then the twinkles on top, asking each Spark for its place.
 */
namespace Tamberlyn.Game;

/// <summary>A flash and three rings of sparks that spread, droop and twinkle out. It removes itself when it is over.</summary>
public sealed class Firework(SeededRandom random) : Animation(Burst(random))
{
    const string ClipName = "Particle/yanhua";

    const float Seconds = 2, FlashSeconds = 0.35f, FlashSize = 520;

    // A spark's speed falls to about a third in 1 / Drag seconds. Gravity is in units a second squared.
    const float Drag = 3.2f, Gravity = 150;

    // A spark is drawn as a streak from where it was this many seconds ago.
    const float TailSeconds = 0.3f, Thickness = 26;

    static readonly (Color Outer, Color Inner)[] Colours =
    [
        (Palette.Gold, Color.FromHex(0xFF8A4C)),
        (Color.FromHex(0xFF6FA5), Color.FromHex(0xFFD0E4)),
        (Color.FromHex(0x5CD6FF), Color.FromHex(0xD2F4FF)),
        (Color.FromHex(0xC79BFF), Color.FromHex(0xFF9BE8)),
        (Color.FromHex(0xFF7058), Palette.Gold),
    ];

    protected override void Awake()
    {
        Play(ClipName);
        Destroy(Seconds);
    }

    static Clip Burst(SeededRandom random)
    {
        var (streak, glow, twinkle) = (Resources.Sprite("Textures/" + ClipName), Ui.Sprite("Glow"), Ui.Sprite("Sparkle"));
        var (outer, inner) = Colours[random.Range(0, Colours.Length)];
        // The spread runs the lazy Ring iterators here, once; enumerating them on each frame would
        // draw new random sparks every time.
        Spark[] sparks =
        [
            .. Ring(random, count: 22, speed: 1050, outer),
            .. Ring(random, count: 14, speed: 700, inner),
            .. Ring(random, count: 8, speed: 360, Color.White),
        ];
        return new(ClipName, Seconds, (painter, share) =>
        {
            var time = share * Seconds;
            var flash = Math.Min(1, time / FlashSeconds);
            painter.DrawSprite(glow, Vector2.Zero, new(FlashSize * Ease.OutCubic(flash)), inner.WithAlpha(1 - flash));
            foreach (var spark in sparks)
                DrawStreak(painter, streak, spark, time);
            foreach (var spark in sparks)
                DrawTwinkle(painter, twinkle, spark, time);
        });
    }

    static IEnumerable<Spark> Ring(SeededRandom random, int count, float speed, Color color)
    {
        for (var index = 0; index < count; index++)
        {
            // Each spark strays up to 0.3 of its slot either way, so neighbours stay at least 0.4
            // of a slot apart: about 6.5 degrees for 22 sparks.
            var (sin, cos) = MathF.SinCos((index + random.Range(-0.3f, 0.3f)) * MathF.Tau / count);
            yield return new(new Vector2(cos, sin) * speed * random.Range(0.88f, 1.08f), Life: random.Range(0.9f, 1.3f), color);
        }
    }

    static void DrawStreak(Painter painter, Sprite picture, Spark spark, float time)
    {
        var age = time / spark.Life;
        // Until TailSeconds have passed the tail stays at the centre, so a streak grows out of a
        // dot.
        var (head, tail) = (spark.PlaceAt(time), spark.PlaceAt(Math.Max(0, time - TailSeconds)));
        var (way, fade) = (head - tail, 1 - age * age * age);
        var size = new Vector2(way.Length() + Thickness, Thickness * (1 - age / 3));
        var degrees = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        painter.DrawSprite(picture, (head + tail) / 2, size, spark.Color.WithAlpha(fade), degrees);
    }

    /// <summary>The glint in which a spark goes out.</summary>
    static void DrawTwinkle(Painter painter, Sprite picture, Spark spark, float time)
    {
        const float HalfSeconds = 0.18f, Size = 46;
        // Peaks 0.09 seconds before the spark's life ends, and is zero 0.27 seconds before that
        // end and 0.09 after it.
        var strength = 1 - Math.Abs(time + HalfSeconds / 2 - spark.Life) / HalfSeconds;
        painter.DrawSprite(picture, spark.PlaceAt(time), new(Size * strength), Color.White.WithAlpha(strength));
    }

    readonly record struct Spark(Vector2 Velocity, float Life, Color Color)
    {
        /// <summary>
        /// Speed decaying by Drag, summed over time, nears Velocity / Drag: about 328 units at
        /// 1050. The droop ignores drag and reaches 75 units after one second.
        /// </summary>
        public Vector2 PlaceAt(float time) =>
            Velocity * (1 - MathF.Exp(-Drag * time)) / Drag - new Vector2(0, Gravity * time * time / 2);
    }
}
