namespace Tamberlyn.Game;

/// <summary>The looping effects of the daily challenge.</summary>
static class DailyEffects
{
    public const string Star = "challenge1", BarShine = "jingdutiao1", MedalGlow = "medal-glow";

    /// <summary>A star that rocks and twinkles.</summary>
    public static Animation NewStar() => new(new Clip(Star, 0.8f, (painter, share) =>
    {
        var wave = MathF.Sin(share * MathF.Tau);
        painter.DrawSprite(Ui.Sprite("Glow"), Vector2.Zero, new(130 + 16 * wave), Palette.Gold.WithAlpha(0.5f));
        painter.DrawSprite(Ui.Sprite("Star"), Vector2.Zero, new(64), Color.White, 12 * wave);
        painter.DrawSprite(Ui.Sprite("Sparkle"), new(18, 18), new(30 * Math.Abs(wave)), Color.White, 90 * share);
    }));

    /// <summary>A glint that runs along the filled part of the bar.</summary>
    public static Animation NewBarShine() => new(new Clip(BarShine, 2, (painter, share) =>
    {
        var place = new Vector2(float.Lerp(painter.Rect.Min.X, painter.Rect.Max.X, share), 8);
        var strength = MathF.Sin(share * MathF.PI);
        painter.DrawSprite(Ui.Sprite("Sparkle"), place, new(34 * strength), Color.White.WithAlpha(0.9f), 180 * share);
    }));

    /// <summary>Turning rays behind a medal.</summary>
    public static Animation NewMedalGlow(float size = 260) => new(new Clip(MedalGlow, 24, (painter, share) =>
    {
        painter.DrawSprite(Ui.Sprite("Rays"), Vector2.Zero, new(size), Palette.Gold, 360 * share);
        painter.DrawSprite(Ui.Sprite("Glow"), Vector2.Zero, new(size * 0.7f), Palette.Gold.WithAlpha(0.7f));
    }));
}
