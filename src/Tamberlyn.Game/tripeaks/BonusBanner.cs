/*
 * Shows a heading over a burst of rays and stars, and below it, for a perfect game, the number of
 * cards left and the bonus. The constructor builds all parts once and hidden; Show fills in the
 * texts, restarts the burst and pops the parts up in turn, and the banner then stays until Hide.
 */
namespace Tamberlyn.Game;

/// <summary>The praise for a won TriPeaks game, with the bonus for the cards that were not needed.</summary>
public sealed class BonusBanner : Node
{
    const string ClipName = "animation";

    // Seconds.
    const float PopTime = 0.6f, PopInterval = 0.2f, BurstTime = 1.5f;

    readonly Animation anima1;
    readonly Node BonusTitle, BonusLeft, BonusExp;
    readonly Text title, cardsLeft;

    public BonusBanner()
    {
        Visible = false;
        anima1 = Add(new Animation(Burst()).At(0, 50));

        BonusTitle = Add(Ui.Picture("Ribbon", 504, 132).At(0, 50));
        title = BonusTitle.Add(Ui.Heading("", 54, 340).At(0, 17));

        BonusLeft = Add(Ui.Box(Skin.Pill, 260, 52).At(0, -32));
        cardsLeft = BonusLeft.Add(Ui.Heading("", 30, 230));

        BonusExp = Add(Ui.Box(Skin.Pill, 190, 56).At(0, -94));
        BonusExp.Add(Ui.Picture("Star", 46, 46).At(-54, 1));
        // The amount is fixed text, which Show leaves as it is.
        BonusExp.Add(Ui.Heading("+100", 38).At(24, 0)).Color = Palette.Gold;
    }

    public void Show(bool showBonus, int cardCount)
    {
        title.Value = Ui.Localized(showBonus ? "Game.Perfect" : "Game.Great");
        cardsLeft.Value = FormattableString.Invariant($"{cardCount} {Ui.Localized("Game.CardsLeft")}");
        // Without a bonus these two still get their tweens below, but only the title is seen.
        BonusLeft.Visible = BonusExp.Visible = showBonus;
        Visible = true;
        anima1.Play(ClipName);
        // The parts start at 0, 0.2 and 0.4 s, so the last has its full size at 1 s, before the
        // burst ends at 1.5 s.
        foreach (var (turn, part) in new[] { BonusTitle, BonusLeft, BonusExp }.Index())
        {
            // A tween left from an earlier Show would go on changing the scale against the new
            // one.
            part.KillTweens();
            // Set at once, or a part would stand at its old size until its delay is over.
            part.Scale = Vector2.Zero;
            part.TweenScale(1, PopTime).Eased(Ease.OutBack()).Delayed(turn * PopInterval);
        }
    }

    public void Hide()
    {
        Visible = false;
        anima1.Stop();
    }

    /// <summary>Rays that open and turn, and a shower of stars.</summary>
    static Clip Burst()
    {
        const float Opening = 0.3f, RaysSize = 720, RaysTurn = 30;
        var stars = new Particles(Ui.Sprite("Star"))
        {
            Count = 30, Speed = (400, 1100), Drag = 2.6f, Gravity = 260, Size = (20, 46), Spin = (-240, 240),
        };
        var sparkles = new Particles(Ui.Sprite("Sparkle"))
        {
            Count = 36, Speed = (300, 1200), Drag = 3, Size = (20, 44), Spin = (-120, 120), Colors = [Color.White, Palette.Gold],
        };
        return new(ClipName, BurstTime, (painter, share) =>
        {
            // Opening is a share of the clip, so the rays reach full size after 0.3 * 1.5 = 0.45 s
            // and keep it, while they turn to the end. At share 0.15 the ease gives 0.875, a size
            // of 630.
            var size = new Vector2(RaysSize * Ease.OutCubic(Math.Min(1, share / Opening)));
            painter.DrawSprite(Ui.Sprite("Rays"), Vector2.Zero, size, Palette.Gold.WithAlpha(0.8f), RaysTurn * share);
            stars.Draw(painter, share, BurstTime);
            sparkles.Draw(painter, share, BurstTime, seed: 1);
        });
    }
}
