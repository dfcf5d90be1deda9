namespace Tamberlyn.Game;

/// <summary>The layer over all pop-ups in which rewarded coins fly from the middle of the screen to the coin counter.</summary>
public sealed class CoinFlight : Node
{
    const int CoinCount = 8;
    const float CoinSize = 66;

    // Seconds from one coin to the next.
    const float Interval = 0.1f;

    // Seconds for which the stand-in shows the new total.
    const float Linger = 1.2f;

    // Shown for the length of a flight on screens that have no counter, such as the table.
    readonly CoinCounter standIn;

    public CoinFlight()
    {
        Singletons.Register(this);
        this.Stretch();
        standIn = Add(new CoinCounter { Alpha = 0, Anchor = Anchors.Top });
    }

    public static CoinFlight Instance => Singletons.Get<CoinFlight>();

    /// <summary>The counters keep the old total until the last coin has set off. Flights may overlap.</summary>
    public void Play(Action onLanded) => StartRoutine(CoinsAnimation(onLanded));

    IEnumerable<Wait> CoinsAnimation(Action onLanded)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.getcoin);
        var counter = Stage.Root.Tree().OfType<CoinCounter>().LastOrDefault(each => each.IsShown && each != standIn)
            ?? ShowStandIn();
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = Add(Ui.Picture("Coin", CoinSize, CoinSize));
            coin.TweenPosition(ToLocal(counter.Coin.WorldPosition), 0.7f).Eased(Ease.OutQuart).OnComplete(coin.Destroy);
            coin.TweenAlpha(0, 0.1f).Delayed(0.5f).Eased(Ease.OutQuart);
            yield return Wait.Seconds(Interval);
        }

        GameHelper.AddCoins(0);
        standIn.Refresh();
        onLanded();
    }

    CoinCounter ShowStandIn()
    {
        standIn.Count = SliderMenuView.Instance.Coins.Count;
        standIn.Y = CanvasInfo.IsHorScreen ? -140 : -270;
        standIn.KillTweens();
        standIn.TweenAlpha(1, Interval);
        standIn.TweenAlpha(0, 0.2f).Delayed(CoinCount * Interval + Linger);
        return standIn;
    }
}
