/*
 * Follows TimeManager's countdown while enabled: each GameTimeChanged runs Refresh, which allows
 * clicks only at a time of zero. The click itself is the caller's action, and ShowReward only
 * plays the coin burst, so paying out happens elsewhere.
 */
namespace Tamberlyn.Game;

/// <summary>Offers coins for an advert. It shows the time left while it cools down, and pulses once it is ready.</summary>
sealed class BonusButton : Button
{
    public const int Coins = 50;

    const string CoinBurst = "coins";

    readonly Image picture;
    readonly Text caption;
    readonly Animation AddcoinAnima;
    Tween? pulse;

    /// <summary>
    /// With DisabledAlpha at 1 the countdown stays fully legible; Refresh dims the picture alone.
    /// </summary>
    public BonusButton(Action onClick) : base(onClick)
    {
        (Name, Size, DisabledAlpha) = ("Bonus", new(92, 96), 1);
        picture = Add(Ui.Picture("Illustrations/Video", 76, 68).At(0, 16));
        caption = Add(Ui.Heading("", 21).At(0, -29));
        var burst = new Particles(Ui.Sprite("Coin"))
        {
            Count = 14, Direction = (55, 125), Speed = (450, 900), Size = (30, 46), Gravity = 420, Spin = (-200, 200),
        };
        AddcoinAnima = Add(new Animation(burst.ToClip(CoinBurst, 1.3f)));
    }

    public void ShowReward() => AddcoinAnima.Play(CoinBurst);

    protected override void OnEnable()
    {
        TimeManager.Init.GameTimeChanged += Refresh;
        // The time may have changed while the button was not listening.
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TimeManager.Init.GameTimeChanged -= Refresh;
        AddcoinAnima.Stop();
        StopPulse();
    }

    void Refresh()
    {
        var isReady = Interactable = TimeManager.Init.GameTime == 0;
        picture.Alpha = isReady ? 1 : 0.5f;
        caption.Value = isReady ? "+" + Figures.Text(Coins) : TimeManager.Init.GameTimeText;
        caption.Color = isReady ? Palette.Gold : Color.White;
        // An existing pulse is kept, so repeated notifications at zero do not restart it.
        if (isReady)
            pulse ??= this.Sequence().Append(this.PunchScale(0.15f, 0.7f)).AppendPause(5).Loops(Tween.Forever);
        else
            StopPulse();
    }

    /// <summary>
    /// A pulse killed in mid-punch would leave the button at an odd size, hence the scale reset;
    /// the null lets Refresh start a new one.
    /// </summary>
    void StopPulse()
    {
        pulse?.Kill();
        (pulse, Scale) = (null, Vector2.One);
    }
}
