namespace Tamberlyn.Game;

/// <summary>Offers, once a game, to finish a game that is as good as won.</summary>
public sealed class AutoCompleteOffer
{
    bool showAutoTip;

    public static void Hide() => UIManager.Instance.SendMessageToUI(Config.UITag.Auto, AutoCompleteView.Command.Hide);

    /// <summary>A new game may be offered again.</summary>
    public void Reset()
    {
        showAutoTip = false;
        Hide();
    }

    public void Update(bool canComplete)
    {
        if (!canComplete)
        {
            Hide();
        }
        else if (!showAutoTip)
        {
            showAutoTip = true;
            UIManager.Instance.SendMessageToUI(Config.UITag.Auto, AutoCompleteView.Command.Show);
        }
    }
}
