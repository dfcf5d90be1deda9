namespace Tamberlyn.Game;

/// <summary>The experience and the coins that a win of the current game pays, side by side.</summary>
sealed class RewardLine : Node
{
    const float Spread = 72;

    readonly Amount exps, coins;

    public RewardLine()
    {
        exps = Add(new Amount("Star").At(-Spread, 0));
        coins = Add(new Amount("Coin").At(Spread, 0));
    }

    public void Refresh()
    {
        GameHelper.Init.GetRewardInfo();
        (exps.Value, coins.Value) = (GameHelper.rewardExps, GameHelper.rewardCoins);
    }

    /// <summary>Swells the two amounts in turn, to show that an option has changed them.</summary>
    public IEnumerable<Wait> ShowExpAndCoinAnima()
    {
        Log.Debug("ShowExpAndCoinAnima");
        (Amount Amount, float Scale)[] steps = [(exps, 1.2f), (coins, 1.2f), (exps, 1), (coins, 1)];
        foreach (var (amount, scale) in steps)
        {
            amount.TweenScale(scale, 0.2f);
            yield return Wait.Seconds(0.1f);
        }
    }

    sealed class Amount : Node
    {
        readonly Text number;

        public Amount(string picture)
        {
            Add(Ui.Picture(picture, 44, 44).At(-34, 0));
            number = Add(Ui.Heading("", 30).At(-6, 0));
            (number.Align, number.Color) = (Anchors.Left, Palette.Gold);
        }

        public int Value
        {
            set => number.Value = Figures.Text(value);
        }
    }
}
