namespace Tamberlyn.Game;

/// <summary>The win panel's two animations. Their origin is the middle of the medallion.</summary>
static class WinEffects
{
    public const string Entrance = "shengji1", Idle = "loop1", Confetti = "shengji2";
    public const float EntranceSeconds = 2;

    /// <summary>Where the ribbon's band lies, for the title on it.</summary>
    public const float TitleY = -104;

    const float IdleSeconds = 24, ConfettiSeconds = 4.5f;
    const float RayDegreesPerSecond = 360 / IdleSeconds;

    static readonly Easing Spring = Ease.OutBack(2.2f);

    static readonly Vector2[] SparklePlaces =
        [new(-190, 110), new(150, 130), new(-95, 135), new(250, 10), new(-255, -15), new(52, 48)];

    static readonly Color[] ConfettiColors =
        [Palette.Gold, Palette.Green, Color.White, Color.FromHex(0xF0524F), Color.FromHex(0x5AA9FF), Color.FromHex(0xD07BFF)];

    /// <summary>A crowned, winged medallion before turning rays. The loop takes up where the entrance ends.</summary>
    public static Animation NewEmblem() => new(
        new Clip(Entrance, EntranceSeconds, (painter, share) => DrawEmblem(painter, share * EntranceSeconds)),
        new Clip(Idle, IdleSeconds, (painter, share) => DrawEmblem(painter, EntranceSeconds + share * IdleSeconds)));

    /// <summary>A flash of sparks, and confetti that is shot up and flutters down over the panel.</summary>
    public static Animation NewConfetti()
    {
        const float SparkShare = 0.25f;
        var sparks = new Particles(Ui.Sprite("Sparkle"))
        {
            Count = 28, Speed = (500, 1300), Size = (22, 52), Drag = 3, Spin = (-180, 180), Colors = [Palette.Gold, Color.White],
        };
        var confetti = new Particles(Resources.Sprite("Textures/Win/Confetti"))
        {
            Count = 170, Speed = (200, 1750), Direction = (-25, 205), Size = (20, 36), Spin = (-420, 420),
            Drag = 2.6f, Gravity = 120, Colors = ConfettiColors,
        };
        return new(new Clip(Confetti, ConfettiSeconds, (painter, share) =>
        {
            if (share < SparkShare)
                sparks.Draw(painter, share / SparkShare, ConfettiSeconds * SparkShare);
            confetti.Draw(painter, share, ConfettiSeconds, seed: 1);
        }));
    }

    // Every motion repeats a whole number of times within the loop.
    static void DrawEmblem(Painter painter, float seconds)
    {
        var light = Ease.OutCubic(Phase(0, 0.7f));
        var beat = MathF.Sin(seconds * MathF.Tau / 3);
        var rayAngle = -seconds * RayDegreesPerSecond;
        painter.DrawSprite(Ui.Sprite("Rays"), default, new(700 * light), Palette.Gold.WithAlpha(0.8f), rayAngle);
        painter.DrawSprite(Ui.Sprite("Glow"), default, new((480 + 24 * beat) * light), Palette.Gold.WithAlpha(0.75f));

        var spread = Spring(Phase(0.15f, 0.6f));
        DrawWing(painter, side: 1, spread, beat);
        DrawWing(painter, side: -1, spread, beat);
        painter.DrawSprite(Resources.Sprite("Textures/Win/Medallion"), default, new(190 * Spring(Phase(0, 0.3f))), Color.White);
        painter.DrawSprite(Ui.Sprite("Ribbon"), new(0, TitleY - 16), new(500 * Spring(Phase(0, 0.3f)), 126), Color.White);

        var drop = Phase(0.45f, 0.4f);
        var wobble = 9 * MathF.Sin(Phase(0.8f, 0.7f) * 2 * MathF.Tau) * (1 - Phase(0.8f, 0.7f));
        var crown = new Vector2(0, 108 + 90 * (1 - drop * drop));
        painter.DrawSprite(Ui.Sprite("Crown"), crown, new(126, 99), Color.White.WithAlpha(Math.Min(1, 3 * drop)), wobble);

        for (var i = 0; i < SparklePlaces.Length; i++)
        {
            var twinkle = Math.Max(0, MathF.Sin(seconds * MathF.Tau / 2 + 2.4f * i)) * Phase(0.8f, 0.5f);
            painter.DrawSprite(Ui.Sprite("Sparkle"), SparklePlaces[i], new(44 * twinkle), Color.White, 45 * seconds);
        }

        float Phase(float start, float length) => Math.Clamp((seconds - start) / length, 0, 1);
    }

    /// <summary>Swings a wing about its shoulder behind the medallion: to the right for side 1, to the left for -1.</summary>
    static void DrawWing(Painter painter, int side, float spread, float beat)
    {
        var degrees = -55 * (1 - spread) - 4 + 4 * beat;
        var swing = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var fromShoulder = Vector2.Transform(new Vector2(88, 52) * spread, swing);
        var mirror = new Vector2(side, 1);
        var center = (new Vector2(74, -32) + fromShoulder) * mirror;
        painter.DrawSprite(Ui.Sprite("Wing"), center, new Vector2(220, 180) * spread * mirror, Color.White, side * degrees);
    }
}
