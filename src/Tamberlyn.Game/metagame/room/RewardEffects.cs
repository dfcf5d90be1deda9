/*
 * Builds animations that are drawn by code: each holds one clip whose callback paints a whole
 * frame from share, its progress from 0 to 1. RewardPanel plays the box opening and then the
 * looping rays, and RoomView plays the light where a piece arrives. Nothing plays until a caller
 * passes the clip's name to Play. Shaking and twinkling use RoomLoops.Wave, and the flying stars
 * come from a shared recipe.
 */
using static Tamberlyn.Game.RoomLoops;

namespace Tamberlyn.Game;

/// <summary>The effects that lead a piece from its box into the room.</summary>
static class RewardEffects
{
    public const string OpenBox = "openbox", Reveal = "xuanpai1", Light = "xuanpai2";

    static readonly Color Bright = Color.FromHex(0xFFF3C0);

    /// <summary>The box, of that size and that far above the node, shakes ever harder until its lid flies off.</summary>
    public static Animation NewBoxOpening(float size, float lift)
    {
        const float Seconds = 2.4f, ShakeStart = 0.2f, Burst = 0.95f, LidFlight = 0.6f;
        var center = new Vector2(0, lift);
        var stars = Stars(36, (250, 900), direction: (40, 140), gravity: 420);
        return new(new Clip(OpenBox, Seconds, (painter, share) =>
        {
            var time = share * Seconds;
            if (time < Burst)
            {
                // Strain goes from 0 at 0.2 s to 1 at 0.95 s. At 0.575 s it is 0.375 / 0.75 = 0.5,
                // so the box is 1.04 times as wide and 0.95 times as high.
                var strain = Math.Max(0, time - ShakeStart) / (Burst - ShakeStart);
                var squashed = size * new Vector2(1 + 0.08f * strain, 1 - 0.1f * strain);
                painter.DrawSprite(Ui.Sprite("Glow"), center, new(2.2f * size), Palette.Gold.WithAlpha(0.8f * strain));
                // The five swings end on a whole turn of the wave, so the box is upright again
                // when its base and lid replace it.
                painter.DrawSprite(RoomPlan.Sprite("Reward/Box"), center, squashed, Color.White, 7 * strain * Wave(5 * strain));
                return;
            }

            // Stays at 1 once the lid has flown, which leaves the lid and the flash fully
            // transparent for the rest of the clip.
            var flight = Math.Min(1, (time - Burst) / LidFlight);
            var lid = center + size * new Vector2(0.7f * flight, 1.1f * Ease.OutCubic(flight));
            var fading = Color.White.WithAlpha(1 - flight * flight);
            painter.DrawSprite(Ui.Sprite("Glow"), center, new(2.2f * size), Palette.Gold.WithAlpha(0.8f));
            painter.DrawSprite(RoomPlan.Sprite("Reward/BoxBase"), center, new(size), Color.White);
            painter.DrawSprite(Ui.Sprite("Glow"), center, new(size * (0.6f + 2 * flight)), Bright.WithAlpha(1 - flight));
            painter.DrawSprite(RoomPlan.Sprite("Reward/BoxLid"), lid, new(size), fading, -50 * flight);
            stars.Draw(painter, (time - Burst) / (Seconds - Burst), Seconds - Burst);
        }));
    }

    /// <summary>Rays that turn and stars that twinkle around the reward card, the box button or a pop-up's picture.</summary>
    public static Animation NewReveal(float size) => new(new Clip(Reveal, 16, (painter, share) =>
    {
        const int Twinkles = 8;
        // One full turn per clip, so the loop has no visible seam. The twinkling below likewise
        // runs through ten whole waves.
        painter.DrawSprite(Ui.Sprite("Rays"), Vector2.Zero, new(size), Palette.Gold, -360 * share);
        for (var i = 0; i < Twinkles; i++)
        {
            var turn = (i + 0.5f) / Twinkles;
            // A sine and a cosine set the stars on a ring, alternately at 0.3 and 0.36 of the
            // size.
            var place = new Vector2(Wave(turn), Wave(turn + 0.25f)) * size * (i % 2 == 0 ? 0.3f : 0.36f);
            var twinkle = Math.Max(0, Wave(10 * share + 0.37f * i));
            // The square root keeps stars from growing as fast as the rays: four times the size
            // only doubles them. At 820 they reach about 43 units.
            painter.DrawSprite(Ui.Sprite("Sparkle"), place, new(MathF.Sqrt(size) * 1.5f * twinkle), Bright);
        }
    }));

    /// <summary>An upright flare that fades as its stars drift apart.</summary>
    public static Animation NewLight()
    {
        const float Seconds = 1.3f;
        var stars = Stars(28, (90, 380), direction: (0, 360), gravity: 0);
        return new(new Clip(Light, Seconds, (painter, share) =>
        {
            // The glow fades sooner than the rays: half way, spread is 0.875, so the glow is down
            // to 0.125 while the rays still have 0.75.
            var (spread, strength) = (Ease.OutCubic(share), 1 - share * share);
            var size = new Vector2(300, 480) * (0.7f + 0.5f * spread);
            painter.DrawSprite(Ui.Sprite("Rays"), Vector2.Zero, size, Palette.Gold.WithAlpha(strength));
            painter.DrawSprite(Ui.Sprite("Glow"), Vector2.Zero, size, Bright.WithAlpha(1 - spread));
            stars.Draw(painter, share, Seconds);
        }));
    }

    static Particles Stars(int count, (float, float) speed, (float, float) direction, float gravity) => new(Ui.Sprite("Sparkle"))
    {
        Count = count,
        Speed = speed,
        Direction = direction,
        Gravity = gravity,
        Size = (16, 40),
        Spin = (-180, 180),
        Colors = [Color.White, Palette.Gold, Bright],
    };
}
