using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The player's coins. With a handler it is a button, and shows a plus.</summary>
public sealed class CoinCounter : Button
{
    readonly Text count;

    public CoinCounter(Action? onClick = null) : base(onClick)
    {
        Name = "Coins";
        AnswersPointer = BlocksInput = onClick is not null;
        this.Sized(250, 56);
        // The pill alone lets cards and pictures show through the figures.
        Add(new Fill(Palette.Ink) { CornerRadius = 22 }.Stretch(1, 1, 1, 1));
        Add(Ui.Box(Skin.Pill).Stretch());
        Coin = Add(Ui.Picture("Coin", 66, 66).At(Anchors.Left, 24, 0));
        count = Add(Ui.Heading("", 30).Stretch(left: 62, right: onClick is null ? 24 : 60));
        if (onClick is not null)
            Add(Ui.Box(Skin.Green, 54, 56).At(Anchors.Right, -26, -1)).Add(Ui.Icon("Plus", 32).At(0, 3));
        Refresh();
    }

    /// <summary>The coin at its left end, on which flying coins land.</summary>
    public Image Coin { get; }

    /// <summary>The number on show, which lags behind the player's record while coins fly.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            count.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Refresh() => Count = PlayerData.Instance.Coins;
}
