/*
 * Builds the advert's animated panel under the sheet that Show adds. BuildCard starts all the
 * motion at once and returns the countdown text, which Play then updates each second. The rays,
 * sparkles, slogans and bar take their timing from Seconds, the constant Play counts down from, so
 * they keep step if it changes.
 */
namespace Tamberlyn.Game;

// The card fits the smallest side of every screen shape, so it needs no layout of its own for each.
public sealed partial class AdvertCard
{
    static readonly Color Backdrop = Color.FromHex(0x050E20).WithAlpha(0.9f);

    static readonly string[] Slogans = ["Advert.Games", "Advert.Daily", "Advert.Room"];

    /// <summary>
    /// The scale is zeroed at once, so the node stays hidden through its delay.
    /// </summary>
    static void PopIn(Node node, float delay)
    {
        node.Scale = Vector2.Zero;
        node.TweenScale(1, 0.45f).Delayed(delay).Eased(Ease.OutBack());
    }

    static void AddLogo(Node card)
    {
        const float LogoY = 172;
        var light = card.Add(new Node { Clips = true }).Stretch(24, 24, 24, 24);
        var rays = light.Add(Ui.Picture("Rays", 640, 640)).At(0, LogoY);
        rays.Color = Palette.Gold.WithAlpha(0.4f);
        // Runs one second longer than the countdown, so the rays still turn while the sheet fades
        // out.
        rays.TweenRotation(-50, Seconds + 1).Eased(Ease.Linear);

        var sparkles = new Particles(Ui.Sprite("Sparkle"))
        {
            Count = 30,
            Speed = (260, 620),
            Size = (14, 34),
            Spin = (-120, 120),
            Colors = [Palette.Gold, Color.White],
        };
        var burst = sparkles.ToClip("burst", (float)Seconds / Slogans.Length);
        light.Add(new Animation(burst)).At(0, LogoY).Play(burst.Name, loop: true);
        PopIn(card.Add(Ui.Picture("Logo", 460, 230)).At(0, LogoY), delay: 0.1f);
    }

    static void AddGames(Node card)
    {
        const float RowY = -24, Pitch = 146;
        foreach (var (i, mode) in Enum.GetValues<CommonSetting.Mode>().Index())
        {
            // For i = 0 to 3, x is -219, -73, 73 and 219, which centres a row of four.
            var game = card.Add(new Node()).At((i - 1.5f) * Pitch, RowY);
            game.Add(Ui.Heading(GamePages.TitleOf(mode), 22)).At(0, -82);
            var emblem = game.Add(Ui.Emblem(mode, 128));
            // The first game's pop-in ends at 0.3 + 0.45 = 0.75 s, so its bob starts 0.15 s after
            // that. Only the emblem moves; the title stays still.
            emblem.TweenY(10, 0.6f).Delayed(0.9f + 0.15f * i).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
            PopIn(game, delay: 0.3f + 0.15f * i);
        }
    }

    static void AddSlogans(Node card)
    {
        const float Fade = 0.2f;
        var turn = (float)Seconds / Slogans.Length;
        for (var i = 0; i < Slogans.Length; i++)
        {
            var slogan = card.Add(Ui.Heading(Ui.Localized(Slogans[i]), 32, width: 590)).At(0, -166);
            (slogan.Color, slogan.Alpha) = (Palette.Gold, 0);
            var showing = slogan.Sequence().AppendPause(turn * i).Append(slogan.TweenAlpha(1, Fade));
            // A turn is 5 / 3 ≈ 1.67 s: 0.2 fading in, 1.27 held and 0.2 fading out, and then the
            // next slogan starts. The last one stays.
            if (i < Slogans.Length - 1)
                showing.AppendPause(turn - 2 * Fade).Append(slogan.TweenAlpha(0, Fade));
        }
    }

    static LanguageText AddCountdown(Node card)
    {
        var bar = card.Add(Ui.ProgressBar(Skin.FillGold, 480, 26)).At(0, -228);
        bar.TweenValue(() => bar.Value, share => bar.Value = share, 1, Seconds).Eased(Ease.Linear);
        return card.Add(new LanguageText("UINew", "Advert.Countdown") { FontSize = 24, Color = Palette.Quiet }).At(0, -268);
    }

    /// <summary>Builds the card, sets it in motion and returns its countdown text.</summary>
    LanguageText BuildCard(Node parent)
    {
        var card = parent.Add(Ui.Box(Skin.Panel, 690, 660));
        card.Scale = new(0.9f);
        card.TweenScale(1, 0.25f).Eased(Ease.OutBack());
        AddLogo(card);
        AddGames(card);
        AddSlogans(card);
        card.Add(Ui.CloseButton(Close)).At(Anchors.TopRight, -42, -42);
        return AddCountdown(card);
    }
}
